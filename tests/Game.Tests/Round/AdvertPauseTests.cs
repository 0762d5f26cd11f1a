/*
 * Steps a level with real adverts until the overlay opens, checks over three seconds that the
 * round timer, the time scale and the effect sounds are frozen, then waits for the overlay to
 * close and checks that they run again.
 */
using Engine;

namespace Game.Tests.Round;

/// <summary>A full-screen advert over a running round: the game stands still behind it, as on a phone.</summary>
public class AdvertPauseTests
{
    [Fact]
    public void The_round_clock_and_its_sounds_stand_still_while_the_launch_advert_shows()
    {
        using var level = new HouseLevel(realAdverts: true);
        Assert.True(level.Host.StepUntil(() => Services.Overlay.IsOpen, 600), "no launch advert");
        int before = level.Game.TimerPermainan;
        level.Host.StepSeconds(3f);
        Assert.True(Services.Overlay.IsOpen);
        Assert.Equal(before, level.Game.TimerPermainan);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Audio.EffectsPaused);

        Assert.True(level.Host.StepUntil(() => !Services.Overlay.IsOpen, 600));
        level.Host.Step();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Audio.EffectsPaused);
        level.Host.StepSeconds(2.5f);
        // The range allows for where in its second the timer stopped: 2.5 s can hold two
        // whole-second ticks or three.
        Assert.InRange(level.Game.TimerPermainan, before + 2, before + 3);
    }
}
