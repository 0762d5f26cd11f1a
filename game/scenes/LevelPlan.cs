using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// What makes one map differ from another: its scene name and music, where the player and the ghost
/// start, its air and geometry, its item places, ghost spawn points and lockers, the props of the four
/// modes and its scares. <see cref="RoundLevelKit"/> wires every map's round from one of these.
/// </summary>
public sealed class LevelPlan
{
    public required string SceneName { get; init; }
    public required int Music { get; init; }
    public required Vector3 PlayerStart { get; init; }
    public float PlayerYaw { get; init; }
    public required Vector3 GhostStart { get; init; }
    /// <summary>Fog, ambient light and the sky.</summary>
    public required Action Atmosphere { get; init; }
    /// <summary>Everything solid of the map; the nav mesh is baked from it.</summary>
    public required Action Geometry { get; init; }
    public required Vector3[] ItemPlaces { get; init; }
    public required Vector3[] SpawnPoints { get; init; }
    public required (Vector3 At, int Ghost)[] ScareVolumes { get; init; }
    public required LockerSpot[] Lockers { get; init; }
    /// <summary>The posters, sleepers and fires of the modes, wired to the round.</summary>
    public required Func<List<SceneObject>, v_SystemGame, SceneObject, LevelHud, v_SetGameMode> ModeProps { get; init; }
    /// <summary>The looked-at scares and the figure in front of the player, built for the player's camera.</summary>
    public required Func<Transform, v_SystemSpawnDepanPlayer> Scares { get; init; }
    /// <summary>The weather, the night's sounds and the small moving things, built once the scares are there.</summary>
    public required Action<v_EventGlobal> Effects { get; init; }
}
