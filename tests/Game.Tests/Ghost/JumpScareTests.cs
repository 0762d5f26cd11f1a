/*
 * Drives the jump scare through simulated time and checks what it leaves behind: the face shown,
 * the static JumpScareActive flag, the events raised on the hub, the log and the player's lives.
 * Scares start by a direct call, the 1 key, the ghost's touch or a trigger volume, and steps just
 * short of or just past the scare's length separate its running state from its end. Most tests use
 * a GhostLevel, where the player begins with three lives; the last builds only a hub and a scare,
 * to show the ending without a player.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Ghost;

public class JumpScareTests
{
    /// <summary>
    /// Length of a scare in seconds; the steps below are offsets from it, so they follow a change
    /// of the constant.
    /// </summary>
    const float Length = JumpScareRig.LamaJumpScare;

    /// <summary>
    /// OnSelesai is expected only for touch input with a life left over: 2 lives become 1 and it is
    /// raised, 1 becomes 0 and the lose canvas and onIdle come instead. With mouse and keyboard it
    /// stays out even at 3 lives.
    /// </summary>
    [Theory]
    [InlineData(InputMode.MobileTouch, 3, true)]
    [InlineData(InputMode.MobileTouch, 2, true)]
    [InlineData(InputMode.MobileTouch, 1, false)]      // the last life: the lose screen, not the touch controls
    [InlineData(InputMode.MouseAndKeyboard, 3, false)]
    public void A_scare_springs_the_face_up_shakes_and_at_its_end_takes_one_life(InputMode mode, int lives, bool selesai)
    {
        using var level = new GhostLevel(ghost: 1);
        InputSelector.SettedInput = mode;
        level.Player.DataDarah = lives;

        level.Scare.v_PanggilJumpScare(2);
        Assert.True(level.Root.SceneObject.ActiveSelf);
        Assert.Equal(v_SystemJumpScare.TinggiAwal, level.Root.LocalPosition.Y);
        Assert.Equal(2, level.FaceShown);
        Assert.True(v_SystemJumpScare.JumpScareActive);
        Assert.Equal(new[] { "OnActive" }, level.Raised);
        var flash = ScreenEffects.State.ColorFlash;
        Assert.True(flash.R > 0.5f && flash.G == 0f && flash.B == 0f, "a red flash");
        Assert.True(level.Scare.ObjJumpScare[2]!.GetComponent<JumpScareFace>()!.Voice!.OneShotCount > 0, "the ghost screams");

        // By 0.12 s the rise from TinggiAwal must be over; the height is compared to three
        // decimals.
        level.Host.StepSeconds(0.12f);
        Assert.Equal(v_SystemJumpScare.TinggiAkhir, level.Root.LocalPosition.Y, 3);
        // 0.12 + (Length - 0.22) puts the clock at Length - 0.10, just before the end: the face
        // still shows and no life has gone yet.
        level.Host.StepSeconds(Length - 0.22f);
        Assert.True(ScreenEffects.State.Shaking);
        Assert.Equal(2, level.FaceShown);
        Assert.Equal(lives, level.Player.DataDarah);
        Assert.Equal(0, Log.Count("Selesai JumpScare"));

        // Now at Length + 0.05, just past the end, where the life is taken and the flag drops.
        level.Host.StepSeconds(0.15f);
        Assert.Equal(-1, level.FaceShown);
        Assert.False(level.Root.SceneObject.ActiveSelf);
        Assert.False(v_SystemJumpScare.JumpScareActive);
        Assert.Equal(1, Log.Count("Selesai JumpScare"));
        Assert.Equal(lives - 1, level.Player.DataDarah);
        Assert.Equal(selesai, level.Raised.Contains("OnSelesai"));
        Assert.Equal(lives == 1, level.Raised.Contains("onIdle"));
        Assert.Equal(lives == 1, level.House.Game.CanvasKalah!.ActiveSelf);
        // The hit overlay must be switched off last, after whichever ending event was raised.
        Assert.Equal(HubEvents.UiHitOff, level.Raised[^1]);
    }

    [Fact]
    public void Three_scares_by_the_key_lose_the_round_once_and_the_key_then_does_nothing()
    {
        using var level = new GhostLevel(ghost: 3);
        for (int i = 0; i < 3; i++)
        {
            level.Host.Input.Tap(Key.Alpha1);
            level.Host.Step();
            // The level's chosen ghost is 3, yet the key brings up face 0.
            Assert.Equal(0, level.FaceShown);
            level.Host.StepSeconds(Length + 0.1f);
        }
        Assert.Equal(0, level.Player.DataDarah);
        Assert.Equal(1, level.Raised.Count(r => r == "onIdle"));
        Assert.DoesNotContain("OnSelesai", level.Raised);
        Assert.True(level.House.Game.CanvasKalah!.ActiveSelf);
        Assert.False(v_SystemGame.GameActive);

        level.Host.Input.Tap(Key.Alpha1);
        level.Host.StepSeconds(Length + 0.1f);
        // Still three after the fourth press: with GameActive false the key starts nothing, so the
        // lives stay at 0 too.
        Assert.Equal(3, level.Raised.Count(r => r == "OnActive"));
        Assert.Equal(0, level.Player.DataDarah);
    }

    [Fact]
    public void Two_overlapping_scares_keep_the_flag_up_until_the_last_ends_and_each_takes_a_life()
    {
        using var level = new GhostLevel();
        level.Scare.v_PanggilJumpScare(0);
        // The second scare starts at 0.5 s, so the two end at Length and Length + 0.5.
        level.Host.StepSeconds(0.5f);
        level.Scare.v_PanggilJumpScare(3);
        Assert.Equal(3, level.FaceShown);
        Assert.Equal(v_SystemJumpScare.TinggiAwal, level.Root.LocalPosition.Y);

        // The clock reaches Length + 0.05: the first scare has taken its life, 3 to 2, but must
        // not lower the flag the second still needs.
        level.Host.StepSeconds(Length - 0.5f + 0.05f);
        Assert.Equal(2, level.Player.DataDarah);
        Assert.True(v_SystemJumpScare.JumpScareActive, "the second scare still runs");

        level.Host.StepSeconds(0.5f);
        Assert.Equal(1, level.Player.DataDarah);
        Assert.False(v_SystemJumpScare.JumpScareActive);
        Assert.Equal(2, Log.Count("Selesai JumpScare"));
    }

    [Fact]
    public void A_ghost_number_without_a_face_is_logged_and_the_scare_still_ends_with_a_life_taken()
    {
        using var level = new GhostLevel();
        // An index beyond the ghost list, so no face can be found; the scare must run its full
        // time regardless, or the flag would stay up.
        level.Scare.v_PanggilJumpScare(GhostList.Count + 4);
        Assert.True(Log.Contains("Wajah jump scare", LogLevel.Error));
        Assert.Equal(-1, level.FaceShown);
        Assert.True(v_SystemJumpScare.JumpScareActive);

        level.Host.StepSeconds(Length + 0.1f);
        Assert.False(v_SystemJumpScare.JumpScareActive);
        Assert.Equal(2, level.Player.DataDarah);
        Assert.False(level.Root.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_scare_cut_short_never_leaves_the_flag_up_in_this_level_or_the_next()
    {
        using var level = new GhostLevel();
        level.Scare.v_PanggilJumpScare(0);
        // Switching the object off mid-scare has to drop the flag at once, and the cancelled scare
        // must not take a life later, hence the wait past its length.
        level.Scare.SceneObject.SetActive(false);
        Assert.False(v_SystemJumpScare.JumpScareActive);
        level.Host.StepSeconds(Length + 0.1f);
        Assert.Equal(3, level.Player.DataDarah);

        level.Scare.SceneObject.SetActive(true);
        level.Scare.v_PanggilJumpScare(0);
        level.Host.StepSeconds(0.5f);
        // Left while the scare runs: the next level starts with no scare flagged.
        level.Host.LoadScene(GameLevel.SceneName);
        level.Host.Step();
        // The flag is static and would outlive the scene unless something resets it.
        Assert.False(v_SystemJumpScare.JumpScareActive);
    }

    public static TheoryData<string, string> Entries => new()
    {
        { "key", "hiding" }, { "touch", "hiding" }, { "volume", "hiding" },
        { "key", "over" }, { "touch", "over" }, { "volume", "over" },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void No_scare_starts_while_the_player_hides_or_after_the_round(string entry, string state)
    {
        using var level = new GhostLevel();
        level.PlacePlayer(new Vector3(0f, 0f, -6f));
        // Either state alone must block a scare: immunity while hiding, or a round no longer
        // active.
        if (state == "hiding") v_SystemGame.PlayeImmune = true;
        else v_SystemGame.GameActive = false;

        var volume = SceneObject.Find("TriggerJumpScare_1")!;
        switch (entry)
        {
            case "key": level.Host.Input.Tap(Key.Alpha1); break;
            // The ghost appears on the very spot where the player was put, so the two overlap from
            // the start.
            case "touch": level.ShowGhost(new Vector3(0f, 0f, -6f)); break;
            case "volume": level.PlacePlayer(ScareVolumes.Places[0].At); break;
        }
        // Waits beyond a whole scare, so that one started late would also show up in the events or
        // the lives.
        level.Host.StepSeconds(Length + 0.2f);

        Assert.DoesNotContain("OnActive", level.Raised);
        Assert.False(v_SystemJumpScare.JumpScareActive);
        Assert.Equal(3, level.Player.DataDarah);
        Assert.True(volume.ActiveSelf, "the volume stays armed");
        if (entry == "touch") Assert.True(level.GhostObject.ActiveSelf, "the ghost passes through the player");
    }

    [Theory]
    [InlineData(0, 3, 3)]   // a volume of the chosen ghost
    [InlineData(2, 3, 0)]   // the bathroom's volume always shows the shadow
    public void A_scare_volume_fires_once_with_its_ghost(int volume, int chosen, int face)
    {
        using var level = new GhostLevel(ghost: chosen);
        // Object names count from 1 and Places from 0: volume 2 is TriggerJumpScare_3.
        var trigger = SceneObject.Find($"TriggerJumpScare_{volume + 1}")!;
        level.PlacePlayer(ScareVolumes.Places[volume].At);
        Assert.Equal(face, level.FaceShown);
        Assert.False(trigger.ActiveSelf);

        level.Host.StepSeconds(Length + 0.1f);
        // Going away and coming back gives the volume a fresh entry; OnActive must still have been
        // raised once.
        level.PlacePlayer(new Vector3(0f, 0f, -6f));
        level.PlacePlayer(ScareVolumes.Places[volume].At);
        level.Host.StepSeconds(0.2f);
        Assert.Equal(1, level.Raised.Count(r => r == "OnActive"));
        Assert.Equal(2, level.Player.DataDarah);
    }

    [Fact]
    public void Without_the_players_round_state_a_scare_still_ends_clears_its_effects_and_says_why()
    {
        using var host = GameTestHost.Create();
        v_SystemJumpScare scare = null!;
        int hitOff = 0;
        host.Build(() =>
        {
            new SceneObject("hub").AddComponent<v_EventGlobal>().Add(HubEvents.UiHitOff).AddListener(() => hitOff++);
            scare = new SceneObject("scare").AddComponent<v_SystemJumpScare>();
        });
        scare.v_PanggilJumpScare(0);
        // Turned on after the scare has begun, so that its ending has an effect to clear.
        ScreenEffects.BlackAndWhite(true);
        host.StepSeconds(scare.LamaJumpScare + 0.1f);
        Assert.False(v_SystemJumpScare.JumpScareActive);
        Assert.Equal(1, Log.Count("Selesai JumpScare"));
        Assert.True(Log.Contains("SystemPlayer", LogLevel.Error));
        Assert.False(ScreenEffects.State.BlackAndWhite);
        Assert.Equal(1, hitOff);
    }
}
