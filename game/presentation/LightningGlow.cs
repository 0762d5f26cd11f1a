using Engine;

namespace Game;

/// <summary>
/// The lightning's light in the world: lights standing outside the windows, dark until a strike, then a
/// bright double flicker that dies away, so the rooms light up through their windows with the flash.
/// </summary>
public sealed class LightningGlow : Behaviour
{
    public const float Length = 0.5f;
    public Light[] Lights = [];
    public float Peak = 3f;

    float t = Length;

    /// <summary>Seconds since the last strike (<see cref="Length"/> or more once it has died away).</summary>
    public float SinceStrike => t;

    /// <summary>Bound to the lightning's strike.</summary>
    public void Strike()
    {
        t = 0f;
        Apply();
    }

    protected override void OnEnable() => Apply();

    protected override void OnFrame()
    {
        if (t >= Length) return;
        t += Time.DeltaTime;
        Apply();
    }

    /// <summary>How bright the glow is at a time after the strike: on, nearly off, on again, fading.</summary>
    public static float Brightness(float time) => time switch
    {
        < 0f => 0f,
        < 0.07f => 1f,
        < 0.13f => 0.15f,
        < 0.2f => 0.85f,
        < Length => 0.85f * (1f - (time - 0.2f) / (Length - 0.2f)),
        _ => 0f,
    };

    void Apply()
    {
        float b = Brightness(t) * Peak;
        foreach (var light in Lights)
            if (light != null) light.Intensity = b;
    }
}
