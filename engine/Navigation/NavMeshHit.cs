using System.Numerics;

namespace Engine;

/// <summary>The result of a nearest-point query on the nav mesh.</summary>
public struct NavMeshHit
{
    /// <summary>The point on the walkable surface.</summary>
    public Vector3 Position;
    /// <summary>How far the point lies from the query's source.</summary>
    public float Distance;
    /// <summary>Whether a point was found.</summary>
    public bool Hit;
}
