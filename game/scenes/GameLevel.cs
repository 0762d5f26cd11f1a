using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The house level, scene "Game": the house, its item places and ghost spawn points, the player, the
/// ghost, the round's controllers and the screens, wired together as the level's data.
/// </summary>
public static class GameLevel
{
    public const string SceneName = "Game";
    public static readonly Vector3 PlayerStart = new(0f, 0f, -8.3f);
    public static readonly Vector3 GhostStart = new(0f, 0f, 9f);

    /// <summary>How far the aim reaches, and how near a club must be to be picked up.</summary>
    public const float AimReach = 3f, PickUpReach = 2f, SpawnSight = 60f;

    public static readonly string[] NamaTingkat = ["Mudah", "Sedang", "Susah"];

    public static void Build()
    {
        foreach (var _ in Stages()) { }
    }

    /// <summary>The house's round in the stages that the loading screen reports.</summary>
    public static IEnumerable<SceneStage> Stages() => RoundLevelKit.Stages(Plan);

    public static LevelPlan Plan => new()
    {
        SceneName = SceneName,
        Music = GameSounds.MusikRumah,
        PlayerStart = PlayerStart,
        GhostStart = GhostStart,
        Atmosphere = HouseBuilder.Atmosphere,
        Geometry = () => { HouseBuilder.Build(); HouseTable.Build(); HouseGarden.Build(); },
        ItemPlaces = ItemPlaces.Positions,
        SpawnPoints = SpawnPoints.Positions,
        ScareVolumes = [.. ScareVolumes.Places, .. HouseGardenPlaces.ScareVolumes],
        Lockers = HouseLockers.Spots,
        ModeProps = HouseModeProps.Build,
        Scares = HouseScares.Build,
        Effects = HouseEffects.Build,
    };
}
