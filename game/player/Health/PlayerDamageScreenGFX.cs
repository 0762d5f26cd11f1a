using Engine;

namespace Game;

/// <summary>The red damage screen: plays its animation on every hit the player takes.</summary>
public sealed class PlayerDamageScreenGFX : Behaviour
{
    public const string DamageState = "DamageAnimation";
    Animator? _animator;

    protected override void OnStart()
    {
        _animator = GetComponent<Animator>();
        var player = SceneObject.FindWithTag("Player");
        player!.GetComponent<HealthManager>()!.OnDamage.AddListener(PlayScreenDamageAnimation);
    }

    public void PlayScreenDamageAnimation() => _animator!.Play(DamageState);
}
