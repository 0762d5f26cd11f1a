using System.Numerics;
using Engine;
using static Game.LevelKit;

namespace Game;

/// <summary>
/// A sleeper on a thin mat, woken by holding: the figure rises stiffly to its feet ("Berdiri"), runs off
/// ("Lari") over the nav mesh and is gone. The place is the figure's feet on the floor; the figure lies
/// on its back with its head away from them.
/// </summary>
public static class SleeperKit
{
    /// <summary>How high the lying body's back is above the floor (the mat and half the body).</summary>
    public const float LyingLift = 0.17f;
    public const float RunSpeed = 4.5f;

    static readonly Color Mat = Color.FromBytes(120, 96, 58);
    static readonly Color Skin = Color.FromBytes(150, 112, 86);
    static readonly Color Hair = Color.FromBytes(18, 14, 12);
    static AnimatorController? controller;
    static Mesh? torso;

    /// <summary>A sleeper with its feet at <paramref name="feet"/>, lying towards <paramref name="yaw"/> + 180 degrees.</summary>
    public static SceneObject Place(string name, SceneObject parent, Vector3 feet, float yaw, Color cloth, int layer)
    {
        var place = new SceneObject(name, parent);
        place.Transform.Position = new Vector3(feet.X, 0, feet.Z);
        place.Transform.Rotation = Mathx.Euler(0, yaw, 0);
        // The mat stays when the sleeper runs off.
        Box("Tikar", place, new Vector3(0, 0.025f, -0.85f), new Vector3(0.8f, 0.02f, 2f), Mat, solid: false);

        var body = new SceneObject("Orang", place) { Tag = ModeTags.Orang, Layer = layer };
        body.Transform.LocalPosition = new Vector3(0, LyingLift, 0);
        body.Transform.LocalRotation = Mathx.Euler(-90, 0, 0);
        var r = body.AddComponent<MeshRenderer>();
        r.Mesh = torso ??= Torso();
        r.Material = Paint(cloth);
        var outline = body.AddComponent<Outline>();
        outline.Color = Color.FromBytes(150, 220, 255);
        outline.Width = 0.025f;
        outline.Enabled = false;
        var col = body.AddComponent<BoxCollider>();
        col.Center = new Vector3(0, 0.85f, 0);
        col.Size = new Vector3(0.6f, 1.7f, 0.4f);
        col.IsTrigger = true;
        Limbs(body, cloth);

        body.AddComponent<Animator>().Controller = controller ??= Controller();
        var agent = body.AddComponent<NavMeshAgent>();
        agent.Speed = RunSpeed;
        agent.Acceleration = 14f;
        agent.AngularSpeed = 540f;
        agent.Radius = 0.3f;
        agent.Height = 1.7f;
        // Asleep it stays exactly where it lies; the run switches the agent on.
        agent.Enabled = false;
        var held = body.AddComponent<v_ItemInteractable>();
        held.IsItemHancur = false;
        held.OnSelesai.Bind(held, held.v_PindahPos);

        place.SetActive(false);
        return place;
    }

    // Standing pose, feet at the origin: head, sarong legs and arms on pivots the clips swing.
    static void Limbs(SceneObject body, Color cloth)
    {
        var head = Sphere("Kepala", body, new Vector3(0, 1.55f, 0), 0.26f, Skin);
        Shape(Mesh.Sphere(), "Rambut", head, new Vector3(0, 0.12f, -0.08f), new Vector3(1.05f, 0.85f, 1f), Hair);
        Pivot(body, "KakiKiri", new Vector3(-0.1f, 0.82f, 0), new Vector3(0.16f, 0.8f, 0.18f), Darker(cloth));
        Pivot(body, "KakiKanan", new Vector3(0.1f, 0.82f, 0), new Vector3(0.16f, 0.8f, 0.18f), Darker(cloth));
        Pivot(body, "LenganKiri", new Vector3(-0.27f, 1.36f, 0), new Vector3(0.1f, 0.62f, 0.1f), Skin);
        Pivot(body, "LenganKanan", new Vector3(0.27f, 1.36f, 0), new Vector3(0.1f, 0.62f, 0.1f), Skin);
    }

