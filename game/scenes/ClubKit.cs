using System.Numerics;
using Engine;
using static Game.LevelKit;

namespace Game;

/// <summary>
/// The club ("Pentungan"): the one lying in the house waiting to be picked up, the one in the player's
/// hand, and the one a throw creates.
/// </summary>
public static class ClubKit
{
    public const string Nama = "Pentungan";
    static readonly Color Wood = Color.FromBytes(110, 72, 40);
    static readonly Color Grip = Color.FromBytes(40, 28, 20);

    /// <summary>A club lying where a set-up puts it; it can be picked up.</summary>
    public static Prefab Lying() => new("Pentungan", () =>
    {
        // The set-up places the root unrotated at a place's foot point, so the club lies on its side
        // in a child, resting on the surface rather than standing half inside it.
        var club = new SceneObject("Pentungan") { Tag = "Item_Bullet", Layer = GameLayers.Throwable };
        var lying = new SceneObject("Model", club);
        lying.Transform.LocalPosition = new Vector3(0, 0.06f, 0);
        lying.Transform.LocalRotation = Mathx.Euler(0, 35, 90);
        Model(lying);
        var col = club.AddComponent<BoxCollider>();
        col.Center = new Vector3(0, 0.1f, 0);
        col.Size = new Vector3(0.7f, 0.2f, 0.7f);
        col.IsTrigger = true;
        club.AddComponent<v_ItemBullet>().NamaItem = Nama;
        return club;
    });

    /// <summary>A thrown club: a rigid body that hurts the ghost ("Bullet") until it lies on the ground.</summary>
    public static Prefab Thrown() => new("PentunganLempar", () =>
    {
        // Created unrotated, so the club lies along the throw (forward) and lands flat.
        var club = new SceneObject("PentunganLempar") { Tag = "Bullet" };
        var flying = new SceneObject("Model", club);
        flying.Transform.LocalRotation = Mathx.Euler(90, 0, 0);
        Model(flying);
        var col = club.AddComponent<BoxCollider>();
        col.Size = new Vector3(0.14f, 0.14f, 0.8f);
        var body = club.AddComponent<Rigidbody>();
        body.Mass = 1.2f;
        club.AddComponent<v_ItemBullet>().NamaItem = Nama;
        club.AddComponent<v_CheckKenaTanah>();
        return club;
    });

    /// <summary>The club held low on the right of the view, shown while carried.</summary>
    public static SceneObject InHand(Transform camera)
    {
        var hand = new SceneObject("PentunganDiTangan", camera.SceneObject);
        hand.Transform.LocalPosition = new Vector3(0.32f, -0.3f, 0.55f);
        hand.Transform.LocalRotation = Mathx.Euler(60, -10, 0);
        Model(hand);
        hand.SetActive(false);
        return hand;
    }

    static void Model(SceneObject parent)
    {
        Cylinder("Batang", parent, new Vector3(0, 0.1f, 0), 0.1f, 0.6f, Wood, solid: false);
        Cylinder("Gagang", parent, new Vector3(0, -0.3f, 0), 0.075f, 0.2f, Grip, solid: false);
    }
}
