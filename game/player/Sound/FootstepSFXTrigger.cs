using Engine;

namespace Game;

/// <summary>On the head-bob's object: its walk and run clips call these at each footfall.</summary>
public sealed class FootstepSFXTrigger : Behaviour
{
    SFXManager? _SFXManager;

    protected override void OnCreate()
    {
        var player = SceneObject.FindWithTag("Player");
        _SFXManager = player == null ? null : player.GetComponent<SFXManager>();
    }

    public void PlayWalkSFX() => _SFXManager!.PlayWalkSFX();
    public void PlayRunSFX() => _SFXManager!.PlayRunSFX();
}
