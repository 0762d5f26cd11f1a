using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Engine;

/// <summary>
/// Decides which shape pairs the solver may push apart: never triggers (their overlaps are our own pass),
/// never two bodies that cannot move each other, never layers the table keeps apart, never jointed bodies.
/// </summary>
internal sealed class PairFilter : IBroadPhaseFilter
{
    readonly PhysicsSystem system;

    public PairFilter(PhysicsSystem system) => this.system = system;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        var a = system.ColliderOf(proxyA);
        var b = system.ColliderOf(proxyB);
        if (ReferenceEquals(a, null) || ReferenceEquals(b, null)) return false;
        if (a.IsTrigger || b.IsTrigger) return false;
        var ba = a.Shape!.RigidBody;
        var bb = b.Shape!.RigidBody;
        if (ba.MotionType != MotionType.Dynamic && bb.MotionType != MotionType.Dynamic) return false;
        if (Physics.GetIgnoreLayerCollision(a.owner!.Layer, b.owner!.Layer)) return false;
        return !system.AreJointed(ba, bb);
    }
}
