/*
 * Builds four scare props out of boxes, spheres and capsules, ready for other code to animate.
 * Each builder makes a root, places parts under it in local coordinates, and groups what must move
 * or light up together under an object of its own. The portrait, doll and lurker stand where the
 * caller says, turned by yaw, and come back as records of their movable parts; the pale figure
 * comes back as a bare, hidden root for its caller to place. Local +z is the front of all four, so
 * facial details sit at a larger z than the head behind them.
 */
using System.Numerics;
using Engine;
using static Game.LevelKit;

namespace Game;

/// <summary>
/// The house's scare figures, built from primitives: a portrait whose eyes follow, a doll on a chair, a
/// shape that waits at the end of the corridor, and the pale figure that appears in front of the player.
/// Each returns the parts its reaction moves.
/// </summary>
public static class ScareFigures
{
    /// <summary>
    /// Several of these colours are shared, so a change can reach further than one figure: Hair is
    /// on all four, Robe is both the portrait's shoulders and the lurker's robe, and Socket also
    /// colours pupils, the doll's button eyes and the pale figure's mouth.
    /// </summary>
    static readonly Color Gilt = Color.FromBytes(90, 72, 40);
    static readonly Color Canvas = Color.FromBytes(38, 30, 26);
    static readonly Color Pale = Color.FromBytes(170, 160, 140);
    static readonly Color Hair = Color.FromBytes(10, 9, 9);
    static readonly Color Socket = Color.FromBytes(8, 6, 6);
    static readonly Color Red = Color.FromBytes(255, 30, 20);
    static readonly Color Robe = Color.FromBytes(20, 18, 22);
    static readonly Color Shroud = Color.FromBytes(150, 150, 140);
    static readonly Color Wood = Color.FromBytes(70, 46, 30);
    static readonly Color Dress = Color.FromBytes(110, 40, 50);

    /// <summary>
    /// Glow is a child of Eyes, so it moves with the eyes and cannot show while Eyes is inactive.
    /// </summary>
    public sealed record Portrait(SceneObject Root, SceneObject Eyes, SceneObject Glow);
    /// <summary>
    /// The parts are nested: Glow under Head, Head under Figure, Figure under Root. Turning Figure
    /// leaves the chair still, and turning Head leaves the body still.
    /// </summary>
    public sealed record Doll(SceneObject Root, SceneObject Figure, Transform Head, SceneObject Glow);
    public sealed record Lurker(SceneObject Root, Transform Head);

    /// <summary>A framed portrait of a pale woman; its eyes are an object of their own with the collider the look checks.</summary>
    public static Portrait BuildPortrait(SceneObject parent, Vector3 centre, float yaw)
    {
        var root = new SceneObject("Lukisan", parent);
        root.Transform.Position = centre;
        root.Transform.Rotation = Mathx.Euler(0f, yaw, 0f);
        Box("Bingkai", root, Vector3.Zero, new Vector3(0.78f, 0.98f, 0.05f), Gilt, solid: false);
        // The picture is stacked towards the viewer by z: canvas 0.03, hair 0.04, face 0.05,
        // sockets 0.06, eyes 0.065. Bringing two layers to the same depth would let one swallow
        // the other.
        Box("Kanvas", root, new Vector3(0, 0, 0.03f), new Vector3(0.62f, 0.82f, 0.02f), Canvas, solid: false);
        Shape(Mesh.Sphere(), "Rambut", root, new Vector3(0, 0.06f, 0.04f), new Vector3(0.4f, 0.52f, 0.02f), Hair);
        Shape(Mesh.Sphere(), "Wajah", root, new Vector3(0, 0.04f, 0.05f), new Vector3(0.26f, 0.34f, 0.02f), Pale);
        Shape(Mesh.Box(), "Bahu", root, new Vector3(0, -0.3f, 0.045f), new Vector3(0.5f, 0.2f, 0.02f), Robe);
        // The same offset of 0.055 either side is used for sockets, whites, pupils and red glow;
        // they only line up if all of them change together.
        foreach (float x in new[] { -0.055f, 0.055f })
            Shape(Mesh.Sphere(), "Rongga", root, new Vector3(x, 0.08f, 0.06f), new Vector3(0.06f, 0.035f, 0.01f), Socket);

        var eyes = new SceneObject("Mata", root);
        eyes.Transform.LocalPosition = new Vector3(0, 0.08f, 0.065f);
        // The box is as wide and tall as the canvas, so a look anywhere near the painting counts,
        // not just one at the tiny eyes. It is centred on the eyes, 0.08 up, and so covers heights
        // from -0.33 to 0.49, up to the top edge of the frame.
        eyes.AddComponent<BoxCollider>().Size = new Vector3(0.62f, 0.82f, 0.03f);
        var pupils = new List<Transform>();
        foreach (float x in new[] { -0.055f, 0.055f })
        {
            Shape(Mesh.Sphere(), "Putih", eyes, new Vector3(x, 0, 0), new Vector3(0.05f, 0.03f, 0.01f), Color.FromBytes(200, 195, 180), Color.FromBytes(30, 28, 26));
            // Pupils sit 0.006 in front of the whites and are collected because FollowingEyes
            // needs their transforms to move them.
            pupils.Add(Shape(Mesh.Sphere(), "Pupil", eyes, new Vector3(x, 0, 0.006f), new Vector3(0.018f, 0.018f, 0.008f), Socket).Transform);
        }
        eyes.AddComponent<FollowingEyes>().Pupils = pupils.ToArray();
        var glow = new SceneObject("Nyala", eyes);
        // At 0.03 across and further forward than the 0.018 pupils, the red spots cover them once
        // the glow is switched on.
        foreach (float x in new[] { -0.055f, 0.055f })
            Shape(Mesh.Sphere(), "MataMerah", glow, new Vector3(x, 0, 0.01f), new Vector3(0.03f, 0.03f, 0.01f), Red, Red);
        glow.SetActive(false);
        return new Portrait(root, eyes, glow);
    }

