using System.Numerics;
using Engine;

namespace Game.Tests.Player;

/// <summary>Tiny static level pieces for the player's tests: a floor, walls, ramps and ledges as boxes.</summary>
public static class Level
{
    public static SceneObject Box(string name, Vector3 centre, Vector3 size, float pitchDegrees = 0f, float yawDegrees = 0f)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = centre;
        obj.Transform.Rotation = Mathx.Euler(pitchDegrees, yawDegrees, 0f);
        obj.AddComponent<BoxCollider>().Size = size;
        return obj;
    }

    /// <summary>A 40 x 40 m floor whose top is at the given height.</summary>
    public static SceneObject Floor(float top = 0f) => Box("Floor", new Vector3(0, top - 0.5f, 0), new Vector3(40, 1, 40));

    /// <summary>A wall across the z axis whose near face is at the given z.</summary>
    public static SceneObject WallAcrossZ(float nearZ) => Box("Wall", new Vector3(0, 2, nearZ + 0.25f), new Vector3(40, 4, 0.5f));

    /// <summary>
    /// A ramp rising toward +z at the given angle, its low edge at z = 0 on a floor at y = 0 (a tilted slab).
    /// </summary>
    public static SceneObject RampUpZ(float degrees, float length = 12f)
    {
        float rad = degrees * Mathx.Deg2Rad;
        // The slab's top surface passes through (0, 0, 0) and climbs along +z.
        var along = new Vector3(0, MathF.Sin(rad), MathF.Cos(rad));
        var up = new Vector3(0, MathF.Cos(rad), -MathF.Sin(rad));
        var centre = along * (length * 0.5f) - up * 0.25f;
        return Box("Ramp", centre, new Vector3(6, 0.5f, length), -degrees);
    }

    /// <summary>A raised platform ending at z = 0 (its top at the given height), for walking off a ledge.</summary>
    public static SceneObject LedgeEndingAtZ0(float height) => Box("Ledge", new Vector3(0, height - 0.5f, -10), new Vector3(10, 1, 20));
}
