using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine;

/// <summary>
/// A collision shape on an object. It joins the physics world while its object is active and it is
/// enabled, and leaves when either stops. A collider whose object (or a parent) has a Rigidbody moves with
/// that body; any other collider is static and follows its own transform.
/// </summary>
public abstract class Collider : Component
{
    bool enabled = true;
    bool isTrigger;
    float bounciness, friction = 0.6f;

    // Bookkeeping of the physics system: the library shape while in the world, and where it is hung.
    internal RigidBodyShape? Shape;
    internal Rigidbody? Body;
    internal Jitter2.Dynamics.RigidBody? OwnBody;
    internal bool InWorld;
    internal Vector3 SyncedPosition, SyncedScale;
    internal Quaternion SyncedRotation;
    // Kept by the physics system while the collider is out of the world (its object switched off), so that
    // coming back (a ghost that shows itself every half minute) makes no new solver body or shape.
    internal Jitter2.Dynamics.RigidBody? KeptBody;
    internal RigidBodyShape? KeptShape;
    internal Vector3 KeptScale;
    internal int KeptVersion;
    /// <summary>Goes up with every change of the shape's values, in the world or not: a kept shape of an older one is not used.</summary>
    internal int ShapeVersion;

    public bool Enabled
    {
        get => enabled;
        set { if (enabled == value) return; enabled = value; Membership(); }
    }

    /// <summary>Triggers are never pushed and push nothing: they only report what overlaps them.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set { if (isTrigger == value) return; isTrigger = value; ShapeChanged(); }
    }

    /// <summary>0 keeps nothing of the impact speed, 1 bounces back at full speed.</summary>
    public float Bounciness { get => bounciness; set { bounciness = Math.Clamp(value, 0f, 1f); ShapeChanged(); } }
    public float Friction { get => friction; set { friction = MathF.Max(0f, value); ShapeChanged(); } }

    /// <summary>The body this collider moves with, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => InWorld ? (Body == null ? null : Body) : FindBody();

    /// <summary>True when the collider takes part in physics now.</summary>
    public bool IsInWorld => InWorld;

    internal Rigidbody? FindBody()
    {
        var b = ReferenceEquals(owner, null) ? null : owner.GetComponentInParent<Rigidbody>();
        return b == null ? null : b;
    }

    /// <summary>False for colliders that never hang on a Rigidbody (the character controller).</summary>
    internal virtual bool FollowsBody => true;
    /// <summary>True for a collider moved by game code that still pushes bodies (the character controller).</summary>
    internal virtual bool IsMover => false;

    internal bool WantsWorld => enabled && IsAlive && owner!.ActiveInHierarchy;

    /// <summary>The library shape at the scale of the object, centred on the collider's own origin.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>The collider's centre offset in its object's local space (before scaling).</summary>
    internal abstract Vector3 LocalCenter { get; }

    /// <summary>Local rotation of the shape about its centre (capsules lying along x or z).</summary>
    internal virtual Quaternion LocalShapeRotation => Quaternion.Identity;

    internal static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));

    /// <summary>World position of the centre of the shape.</summary>
    public Vector3 WorldCenter => Transform.TransformPoint(LocalCenter);

    internal void Membership()
    {
        if (ReferenceEquals(owner, null)) return;
        owner.world.GetSystem<PhysicsSystem>().MembershipChanged(this);
    }

    /// <summary>Shape values changed: the library shape is rebuilt before the next query or step.</summary>
    protected void ShapeChanged()
    {
        ShapeVersion++;
        if (ReferenceEquals(owner, null) || !InWorld) return;
        owner.world.GetSystem<PhysicsSystem>().ShapeChanged(this);
    }

    internal override void OnActiveChangedInternal(bool active) => Membership();

    internal override void OnAttachedInternal()
    {
        base.OnAttachedInternal();
        if (!ReferenceEquals(owner, null)) owner.world.GetSystem<PhysicsSystem>().Made(this);
    }
    internal override void OnDestroyedInternal()
    {
        enabled = false;
        if (ReferenceEquals(owner, null)) return;
        var system = owner.world.GetSystem<PhysicsSystem>();
        // Out of queries at once; the next sync forgets it for good.
        system.Leave(this);
        system.MembershipChanged(this);
    }
}
