/*
 * Kills the player through HealthManager in a full level and compares the clock, ghost position
 * and lives before and after a wait behind the death screen. Respawning goes through a real click
 * on the button, after which clock and ghost must move again. The second test leaves by loading
 * the scene anew while the game is still frozen.
 */
using System.Numerics;
using Engine;
using Game;
using Game.Tests.Ghost;

namespace Game.Tests.Round;

/// <summary>A player who dies (a fall) sees the death screen over a round that stands still: no clock, no hunt, until they rise again.</summary>
public class DeathScreenRoundTests
{
    static void PressRespawn(HouseLevel level)
    {
        // The button is clicked at its place on screen, so the test also fails if something covers
        // it or it cannot be reached.
        var button = SceneObject.Find("LayarMati")!.GetComponentInChildren<UIButton>(true)!;
        level.Host.Input.MousePosition = button.GetComponent<RectTransform>()!.ScreenRect.Center;
        level.Host.Input.Click(0);
        level.Host.Step(3);
    }

    [Fact]
    public void Behind_the_death_screen_the_clock_and_the_ghost_stand_still_and_rising_again_goes_on()
    {
        using var ghostLevel = new GhostLevel();
        var level = ghostLevel.House;
        level.Host.StepSeconds(3f);
        var player = ghostLevel.PlayerObject;
        // Subtracting the player's own height puts the ghost at y 0, six metres away along z.
        ghostLevel.ShowGhost(player.Transform.Position + new Vector3(0f, -player.Transform.Position.Y, 6f));
        level.Ghost.v_SetLamaMusuh(new Vector2(999f, 999f));
        level.Host.Step(5);
        int lives = level.Player.DataDarah;
        player.GetComponent<HealthManager>()!.Damage(1000);
        level.Host.Step();
        Assert.True(SceneObject.Find("PanelMati")!.ActiveSelf);
        // Read after the step that handles the death, so a tick during that step is not mistaken
        // for a running clock.
        int clock = level.Game.TimerPermainan;
        var ghostAt = level.Ghost.Transform.Position;

        level.Host.StepSeconds(5f);
        Assert.Equal(clock, level.Game.TimerPermainan);
        Assert.True(Vector3.Distance(ghostAt, level.Ghost.Transform.Position) < 0.01f, "the ghost came on");
        Assert.Equal(lives, level.Player.DataDarah);
        Assert.False(v_SystemJumpScare.JumpScareActive);

        PressRespawn(level);
        Assert.False(SceneObject.Find("LayarMati")!.Transform.GetChild(0).SceneObject.ActiveSelf);
        level.Host.StepSeconds(2.5f);
        Assert.True(level.Game.TimerPermainan > clock, "the clock runs again");
        // Shows that the ghost could move all along, so its standing still above came from the
        // pause.
        Assert.True(Vector3.Distance(ghostAt, level.Ghost.Transform.Position) > 1f, "the ghost stands on");
    }

    [Fact]
    public void A_level_left_from_the_death_screen_does_not_leave_the_game_standing_still()
    {
        using var level = new HouseLevel();
        level.SendGhostAway();
        SceneObject.FindWithTag("Player")!.GetComponent<HealthManager>()!.Damage(1000);
        level.Host.Step();
        Assert.True(SceneObject.Find("PanelMati")!.ActiveSelf);
        level.Host.LoadScene(GameLevel.SceneName);
        level.Host.Step(2);
        // Time.TimeScale is static and is not tied to a scene, so a frozen value could outlive the
        // level that set it.
        Assert.Equal(1f, Time.TimeScale);
    }
}
