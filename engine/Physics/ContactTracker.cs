using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>
/// Finds, after each step, which colliders touch: triggers against anything (the solver never sees
/// triggers), and dynamic bodies against anything solid. It compares with the step before and raises
/// enter, stay and exit on both sides, in the order of the pair's collider ids.
/// </summary>
internal sealed class ContactTracker
{
    // Resting bodies hover within this of what holds them; still a touch.
    const float TouchMargin = 0.02f;

    sealed class Pair
    {
        public Collider A = null!, B = null!;
        public Rigidbody? BodyA, BodyB;
        public bool Trigger, Seen, Fresh;
        public Vector3 Point, Normal, VelocityA, VelocityB;
    }

    // Room for touches at once from the start; once a level's own touches (triggers resting on floors and
    // walls, about 175 in either map) fill half of it, three times their number, made while the level starts,
    // so the few more that a walk and the ghost bring grow nothing in play.
    const int Room = 64;
    int room = Room;
    readonly PhysicsSystem system;
    readonly Dictionary<(int, int), Pair> pairs = new(Room);
    // Ended pairs are kept for the next contact: a ghost sweeping through triggers allocates nothing.
    readonly Stack<Pair> spare = new(Room);
    readonly List<(int, int)> keys = new(Room);
    readonly List<IDynamicTreeProxy> found = new(Room);
    readonly List<Component> targets = new(Room);

    public ContactTracker(PhysicsSystem system)
    {
        this.system = system;
        for (int i = 0; i < Room; i++) spare.Push(new Pair());
    }

    /// <summary>Room for a trigger or body whose box meets every shape of the world; grows as shapes join, while a level loads.</summary>
    internal void Reserve(int shapes)
    {
        if (found.Capacity < shapes) found.Capacity = 2 * shapes;
    }

    public void Run()
    {
        foreach (var p in pairs.Values) p.Seen = false;
        FindTriggerPairs();
        FindBodyPairs();
        if (pairs.Count * 2 > room) MakeRoom(3 * pairs.Count);
        keys.Clear();
        keys.AddRange(pairs.Keys);
        keys.Sort();
        foreach (var key in keys)
        {
            var p = pairs[key];
            bool ended = !p.Seen;
            if (ended) pairs.Remove(key);
            Raise(p, ended ? Phase.Exit : p.Fresh ? Phase.Enter : Phase.Stay);
            p.Fresh = false;
            if (ended)
            {
                p.A = p.B = null!;
                p.BodyA = p.BodyB = null;
                spare.Push(p);
            }
        }
    }

    void MakeRoom(int touches)
    {
        room = touches;
        pairs.EnsureCapacity(room);
        if (keys.Capacity < room) keys.Capacity = room;
        for (int i = pairs.Count + spare.Count; i < room; i++) spare.Push(new Pair());
    }

    enum Phase { Enter, Stay, Exit }

