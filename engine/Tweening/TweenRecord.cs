using System.Numerics;

namespace Engine;

/// <summary>
/// One running tween. Records are pooled by the tween system and reused; a handle carries the version
/// it was made for, so an old handle never touches a record that now belongs to another tween.
/// </summary>
internal sealed class TweenRecord
{
    public const int AllAxes = -1;

    public int Version;
    public object Target = null!;
    public Transform? Transform;
    public TweenKind Kind;
    public int Axis = AllAxes;
    public Vector3 FromV, ToV, LookTarget;
    public Quaternion FromQ, ToQ;
    public float FromF, ToF;
    public Action<float>? Setter;
    public Func<float>? Getter;
    public float Duration, Delay, Elapsed;
    public Ease Ease;
    public Action? Completed;
    public bool Started, Dead, IgnoreTimeScale;

    public void Reset()
    {
        Version++;
        Target = null!;
        Transform = null;
        Axis = AllAxes;
        Setter = null;
        Getter = null;
        Completed = null;
        Duration = Delay = Elapsed = 0f;
        Ease = Ease.OutQuad;
        Started = Dead = IgnoreTimeScale = false;
    }

    /// <summary>Whether the thing the tween drives still exists; a destroyed target ends it silently.</summary>
    public bool TargetAlive => Target switch
    {
        Transform t => t.SceneObject.IsAlive,
        EngineObject o => o.IsAlive,
        _ => true,
    };

    public bool Matches(object target)
        => ReferenceEquals(Target, target) || (target is SceneObject o && ReferenceEquals(Transform, o.Transform));

    /// <summary>Takes the start value the moment the tween begins (after its delay), not when it was made.</summary>
    public void Begin()
    {
        Started = true;
        var t = Transform;
        switch (Kind)
        {
            case TweenKind.Move: FromV = t!.Position; break;
            case TweenKind.LocalMove: FromV = t!.LocalPosition; break;
            case TweenKind.Rotate: FromQ = t!.Rotation; break;
            case TweenKind.LocalRotate: FromQ = t!.LocalRotation; break;
            case TweenKind.Scale: FromV = t!.LocalScale; break;
            case TweenKind.LookAtY:
                {
                    FromV = t!.EulerAngles;
                    var to = LookTarget - t.Position;
                    float yaw = to.X * to.X + to.Z * to.Z > 1e-10f ? MathF.Atan2(to.X, to.Z) * Mathx.Rad2Deg : FromV.Y;
                    // Shortest way round: the end yaw is the start plus the signed difference.
                    ToF = FromV.Y + Mathx.DeltaAngle(FromV.Y, yaw);
                    break;
                }
            case TweenKind.Value:
                if (Getter is not null) FromF = Getter();
                break;
        }
    }

    /// <summary>Sets the driven value at an eased fraction of the way.</summary>
    public void Apply(float fraction)
    {
        float e = fraction >= 1f ? 1f : Easing.Evaluate(Ease, fraction);
        var t = Transform;
        switch (Kind)
        {
            case TweenKind.Move: t!.Position = Blend(t.Position, e); break;
            case TweenKind.LocalMove: t!.LocalPosition = Blend(t.LocalPosition, e); break;
            case TweenKind.Scale: t!.LocalScale = Blend(t.LocalScale, e); break;
            case TweenKind.Rotate: t!.Rotation = fraction >= 1f ? ToQ : Quaternion.Slerp(FromQ, ToQ, e); break;
            case TweenKind.LocalRotate: t!.LocalRotation = fraction >= 1f ? ToQ : Quaternion.Slerp(FromQ, ToQ, e); break;
            case TweenKind.LookAtY:
                t!.EulerAngles = new Vector3(FromV.X, FromV.Y + (ToF - FromV.Y) * e, FromV.Z);
                break;
            case TweenKind.Value: Setter!(FromF + (ToF - FromF) * e); break;
        }
    }

    // A tween on one axis leaves the other two as they are now, so tweens of different axes can run together.
    Vector3 Blend(Vector3 current, float e)
    {
        var v = FromV + (ToV - FromV) * e;
        return Axis switch
        {
            0 => current with { X = v.X },
            1 => current with { Y = v.Y },
            2 => current with { Z = v.Z },
            _ => v,
        };
    }
}
