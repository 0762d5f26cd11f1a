/*
 * Tests the ghost's attack on a locker the player hides in: how blows land, how holding the door
 * mends it, and how leaving, breaking or reloading ends the stay. LockerLevel puts the player
 * before a locker and presses F; the attack then comes either from the real ghost walking up or
 * from v_SetMusuh, which sets the attacked flag directly. Tests that count blows advance through
 * FixedStep, one physics step per frame, so that a step number identifies a blow. The stay also
 * shows in the static PlayeImmune flag, which scares and the ghost respect.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Ghost;

public class LockerAttackTests
{
    /// <summary>
    /// Seconds per frame; at this size a blow every eighteenth step means one every 0.36 s.
    /// </summary>
    const float Step = 0.02f;

    /// <summary>One frame of exactly one physics step.</summary>
    static void FixedStep(LockerLevel level, int steps = 1) => level.Host.Step(steps, Step);

    [Fact]
    public void A_hiding_player_is_ignored_by_the_ghost_which_goes_to_the_stand_point_and_batters_the_door()
    {
        using var level = new LockerLevel();
        var locker = level.Locker(0);
        level.Enter(locker);
        level.Level.ShowGhost(new Vector3(0f, 0f, 3f));

        // The ghost has to walk there by itself, so the wait is for the flag, with 600 steps as
        // the limit.
        Assert.True(level.Host.StepUntil(() => locker.IsLockerDiserang, 600), "the ghost reached the door");
        level.Host.StepSeconds(1f);
        var stand = locker.TargetLock!.Position;
        var at = level.Level.GhostObject.Transform.Position;
        // Only X and Z count, so a difference in height between the ghost and the stand point does
        // not matter.
        Assert.True(Vector2.Distance(new(stand.X, stand.Z), new(at.X, at.Z)) < 0.5f, $"the ghost stands at the door: {at}, {stand}");
        Assert.True(level.Prompts.Prompt!.ActiveSelf, "hold the door");
        Assert.True(locker.DarahLocker < LockerKit.Health);
        Assert.False(v_SystemJumpScare.JumpScareActive);

        // A scare volume ignores the hiding player too: take the player into the bedroom doorway's.
        level.Level.GhostObject.SetActive(false);
        level.Level.PlacePlayer(ScareVolumes.Places[0].At);
        level.Host.Step(5);
        Assert.False(v_SystemJumpScare.JumpScareActive);
        Assert.Equal(3, level.Level.Player.DataDarah);
    }

    [Fact]
    public void Blows_land_every_eighteenth_step_and_the_tenth_breaks_the_locker_and_throws_the_player_out()
    {
        using var level = new LockerLevel();
        var locker = level.Locker(1);
        // Ten off a full 100 per blow, so the tenth blow brings the health to zero.
        locker.HitLocker = 10f;
        var lockerObject = locker.SceneObject;
        // Fetched while the locker still exists; once it breaks, its components can no longer be
        // asked for it.
        var debris = locker.GetComponent<LockerReactions>()!.Debris!;
        level.Enter(locker);
        locker.v_SetMusuh(true);

        var hits = new List<int>();
        float health = locker.DarahLocker;
        // The break is due at step 180; the limit of 200 keeps the loop finite if the locker never
        // breaks.
        for (int step = 1; step <= 200 && locker.IsLockerActive; step++)
        {
            FixedStep(level);
            if (locker.DarahLocker < health) hits.Add(step);
            health = locker.DarahLocker;
            // Skipped on the breaking step, since the locker is gone by then; the empty bar is
            // checked after the loop instead.
            if (locker.IsLockerActive) Assert.Equal(health / 100f, locker.SliderDarah!.Value, 4);
        }
        // Expects 18, 36, 54 and so on up to 180, which also rules out an extra or early blow.
        Assert.Equal(Enumerable.Range(1, 10).Select(i => i * 18), hits);
        Assert.False(level.Hiding.Hiding);
        Assert.False(v_SystemGame.PlayeImmune);
        // The variable still holds its reference; a destroyed SceneObject compares equal to null.
        Assert.True(lockerObject == null, "the broken locker is gone");
        Assert.True(debris.ActiveSelf);
        Assert.False(level.Prompts.Prompt!.ActiveSelf);
        Assert.Equal(0f, level.Prompts.HealthBar!.GetComponentInChildren<ProgressBar>(true)!.Value);
        Assert.Equal(new[] { "MasukLocker", "KeluarLocker" }, level.Raised);
    }

    /// <summary>
    /// A blow is 10 here, so holding gives 5: 90 becomes 95, while 97 would reach 102 and stops at
    /// 100.
    /// </summary>
    [Theory]
    [InlineData(90f, true, "space", 95f)]
    [InlineData(97f, true, "space", 100f)]
    [InlineData(100f, true, "space", 100f)]
    [InlineData(90f, false, "space", 90f)]     // Space mends only a door under attack
    [InlineData(90f, false, "button", 95f)]    // the mend button works whenever
    public void Holding_the_door_gives_back_half_a_blow_up_to_full(float start, bool attacked, string how, float expected)
    {
        using var level = new LockerLevel();
        var locker = level.Locker(2);
        locker.HitLocker = 10f;
        level.Enter(locker);
        locker.DarahLocker = start;
        locker.v_SetMusuh(attacked);
        if (how == "space") level.Host.Input.Tap(Key.Space);
        else locker.v_Tambah();
        // One step is enough to read the key and far too short for a blow to alter the result.
        FixedStep(level);
        Assert.Equal(expected, locker.DarahLocker);
    }

    [Fact]
    public void Leaving_mid_attack_hides_the_prompt_in_that_same_step_and_deals_no_further_blow()
    {
        using var level = new LockerLevel();
        var locker = level.Locker(3);
        level.Enter(locker);
        locker.v_SetMusuh(true);
        // Stops one step short of the first blow, so the click and the blow fall due in the same
        // step and the leave has to win.
        FixedStep(level, 17);
        Assert.True(level.Prompts.Prompt!.ActiveSelf);
        float health = locker.DarahLocker;

        // The eighteenth step would land a blow.
        level.Host.Input.Click(1);
        FixedStep(level);
        Assert.False(locker.IsLockerActive);
        Assert.False(level.Prompts.Prompt.ActiveSelf);
        Assert.Equal(health, locker.DarahLocker);
    }

    [Theory]
    [InlineData("leave")]
    [InlineData("ghost hides")]
    public void The_attack_ends_with_the_stay_or_the_ghost_and_a_later_visit_is_not_hurt(string end)
    {
        using var level = new LockerLevel();
        var locker = level.Locker(4);
        level.Enter(locker);
        // The ghost shown far off and held there: only the flag says it attacks.
        level.Level.Ghost.TargetPos = null;
        level.Level.ShowGhost(new Vector3(-8f, 0f, -6f));
        locker.v_SetMusuh(true);
        // Twenty steps take in the blow at step 18, proving the attack was really running before
        // it is ended.
        FixedStep(level, 20);
        Assert.True(locker.DarahLocker < LockerKit.Health);

        if (end == "leave") level.RightClick();
        else level.Level.GhostObject.SetActive(false);
        Assert.False(locker.IsLockerDiserang);
        level.Host.Step(2);
        Assert.False(level.Prompts.Prompt!.ActiveSelf);

        // Only the leaving case goes back in; when the ghost vanishes, the player has stayed
        // inside throughout.
        if (end == "leave")
        {
            level.Level.Ghost.TargetPos = null;
            level.Enter(locker);
        }
        float health = locker.DarahLocker;
        // An attack still running would land three blows in 60 steps, at 18, 36 and 54.
        FixedStep(level, 60);
        Assert.True(locker.IsLockerActive);
        Assert.Equal(health, locker.DarahLocker);
    }

    [Fact]
    public void Only_one_locker_holds_the_player_and_a_leave_from_another_does_nothing()
    {
        using var level = new LockerLevel();
        var first = level.Locker(0);
        var other = level.Locker(5);
        level.Enter(first);
        var inside = level.Player.Transform.Position;

        // Called directly, without aiming or a key, so the refusal must come from the locker code
        // itself.
        other.v_Masuk();
        Assert.False(other.IsLockerActive);
        Assert.True(first.IsLockerActive);
        other.v_Keluar();
        Assert.True(first.IsLockerActive);
        Assert.True(v_SystemGame.PlayeImmune);
        level.Host.Step(2);
        Assert.Equal(inside, level.Player.Transform.Position);
        // The ghost's target must stay the occupied locker's stand point despite the calls on the
        // other one.
        Assert.Same(first.TargetLock, level.Level.Ghost.TargetPos);
        Assert.Equal(new[] { "MasukLocker" }, level.Raised);
    }

    [Fact]
    public void No_locker_opens_while_a_jump_scare_runs()
    {
        using var level = new LockerLevel();
        var locker = level.Locker(5);
        level.Level.Scare.v_PanggilJumpScare(0);
        level.Enter(locker);
        Assert.False(locker.IsLockerActive);
        Assert.False(v_SystemGame.PlayeImmune);
    }

    [Fact]
    public void A_level_started_again_while_hiding_does_not_start_immune()
    {
        using var level = new LockerLevel();
        level.Enter(level.Locker(0));
        // PlayeImmune is static, so loading the scene again does not by itself clear it.
        Assert.True(v_SystemGame.PlayeImmune);
        level.Host.LoadScene(GameLevel.SceneName);
        level.Host.Step(2);
        Assert.False(v_SystemGame.PlayeImmune);
        Assert.False(level.Locker(0).IsLockerActive);
    }

    [Fact]
    public void Something_tagged_as_a_locker_without_one_is_reported_once_and_cannot_be_entered()
    {
        using var level = new LockerLevel();
        level.Level.PlacePlayer(new Vector3(0f, 0f, -4f));
        var fake = new SceneObject("KotakPalsu") { Tag = LockerKit.LockerTag };
        // One unit straight ahead of the camera, where the player's look meets it; it has the tag
        // and a collider but no v_SystemLocker.
        fake.Transform.Position = level.View.Position + level.View.Forward * 1f;
        fake.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        level.Host.Step(30);
        level.Host.Input.Tap(Key.F);
        level.Host.Step(30);
        // Sixty steps of looking and a key press must still give a single log entry, not one per
        // frame.
        Assert.Equal(1, Log.Count("KotakPalsu bukan loker"));
        Assert.Null(level.Finder.Remembered);
        Assert.False(v_SystemGame.PlayeImmune);
    }
}
