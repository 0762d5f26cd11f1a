using Engine;

namespace Game;

/// <summary>
/// The jump scare, as far as the round needs it for now: the level's instance and its idle event, which
/// the player's round state raises when the last life is gone and the scene binds to the lose screen.
/// </summary>
public sealed class v_SystemJumpScare : Behaviour
{
    public static v_SystemJumpScare? Instance;
    public static bool JumpScareActive;

    public GameEvent onIdle = new();

    protected override void OnEnable() => Instance = this;
}
