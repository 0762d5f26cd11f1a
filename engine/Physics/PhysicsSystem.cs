/*
 * Mirrors the engine's colliders, rigidbodies and joints into a Jitter2 world and carries the
 * results back to their transforms. Changes to objects mostly just mark work to do; Sync applies
 * it, making or removing solver bodies, pushing moved transforms, then rebuilding changed shapes.
 * FixedStep runs Sync, turns forces and kinematic targets into velocities, steps the solver,
 * writes poses back and lastly runs the contact tracker. A collider either hangs its shape on a
 * Rigidbody's solver body or owns a body of its own, which is kept when it leaves the world and
 * used again on its return. Shapes join with their mass effect held back, so UpdateMasses has to
 * follow any Join or Leave on a Rigidbody.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace Engine;

/// <summary>
/// The physics world of one engine world: keeps the solver's bodies and shapes in step with the objects,
/// runs the solver in every fixed step, then reports trigger and collision contacts. Game code reaches it
/// through <see cref="Physics"/>.
/// </summary>
public sealed class PhysicsSystem : EngineSystem
{
    internal readonly JWorld Native;
    internal readonly PhysicsQueries Queries;
    readonly ContactTracker contacts;
    /// <summary>
    /// The three lists are keyed by InstanceId, so walks run in id order whatever order the objects
    /// registered in. The deterministic solver then gets its bodies in a repeatable order.
    /// </summary>
    readonly SortedList<int, Collider> colliders = new();
    readonly SortedList<int, Rigidbody> bodies = new();
    readonly SortedList<int, BallSocketJoint> joints = new();
    readonly Dictionary<RigidBodyShape, Collider> byShape = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Solver id pairs of bodies joined to each other, smaller id first (see Key). Joints to the
    /// world itself are not listed.
    /// </summary>
    readonly HashSet<(ulong, ulong)> jointedPairs = new();
    readonly List<Collider> reshape = new();
    // Copies to walk while the originals change; kept, so a collider switched on or off in play allocates nothing here.
    readonly List<Collider> colliderScratch = new(), reshapeScratch = new();
    readonly List<Rigidbody> bodyScratch = new();
    readonly List<BallSocketJoint> jointScratch = new();
    bool structureDirty;
    /// <summary>
    /// Transform.Version at the last push or write-back. While it has not changed, Sync skips the
    /// walk over all colliders and bodies.
    /// </summary>
    long syncedVersion = -1;
    bool disposed;

    public PhysicsSystem()
    {
        Native = new JWorld
        {
            // Repeatable results run after run need the deterministic solver on one thread.
            SolveMode = SolveMode.Deterministic,
            SubstepCount = 2,
            Gravity = Physics.Gravity.ToJ(),
        };
        Native.BroadPhaseFilter = new PairFilter(this);
        Queries = new PhysicsQueries(this);
        contacts = new ContactTracker(this);
        MakePenetrationSolver();
    }

    /// <summary>
    /// The solver keeps the storage of its deep-penetration search once per thread, made the first time two
    /// shapes overlap deeply (a slow frame's long move into a wall: 35 KB in the middle of play). One such
    /// test as the world is made makes it here instead.
    /// </summary>
    static void MakePenetrationSolver()
    {
        // Both boxes sit at the origin and so overlap completely, which forces the deep search.
        // The outputs are dropped, as only the storage is wanted. It is made for the thread
        // running the constructor, so it helps steps taken on that thread.
        var a = new BoxShape(1f);
        var b = new BoxShape(1f);
        var turn = JQuaternion.Identity;
        var at = JVector.Zero;
        Jitter2.Collision.NarrowPhase.Collision(a, b, in turn, in turn, in at, in at, out _, out _, out _, out _);
    }

    /// <summary>Physics runs before the other fixed-step systems (sensors read its results).</summary>
    public override int Order => -100;

    /// <summary>
    /// A live view of the list, not a copy: a caller must not cause a Sync that removes entries
    /// while walking it.
    /// </summary>
    internal IList<Collider> Colliders => colliders.Values;
    internal IList<Rigidbody> Bodies => bodies.Values;

    /// <summary>Shapes in the solver world: the most any query can meet.</summary>
    internal int ShapeCount => byShape.Count;

    /// <summary>
    /// Gives null for a proxy that is not a rigid body shape, or whose shape has already left the
    /// world.
    /// </summary>
    internal Collider? ColliderOf(object? proxy) =>
        proxy is RigidBodyShape s && byShape.TryGetValue(s, out var c) ? c : null;

    internal bool AreJointed(JBody a, JBody b) =>
        jointedPairs.Count > 0 && jointedPairs.Contains(Key(a, b));

    /// <summary>
    /// Puts the smaller id first so the pair is the same whichever way round it is asked: ids 7 and
    /// 3 and ids 3 and 7 both give (3, 7).
    /// </summary>
    static (ulong, ulong) Key(JBody a, JBody b) =>
        a.RigidBodyId < b.RigidBodyId ? (a.RigidBodyId, b.RigidBodyId) : (b.RigidBodyId, a.RigidBodyId);

    // ---- membership ----

    internal void MembershipChanged(Collider c)
    {
        // A destroyed or ownerless collider is not added, but the dirty flag is still set so that
        // Rebuild takes it out. TryAdd makes repeated calls harmless.
        if (!c.destroyed && !ReferenceEquals(c.owner, null)) colliders.TryAdd(c.InstanceId, c);
        structureDirty = true;
    }

    internal void ShapeChanged(Collider c)
    {
        // The new version makes any kept shape stale, so even a collider that is out of the world
        // gets a fresh shape when it next joins.
        c.ShapeVersion++;
        if (!reshape.Contains(c)) reshape.Add(c);
    }

    internal void BodyChanged(Rigidbody b)
    {
        if (!b.Dying) bodies.TryAdd(b.InstanceId, b);
        structureDirty = true;
    }

    internal void JointChanged(BallSocketJoint j)
    {
        if (!j.Dying) joints.TryAdd(j.InstanceId, j);
        // Torn down at once, because Rebuild leaves a joint alone while its socket exists and its
        // two bodies are the same; changed limits or anchors would otherwise not reach the solver.
        TearDown(j);
        structureDirty = true;
    }

    /// <summary>Brings the solver up to date with the objects: membership, shapes, then moved transforms.</summary>
    internal void Sync()
    {
        if (disposed) return;
        // The order matters. Rebuild makes the bodies the later steps work on, PushTransforms may
        // queue colliders whose scale changed, which Reshape then handles, and KeepForLater comes
        // last so that it can pass over colliders that have just joined.
        if (structureDirty) Rebuild();
        if (Transform.Version != syncedVersion)
        {
            PushTransforms();
            syncedVersion = Transform.Version;
        }
        if (reshape.Count > 0) Reshape();
        if (made.Count > 0) KeepForLater();
    }

    // Colliders added since the last sync; those whose objects start switched off get their body and shape now.
    readonly List<Collider> made = new();

    internal void Made(Collider c) => made.Add(c);

    /// <summary>
    /// A collider on an object that starts switched off (the ghost, a scare's figure) gets its solver body and
    /// shape while its level is built, kept for the moment it first comes on: nothing is made then, in play.
    /// </summary>
    void KeepForLater()
    {
        for (int i = 0; i < made.Count; i++)
        {
            var c = made[i];
            // Passes over colliders that are in the world, already have a kept body, are dead, or
            // want to join and will get their body from Join.
            if (c.InWorld || c.KeptBody is not null || !c.IsAlive || c.WantsWorld) continue;
            // A collider that hangs on a Rigidbody uses that body, and Join would only hand a kept
            // one back.
            if (c.FollowsBody && c.FindBody() != null) continue;
            var scale = c.Transform.LossyScale;
            c.KeptBody = Native.CreateRigidBody();
            c.KeptBody.MotionType = MotionType.Static;
            // The shape is made but not added to the body, nor listed in byShape, so the solver
            // and ColliderOf do not meet it until Join puts the two together.
            c.KeptShape = Wrap(c.CreateShape(scale), c.LocalCenter * scale, c.LocalShapeRotation);
            c.KeptScale = scale;
            c.KeptVersion = c.ShapeVersion;
        }
        made.Clear();
    }

    /// <summary>Rebuilds the shapes whose size, flags or scale changed.</summary>
    void Reshape()
    {
        var list = Copy(reshape, reshapeScratch);
        reshape.Clear();
        foreach (var c in list)
        {
            // A collider out of the world needs nothing now; its raised ShapeVersion makes Join
            // build a new shape later.
            if (!c.InWorld) continue;
            // Read before Leave, which clears c.Body; the collider then goes back on the same
            // body.
            var body = c.Body;
            Leave(c);
            if (c.WantsWorld) Join(c, body == null ? null : body);
        }
        UpdateMasses();
    }

    /// <summary>
    /// Refills the scratch list and returns that same list, so the result holds only until the next
    /// copy into it.
    /// </summary>
    static List<T> Copy<T>(IList<T> from, List<T> into)
    {
        into.Clear();
        for (int i = 0; i < from.Count; i++) into.Add(from[i]);
        return into;
    }

    /// <summary>
    /// Works in the order of dependence: bodies first, then the colliders that hang on them, then
    /// masses from the attached shapes, and joints last, since they need both bodies in the solver.
    /// </summary>
    void Rebuild()
    {
        // Cleared before the work, so a change flagged while it runs leads to another rebuild at
        // the next Sync.
        structureDirty = false;
        var bodyList = Copy(bodies.Values, bodyScratch);
        foreach (var b in bodyList)
        {
            bool want = b.WantsWorld;
            if (want && !b.InWorld) CreateBody(b);
            else if (!want && b.InWorld) RemoveBody(b);
            // A body that is only switched off stays listed, to be looked at again by a later
            // rebuild; one that is dying or has no owner is dropped.
            if (!want && (b.Dying || ReferenceEquals(b.owner, null))) bodies.Remove(b.InstanceId);
        }
        foreach (var c in Copy(colliders.Values, colliderScratch))
        {
            bool want = c.WantsWorld;
            Rigidbody? target = want && c.FollowsBody ? c.FindBody() : null;
            // A body that is not in the world cannot carry shapes, so the collider gets a body of
            // its own instead.
            if (target != null && !target.InWorld) target = null;
            // Also covers a collider whose Rigidbody changed: it leaves the old body here and
            // joins the new one on the next line.
            if (c.InWorld && (!want || !ReferenceEquals(c.Body, target))) Leave(c);
            if (want && !c.InWorld) Join(c, target);
            // Only a collider gone for good gives up its kept body. One that is switched off keeps
            // it for its return.
            if (!want && (c.destroyed || ReferenceEquals(c.owner, null) || !c.IsAlive))
            {
                colliders.Remove(c.InstanceId);
                DropKept(c);
            }
        }
        UpdateMasses();
        foreach (var j in Copy(joints.Values, jointScratch))
        {
            if (j.Dying || !j.IsAlive) { TearDown(j); joints.Remove(j.InstanceId); continue; }
            var own = j.GetComponent<Rigidbody>();
            // No ConnectedBody means a joint to the world. Otherwise both ends have to be in the
            // solver, or the joint waits unbuilt for a later rebuild.
            bool want = j.WantsWorld && own != null && own.InWorld && (j.ConnectedBody == null || j.ConnectedBody.InWorld);
            if (!want) { TearDown(j); continue; }
            if (j.Socket is not null && ReferenceEquals(j.JoinedA, own) && ReferenceEquals(j.JoinedB, j.ConnectedBody == null ? null : j.ConnectedBody)) continue;
            TearDown(j);
            Build(j, own!);
        }
    }

    void CreateBody(Rigidbody b)
    {
        var t = b.Transform;
        var nb = Native.CreateRigidBody();
        nb.Tag = b;
        nb.Position = t.Position.ToJ();
        nb.Orientation = t.Rotation.ToJ();
        nb.AffectedByGravity = b.UseGravity;
        // Our Drag and AngularDrag are the only damping, so a body keeps the speed game code gives it.
        nb.Damping = (0f, 0f);
        // A body back in the world (its object reactivated) goes on at the speed it left with.
        nb.Velocity = b.StoredVelocity.ToJ();
        nb.AngularVelocity = b.StoredAngularVelocity.ToJ();
        b.Native = nb;
        b.InWorld = true;
        // Motion type, mass, friction and bounciness are left to UpdateMasses, once the colliders
        // have joined.
        b.MassDirty = true;
        // Recorded as already pushed, so PushTransforms does not take the starting pose for a
        // move.
        b.SyncedPosition = t.Position;
        b.SyncedRotation = t.Rotation;
    }

    void RemoveBody(Rigidbody b)
    {
        // Has to come first, as it reads the speed from the solver body that is removed below.
        b.RememberVelocity();
        // Walks a copy because Leave removes each collider from b.Colliders. The colliders may
        // join again with bodies of their own later in the same Rebuild.
        foreach (var c in b.Colliders.ToArray()) Leave(c);
        b.Colliders.Clear();
        // Joints go before the solver body does: TearDown needs both Native bodies to work out the
        // pair to remove.
        foreach (var j in joints.Values)
            if (ReferenceEquals(j.JoinedA, b) || ReferenceEquals(j.JoinedB, b)) TearDown(j);
        if (b.Native is not null) Native.Remove(b.Native);
        b.Native = null;
        b.InWorld = false;
        b.TargetPosition = null;
        b.TargetRotation = null;
    }

    void UpdateMasses()
    {
        foreach (var b in bodies.Values)
        {
            if (!b.MassDirty || b.Native is null) continue;
            b.MassDirty = false;
            ApplyMotionType(b);
            // Colliders are held in InstanceId order, so the one with the lowest id sets friction
            // and bounciness for the whole body, whatever order they joined in.
            var first = b.Colliders.Count > 0 ? b.Colliders[0] : null;
            if (!ReferenceEquals(first, null)) { b.Native.Friction = first.Friction; b.Native.Restitution = first.Bounciness; }
        }
    }

    /// <summary>
    /// Reached from UpdateMasses and straight from the IsKinematic setter. Does nothing while the
    /// body is out of the solver; CreateBody marks it dirty, so the type is applied then.
    /// </summary>
    internal void ApplyMotionType(Rigidbody b)
    {
        var nb = b.Native;
        if (nb is null) return;
        if (b.IsKinematic)
        {
            nb.MotionType = MotionType.Kinematic;
            b.ForgetVelocity();
            nb.Velocity = JVector.Zero;
            nb.AngularVelocity = JVector.Zero;
        }
        else
        {
            nb.MotionType = MotionType.Dynamic;
            // Shapes are added and removed with Preserve, so this is where the mass and inertia
            // catch up with the attached shapes.
            nb.SetMassInertia(b.Mass);
            nb.SetActivationState(true);
        }
    }

    /// <summary>
    /// Puts a collider into the solver, on its own body when body is null, else as one more shape
    /// on that Rigidbody. The caller makes sure it is not in the world already and, for a
    /// Rigidbody, that Native is set and UpdateMasses follows.
    /// </summary>
    void Join(Collider c, Rigidbody? body)
    {
        var t = c.Transform;
        var scale = t.LossyScale;
        RigidBodyShape shape;
        if (ReferenceEquals(body, null))
        {
            // The body and shape kept from the collider's last time in the world serve again: the shape
            // while its values and the object's scale are the same, the body always.
            var nb = c.KeptBody ?? Native.CreateRigidBody();
            shape = c.KeptShape is { } kept && c.KeptVersion == c.ShapeVersion && c.KeptScale == scale
                ? kept
                : Wrap(c.CreateShape(scale), c.LocalCenter * scale, c.LocalShapeRotation);
            c.KeptBody = null;
            c.KeptShape = null;
            nb.AddShape(shape, MassInertiaUpdateMode.Preserve);
            nb.MotionType = c.IsMover ? MotionType.Kinematic : MotionType.Static;
            nb.AffectedByGravity = false;
            nb.Position = t.Position.ToJ();
            nb.Orientation = t.Rotation.ToJ();
            nb.Friction = c.Friction;
            nb.Restitution = c.Bounciness;
            nb.Tag = c;
            c.OwnBody = nb;
        }
        else
        {
            DropKept(c);
            var bt = body.Transform;
            var inv = Quaternion.Inverse(bt.Rotation);
            // The shape's pose has to be given in the body's own frame. With the body at (1, 0, 0)
            // turned 90 degrees about Y and the collider's centre at (3, 0, 0), the difference (2,
            // 0, 0) turned back gives an offset of (0, 0, 2).
            var relPos = Vector3.Transform(c.WorldCenter - bt.Position, inv);
            var relRot = Quaternion.Normalize(inv * t.Rotation * c.LocalShapeRotation);
            shape = Wrap(c.CreateShape(scale), relPos, relRot);
            body.Native!.AddShape(shape, MassInertiaUpdateMode.Preserve);
            // Finds the place that keeps the list in InstanceId order: with ids 2, 5 and 9
            // present, 7 goes in at index 2. UpdateMasses relies on this order.
            int at = 0;
            while (at < body.Colliders.Count && body.Colliders[at].InstanceId < c.InstanceId) at++;
            body.Colliders.Insert(at, c);
            body.MassDirty = true;
        }
        c.Shape = shape;
        c.Body = body;
        c.InWorld = true;
        // Notes the version this shape was built from. If ShapeVersion goes from 3 to 4 while the
        // collider is in the world, Leave keeps the old shape marked 3 and the next Join sees the
        // difference and builds a new one.
        c.KeptVersion = c.ShapeVersion;
        c.SyncedPosition = t.Position;
        c.SyncedRotation = t.Rotation;
        c.SyncedScale = scale;
        byShape[shape] = c;
        Queries.Reserve(byShape.Count);
        contacts.Reserve(byShape.Count);
    }

    static RigidBodyShape Wrap(RigidBodyShape shape, Vector3 offset, Quaternion rotation)
    {
        // An offset shorter than a millionth of a unit (1e-12 squared) with no turn counts as
        // none, and the bare shape is used without a wrapper.
        if (offset.LengthSquared() < 1e-12f && JitterMath.Near(rotation, Quaternion.Identity)) return shape;
        return new TransformedShape(shape, offset.ToJ(), rotation.ToJMatrix());
    }

    /// <summary>
    /// Undoes Join for either kind of collider and does nothing if it is not in the world. It
    /// changes the body's Colliders list, so callers must not be walking that list.
    /// </summary>
    internal void Leave(Collider c)
    {
        if (!c.InWorld) return;
        if (c.Shape is not null) byShape.Remove(c.Shape);
        if (c.OwnBody is not null)
        {
            // Out of the world but kept, shapeless, for the collider's return (see DropKept for good-byes).
            if (c.Shape is not null) c.OwnBody.RemoveShape(c.Shape, MassInertiaUpdateMode.Preserve);
            if (c.OwnBody.MotionType != MotionType.Static)
            {
                // A mover comes back at rest, as a new body would.
                c.OwnBody.Velocity = JVector.Zero;
                c.OwnBody.AngularVelocity = JVector.Zero;
            }
            c.KeptBody = c.OwnBody;
            c.KeptShape = c.Shape;
            // The scale the shape was built at, not the transform's present one, which may have
            // changed since; Join compares it with the scale at return.
            c.KeptScale = c.SyncedScale;
            c.OwnBody = null;
        }
        else if (!ReferenceEquals(c.Body, null))
        {
            if (c.Body.Native is not null && c.Shape is not null) c.Body.Native.RemoveShape(c.Shape, MassInertiaUpdateMode.Preserve);
            c.Body.Colliders.Remove(c);
            c.Body.MassDirty = true;
        }
        c.Shape = null;
        c.Body = null;
        c.InWorld = false;
    }

    /// <summary>A collider gone for good (or hung on a Rigidbody now) gives its kept body back to the solver.</summary>
    void DropKept(Collider c)
    {
        // After Dispose the solver world is gone, so only the references are cleared.
        if (c.KeptBody is not null && !disposed) Native.Remove(c.KeptBody);
        c.KeptBody = null;
        c.KeptShape = null;
    }

    /// <summary>
    /// Needs own, and the connected body if there is one, to be in the solver already; Rebuild
    /// checks both. The anchor and axis are taken in world space from where the joint's object is
    /// now.
    /// </summary>
    void Build(BallSocketJoint j, Rigidbody own)
    {
        var a = own.Native!;
        var other = j.ConnectedBody;
        // The solver's null body stands for the fixed world when nothing is connected.
        var b = other == null ? Native.NullBody : other!.Native!;
        var anchor = j.Transform.TransformPoint(j.Anchor).ToJ();
        var axis = Mathx.SafeNormalize(j.Transform.TransformDirection(j.Axis));
        // An axis of zero length has no direction to limit about, so world up takes its place.
        if (axis == Vector3.Zero) axis = Vector3.UnitY;
        var socket = Native.CreateConstraint<BallSocket>(a, b);
        socket.Initialize(anchor);
        j.Socket = socket;
        // A limit of 180 degrees or more leaves the joint free, so no constraint is made. A
        // SwingLimit of 30 lets the axis lean 0 to 30 degrees, while a TwistLimit of 30 allows -30
        // to 30.
        if (j.SwingLimit < 180f)
        {
            var cone = Native.CreateConstraint<ConeLimit>(a, b);
            cone.Initialize(axis.ToJ(), AngularLimit.FromDegree(0f, j.SwingLimit));
            j.Cone = cone;
        }
        if (j.TwistLimit < 180f)
        {
            var twist = Native.CreateConstraint<TwistAngle>(a, b);
            twist.Initialize(axis.ToJ(), axis.ToJ(), AngularLimit.FromDegree(-j.TwistLimit, j.TwistLimit));
            j.Twist = twist;
        }
        j.JoinedA = own;
        j.JoinedB = other == null ? null : other;
        if (other != null) jointedPairs.Add(Key(a, b));
    }

    void TearDown(BallSocketJoint j)
    {
        // The socket is present in every built joint, so a null one means there is nothing to undo
        // and repeated calls are harmless.
        if (j.Socket is null) return;
        if (!disposed)
        {
            // A constraint the solver no longer holds is not valid and must not be removed a
            // second time.
            if (j.Socket.IsValid) Native.Remove(j.Socket);
            if (j.Cone is { IsValid: true }) Native.Remove(j.Cone);
            if (j.Twist is { IsValid: true }) Native.Remove(j.Twist);
        }
        if (!ReferenceEquals(j.JoinedA, null) && j.JoinedA.Native is { } a && !ReferenceEquals(j.JoinedB, null) && j.JoinedB.Native is { } b)
            jointedPairs.Remove(Key(a, b));
        j.Socket = null; j.Cone = null; j.Twist = null;
        j.JoinedA = null; j.JoinedB = null;
    }

    // ---- transforms ----

    void PushTransforms()
    {
        var list = colliders.Values;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.InWorld || c.OwnBody is null) continue;
            var t = c.Transform;
            var s = t.LossyScale;
            // The shape was built for the old scale, so it is queued for Reshape. The pose can be
            // skipped here because Join reads it afresh.
            if (s != c.SyncedScale) { ShapeChanged(c); continue; }
            // The tree is told of the move at once, so a query made before the next step finds the
            // shape in its new place.
            if (PushPose(c.OwnBody, t, ref c.SyncedPosition, ref c.SyncedRotation)) Native.DynamicTree.Update(c.Shape!);
        }
        var bl = bodies.Values;
        for (int i = 0; i < bl.Count; i++)
        {
            var b = bl[i];
            if (!b.InWorld || b.Native is null) continue;
            if (!PushPose(b.Native, b.Transform, ref b.SyncedPosition, ref b.SyncedRotation)) continue;
            foreach (var c in b.Colliders) if (c.Shape is not null) Native.DynamicTree.Update(c.Shape);
        }
    }

    /// <summary>Puts a solver body where its transform now is; false (and nothing done) when the
    /// transform has not moved since the last push.</summary>
    static bool PushPose(JBody body, Transform t, ref Vector3 syncedPosition, ref Quaternion syncedRotation)
    {
        var p = t.Position;
        var r = t.Rotation;
        if (p == syncedPosition && r == syncedRotation) return false;
        body.Position = p.ToJ();
        body.Orientation = r.ToJ();
        syncedPosition = p;
        syncedRotation = r;
        return true;
    }

    void BeforeStep(float dt)
    {
        var bl = bodies.Values;
        for (int i = 0; i < bl.Count; i++)
        {
            var b = bl[i];
            var nb = b.Native;
            if (nb is null) continue;
            if (b.IsKinematic)
            {
                // The speed that covers the whole distance in one step: 0.1 units to go with a dt
                // of 0.02 gives 5 units per second. Moving by velocity lets the solver push what
                // is in the way.
                if (b.TargetPosition is { } tp) nb.Velocity = ((tp - nb.Position.ToV()) / dt).ToJ();
                if (b.TargetRotation is { } tr)
                {
                    var delta = Quaternion.Normalize(tr * Quaternion.Inverse(nb.Orientation.ToQ()));
                    // A quaternion and its negative are the same turn, and a W of zero or more
                    // picks the short way round: W of -0.5 would read as 240 degrees, its negative
                    // as 120 the other way.
                    if (delta.W < 0f) delta = -delta;
                    float angle = 2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
                    var axis = Mathx.SafeNormalize(new Vector3(delta.X, delta.Y, delta.Z));
                    nb.AngularVelocity = (axis * (angle / dt)).ToJ();
                }
                if (b.TargetPosition is not null || b.TargetRotation is not null) nb.SetActivationState(true);
                // Forces and drag below are for dynamic bodies only.
                continue;
            }
            if (b.PendingForce != Vector3.Zero)
            {
                // Force over mass times dt: 10 on a mass of 2 for 0.02 seconds adds 0.1 to the
                // speed. The Mass setter keeps the divisor above zero. The sum is then cleared, so
                // a force lasts for one step unless it is added again.
                nb.Velocity += (b.PendingForce * (dt / b.Mass)).ToJ();
                b.PendingForce = Vector3.Zero;
                nb.SetActivationState(true);
            }
            if (!nb.IsActive) continue;
            // This form slows the body without turning it back, however large the drag: a drag of
            // 5 with a dt of 0.02 multiplies the speed by 1 / 1.1, about 0.91.
            if (b.Drag > 0f) nb.Velocity *= 1f / (1f + b.Drag * dt);
            if (b.AngularDrag > 0f) nb.AngularVelocity *= 1f / (1f + b.AngularDrag * dt);
        }
    }

    void WriteBack()
    {
        var bl = bodies.Values;
        for (int i = 0; i < bl.Count; i++)
        {
            var b = bl[i];
            var nb = b.Native;
            if (nb is null) continue;
            if (b.IsKinematic)
            {
                // Without a target the transform leads and the solver body follows it, so there is
                // nothing to write back.
                if (b.TargetPosition is null && b.TargetRotation is null) continue;
                b.TargetPosition = null;
                b.TargetRotation = null;
                // The speed was meant for this one step; left in place it would carry the body
                // past its target in the next.
                nb.Velocity = JVector.Zero;
                nb.AngularVelocity = JVector.Zero;
            }
            else if (!nb.IsActive) continue;
            var t = b.Transform;
            t.Position = nb.Position.ToV();
            t.Rotation = nb.Orientation.ToQ();
            // Read back from the transform rather than the solver, so any rounding in the
            // transform does not look like a move to PushPose, which compares exactly.
            b.SyncedPosition = t.Position;
            b.SyncedRotation = t.Rotation;
        }
    }

    // ---- the step ----

    protected internal override void FixedStep(float dt)
    {
        if (disposed) return;
        Sync();
        BeforeStep(dt);
        // Copied in every step, so a change to Physics.Gravity takes effect at the next one.
        Native.Gravity = Physics.Gravity.ToJ();
        // The false keeps the step on the calling thread, as the deterministic set-up needs.
        Native.Step(dt, false);
        // The solver has now acted on the sleep and wake requests, so IsSleeping can answer from
        // its state again.
        foreach (var b in bodies.Values) b.PendingAwake = null;
        WriteBack();
        // WriteBack's own moves need no push back to the solver. Taken before the contacts run, so
        // that transforms moved during the reports still count as changed at the next Sync.
        syncedVersion = Transform.Version;
        contacts.Run();
    }

    protected internal override void SceneUnloading() => Sync();

    protected internal override void Dispose()
    {
        if (disposed) return;
        // Set before anything is released: Sync and FixedStep then return at once, and TearDown
        // and DropKept leave the solver world alone.
        disposed = true;
        Native.Dispose();
        byShape.Clear();
        foreach (var c in colliders.Values) { c.InWorld = false; c.Shape = null; c.OwnBody = null; c.Body = null; c.KeptBody = null; c.KeptShape = null; }
        // With Native null, a Rigidbody answers from its stored velocity and its transform instead
        // of a solver body that is gone.
        foreach (var b in bodies.Values) { b.Native = null; b.InWorld = false; }
        foreach (var j in joints.Values) { j.Socket = null; j.Cone = null; j.Twist = null; }
    }
}
