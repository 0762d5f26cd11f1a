using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The doll of the burning mode as a throwable of the kind "Anomali": the doll in the player's hand while
/// carried, and the doll a throw creates, which burns in a fire and, landing anywhere else, can be picked
/// up again. It carries no "Bullet" tag: the ghost must never destroy a doll that is still to be burned.
/// </summary>
public static class DollThrowKit
{
    public const float Mass = 0.6f;

    /// <summary>The player's kind "Anomali": the chosen ghost's doll in the hand, and the thrown doll.</summary>
    public static v_SystemPlayer.GroupItem Group(Transform camera, GhostInfo ghost) => new()
    {
        NamaItem = v_ItemBullet.NamaAnomali,
        ObjectSenjata = InHand(camera, ghost),
        BulletSenjata = Thrown(ghost),
    };

    public static SceneObject InHand(Transform camera, GhostInfo ghost)
    {
        var hand = new SceneObject("BonekaDiTangan", camera.SceneObject);
        // Small and low on the right, like the club: held out, not in the way of the view.
        hand.Transform.LocalPosition = new Vector3(0.3f, -0.34f, 0.6f);
        hand.Transform.LocalRotation = Mathx.Euler(-10, 200, 8);
        hand.Transform.LocalScale = new Vector3(0.55f);
        WithoutOutline(ItemPlaces.Look(hand, ghost));
        hand.SetActive(false);
        return hand;
    }

    public static Prefab Thrown(GhostInfo ghost) => new("BonekaLempar", () =>
    {
        var doll = new SceneObject("BonekaLempar");
        var look = ItemPlaces.Look(doll, ghost);
        // The root sits at the doll's middle, so it tumbles about its own centre.
        look.Transform.LocalPosition = new Vector3(0, -0.22f, 0);
        WithoutOutline(look);
        var col = doll.AddComponent<BoxCollider>();
        col.Size = new Vector3(0.3f, 0.44f, 0.3f);
        doll.AddComponent<Rigidbody>().Mass = Mass;
        doll.AddComponent<v_ItemBullet>().NamaItem = v_ItemBullet.NamaAnomali;
        doll.AddComponent<v_CheckKenaTanah>();
        return doll;
    });

    // A doll in the hand or in the air is not aimed at: no outline.
    static void WithoutOutline(SceneObject look)
    {
        foreach (var o in look.GetComponentsInChildren<Outline>(true)) o.Enabled = false;
    }
}
