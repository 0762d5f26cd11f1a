using System.Numerics;

namespace Engine;

/// <summary>
/// Starts tweens: a value moved from where it is to where it should be over a duration, with an ease
/// (out-quad unless set). Transform tweens have the transform as their target. Any number of tweens
/// may run on one target; they also run on inactive objects and end silently when the target is destroyed.
/// </summary>
public static class Tween
{
    static TweenSystem Tweens => World.Current.GetSystem<TweenSystem>();

    public static TweenHandle Move(Transform transform, Vector3 to, float duration) => Vector(transform, TweenKind.Move, to, duration, TweenRecord.AllAxes);
    public static TweenHandle MoveX(Transform transform, float to, float duration) => Vector(transform, TweenKind.Move, new Vector3(to, 0, 0), duration, 0);
    public static TweenHandle MoveY(Transform transform, float to, float duration) => Vector(transform, TweenKind.Move, new Vector3(0, to, 0), duration, 1);
    public static TweenHandle MoveZ(Transform transform, float to, float duration) => Vector(transform, TweenKind.Move, new Vector3(0, 0, to), duration, 2);

    public static TweenHandle LocalMove(Transform transform, Vector3 to, float duration) => Vector(transform, TweenKind.LocalMove, to, duration, TweenRecord.AllAxes);
    public static TweenHandle LocalMoveX(Transform transform, float to, float duration) => Vector(transform, TweenKind.LocalMove, new Vector3(to, 0, 0), duration, 0);
    public static TweenHandle LocalMoveY(Transform transform, float to, float duration) => Vector(transform, TweenKind.LocalMove, new Vector3(0, to, 0), duration, 1);
    public static TweenHandle LocalMoveZ(Transform transform, float to, float duration) => Vector(transform, TweenKind.LocalMove, new Vector3(0, 0, to), duration, 2);

    /// <summary>Local scale to a value.</summary>
    public static TweenHandle Scale(Transform transform, Vector3 to, float duration) => Vector(transform, TweenKind.Scale, to, duration, TweenRecord.AllAxes);

    /// <summary>World rotation to Euler angles (degrees), by the shortest route.</summary>
    public static TweenHandle Rotate(Transform transform, Vector3 euler, float duration) => Rotation(transform, TweenKind.Rotate, Mathx.Euler(euler), duration);

    /// <summary>Local rotation to Euler angles (degrees), by the shortest route.</summary>
    public static TweenHandle LocalRotate(Transform transform, Vector3 euler, float duration) => Rotation(transform, TweenKind.LocalRotate, Mathx.Euler(euler), duration);

    /// <summary>Turns about the vertical axis only until facing a point (the tilt stays as it is).</summary>
    public static TweenHandle LookAtY(Transform transform, Vector3 target, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var r = Tweens.Rent(transform, TweenKind.LookAtY, duration);
        r.LookTarget = target;
        return new TweenHandle(r);
    }

    /// <summary>A float from one value to another, handed to a setter every frame.</summary>
    public static TweenHandle Value(object target, float from, float to, float duration, Action<float> setter)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(setter);
        var r = Tweens.Rent(target, TweenKind.Value, duration);
        r.FromF = from;
        r.ToF = to;
        r.Setter = setter;
        return new TweenHandle(r);
    }

    /// <summary>A float from what the getter says when the tween starts, to a value.</summary>
    public static TweenHandle Value(object target, Func<float> getter, Action<float> setter, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var r = Tweens.Rent(target, TweenKind.Value, duration);
        r.Getter = getter;
        r.ToF = to;
        r.Setter = setter;
        return new TweenHandle(r);
    }

    /// <summary>Ends every tween of a target at its end value, running the completion calls. A scene object stands for its transform too.</summary>
    public static void Complete(object target)
    {
        if (target is not null) Tweens.Complete(target);
    }

    /// <summary>Ends every tween of a target where it is, without completion calls. Returns how many ended.</summary>
    public static int Kill(object target) => target is null ? 0 : Tweens.Kill(target);

    public static bool IsTweening(object target) => target is not null && Tweens.IsTweening(target);

    static TweenHandle Vector(Transform transform, TweenKind kind, Vector3 to, float duration, int axis)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var r = Tweens.Rent(transform, kind, duration);
        r.ToV = to;
        r.Axis = axis;
        return new TweenHandle(r);
    }

    static TweenHandle Rotation(Transform transform, TweenKind kind, Quaternion to, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var r = Tweens.Rent(transform, kind, duration);
        r.ToQ = to;
        return new TweenHandle(r);
    }
}
