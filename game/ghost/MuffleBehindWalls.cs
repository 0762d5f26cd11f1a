using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Muffles a sound whose way to the listener a wall, a door or furniture blocks: its highs soften and
/// it drops a little, easing in and out as the line clears, so a ghost in the next room sounds like one
/// behind the wall and grows sharp the moment it comes round the corner.
/// </summary>
public sealed class MuffleBehindWalls : Behaviour
{
    public AudioSource? Source;
    /// <summary>Where the sound comes from above the object's feet (a head, a mouth).</summary>
    public float Height = 1.5f;
    /// <summary>Behind a wall the highs above this go soft (Hz), and the sound keeps this share of its volume.</summary>
    public float MuffledCutoff = 1000f, MuffledVolume = 0.75f;
    /// <summary>Seconds to ease fully in or out of the muffle.</summary>
    public float EaseSeconds = 0.25f;
    /// <summary>Solid things that stand between: the level's walls and furniture.</summary>
    public int BlockingLayers = 1 << Layers.Default;

    const float Open = 20000f;
    const float CheckEvery = 0.1f;

    float baseVolume = -1f, closed, target, sinceCheck = CheckEvery;

    /// <summary>0 heard in the open, 1 wholly behind a wall.</summary>
    public float Closed => closed;

    protected override void OnEnable()
    {
        sinceCheck = CheckEvery;
        Check();
        closed = target;
        Apply();
    }

    protected override void OnFrame()
    {
        sinceCheck += Time.UnscaledDeltaTime;
        if (sinceCheck >= CheckEvery) Check();
        closed = Mathx.MoveTowards(closed, target, Time.UnscaledDeltaTime / Math.Max(0.01f, EaseSeconds));
        Apply();
    }

    void Check()
    {
        sinceCheck = 0f;
        var listener = Audio.Mixer.Listener;
        if (listener == null) { target = 0f; return; }
        var ears = listener.Transform.Position;
        var mouth = Transform.Position + new Vector3(0f, Height, 0f);
        var toward = mouth - ears;
        float distance = toward.Length();
        target = distance > 0.05f && Physics.Raycast(ears, toward / distance, distance, BlockingLayers) ? 1f : 0f;
    }

    void Apply()
    {
        if (Source == null) return;
        if (baseVolume < 0f) baseVolume = Source.Volume;
        Source.Volume = baseVolume * (1f - (1f - MuffledVolume) * closed);
        // Eased on a log scale, as the ear hears pitch.
        Source.LowPassCutoff = closed <= 0.001f ? 0f : Open * MathF.Pow(MuffledCutoff / Open, closed);
    }
}
