using Engine;

namespace Game;

/// <summary>The house level, scene "Game".</summary>
public static class GameLevel
{
    public const string SceneName = "Game";

    public static void Build()
    {
        SoundManagerObject.Create(GameSounds.MusikRumah);

        var persistent = new SceneObject("Suara");
        persistent.AddComponent<Suara>();

        var hub = new SceneObject("EventGlobal");
        hub.AddComponent<v_EventGlobal>();
    }
}
