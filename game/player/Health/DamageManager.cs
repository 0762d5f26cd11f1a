using Engine;

namespace Game;

/// <summary>Hard landings hurt: a fall of at least the threshold deals a fixed damage, however far it went.</summary>
public sealed class DamageManager : Behaviour
{
    PlayerController? _playerController;
    HealthManager? healthManager;
    public int fallDamage = 25;
    /// <summary>Metres; the fall is measured from where the player started to come down (a jump's apex).</summary>
    public int fallDamageHeightThreshold = 3;

    protected override void OnCreate()
    {
        healthManager = GetComponent<HealthManager>();
        _playerController = GetComponent<PlayerController>();
    }

    protected override void OnStart() => _playerController!.collisions!.onFall.AddListener(FallDamagePlayer);

    public void FallDamagePlayer(float _fallHeight)
    {
        if (fallDamageHeightThreshold <= _fallHeight) healthManager!.Damage(fallDamage);
    }
}
