using System.Numerics;
using Engine;

namespace Engine.Tests.Sound;

/// <summary>Small helpers: a source on an object, clips with easy-to-check samples, and what the mixer made.</summary>
internal static class AudioFixture
{
    public static AudioClip Constant(float value, float seconds, int rate = AudioMixer.SampleRate) =>
        AudioClip.FromSamples("dc", Enumerable.Repeat(value, (int)(seconds * rate)).ToArray(), rate);

    /// <summary>Sample i is i / count * 0.5: the value read back tells where in the clip the mixer was.</summary>
    public static AudioClip Ramp(int count, int rate = AudioMixer.SampleRate) =>
        AudioClip.FromSamples("ramp", Enumerable.Range(0, count).Select(i => 0.5f * i / count).ToArray(), rate);

    public static AudioSource Source(HeadlessHost host, AudioClip? clip = null, Vector3 position = default)
    {
        AudioSource source = null!;
        host.Build(() =>
        {
            var o = new SceneObject("speaker");
            o.Transform.Position = position;
            source = o.AddComponent<AudioSource>();
            source.Clip = clip;
        });
        return source;
    }

    public static AudioListener Listener(HeadlessHost host, Vector3 position = default)
    {
        AudioListener l = null!;
        host.Build(() =>
        {
            var o = new SceneObject("ears");
            o.Transform.Position = position;
            l = o.AddComponent<AudioListener>();
        });
        return l;
    }

    /// <summary>Every mixed stereo frame waiting, interleaved left/right.</summary>
    public static float[] Drain(HeadlessHost host)
    {
        var mixer = host.World.GetSystem<AudioMixer>();
        var buffer = new float[mixer.AvailableFrames * AudioMixer.Channels];
        mixer.Read(buffer);
        return buffer;
    }

    public static float Peak(float[] stereo) => stereo.Length == 0 ? 0f : stereo.Max(MathF.Abs);
}
