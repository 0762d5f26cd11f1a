/*
 * Builds the burst in code and plays it once. Prefab wraps Make, which assembles the smoke,
 * sphere, light and sound under one root and hands the last three to the component's fields.
 * OnStart then reads those fields a single time, so they must be filled before it runs; a null one
 * is simply skipped.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// What a club leaves where it struck the ghost: a cold burst of wisps that keep rising, a pale light that
/// fades and the ghost's torn-away wail. The ghost destroys it after five seconds.
/// </summary>
public sealed class GhostHitEffect : Behaviour
{
    public Light? Glow;
    public Transform? Wisp;
    public AudioSource? Wail;

    protected override void OnStart()
    {
        if (Wail != null) Wail.PlayOneShot(GhostSounds.Hit());
        if (Glow != null)
        {
            var light = Glow;
            // The fade starts from whatever intensity Make set. InQuad holds it bright early: from
            // 1.4, half the time leaves 1.4 * (1 - 0.25) = 1.05.
            Tween.Value(light, light.Intensity, 0f, v_AIMusuh.LamaEfekPukulan, v => light.Intensity = v).SetEase(Ease.InQuad);
        }
        if (Wisp != null) Tween.Scale(Wisp, Vector3.Zero, v_AIMusuh.LamaEfekPukulan).SetEase(Ease.InQuad);
    }

    public static Prefab Prefab() => new("EfekPukulanHantu", Make);

    static SceneObject Make()
    {
        var root = new SceneObject("EfekPukulanHantu");
        var effect = root.AddComponent<GhostHitEffect>();

        var smoke = new SceneObject("Asap", root);
        smoke.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        // A quarter turn about X tips the emitter's forward axis to the vertical.
        smoke.Transform.LocalRotation = Mathx.Euler(-90f, 0f, 0f);
        var particles = smoke.AddComponent<ParticleSystem>();
        particles.Burst = 40;
        particles.RatePerSecond = 8f;
        // Set one second shorter than the light and wisp tweens, so it depends on LamaEfekPukulan
        // staying above 1.
        particles.Duration = v_AIMusuh.LamaEfekPukulan - 1f;
        particles.Lifetime = 1.6f;
        particles.Speed = 1.4f;
        particles.ConeAngle = 70f;
        // Negative, so the pull is upward and the particles climb.
        particles.Gravity = -0.4f;
        particles.StartSize = 0.3f;
        particles.EndSize = 0.05f;
        particles.StartColor = new Color(0.6f, 0.85f, 1f, 0.8f);
        particles.EndColor = new Color(0.2f, 0.3f, 0.5f, 0f);

        var wisp = LevelKit.Shape(Mesh.Sphere(), "Sukma", root, new Vector3(0f, 1.1f, 0f), new Vector3(0.5f, 0.8f, 0.5f),
            new Color(0.5f, 0.75f, 1f), new Color(0.35f, 0.55f, 0.8f));
        effect.Wisp = wisp.Transform;

        var glow = new SceneObject("Cahaya", root);
        glow.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        var light = glow.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = new Color(0.55f, 0.75f, 1f);
        light.Intensity = 1.4f;
        light.Range = 4f;
        effect.Glow = light;

        var wail = root.AddComponent<AudioSource>();
        wail.Spatial = true;
        wail.MinDistance = 1.5f;
        wail.MaxDistance = 18f;
        effect.Wail = wail;
        return root;
    }
}
