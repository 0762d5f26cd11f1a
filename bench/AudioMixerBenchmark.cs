/*
 * Setup builds one scene in a headless host, and every Frame call runs on that same scene, so
 * playing voices and the frame counter carry over from call to call. Scream and Music only build
 * clips and do not use the scene.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench;

/// <summary>
/// The mixer's cost per frame with a busy scene (16 looping spatial sources, 16 pitched one-shots, 8 flat
/// sounds), and the cost of making the heavier ready-made sounds at load time.
/// </summary>
[MemoryDiagnoser]
public class AudioMixerBenchmark
{
    HeadlessHost host = null!;
    AudioSource[] sources = null!;
    AudioClip shot = null!;
    /// <summary>
    /// Allocated once, so that the buffer does not show up in the memory figures of Frame.
    /// </summary>
    readonly float[] pull = new float[1024 * 2];
    int frame;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var drone = SoundKit.Drone(2f);
        shot = SoundKit.Footstep();
        host.Build(() =>
        {
            new SceneObject("ears").AddComponent<AudioListener>();
            sources = new AudioSource[16];
            for (int i = 0; i < sources.Length; i++)
            {
                var o = new SceneObject("speaker" + i);
                o.Transform.Position = new Vector3(i - 8, 0, i);
                var s = sources[i] = o.AddComponent<AudioSource>();
                s.Clip = drone;
                s.Loop = true;
                s.Spatial = true;
                // Runs from 0.8 for the first source to 1.25 for the last (0.8 + 15 * 0.03), so no
                // two share a pitch.
                s.Pitch = 0.8f + i * 0.03f;
                s.PlayOnStart = true;
            }
        });
        host.Step(2);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "frame of 40 voices mixed and pulled")]
    public void Frame()
    {
        // A source gets a new shot only once its last has ended, which keeps shots from piling up.
        foreach (var s in sources) if (s.OneShotCount == 0) s.PlayOneShot(shot);
        if (++frame % 4 == 0) for (int i = 0; i < 4; i++) Audio.PlayOneShot(shot, 0.5f);   // about eight flat sounds at once
        host.World.RunFrame(1f / 60f);
        host.World.GetSystem<AudioMixer>().Pull(pull);
    }

    /// <summary>
    /// Returning the clip keeps the work from being optimised away as unused.
    /// </summary>
    [Benchmark(Description = "make the scream")]
    public AudioClip Scream() => SoundKit.Scream();

    [Benchmark(Description = "make a four-bar music loop")]
    public AudioClip Music() => SoundKit.MusicLoop();
}
