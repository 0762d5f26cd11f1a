using System.Numerics;
using Engine;
using static Game.LevelKit;

namespace Game;

/// <summary>
/// A burning fire: flames, rising sparks and smoke, a wavering warm light, a crackle, and the volume
/// tagged "Api" that burns a doll thrown into it. Built inactive: the burning mode lights it.
/// </summary>
public static class FireKit
{
    static readonly Color Core = Color.FromBytes(255, 210, 90), Outer = Color.FromBytes(235, 90, 20);
    static AudioClip? crackle;

    /// <summary>A fire whose base is at <paramref name="position"/>; the burning volume is <paramref name="volume"/> wide, tall and deep.</summary>
    public static SceneObject Build(string name, SceneObject? parent, Vector3 position, Vector3 volume, float size = 1f)
    {
        var fire = new SceneObject(name, parent) { Tag = v_ItemBullet.TagApi };
        fire.Transform.Position = position;
        var col = fire.AddComponent<BoxCollider>();
        col.Center = new Vector3(0, volume.Y * 0.5f, 0);
        col.Size = volume;
        col.IsTrigger = true;

        var flicker = fire.AddComponent<FireFlicker>();
        // Flames: glowing tongues of two colours, each swaying on its own.
        var tongues = new (Vector3 at, float w, float h, Color c)[]
        {
            (new(0, 0.22f, 0), 0.2f, 0.5f, Outer),
            (new(-0.12f, 0.16f, 0.06f), 0.14f, 0.34f, Outer),
            (new(0.12f, 0.15f, -0.05f), 0.13f, 0.3f, Outer),
            (new(0.03f, 0.13f, 0.1f), 0.12f, 0.26f, Outer),
            (new(0, 0.14f, 0), 0.1f, 0.24f, Core),
        };
        foreach (var (at, w, h, c) in tongues)
        {
            var flame = Shape(Mesh.Sphere(), "Lidah", fire, at * size, new Vector3(w, h, w) * size, c, c);
            flicker.Flames.Add(flame.Transform);
        }

        var light = fire.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = Color.FromBytes(255, 140, 60);
        light.Range = 6f * MathF.Sqrt(size);
        light.Intensity = 1.3f;
        flicker.Light = light;
        flicker.BaseIntensity = light.Intensity;

        var sparks = Emitter(fire, "Percikan", size, rate: 18, life: 1.1f, speed: 1.2f, startSize: 0.05f, endSize: 0.01f, Core, Outer.WithAlpha(0f), gravity: -0.15f, cone: 20);
        Emitter(fire, "Api", size, rate: 40, life: 0.55f, speed: 0.9f, startSize: 0.16f, endSize: 0.03f, Outer.WithAlpha(0.9f), Color.FromBytes(120, 20, 5).WithAlpha(0f), gravity: -0.3f, cone: 14);
        Emitter(fire, "Asap", size, rate: 6, life: 2.2f, speed: 0.5f, startSize: 0.15f, endSize: 0.5f, new Color(0.12f, 0.11f, 0.1f, 0.35f), new Color(0.05f, 0.05f, 0.05f, 0f), gravity: -0.05f, cone: 12, height: 0.45f);

        var flare = fire.AddComponent<FireFlare>();
        flare.Flicker = flicker;
        flare.Sparks = sparks;

        var sound = fire.AddComponent<AudioSource>();
        sound.Clip = crackle ??= AudioClip.Later("api_kobar", CrackleLoop);
        sound.Loop = true;
        sound.Spatial = true;
        sound.MinDistance = 1f;
        sound.MaxDistance = 9f;
        sound.Volume = 0.5f;
        sound.PlayOnStart = true;

        fire.SetActive(false);
        return fire;
    }

    static ParticleSystem Emitter(SceneObject fire, string name, float size, float rate, float life, float speed, float startSize, float endSize, Color from, Color to, float gravity, float cone, float height = 0.1f)
    {
        var obj = new SceneObject(name, fire);
        obj.Transform.LocalPosition = new Vector3(0, height * size, 0);
        // Emitters shoot along their forward axis: point it up.
        obj.Transform.LocalRotation = Mathx.Euler(-90, 0, 0);
        var ps = obj.AddComponent<ParticleSystem>();
        ps.Burst = 0;
        ps.Loop = true;
        ps.RatePerSecond = rate * size;
        ps.Lifetime = life;
        ps.Speed = speed * MathF.Sqrt(size);
        ps.StartSize = startSize * size;
        ps.EndSize = endSize * size;
        ps.StartColor = from;
        ps.EndColor = to;
        ps.Gravity = gravity;
        ps.ConeAngle = cone;
        ps.MaxParticles = 120;
        return ps;
    }

    // A steady bed of crackles that loops without a seam.
    static AudioClip CrackleLoop()
    {
        var bed = SoundKit.Crackle(4.5f, 17).Samples;
        var roar = SoundKit.Gain(SoundKit.LowPass(SoundKit.Noise(NoiseColor.Brown, 4.5f, 23), 300f), 0.5f);
        return SoundKit.ToClip("api_kobar", SoundKit.Normalize(SoundKit.Loopable(SoundKit.Mix(bed, roar), 0.5f), 0.6f));
    }
}