    static void Pivot(SceneObject body, string name, Vector3 at, Vector3 size, Color color)
    {
        var pivot = new SceneObject(name, body);
        pivot.Transform.LocalPosition = at;
        Box("Bagian", pivot, new Vector3(0, -size.Y * 0.5f, 0), size, color, solid: false);
    }

    static Color Darker(Color c) => new(c.R * 0.6f, c.G * 0.6f, c.B * 0.6f, c.A);

    /// <summary>The torso (a capsule from the hips to the shoulders) in the figure's own space, so it carries the outline itself.</summary>
    static Mesh Torso()
    {
        var src = Mesh.Capsule();
        var scale = new Vector3(0.46f, 0.36f, 0.3f);
        var offset = new Vector3(0, 1.1f, 0);
        var v = src.Vertices.Select(p => p * scale + offset).ToArray();
        var n = src.Normals.Select(p => Vector3.Normalize(p / scale)).ToArray();
        return new Mesh(v, src.Indices, n, src.Uvs) { Name = "Badan" };
    }

    /// <summary>Asleep (lying still, breathing), rising stiffly from the feet, and running with swinging limbs.</summary>
    static AnimatorController Controller()
    {
        var c = new AnimatorController();
        var sleep = new AnimationClip("Tidur", loop: true);
        Upright(sleep, AnimationCurve.Constant(0, 3f, -90f));
        sleep.SetCurve("", AnimatedProperty.PositionY, AnimationCurve.Constant(0, 3f, LyingLift));
        // Slow breathing: the chest (the arms' shoulders) rises and falls a little.
        var breath = new AnimationCurve(new Keyframe(0, 0), new Keyframe(1.5f, 3f), new Keyframe(3f, 0));
        sleep.SetCurve("LenganKiri", AnimatedProperty.RotationZ, breath);
        c.AddState("Tidur", sleep);

        var rise = new AnimationClip("Berdiri");
        Upright(rise, AnimationCurve.EaseInOut(0, -90f, 1.2f, 0f));
        rise.SetCurve("", AnimatedProperty.PositionY, AnimationCurve.EaseInOut(0, LyingLift, 1.2f, 0f));
        rise.SetCurve("LenganKiri", AnimatedProperty.RotationX, AnimationCurve.EaseInOut(0, 0f, 1.2f, -70f));
        rise.SetCurve("LenganKanan", AnimatedProperty.RotationX, AnimationCurve.EaseInOut(0, 0f, 1.2f, -70f));
        c.AddState("Berdiri", rise);

        var run = new AnimationClip("Lari", loop: true);
        Swing(run, "KakiKiri", 40f);
        Swing(run, "KakiKanan", -40f);
        Swing(run, "LenganKiri", -50f);
        Swing(run, "LenganKanan", 50f);
        c.AddState("Lari", run);
        return c;
    }

    // The figure's tilt about its own x axis; the turn stays its place's (and, once running, the agent's).
    static void Upright(AnimationClip clip, AnimationCurve tilt)
    {
        clip.SetCurve("", AnimatedProperty.RotationX, tilt);
        clip.SetCurve("", AnimatedProperty.RotationY, AnimationCurve.Constant(0, tilt.Length, 0f));
        clip.SetCurve("", AnimatedProperty.RotationZ, AnimationCurve.Constant(0, tilt.Length, 0f));
    }

    static void Swing(AnimationClip clip, string path, float degrees) =>
        clip.SetCurve(path, AnimatedProperty.RotationX, new AnimationCurve(
            new Keyframe(0, degrees), new Keyframe(0.25f, -degrees), new Keyframe(0.5f, degrees)));
}
