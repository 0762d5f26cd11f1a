/*
 * Builds the animator controllers that HeldItemRig puts on the object between an item's sway child
 * and its model. Gun and Melee each return a fresh controller per call, so the pistol and the
 * rifle share none. Every clip keys offsets from the origin, which works because the rig puts the
 * item's rest position on a parent object. Transitions leave from any state and compare one
 * integer parameter with the weapon class's constants.
 */
using Engine;
using static Game.HeldItemRig;

namespace Game;

/// <summary>The held weapons' animations, keyed on the animated object between the sway and the model.</summary>
public static class HeldItemAnimations
{
    /// <summary>A gun: "Idle", "Fire" (a kick back and up), "Reload" (tipped in and lowered), "Walk" (a bob) and "Run" (held low), on the integer "state".</summary>
    public static AnimatorController Gun()
    {
        var c = new AnimatorController();
        // The Game. prefix is needed because the plain name Gun means this class's own method
        // here.
        c.AddParameter(Game.Gun.StateParameter);
        c.AddState("Idle", Rest("Idle"));
        var fire = new AnimationClip("Fire");
        fire.SetCurve("", AnimatedProperty.PositionZ, Curve((0f, 0f), (0.03f, -0.03f), (0.12f, 0f)));
        fire.SetCurve("", AnimatedProperty.RotationX, Curve((0f, 0f), (0.03f, -7f), (0.12f, 0f)));
        // No transition below targets "Fire", so no value of the integer brings this state on.
        c.AddState("Fire", fire);
        // The clip lasts 1.4 s whatever the weapon's reloadDuration is: that equals the pistol's
        // 1.4 in ItemCatalog, while the rifle has 2.2.
        var reload = new AnimationClip("Reload");
        reload.SetCurve("", AnimatedProperty.RotationX, Curve((0f, 0f), (0.3f, 18f), (1.1f, 18f), (1.4f, 0f)));
        reload.SetCurve("", AnimatedProperty.RotationZ, Curve((0f, 0f), (0.3f, 25f), (1.1f, 25f), (1.4f, 0f)));
        reload.SetCurve("", AnimatedProperty.PositionY, Curve((0f, 0f), (0.3f, -0.05f), (0.7f, -0.07f), (1.1f, -0.05f), (1.4f, 0f)));
        c.AddState("Reload", reload);
        var walk = new AnimationClip("Walk", loop: true);
        // Two dips per one-second loop against a single sway right and left in the next curve, one
        // dip for each side. First and last keys match so the loop closes without a jump.
        walk.SetCurve("", AnimatedProperty.PositionY, Curve((0f, 0f), (0.25f, -0.008f), (0.5f, 0f), (0.75f, -0.008f), (1f, 0f)));
        walk.SetCurve("", AnimatedProperty.PositionX, Curve((0f, 0f), (0.25f, 0.006f), (0.5f, 0f), (0.75f, -0.006f), (1f, 0f)));
        c.AddState("Walk", walk);
        var run = new AnimationClip("Run", loop: true);
        // Two equal keys hold the turn at -25 degrees for the whole half-second loop, while the
        // tilt and height bob once.
        run.SetCurve("", AnimatedProperty.RotationY, Curve((0f, -25f), (0.5f, -25f)));
        run.SetCurve("", AnimatedProperty.RotationX, Curve((0f, 12f), (0.25f, 15f), (0.5f, 12f)));
        run.SetCurve("", AnimatedProperty.PositionY, Curve((0f, -0.03f), (0.25f, -0.045f), (0.5f, -0.03f)));
        c.AddState("Run", run);
        c.DefaultState = "Idle";
        string p = Game.Gun.StateParameter;
        c.AddTransition(AnimatorController.AnyState, "Reload", [AnimatorCondition.Equal(p, Game.Gun.ReloadState)], 0.1f);
        c.AddTransition(AnimatorController.AnyState, "Walk", [AnimatorCondition.Equal(p, Game.Gun.WalkState)], 0.15f);
        c.AddTransition(AnimatorController.AnyState, "Run", [AnimatorCondition.Equal(p, Game.Gun.RunState)], 0.2f);
        c.AddTransition(AnimatorController.AnyState, "Idle", [AnimatorCondition.Equal(p, Game.Gun.IdleState)], 0.15f);
        return c;
    }

    /// <summary>A blade: "Idle", "Run" (held low) on the integer "State", and "Fire", the swing: raised, then cut down across.</summary>
    public static AnimatorController Melee()
    {
        var c = new AnimatorController();
        c.AddParameter(Game.Melee.StateParameter);
        c.AddState("Idle", Rest("Idle"));
        var run = new AnimationClip("Run", loop: true);
        run.SetCurve("", AnimatedProperty.RotationX, Curve((0f, 15f), (0.25f, 20f), (0.5f, 15f)));
        run.SetCurve("", AnimatedProperty.PositionY, Curve((0f, -0.04f), (0.5f, -0.04f)));
        c.AddState("Run", run);
        var swing = new AnimationClip("Fire");
        // The cut itself goes from -45 to 70 degrees, 115 degrees in 0.12 s. The whole swing ends
        // at 0.45 s, inside the machete's timeBetweenShots of 0.6.
        swing.SetCurve("", AnimatedProperty.RotationX, Curve((0f, 0f), (0.1f, -45f), (0.22f, 70f), (0.45f, 0f)));
        swing.SetCurve("", AnimatedProperty.RotationY, Curve((0f, 0f), (0.1f, 20f), (0.22f, -35f), (0.45f, 0f)));
        swing.SetCurve("", AnimatedProperty.PositionX, Curve((0f, 0f), (0.22f, -0.15f), (0.45f, 0f)));
        c.AddState("Fire", swing);
        c.DefaultState = "Idle";
        string p = Game.Melee.StateParameter;
        c.AddTransition(AnimatorController.AnyState, "Run", [AnimatorCondition.Equal(p, Game.Melee.RunState)], 0.2f);
        c.AddTransition(AnimatorController.AnyState, "Idle", [AnimatorCondition.Equal(p, Game.Melee.IdleState)], 0.15f);
        return c;
    }

    /// <summary>A still clip that holds the animated object at the origin, so every state comes back to rest.</summary>
    static AnimationClip Rest(string name)
    {
        var clip = new AnimationClip(name, loop: true);
        // The gun's clips between them key all six of these channels. A clip that keys another
        // one, such as scale, needs it added here, or "Idle" will not key it back to rest.
        foreach (var channel in new[] { AnimatedProperty.PositionX, AnimatedProperty.PositionY, AnimatedProperty.PositionZ,
                     AnimatedProperty.RotationX, AnimatedProperty.RotationY, AnimatedProperty.RotationZ })
            clip.SetCurve("", channel, Curve((0f, 0f), (1f, 0f)));
        return clip;
    }
}