    void FindTriggerPairs()
    {
        var list = system.Colliders;
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (!t.InWorld || !t.IsTrigger || t.Shape is null) continue;
            found.Clear();
            system.Queries.Candidates(t.Shape.WorldBoundingBox, found);
            foreach (var proxy in found)
            {
                var o = system.ColliderOf(proxy);
                if (ReferenceEquals(o, null) || ReferenceEquals(o, t) || o.Shape is null) continue;
                if (o.IsTrigger && o.InstanceId < t.InstanceId) continue; // met from the other trigger already
                if (ReferenceEquals(o.Shape.RigidBody, t.Shape.RigidBody)) continue;
                if (Physics.GetIgnoreLayerCollision(t.owner!.Layer, o.owner!.Layer)) continue;
                if (!Overlap(t.Shape, o.Shape)) continue;
                Touch(t, o, trigger: true, Vector3.Zero, Vector3.Zero);
            }
        }
    }

    void FindBodyPairs()
    {
        var bodies = system.Bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (!b.InWorld || b.IsKinematic) continue;
            foreach (var c in b.Colliders)
            {
                if (c.IsTrigger || c.Shape is null) continue;
                var box = c.Shape.WorldBoundingBox;
                var m = new JVector(TouchMargin);
                box = new JBoundingBox(box.Min - m, box.Max + m);
                found.Clear();
                system.Queries.Candidates(box, found);
                foreach (var proxy in found)
                {
                    var o = system.ColliderOf(proxy);
                    if (ReferenceEquals(o, null) || o.IsTrigger || o.Shape is null) continue;
                    var ob = o.Shape.RigidBody;
                    if (ReferenceEquals(ob, c.Shape.RigidBody)) continue;
                    if (ob.MotionType == MotionType.Dynamic && o.InstanceId < c.InstanceId) continue; // met from the other body
                    if (Physics.GetIgnoreLayerCollision(c.owner!.Layer, o.owner!.Layer)) continue;
                    if (system.AreJointed(c.Shape.RigidBody, ob)) continue;
                    if (Touching(c.Shape, o.Shape, out var point, out var normal)) Touch(c, o, trigger: false, point, normal);
                }
            }
        }
    }

    static bool Overlap(RigidBodyShape a, RigidBodyShape b)
    {
        var ba = a.RigidBody; var bb = b.RigidBody;
        var oa = ba.Orientation; var ob = bb.Orientation; var pa = ba.Position; var pb = bb.Position;
        return NarrowPhase.Overlap(a, b, in oa, in ob, in pa, in pb);
    }

    /// <summary>Touching within the margin; the normal points from b towards a.</summary>
    static bool Touching(RigidBodyShape a, RigidBodyShape b, out Vector3 point, out Vector3 normal)
    {
        var ba = a.RigidBody; var bb = b.RigidBody;
        var oa = ba.Orientation; var ob = bb.Orientation; var pa = ba.Position; var pb = bb.Position;
        if (NarrowPhase.Collision(a, b, in oa, in ob, in pa, in pb, out var pA, out var pB, out var n, out _))
        {
            point = ((pA + pB) * 0.5f).ToV();
            normal = -Mathx.SafeNormalize(n.ToV());
            return true;
        }
        if (NarrowPhase.Distance(a, b, in oa, in ob, in pa, in pb, out pA, out pB, out n, out float d) && d <= TouchMargin)
        {
            point = ((pA + pB) * 0.5f).ToV();
            normal = -Mathx.SafeNormalize(n.ToV());
            return true;
        }
        point = normal = Vector3.Zero;
        return false;
    }

    void Touch(Collider x, Collider y, bool trigger, Vector3 point, Vector3 normalTowardsX)
    {
        bool xFirst = x.InstanceId < y.InstanceId;
        var key = xFirst ? (x.InstanceId, y.InstanceId) : (y.InstanceId, x.InstanceId);
        if (!pairs.TryGetValue(key, out var p))
        {
            p = spare.Count > 0 ? spare.Pop() : new Pair();
            p.A = xFirst ? x : y;
            p.B = xFirst ? y : x;
            p.Trigger = trigger;
            p.Fresh = true;
            pairs[key] = p;
        }
        p.Seen = true;
        p.BodyA = p.A.Body; p.BodyB = p.B.Body;
        p.Point = point;
        p.Normal = xFirst ? normalTowardsX : -normalTowardsX;
        p.VelocityA = VelocityOf(p.A);
        p.VelocityB = VelocityOf(p.B);
    }

    static Vector3 VelocityOf(Collider c) => c.Shape?.RigidBody is { } b ? b.Velocity.ToV() : Vector3.Zero;

    void Raise(Pair p, Phase phase)
    {
        if (p.Trigger)
        {
            DeliverTrigger(p.A, p.BodyA, p.B, phase);
            DeliverTrigger(p.B, p.BodyB, p.A, phase);
        }
        else
        {
            DeliverCollision(p.A, p.BodyA, p.B, p.BodyB, p.Point, p.Normal, p.VelocityB - p.VelocityA, phase);
            DeliverCollision(p.B, p.BodyB, p.A, p.BodyA, p.Point, -p.Normal, p.VelocityA - p.VelocityB, phase);
        }
    }

    void Gather(Collider self, Rigidbody? body)
    {
        targets.Clear();
        var o = self.owner;
        if (ReferenceEquals(o, null) || !o.ActiveInHierarchy) return;
        targets.AddRange(o.ComponentList);
        var bo = ReferenceEquals(body, null) ? null : body.owner;
        if (!ReferenceEquals(bo, null) && !ReferenceEquals(bo, o) && bo.ActiveInHierarchy) targets.AddRange(bo.ComponentList);
    }

    /// <summary>Most colliders have no one listening: then no collision record is made at all.</summary>
    bool AnyListens(Phase phase)
    {
        foreach (var c in targets)
            if (phase switch { Phase.Enter => c is ICollisionEnter, Phase.Stay => c is ICollisionStay, _ => c is ICollisionExit }) return true;
        return false;
    }

    static bool Live(Component c) => c.IsAlive && (c is not Behaviour b || b.IsActiveAndEnabled);

    void DeliverTrigger(Collider self, Rigidbody? body, Collider other, Phase phase)
    {
        Gather(self, body);
        Dispatch(phase, "OnTrigger", other, CallTrigger);
    }

    static void CallTrigger(Component c, Phase phase, Collider other)
    {
        switch (phase)
        {
            case Phase.Enter when c is ITriggerEnter e: e.OnTriggerEnter(other); break;
            case Phase.Stay when c is ITriggerStay s: s.OnTriggerStay(other); break;
            case Phase.Exit when c is ITriggerExit x: x.OnTriggerExit(other); break;
        }
    }

    void DeliverCollision(Collider self, Rigidbody? body, Collider other, Rigidbody? otherBody, Vector3 point, Vector3 normal, Vector3 relative, Phase phase)
    {
        Gather(self, body);
        if (!AnyListens(phase)) { targets.Clear(); return; }
        var view = new Collision
        {
            Collider = other,
            Rigidbody = otherBody,
            SceneObject = other.owner!,
            Transform = !ReferenceEquals(otherBody, null) && !ReferenceEquals(otherBody.owner, null) ? otherBody.owner.Transform : other.owner!.Transform,
            RelativeVelocity = relative,
            Point = point,
            Normal = normal,
        };
        Dispatch(phase, "OnCollision", view, CallCollision);
    }

    static void CallCollision(Component c, Phase phase, Collision view)
    {
        switch (phase)
        {
            case Phase.Enter when c is ICollisionEnter e: e.OnCollisionEnter(view); break;
            case Phase.Stay when c is ICollisionStay s: s.OnCollisionStay(view); break;
            case Phase.Exit when c is ICollisionExit x: x.OnCollisionExit(view); break;
        }
    }

    /// <summary>Calls every live gathered component in order; a throw is logged under the callback's
    /// name and the others still get theirs.</summary>
    void Dispatch<T>(Phase phase, string callback, T arg, Action<Component, Phase, T> call)
    {
        foreach (var c in targets)
        {
            if (!Live(c)) continue;
            try { call(c, phase, arg); }
            catch (Exception e) { World.LogCallbackError(c, callback + phase, e); }
        }
        targets.Clear();
    }
}
