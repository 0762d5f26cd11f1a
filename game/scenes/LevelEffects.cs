using System.Numerics;
using Engine;
using static Game.LevelKit;

namespace Game;

/// <summary>
/// Scene effects any level can put in its own places: a thunderstorm with lights outside its windows,
/// ambient sounds each on its own source, the hit camera effect with its HUD vignette, and random turns,
/// sizes and choices of scenery made when the level starts.
/// </summary>
public static class LevelEffects
{
    static readonly Color LightningColor = Color.FromBytes(200, 215, 255);

    /// <summary>
    /// Lightning every <paramref name="interval"/> seconds (x to y), flashing the screen and the lights
    /// set at <paramref name="lightsAt"/> (outside the windows, so the flash comes in through them).
    /// </summary>
    public static EfekPetir Storm(IEnumerable<Vector3> lightsAt, Vector2 interval, float range = 10f, float peak = 2.6f)
    {
        var root = new SceneObject("Badai");
        var petir = root.AddComponent<EfekPetir>();
        petir.RentanWaktu = interval;
        petir.ClipPetir = StormSounds.Thunder();
        var lights = new List<Light>();
        foreach (var at in lightsAt)
        {
            var light = Lamp("CahayaPetir", root, at, LightningColor, 0f, range).GetComponent<Light>()!;
            lights.Add(light);
        }
        var glow = root.AddComponent<LightningGlow>();
        glow.Lights = lights.ToArray();
        glow.Peak = peak;
        petir.OnPetir.Bind(glow, glow.Strike);
        return petir;
    }

    /// <summary>Each sound on a source of its own, repeating while the level runs.</summary>
    public static List<v_Suara_Random> Ambience(params AmbientSound[] sounds)
    {
        var root = new SceneObject("SuaraSekitar");
        var made = new List<v_Suara_Random>();
        foreach (var s in sounds)
        {
            var obj = new SceneObject(s.Name, root);
            var source = obj.AddComponent<AudioSource>();
            source.Volume = s.Volume;
            if (s.At is Vector3 at)
            {
                obj.Transform.Position = at;
                source.Spatial = true;
                source.MinDistance = 3f;
                source.MaxDistance = 40f;
            }
            var random = obj.AddComponent<v_Suara_Random>();
            random.Source = source;
            random.SuaraClip = s.Clips;
            random.TimeRepeat = s.Every;
            random.IsOtomatis = true;
            made.Add(random);
        }
        return made;
    }

    /// <summary>
    /// The hit camera effect of a level and its HUD vignette (shown on the hub's "Ui_Hit", gone on
    /// "Ui_HitOff"). A new level starts with the effect off, whatever the level before left.
    /// </summary>
    public static v_VFX_Camera HitEffect(v_EventGlobal hub)
    {
        v_VFX_Camera.ClearForNewLevel();
        var vfx = new SceneObject("VFXCamera").AddComponent<v_VFX_Camera>();
        var vignette = JumpScareRig.RedRim("CanvasHit", 39, "VignetteHit");
        var on = hub.Find(HubEvents.UiHit);
        var off = hub.Find(HubEvents.UiHitOff);
        if (on != null) on.Bind(vignette, () => vignette.SceneObject.SetActive(true));
        if (off != null) off.Bind(vignette, () => vignette.SceneObject.SetActive(false));
        return vfx;
    }

    /// <summary>Puts the hit effect on, and takes it off <paramref name="seconds"/> later (unless it was on already).</summary>
    public static void Hit(v_VFX_Camera vfx, float seconds)
    {
        if (v_VFX_Camera.IsPertamaKaliShow) return;
        vfx.v_MunculSFX();
        vfx.Invoke(vfx.v_Reset, seconds);
    }

    /// <summary>Turns and sizes the objects at random when the level starts.</summary>
    public static RandomTransform RandomiseAtStart(string name, IEnumerable<SceneObject> objects, float maxTurn, float minScale, float maxScale)
    {
        var obj = new SceneObject(name);
        var random = obj.AddComponent<RandomTransform>();
        random.ListObject = objects.ToList();
        random.maxRotationY = maxTurn;
        random.minScale = new Vector3(minScale);
        random.maxScale = new Vector3(maxScale);
        obj.AddComponent<AtLevelStart>().OnMulai.Bind(random, random.v_AcakObject);
        return random;
    }

    /// <summary>Shows <paramref name="shown"/> of the objects, a new choice each round.</summary>
    public static v_SystemAcakObjectMuncul RandomChoice(string name, IEnumerable<SceneObject> objects, int shown)
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        var choice = obj.AddComponent<v_SystemAcakObjectMuncul>();
        choice.NamaObject = name;
        choice.ListObj = objects.ToList();
        choice.MaxMuncul = shown;
        choice.IsOtomatis = true;
        obj.SetActive(true);
        return choice;
    }

    /// <summary>A trigger volume (feet-level centre) that reacts to the player.</summary>
    public static v_TriggerActionable Volume(string name, SceneObject? parent, Vector3 feet, Vector3 size)
    {
        var obj = new SceneObject(name, parent) { Layer = Layers.IgnoreRaycast };
        obj.Transform.Position = feet + new Vector3(0f, size.Y * 0.5f, 0f);
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return obj.AddComponent<v_TriggerActionable>();
    }

    /// <summary>A hinged leaf that swings to <paramref name="open"/> and back to <paramref name="closed"/> with a creak.</summary>
    public static (v_AnimasiRotasi Open, v_AnimasiRotasi Close) Swing(SceneObject hinge, Vector3 open, Vector3 closed, float seconds, AudioClip creak)
    {
        var o = hinge.AddComponent<v_AnimasiRotasi>();
        o.TargetRot = open;
        o.LamaAnimasi = seconds;
        o.ClipSuara = creak;
        var c = hinge.AddComponent<v_AnimasiRotasi>();
        c.TargetRot = closed;
        c.LamaAnimasi = seconds;
        c.ClipSuara = creak;
        return (o, c);
    }
}
