using System.Numerics;
using Engine;

namespace Game;

/// <summary>Makes a fire live: its light wavers and its flames sway and stretch, each fire out of step with the others.</summary>
public sealed class FireFlicker : Behaviour
{
    public Light? Light;
    public float BaseIntensity = 1f;
    public List<Transform> Flames = new();
    /// <summary>How much bigger and brighter than its own the fire burns now (1: as it is; a doll thrown in flares it).</summary>
    public float Boost = 1f;

    readonly List<Vector3> baseScales = new();
    float phase;

    protected override void OnStart()
    {
        phase = Transform.Position.X * 1.7f + Transform.Position.Z * 0.9f;
        baseScales.Clear();
        foreach (var f in Flames) baseScales.Add(f == null ? Vector3.One : f.LocalScale);
    }

    protected override void OnFrame()
    {
        float t = Time.Elapsed + phase;
        // A few unrelated sines read as a fire's restless light, without a random draw from the game's stream.
        float wave = 0.5f * MathF.Sin(t * 11.3f) + 0.3f * MathF.Sin(t * 23.7f + 1.3f) + 0.2f * MathF.Sin(t * 5.1f + 2.1f);
        if (Light != null) Light.Intensity = BaseIntensity * Boost * (0.82f + 0.18f * wave);
        for (int i = 0; i < Flames.Count && i < baseScales.Count; i++)
        {
            var f = Flames[i];
            if (f == null) continue;
            float s = MathF.Sin(t * (7f + i * 2.3f) + i * 1.9f);
            // A flare mostly brightens: the flames themselves only grow a little.
            var b = baseScales[i] * MathF.Pow(Boost, 0.25f);
            f.LocalScale = new Vector3(b.X * (1f - 0.08f * s), b.Y * (1f + 0.22f * s), b.Z * (1f - 0.08f * s));
        }
    }
}
