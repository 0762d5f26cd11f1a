/*
 * Assembles a complete walking enemy in code and returns its controller. Build makes the root at
 * the given feet position, then has Bones create the body parts and joints, Walk the looping
 * animation, and HealthBar the floating bar, and wires the results into the components. Two things
 * tie the steps together: the animation finds the hip and shoulder pivots by name, and the joints
 * are anchored from world positions, so the root must already stand at its feet position,
 * unturned, when the bones are made.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Builds the range's walking target: a jointed training mannequin on the nav mesh, with its health bar
/// over its head. The object carries the controller, its stats, health, the agent and a capsule; the
/// model under it carries the animator (a walk) and the bones, each a kinematic body with a collider and a
/// ball joint to the torso, let go as a ragdoll when it falls.
/// </summary>
public static class SampleEnemyRig
{
    public const int Layer = GameLayers.Musuh;
    static readonly Color Canvas = Color.FromBytes(170, 150, 112), Seam = Color.FromBytes(90, 70, 50);
    static readonly Color Wood = Color.FromBytes(120, 84, 52), TargetRed = Color.FromBytes(170, 40, 36);

    public static EnemyController Build(Vector3 feet, Transform[] wanderPoints, float respawnTime = 5f)
    {
        var root = new SceneObject("BonekaLatihan") { Layer = Layer };
        // This has to come before Bones, which adds its anchor offsets to the same feet position
        // in world space.
        root.Transform.Position = feet;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Height = 1.8f;
        capsule.Radius = 0.35f;
        // Half the height, so the capsule reaches from the feet at 0 up to 1.8.
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        root.AddComponent<HealthManager>().maxHealth = 100;
        var agent = root.AddComponent<NavMeshAgent>();
        agent.Speed = 1.4f;
        agent.AngularSpeed = 240f;
        agent.Radius = 0.35f;
        agent.StoppingDistance = 0.2f;

        var model = new SceneObject("Model", root) { Layer = Layer };
        // The bones come back keyed by name; the lookup of "Badan" below throws if the torso is
        // renamed in only one place.
        var bones = Bones(model, feet);
        // The guns' aim assist pulls toward its chest.
        root.AddComponent<AimAssistTarget>().target = bones["Badan"].Transform;
        var anim = model.AddComponent<Animator>();
        anim.Controller = Walk();

        var controller = root.AddComponent<EnemyController>();
        controller.animator = anim;
        controller.wanderPoints = wanderPoints;
        controller.respawnTime = respawnTime;
        var stats = root.AddComponent<EnemyStats>();
        stats.healthBar = HealthBar(root);
        return controller;
    }

    /// <summary>
    /// Heights are measured from the feet. Limbs hang from unscaled pivots at the hips and
    /// shoulders, so turning a pivot swings the limb about its upper end instead of its middle. The
    /// torso is made first because Join connects the other bones to it.
    /// </summary>
    static Dictionary<string, Rigidbody> Bones(SceneObject model, Vector3 feet)
    {
        var bones = new Dictionary<string, Rigidbody>();
        // Without a mesh the bone is a box, and without a mass it weighs 4, as the legs do. The
        // collider is a unit box because the object's scale already carries the size. A repeated
        // name would replace the earlier entry in the dictionary.
        Rigidbody Bone(string name, SceneObject parent, Vector3 local, Vector3 size, Color color, Mesh? mesh = null, float mass = 4f)
        {
            var obj = LevelKit.Shape(mesh ?? Mesh.Box(), name, parent, local, size, color);
            obj.Layer = Layer;
            obj.AddComponent<BoxCollider>().Size = Vector3.One;
            var body = obj.AddComponent<Rigidbody>();
            body.Mass = mass;
            // While kinematic, the body follows the animated pivots and is not pushed by forces or
            // gravity.
            body.IsKinematic = true;
            body.Drag = 0.2f;
            body.AngularDrag = 0.8f;
            bones[name] = body;
            return body;
        }
        SceneObject Pivot(string name, Vector3 local)
        {
            var p = new SceneObject(name, model) { Layer = Layer };
            p.Transform.LocalPosition = local;
            return p;
        }

        var torso = Bone("Badan", model, new(0f, 1.22f, 0f), new(0.44f, 0.62f, 0.24f), Canvas, mass: 12f);
        // Placed in the torso's own scaled units, where the -z face lies at -0.5: the disc is 0.04
        // thick around -0.52, so it rests on that face.
        LevelKit.Shape(Mesh.Cylinder(), "Sasaran", torso.SceneObject, new(0f, 0.05f, -0.52f), new(0.5f, 0.02f, 0.5f), TargetRed).Transform.LocalRotation = Mathx.Euler(90f, 0f, 0f);
        var head = Bone("Kepala", model, new(0f, 1.72f, 0f), new(0.24f, 0.28f, 0.24f), Canvas, Mesh.Sphere(), 3f);
        LevelKit.Shape(Mesh.Box(), "Jahitan", head.SceneObject, new(0f, 0f, -0.5f), new(0.08f, 0.9f, 0.02f), Seam);
        var hipL = Pivot("PinggulKiri", new(-0.12f, 0.9f, 0f));
        var hipR = Pivot("PinggulKanan", new(0.12f, 0.9f, 0f));
        // The centre is at 0.9 - 0.44 = 0.46, so a leg 0.88 long spans from the hip at 0.9 down to
        // 0.02, just clear of the ground.
        var legL = Bone("KakiKiri", hipL, new(0f, -0.44f, 0f), new(0.16f, 0.88f, 0.16f), Wood);
        var legR = Bone("KakiKanan", hipR, new(0f, -0.44f, 0f), new(0.16f, 0.88f, 0.16f), Wood);
        var shL = Pivot("BahuKiri", new(-0.3f, 1.48f, 0f));
        var shR = Pivot("BahuKanan", new(0.3f, 1.48f, 0f));
        var armL = Bone("LenganKiri", shL, new(0f, -0.3f, 0f), new(0.12f, 0.62f, 0.12f), Canvas, mass: 2f);
        var armR = Bone("LenganKanan", shR, new(0f, -0.3f, 0f), new(0.12f, 0.62f, 0.12f), Canvas, mass: 2f);

        void Join(Rigidbody child, Vector3 anchorAboveFeet, Vector3 axis, float swing)
        {
            var j = child.SceneObject.AddComponent<BallSocketJoint>();
            j.ConnectedBody = torso;
            // The anchor is wanted in the bone's own space, so the world point is converted
            // through the bone's transform. This relies on the bones still being in their rest
            // pose.
            j.Anchor = child.Transform.InverseTransformPoint(feet + anchorAboveFeet);
            j.Axis = axis;
            j.SwingLimit = swing;
            j.TwistLimit = 20f;
        }
        // The neck point lies in the gap between the torso's top at 1.53 and the head's bottom at
        // 1.58. The axis points from the torso along the bone: up for the head, down for the
        // limbs.
        Join(head, new(0f, 1.56f, 0f), Vector3.UnitY, 35f);
        Join(legL, new(-0.12f, 0.9f, 0f), -Vector3.UnitY, 50f);
        Join(legR, new(0.12f, 0.9f, 0f), -Vector3.UnitY, 50f);
        Join(armL, new(-0.3f, 1.48f, 0f), -Vector3.UnitY, 80f);
        Join(armR, new(0.3f, 1.48f, 0f), -Vector3.UnitY, 80f);
        return bones;
    }

    /// <summary>A stiff-legged walk: hips and shoulders swing against each other, one step a half second.</summary>
    static AnimatorController Walk()
    {
        // Keys are pairs of time and degrees over a one-second loop; equal first and last values
        // keep the loop from jumping. At 0.25 the left hip is at 22 and the right at -22, and each
        // arm goes with the opposite leg.
        var c = new AnimatorController();
        var walk = new AnimationClip("Jalan", loop: true);
        var swing = HeldItemRig.Curve((0f, 0f), (0.25f, 22f), (0.5f, 0f), (0.75f, -22f), (1f, 0f));
        var against = HeldItemRig.Curve((0f, 0f), (0.25f, -22f), (0.5f, 0f), (0.75f, 22f), (1f, 0f));
        // These names must match the pivots made in Bones, since the curves are bound by name.
        walk.SetCurve("PinggulKiri", AnimatedProperty.RotationX, swing);
        walk.SetCurve("PinggulKanan", AnimatedProperty.RotationX, against);
        walk.SetCurve("BahuKiri", AnimatedProperty.RotationX, against);
        walk.SetCurve("BahuKanan", AnimatedProperty.RotationX, swing);
        c.AddState("Jalan", walk);
        c.DefaultState = "Jalan";
        return c;
    }

    /// <summary>
    /// Hangs the bar at 2.15, above the head's top at 1.86. The backing is 0.04 larger than the
    /// fill both ways, leaving a 0.02 border all round.
    /// </summary>
    static WorldHealthBar HealthBar(SceneObject root)
    {
        var barObj = new SceneObject("BarDarah", root) { Layer = Layer };
        barObj.Transform.LocalPosition = new Vector3(0f, 2.15f, 0f);
        barObj.AddComponent<BillBoard>();
        var bar = barObj.AddComponent<WorldHealthBar>();
        Quad(barObj, "Latar", new Vector3(0.84f, 0.11f, 1f), new Color(0.05f, 0.05f, 0.05f, 0.85f), 0.002f);
        bar.fill = Quad(barObj, "Isi", new Vector3(0.8f, 0.07f, 1f), new Color(0.85f, 0.15f, 0.12f), 0f).Transform;
        // Must equal the fill's x scale set above; change both together.
        bar.width = 0.8f;
        return bar;
    }

    /// <summary>
    /// The last argument shifts the quad along the bar's z; the backing's 0.002 keeps it out of the
    /// fill's plane, where the two would flicker.
    /// </summary>
    static SceneObject Quad(SceneObject parent, string name, Vector3 scale, Color color, float back)
    {
        var obj = new SceneObject(name, parent) { Layer = Layer };
        obj.Transform.LocalPosition = new Vector3(0f, 0f, back);
        obj.Transform.LocalScale = scale;
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Quad();
        r.Material = new Material(color) { Unlit = true, DoubleSided = true, Name = name };
        return obj;
    }
}
