using System.Numerics;
using Jitter2.Dynamics.Constraints;

namespace Engine;

/// <summary>
/// Pins this object's body to a connected body (or to the world when none) at an anchor point, as a
/// shoulder or a hip: the bodies swing about it within a cone and twist about the joint's axis within
/// a limit. Jointed bodies do not collide with each other.
/// </summary>
public sealed class BallSocketJoint : Component
{
    Rigidbody? connectedBody;
    Vector3 anchor, axis = Vector3.UnitY;
    float swingLimit = 180f, twistLimit = 180f;

    internal BallSocket? Socket;
    internal ConeLimit? Cone;
    internal TwistAngle? Twist;
    internal Rigidbody? JoinedA, JoinedB;
    internal bool Dying;

    /// <summary>The body at the other end, or null to pin this body to the world.</summary>
    public Rigidbody? ConnectedBody { get => connectedBody; set { connectedBody = value; Changed(); } }

    /// <summary>The pivot, in this object's local space.</summary>
    public Vector3 Anchor { get => anchor; set { anchor = value; Changed(); } }

    /// <summary>The joint's main axis in this object's local space: swing is measured from it, twist about it.</summary>
    public Vector3 Axis { get => axis; set { axis = value; Changed(); } }

    /// <summary>Largest swing away from the axis, in degrees; 180 leaves it free.</summary>
    public float SwingLimit { get => swingLimit; set { swingLimit = Math.Clamp(value, 0f, 180f); Changed(); } }

    /// <summary>Largest twist either way about the axis, in degrees; 180 leaves it free.</summary>
    public float TwistLimit { get => twistLimit; set { twistLimit = Math.Clamp(value, 0f, 180f); Changed(); } }

    internal bool WantsWorld => !Dying && IsAlive && owner!.ActiveInHierarchy;

    void Changed()
    {
        if (!ReferenceEquals(owner, null)) owner.world.GetSystem<PhysicsSystem>().JointChanged(this);
    }

    internal override void OnActiveChangedInternal(bool active) => Changed();
    internal override void OnDestroyedInternal() { Dying = true; Changed(); }
}
