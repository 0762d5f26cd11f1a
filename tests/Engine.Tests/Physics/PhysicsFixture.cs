/*
 * Turns a few numbers into ready scene objects, so that a test can state its layout in a line per
 * object. Box and Ball return the collider they add, and Body takes such a collider and puts a
 * rigidbody on the same object. A collider that is not passed to Body stays without a rigidbody of
 * its own.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Physics;

/// <summary>Small builders for physics scenes: boxes, balls, triggers and a floor, made inside a host build.</summary>
internal static class PhysicsFixture
{
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0, bool trigger = false)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = position;
        var b = o.AddComponent<BoxCollider>();
        b.Size = size;
        b.IsTrigger = trigger;
        return b;
    }

    /// <summary>
    /// The box is 1 m thick and centred half a metre below y, which puts its top face exactly at y:
    /// Floor(0) spans -1 to 0.
    /// </summary>
    public static BoxCollider Floor(float y = 0f, float size = 40f) => Box("Floor", new Vector3(0f, y - 0.5f, 0f), new Vector3(size, 1f, size));

    public static SphereCollider Ball(string name, Vector3 position, float radius = 0.5f, int layer = 0, bool trigger = false)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = position;
        var s = o.AddComponent<SphereCollider>();
        s.Radius = radius;
        s.IsTrigger = trigger;
        return s;
    }

    public static Rigidbody Body(Collider c, float mass = 1f)
    {
        var rb = c.SceneObject.AddComponent<Rigidbody>();
        rb.Mass = mass;
        return rb;
    }

    public static CharacterController Player(Vector3 feet, float height = 2f, float radius = 0.4f)
    {
        var o = new SceneObject("Player");
        o.Transform.Position = feet;
        var cc = o.AddComponent<CharacterController>();
        cc.Height = height;
        cc.Radius = radius;
        // Lifts the capsule so that its lower end sits one skin width above the feet; with height
        // 2 the centre is at 1 plus SkinWidth.
        cc.Center = new Vector3(0f, height / 2f + cc.SkinWidth, 0f);
        return cc;
    }
}
