using System.Numerics;

namespace Engine;

/// <summary>How a nav mesh is built: the size of the agents that walk it and the grid it is sampled on.</summary>
public sealed class NavMeshBuildSettings
{
    /// <summary>Paths keep this far from walls and ledges, less up to about half a cell.</summary>
    public float AgentRadius { get; set; } = 0.4f;
    /// <summary>Floors under a ceiling lower than this are not walkable.</summary>
    public float AgentHeight { get; set; } = 1.8f;
    /// <summary>The steepest walkable surface, in degrees.</summary>
    public float MaxSlope { get; set; } = 45f;
    /// <summary>The highest step between neighbouring cells that an agent climbs (stairs, kerbs).</summary>
    public float StepHeight { get; set; } = 0.4f;
    /// <summary>The grid's cell size in metres; smaller follows the level more closely and costs more.</summary>
    public float CellSize { get; set; } = 0.25f;
    /// <summary>Optional box the mesh is limited to (both corners needed); otherwise the level's extent.</summary>
    public Vector3? BoundsMin { get; set; }
    public Vector3? BoundsMax { get; set; }
    /// <summary>Layers whose colliders take part (doors on their own layer can be left out).</summary>
    public int IncludeLayers { get; set; } = Layers.All;
}
