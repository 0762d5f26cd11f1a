/*
 * Checks that music changes track with a cross-fade, stops with a fade and plays on while effects
 * are paused. Clips of constant level make each track's volume readable straight from the mixed
 * samples, so a fade shows as a number between two levels. The player carries its tracks on
 * AudioSource components of its own object, which the tests inspect to see what is really playing.
 */
using Engine;
using static Engine.Tests.Sound.AudioFixture;

namespace Engine.Tests.Sound;

public class MusicPlayerTests
{
    static MusicPlayer Player(HeadlessHost host)
    {
        MusicPlayer player = null!;
        host.Build(() => player = new SceneObject("music").AddComponent<MusicPlayer>());
        host.Step();
        return player;
    }

    [Fact]
    public void ChangingTrackCrossFadesFromTheOldToTheNew()
    {
        using var host = new HeadlessHost();
        var player = Player(host);
        var calm = Constant(0.2f, 1f);
        var chase = Constant(0.4f, 1f);
        player.Play(calm, fadeSeconds: 0f);
        host.Step(2);
        Assert.Equal(0.2f, Drain(host)[^1], 4);

        player.Play(chase, fadeSeconds: 0.5f);
        host.StepSeconds(0.25f);
        float middle = Drain(host)[^1];
        // Halfway through the 0.5 s fade the mix should be near 0.5 × 0.2 + 0.5 × 0.4 = 0.3.
        Assert.InRange(middle, 0.25f, 0.35f);   // half of each
        host.StepSeconds(0.5f);

        Assert.Same(chase, player.Track);
        Assert.Equal(0.4f, Drain(host)[^1], 4);
        // The old track's source must have stopped once the fade is over, not just gone silent.
        Assert.Equal(1, player.GetComponents<AudioSource>().Count(s => s.IsPlaying));
    }

    [Fact]
    public void PlayingTheSameTrackAgainDoesNotRestartItAndStopFadesOut()
    {
        using var host = new HeadlessHost();
        var player = Player(host);
        var track = Constant(0.3f, 10f);
        player.Play(track, 0f);
        host.StepSeconds(1f);
        var source = player.GetComponents<AudioSource>().Single(s => s.IsPlaying);
        float time = source.Time;
        player.Play(track);
        Assert.Equal(time, source.Time);

        player.Stop(0.2f);
        Assert.False(player.IsPlaying);
        host.StepSeconds(0.3f);
        // This drain throws away the audio of the fade itself, so the silence check sees only the
        // step after it.
        Drain(host);
        host.Step();
        Assert.Equal(0f, Peak(Drain(host)));
    }

    [Fact]
    public void PausingEffectsHoldsThemWhileMusicPlaysOn()
    {
        using var host = new HeadlessHost();
        var player = Player(host);
        player.Play(Constant(0.2f, 5f), 0f);
        var effect = Source(host, Constant(0.1f, 5f));
        effect.Play();
        host.Step();

        Audio.EffectsPaused = true;
        float held = effect.Time;
        host.StepSeconds(0.5f);
        Assert.Equal(held, effect.Time);
        // A held effect still counts as playing; its Time just stands still.
        Assert.True(effect.IsPlaying);
        Assert.Equal(0.2f, Drain(host)[^1], 4);

        Audio.EffectsPaused = false;
        host.Step();
        Assert.True(effect.Time > held);
    }
}
