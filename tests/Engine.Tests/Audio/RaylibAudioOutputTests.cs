/*
 * Checks that an audio output can be attached to a world whether or not the machine has a sound
 * device, and that the probe for one answers from the files and variables it is given. The first
 * test accepts either outcome, as long as one "Audio: " line and no error is logged. The second
 * hands the probe a fake file check and environment, so its result does not depend on the machine.
 */
using Engine;
using Engine.RaylibBackend;
using static Engine.Tests.Sound.AudioFixture;

namespace Engine.Tests.Sound;

public class RaylibAudioOutputTests
{
    [Fact]
    public void OpeningTheDeviceWorksOrFallsBackToSilenceWithoutAnError()
    {
        using var host = new HeadlessHost();
        var output = RaylibAudioOutput.Attach(host.World);
        var mixer = host.World.GetSystem<AudioMixer>();
        Assert.Same(output, mixer.Output);
        Assert.Single(host.Log, l => l.Text.StartsWith("Audio: "));

        var source = Source(host, Constant(0.2f, 0.25f));
        source.Play();
        host.StepSeconds(0.3f);

        // The 0.25 s clip must have ended after 0.3 s, with or without a device taking the
        // samples.
        Assert.False(source.IsPlaying);
        Assert.DoesNotContain(host.Log, l => l.Level == LogLevel.Error);
        mixer.Output = null;   // closes the device if one was opened
    }

    [Theory]
    [InlineData(new string[0], null, true)]
    [InlineData(new[] { "/dev/snd" }, null, false)]
    [InlineData(new[] { "/run/user/1000/pulse/native" }, null, false)]
    [InlineData(new[] { "/run/user/1000/pipewire-0" }, null, false)]
    [InlineData(new[] { "/home/p/.asoundrc" }, null, false)]
    [InlineData(new string[0], "tcp:speakers.local", false)]
    [InlineData(new[] { "/run/user/1000/other" }, "", true)]
    public void TheProbeOnlyRulesOutADeviceWhenThereIsNothingAtAll(string[] present, string? pulseServer, bool nothing)
    {
        var env = new Dictionary<string, string?> { ["HOME"] = "/home/p", ["XDG_RUNTIME_DIR"] = "/run/user/1000", ["PULSE_SERVER"] = pulseServer };
        Assert.Equal(nothing, RaylibAudioProbe.NothingToPlayOn(present.Contains, k => env.GetValueOrDefault(k)));
    }
}
