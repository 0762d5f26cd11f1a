using System.Numerics;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine;

/// <summary>
/// Puts an object (and the colliders on it and its children) under the physics solver. A kinematic body
/// is moved by game code only and pushes dynamic bodies out of its way.
/// </summary>
public sealed class Rigidbody : Component
{
    float mass = 1f, drag, angularDrag = 0.05f;
    bool useGravity = true, isKinematic;
    Vector3 velocity, angularVelocity;

    internal JBody? Native;
    internal bool InWorld;
    internal Vector3 SyncedPosition;
    internal Quaternion SyncedRotation;
    internal Vector3 PendingForce;
    internal Vector3? TargetPosition;
    internal Quaternion? TargetRotation;
    internal readonly List<Collider> Colliders = new();
    internal bool Dying;
    internal bool MassDirty;

    internal bool WantsWorld => !Dying && IsAlive && owner!.ActiveInHierarchy;

    public float Mass
    {
        get => mass;
        set
        {
            // The solver needs a positive mass; zero or junk from data becomes the smallest one.
            mass = value > 1e-4f && float.IsFinite(value) ? value : 1e-4f;
            if (Native is not null && !isKinematic) Native.SetMassInertia(mass);
        }
    }

    public bool UseGravity { get => useGravity; set { useGravity = value; if (Native is not null) Native.AffectedByGravity = value; } }

    /// <summary>Linear drag per second (0 = none): velocity shrinks by 1 / (1 + drag * dt) each step.</summary>
    public float Drag { get => drag; set => drag = MathF.Max(0f, value); }
    public float AngularDrag { get => angularDrag; set => angularDrag = MathF.Max(0f, value); }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (Native is null) return;
            SystemOf()?.ApplyMotionType(this);
        }
    }

    public Vector3 Velocity
    {
        get => Native is not null ? Native.Velocity.ToV() : velocity;
        set { velocity = value; if (Native is not null && !isKinematic) { Native.Velocity = value.ToJ(); SetAwake(true); } }
    }

    /// <summary>Angular velocity in radians per second about the world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Native is not null ? Native.AngularVelocity.ToV() : angularVelocity;
        set { angularVelocity = value; if (Native is not null && !isKinematic) { Native.AngularVelocity = value.ToJ(); SetAwake(true); } }
    }

    /// <summary>Where the body's solver position is (the object's position between steps).</summary>
    public Vector3 Position => Native is not null ? Native.Position.ToV() : Transform.Position;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: PendingForce += force; break;
            case ForceMode.Acceleration: PendingForce += force * mass; break;
            case ForceMode.Impulse: Velocity += force / mass; break;
            case ForceMode.VelocityChange: Velocity += force; break;
        }
        SetAwake(true);
    }

    /// <summary>
    /// A kinematic body travels to the position during the next step (pushing what is in its way); a dynamic
    /// body is placed there at once.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (isKinematic && Native is not null) TargetPosition = position;
        else Transform.Position = position;
    }

    public void MoveRotation(Quaternion rotation)
    {
        if (isKinematic && Native is not null) TargetRotation = rotation;
        else Transform.Rotation = rotation;
    }

    public void Sleep() => SetAwake(false);
    public void WakeUp() => SetAwake(true);

    /// <summary>Asleep (or sent to sleep since the last step): the solver skips it until something wakes it.</summary>
    public bool IsSleeping => Native is not null && (PendingAwake is { } awake ? !awake : !Native.IsActive);

    // The solver changes a body's sleep at its next step; until then we answer with the request.
    internal bool? PendingAwake;

    void SetAwake(bool awake)
    {
        // A body made this frame joins the solver at the next sync; asking to sleep brings that forward.
        if (Native is null && WantsWorld) SystemOf()?.Sync();
        if (Native is null) return;
        Native.SetActivationState(awake);
        PendingAwake = awake;
    }

    /// <summary>A kinematic body has no speed of its own: made dynamic again it starts from rest.</summary>
    internal void ForgetVelocity() { velocity = Vector3.Zero; angularVelocity = Vector3.Zero; }

    internal Vector3 StoredVelocity => velocity;
    internal Vector3 StoredAngularVelocity => angularVelocity;

    /// <summary>Keeps the last solver velocity so it survives the body leaving and re-entering the world.</summary>
    internal void RememberVelocity()
    {
        if (Native is null) return;
        velocity = Native.Velocity.ToV();
        angularVelocity = Native.AngularVelocity.ToV();
    }

    PhysicsSystem? SystemOf() => ReferenceEquals(owner, null) ? null : owner.world.GetSystem<PhysicsSystem>();

    internal override void OnActiveChangedInternal(bool active) => SystemOf()?.BodyChanged(this);
    internal override void OnDestroyedInternal() { Dying = true; SystemOf()?.BodyChanged(this); }
}