    /// <summary>A small chair, and on it a doll sitting with its back to the room.</summary>
    public static Doll BuildDoll(SceneObject parent, Vector3 feet, float yaw)
    {
        var root = new SceneObject("KursiBoneka", parent);
        root.Transform.Position = feet;
        root.Transform.Rotation = Mathx.Euler(0f, yaw, 0f);
        Box("Dudukan", root, new Vector3(0, 0.44f, 0), new Vector3(0.46f, 0.05f, 0.46f), Wood);
        Box("Sandaran", root, new Vector3(0, 0.72f, -0.21f), new Vector3(0.46f, 0.52f, 0.04f), Wood);
        foreach (var (x, z) in new[] { (-0.2f, -0.2f), (0.2f, -0.2f), (-0.2f, 0.2f), (0.2f, 0.2f) })
            Box("Kaki", root, new Vector3(x, 0.21f, z), new Vector3(0.04f, 0.42f, 0.04f), Wood, solid: false);

        var doll = new SceneObject("Boneka", root);
        // The seat's top is at 0.44 + 0.025 = 0.465, so an origin at 0.47 rests the doll on it
        // without sinking in.
        doll.Transform.LocalPosition = new Vector3(0, 0.47f, 0.02f);
        var col = doll.AddComponent<BoxCollider>();
        // Half the height of 0.5 as the centre makes the box start at the doll's origin and reach
        // over the head, whose centre is at 0.4.
        col.Center = new Vector3(0, 0.25f, 0);
        col.Size = new Vector3(0.3f, 0.5f, 0.26f);
        Shape(Mesh.Capsule(), "Badan", doll, new Vector3(0, 0.17f, 0), new Vector3(0.2f, 0.15f, 0.16f), Dress);
        Shape(Mesh.Box(), "Rok", doll, new Vector3(0, 0.05f, 0.03f), new Vector3(0.26f, 0.1f, 0.26f), Dress);
        // A pivot for the whole head: face, hair, buttons, stitches and glow hang under it and
        // turn as one.
        var head = new SceneObject("Kepala", doll);
        head.Transform.LocalPosition = new Vector3(0, 0.4f, 0);
        Sphere("Muka", head, Vector3.Zero, 0.17f, Color.FromBytes(200, 185, 170));
        Shape(Mesh.Sphere(), "Rambut", head, new Vector3(0, 0.03f, -0.03f), new Vector3(0.19f, 0.17f, 0.17f), Hair);
        // The face looks at the wall until it turns round.
        foreach (float x in new[] { -0.035f, 0.035f })
            Sphere("Kancing", head, new Vector3(x, 0.01f, 0.078f), 0.03f, Socket);
        Shape(Mesh.Box(), "Jahitan", head, new Vector3(0, -0.04f, 0.08f), new Vector3(0.06f, 0.006f, 0.01f), Red);
        var glow = new SceneObject("Nyala", head);
        foreach (float x in new[] { -0.035f, 0.035f })
            Sphere("Kilat", glow, new Vector3(x, 0.01f, 0.09f), 0.012f, Red, Red);
        glow.SetActive(false);
        return new Doll(root, doll, head.Transform, glow);
    }

