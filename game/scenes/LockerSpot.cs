using System.Numerics;

namespace Game;

/// <summary>A hiding place to set down in a level: its name, where it stands (feet), which way its door faces, and its look.</summary>
public readonly record struct LockerSpot(string Name, Vector3 Feet, float Yaw, LockerStyle Style);
