using System.Numerics;
using Engine;

namespace Game;

/// <summary>The guns' effect templates: the impact burst, the bullet trail, and the muzzle flash.</summary>
public static class ItemEffects
{
    /// <summary>Dust and splinters thrown back off the surface (the burst flies along the object's forward: the surface normal).</summary>
    public static Prefab Impact() => new("Impact", () =>
    {
        var obj = new SceneObject("Impact");
        var ps = obj.AddComponent<ParticleSystem>();
        ps.PlayOnStart = false;
        ps.Burst = 14;
        ps.Lifetime = 0.45f;
        ps.Speed = 1.8f;
        ps.ConeAngle = 40f;
        ps.Gravity = 3f;
        ps.StartSize = 0.05f;
        ps.EndSize = 0.015f;
        ps.StartColor = new Color(0.72f, 0.64f, 0.5f, 0.95f);
        ps.EndColor = new Color(0.5f, 0.45f, 0.38f, 0f);
        ps.Duration = 0.1f;
        return obj;
    });

    /// <summary>A thin warm streak that the gun lights up and that fades in a few frames.</summary>
    public static Prefab Trail(Color color) => new("Trail", () =>
    {
        var obj = new SceneObject("Trail");
        var line = obj.AddComponent<LineRenderer>();
        line.Width = 0.012f;
        line.StartColor = color;
        line.EndColor = color;
        line.SetPositions(Vector3.Zero, Vector3.Zero);
        obj.AddComponent<TrailFaide>();
        return obj;
    });

    /// <summary>A short bright burst at the muzzle, drawn with the held item.</summary>
    public static ParticleSystem MuzzleFlash(SceneObject parent, Vector3 at, int layer)
    {
        var obj = new SceneObject("MuzzleFlash", parent) { Layer = layer };
        obj.Transform.LocalPosition = at;
        var ps = obj.AddComponent<ParticleSystem>();
        ps.PlayOnStart = false;
        ps.Burst = 10;
        ps.Lifetime = 0.05f;
        ps.Speed = 2.5f;
        ps.ConeAngle = 18f;
        ps.StartSize = 0.018f;
        ps.EndSize = 0.006f;
        ps.StartColor = new Color(1f, 0.92f, 0.6f, 1f);
        ps.EndColor = new Color(1f, 0.5f, 0.15f, 0f);
        ps.Duration = 0.04f;
        return ps;
    }
}