    /// <summary>A tall thin shape in a dark robe, hair over a pale face; a collider of its own for the look.</summary>
    public static Lurker BuildShape(SceneObject parent, Vector3 feet, float yaw)
    {
        var root = new SceneObject("SosokLorong", parent);
        root.Transform.Position = feet;
        root.Transform.Rotation = Mathx.Euler(0f, yaw, 0f);
        var col = root.AddComponent<CapsuleCollider>();
        col.Radius = 0.25f;
        col.Height = 1.95f;
        // Half of the 1.95 height, which puts the bottom of the capsule at the feet and its top
        // above the head centred at 1.72.
        col.Center = new Vector3(0, 0.975f, 0);
        Shape(Mesh.Capsule(), "Jubah", root, new Vector3(0, 0.85f, 0), new Vector3(0.42f, 0.85f, 0.3f), Robe);
        Shape(Mesh.Capsule(), "LenganKiri", root, new Vector3(-0.24f, 0.95f, 0), new Vector3(0.08f, 0.5f, 0.08f), Robe);
        Shape(Mesh.Capsule(), "LenganKanan", root, new Vector3(0.24f, 0.95f, 0), new Vector3(0.08f, 0.5f, 0.08f), Robe);
        var head = new SceneObject("Kepala", root);
        head.Transform.LocalPosition = new Vector3(0, 1.72f, 0);
        Shape(Mesh.Sphere(), "Muka", head, Vector3.Zero, new Vector3(0.2f, 0.26f, 0.2f), Color.FromBytes(120, 115, 105), Color.FromBytes(14, 14, 12));
        Shape(Mesh.Box(), "Rambut", head, new Vector3(0, -0.12f, 0.04f), new Vector3(0.24f, 0.5f, 0.16f), Hair);
        foreach (float x in new[] { -0.045f, 0.045f })
            Sphere("Mata", head, new Vector3(x, 0.03f, 0.1f), 0.025f, Color.FromBytes(200, 200, 190), Color.FromBytes(120, 120, 110));
        return new Lurker(root, head.Transform);
    }

    /// <summary>
    /// The pale figure that appears in front of the player: feet 0.45 m below its own origin, which stands
    /// at the player's height less half a metre. Starts hidden and always faces the camera.
    /// </summary>
    public static SceneObject BuildFigure(SceneObject? parent)
    {
        var root = new SceneObject("Penampakan", parent);
        // The component is on the root, so the offset body below it turns along with it.
        root.AddComponent<FaceTheCamera>();
        var body = new SceneObject("Tubuh", root);
        // Part heights below are measured from the feet; subtract 0.45 for the height above the
        // root. The face at 1.72, for example, is 1.27 above it.
        body.Transform.LocalPosition = new Vector3(0, -0.45f, 0);
        // A faint glow passed as the second colour of shroud, arms and hands, so that they show in
        // the dark. The hair gets none and stays black against them.
        var glow = Color.FromBytes(34, 34, 30);
        Shape(Mesh.Capsule(), "Kain", body, new Vector3(0, 0.9f, 0), new Vector3(0.46f, 0.9f, 0.34f), Shroud, glow);
        Shape(Mesh.Capsule(), "LenganKiri", body, new Vector3(-0.27f, 1.0f, 0.02f), new Vector3(0.09f, 0.52f, 0.09f), Shroud, glow);
        Shape(Mesh.Capsule(), "LenganKanan", body, new Vector3(0.27f, 1.0f, 0.02f), new Vector3(0.09f, 0.52f, 0.09f), Shroud, glow);
        foreach (float x in new[] { -0.27f, 0.27f })
            Shape(Mesh.Sphere(), "Tangan", body, new Vector3(x, 0.46f, 0.03f), new Vector3(0.09f, 0.16f, 0.07f), Pale, glow);
        Shape(Mesh.Sphere(), "Muka", body, new Vector3(0, 1.72f, 0.02f), new Vector3(0.22f, 0.28f, 0.22f), Pale, Color.FromBytes(60, 58, 52));
        // Long black hair down over half the face; the other eye stares out.
        Shape(Mesh.Box(), "RambutDepan", body, new Vector3(-0.065f, 1.5f, 0.12f), new Vector3(0.1f, 0.75f, 0.05f), Hair);
        // The front hair spans x from -0.115 to -0.015. The mouth starts at 0.005 and the eye is
        // centred on 0.055, so both stay uncovered.
        Shape(Mesh.Box(), "Mulut", body, new Vector3(0.03f, 1.63f, 0.125f), new Vector3(0.05f, 0.012f, 0.01f), Socket);
        // Larger than the face but set 0.05 further back, so it frames the face without closing
        // over the front.
        Shape(Mesh.Sphere(), "RambutBelakang", body, new Vector3(0, 1.72f, -0.03f), new Vector3(0.27f, 0.33f, 0.24f), Hair);
        Shape(Mesh.Box(), "RambutPanjang", body, new Vector3(0, 1.3f, -0.1f), new Vector3(0.3f, 0.9f, 0.08f), Hair);
        Shape(Mesh.Sphere(), "Mata", body, new Vector3(0.055f, 1.75f, 0.125f), new Vector3(0.04f, 0.03f, 0.02f), Color.FromBytes(230, 230, 220), Color.FromBytes(160, 160, 150));
        Shape(Mesh.Sphere(), "Pupil", body, new Vector3(0.055f, 1.75f, 0.135f), new Vector3(0.015f, 0.015f, 0.01f), Socket);
        root.SetActive(false);
        return root;
    }
}
