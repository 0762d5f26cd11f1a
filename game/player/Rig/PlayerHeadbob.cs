using Engine;

namespace Game;

/// <summary>
/// The head-bob's animator: made-in-code clips that move the camera's bob level (the object between the
/// rig's pivot and the camera) a few centimetres. The walk and run clips call the footsteps at each footfall.
/// </summary>
internal static class PlayerHeadbob
{
    public const string Idle = "Idle", Walk = "Walk", Run = "Run";

    public static Animator Build(SceneObject bob)
    {
        var controller = new AnimatorController();
        controller.AddParameter(CameraHeadbob.StateParameter);
        controller.AddState(Idle, Breathing());
        controller.AddState(Walk, Steps(Walk, 0.72f, 0.028f, 0.012f, 0.6f, nameof(FootstepSFXTrigger.PlayWalkSFX)));
        controller.AddState(Run, Steps(Run, 0.46f, 0.05f, 0.02f, 1.4f, nameof(FootstepSFXTrigger.PlayRunSFX)));
        controller.AddState(CameraHeadbob.JumpClip, Dip(CameraHeadbob.JumpClip, 0.3f, -0.035f, 0.08f));
        controller.AddState(CameraHeadbob.LandClip, Dip(CameraHeadbob.LandClip, 0.38f, -0.09f, 0.1f));
        string[] byState = [Idle, Walk, Run, CameraHeadbob.JumpClip, CameraHeadbob.LandClip];
        for (int i = 0; i < byState.Length; i++)
            controller.AddTransition(AnimatorController.AnyState, byState[i], [AnimatorCondition.Equal(CameraHeadbob.StateParameter, i)], i >= 3 ? 0.05f : 0.18f);
        controller.DefaultState = Idle;
        var animator = bob.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>A slow rise and fall of the breath.</summary>
    static AnimationClip Breathing()
    {
        var clip = new AnimationClip(Idle, loop: true);
        clip.SetCurve("", AnimatedProperty.PositionY, Curve((0f, 0f), (1.6f, 0.008f), (3.2f, 0f)));
        clip.SetCurve("", AnimatedProperty.PositionX, Curve((0f, 0f), (3.2f, 0f)));
        clip.SetCurve("", AnimatedProperty.RotationZ, Curve((0f, 0f), (3.2f, 0f)));
        return clip;
    }

    /// <summary>Two footfalls per cycle: the head dips at each and sways toward the foot that lands.</summary>
    static AnimationClip Steps(string name, float cycle, float dip, float sway, float roll, string footstep)
    {
        var clip = new AnimationClip(name, loop: true);
        float q = cycle / 4f;
        clip.SetCurve("", AnimatedProperty.PositionY, Curve((0f, 0f), (q, -dip), (2 * q, 0f), (3 * q, -dip), (cycle, 0f)));
        clip.SetCurve("", AnimatedProperty.PositionX, Curve((0f, 0f), (q, sway), (2 * q, 0f), (3 * q, -sway), (cycle, 0f)));
        clip.SetCurve("", AnimatedProperty.RotationZ, Curve((0f, 0f), (q, -roll), (2 * q, 0f), (3 * q, roll), (cycle, 0f)));
        clip.AddEvent(q, footstep);
        clip.AddEvent(3 * q, footstep);
        return clip;
    }

    /// <summary>A quick drop of the head and back: the knees taking a jump or a landing.</summary>
    static AnimationClip Dip(string name, float length, float depth, float at)
    {
        var clip = new AnimationClip(name);
        clip.SetCurve("", AnimatedProperty.PositionY, Curve((0f, 0f), (at, depth), (length, 0f)));
        clip.SetCurve("", AnimatedProperty.PositionX, Curve((0f, 0f), (length, 0f)));
        clip.SetCurve("", AnimatedProperty.RotationZ, Curve((0f, 0f), (length, 0f)));
        return clip;
    }

    static AnimationCurve Curve(params (float t, float v)[] keys)
    {
        var curve = new AnimationCurve();
        foreach (var (t, v) in keys) curve.AddKey(t, v);
        return curve;
    }
}
