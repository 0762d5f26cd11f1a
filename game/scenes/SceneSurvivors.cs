using Engine;

namespace Game;

/// <summary>
/// The objects that live across scene loads: the sound manager, the keeper and the leaderboard holder.
/// The menu, the first scene, makes the ones that survive; a level carries its own copies so that it
/// also runs when opened straight from the command line (a later copy removes itself).
/// </summary>
public static class SceneSurvivors
{
    public static void Create(int musicTrack)
    {
        SoundManagerObject.Create(musicTrack);
        new SceneObject("Suara").AddComponent<Suara>();
        new SceneObject("Leaderboard").AddComponent<v_Leaderboard>();
    }
}
