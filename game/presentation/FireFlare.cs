using System.Numerics;
using Engine;
using static Game.LevelKit;

namespace Game;

/// <summary>
/// A fire flaring up round a doll thrown into it: the light leaps, sparks burst, and the doll's charred
/// shape glows and shrinks away in the flames for a moment after the doll itself is gone.
/// </summary>
public sealed class FireFlare : Behaviour, ITriggerEnter
{
    public const float BurnSeconds = 1.6f;

    public FireFlicker? Flicker;
    public ParticleSystem? Sparks;

    float flare;

    public void OnTriggerEnter(Collider other)
    {
        if (other == null) return;
        var bullet = other.SceneObject.GetComponentInParent<v_ItemBullet>();
        if (bullet == null || bullet.NamaItem != v_ItemBullet.NamaAnomali) return;
        flare = 1f;
        if (Sparks != null) Sparks.Emit(40);
        Husk(other.Transform.Position);
    }

    protected override void OnFrame()
    {
        if (flare <= 0f || Flicker == null) return;
        flare = MathF.Max(0f, flare - Time.DeltaTime / BurnSeconds);
        Flicker.Boost = 1f + 1.8f * flare;
    }

    // The doll's shape, charred and glowing, sinking into the fire as it burns away.
    void Husk(Vector3 at)
    {
        var husk = new SceneObject("BonekaTerbakar", SceneObject);
        // At the front of the flames, on the side it came from, where it can be seen burning.
        var from = at - Transform.Position;
        from.Y = 0f;
        husk.Transform.Position = Transform.Position + (from.LengthSquared() > 1e-6f ? Vector3.Normalize(from) * 0.2f : Vector3.Zero);
        husk.Transform.LocalScale = new Vector3(1.2f);
        husk.Transform.Rotation = Mathx.Euler(0, at.X * 40f, 12f);
        Color ember = Color.FromBytes(26, 12, 8), glow = Color.FromBytes(120, 34, 8);
        Shape(Mesh.Capsule(), "Badan", husk, new Vector3(0, 0.15f, 0), new Vector3(0.2f, 0.15f, 0.2f), ember, glow);
        Sphere("Kepala", husk, new Vector3(0, 0.36f, 0), 0.17f, ember, glow);
        Tween.Scale(husk.Transform, new Vector3(0.25f, 0.06f, 0.25f), BurnSeconds).SetEase(Ease.InQuad);
        EngineObject.Destroy(husk, BurnSeconds);
    }
}
