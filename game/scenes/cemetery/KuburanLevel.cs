using Engine;

namespace Game;

/// <summary>
/// The cemetery level, scene "Kuburan" (its name is part of the best-time key and names its leaderboard):
/// the round of every mode and difficulty, wired by <see cref="RoundLevelKit"/> from the cemetery's own
/// geometry and places.
/// </summary>
public static class KuburanLevel
{
    public const string SceneName = PilihanLeaderboard.MapKuburan;

    public static IEnumerable<SceneStage> Stages() => RoundLevelKit.Stages(Plan);

    public static LevelPlan Plan => new()
    {
        SceneName = SceneName,
        Music = GameSounds.MusikKuburan,
        PlayerStart = CemeteryPlaces.PlayerStart,
        GhostStart = CemeteryPlaces.GhostStart,
        Atmosphere = CemeteryBuilder.Atmosphere,
        Geometry = () => CemeteryBuilder.Build(),
        ItemPlaces = CemeteryPlaces.Items,
        SpawnPoints = CemeteryPlaces.Spawns,
        ScareVolumes = CemeteryPlaces.ScareVolumes,
        Lockers = CemeteryPlaces.Lockers,
        ModeProps = CemeteryModeProps.Build,
        Scares = CemeteryScares.Build,
        Effects = CemeteryEffects.Build,
    };
}
