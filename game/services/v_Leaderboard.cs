using Engine;

namespace Game;

/// <summary>
/// The leaderboard holder that a won round hands its time to. It keeps its first instance across scene
/// loads; sending the time to a board comes with the leaderboard's own work.
/// </summary>
public sealed class v_Leaderboard : Behaviour
{
    public static v_Leaderboard? instance;

    protected override void OnEnable()
    {
        if (instance != null && instance != this) { EngineObject.Destroy(SceneObject); return; }
        instance = this;
        SceneObject.KeepOnLoad(SceneObject);
    }

    /// <summary>Takes the round's time in seconds; always returns normally.</summary>
    public void v_SetLeaderboard(int time) { }
}
