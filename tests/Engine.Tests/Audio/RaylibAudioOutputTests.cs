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

        Assert.False(source.IsPlaying);
        Assert.DoesNotContain(host.Log, l => l.Level == LogLevel.Error);
        mixer.Output = null;   // closes the device if one was opened
    }
}
