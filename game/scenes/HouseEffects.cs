using System.Numerics;
using Engine;
using static Game.LevelKit;

namespace Game;

/// <summary>
/// The house's scene effects: a storm whose lightning comes in through the four windows, the night's
/// sounds around the house, the hit effect on the watched scares and on the kitchen's cupboards bursting
/// open, a ceiling fan and a garden pinwheel turning, the study door swinging open as the player comes
/// near, an old clock ticking with its pendulum, a new choice of small props each round, and the kitchen
/// chairs standing a little differently every time.
/// </summary>
public static class HouseEffects
{
    public const float HitSeconds = 3f;
    /// <summary>The study door's hinge, on the corridor wall.</summary>
    public static readonly Vector3 StudyHinge = new(1.5f, 0f, 7f - HouseBuilder.DoorWidth * 0.5f);
    public static readonly Vector3 KitchenEntry = new(3.3f, 0f, -6f);

    static readonly Color DarkWood = Color.FromBytes(48, 30, 20);
    static readonly Color OldPaint = Color.FromBytes(84, 70, 52);
    static readonly Color Brass = Color.FromBytes(150, 120, 60);

    public static void Build(v_EventGlobal hub)
    {
        var root = new SceneObject("EfekRumah");
        var lightsAt = HouseWindows.Openings().Select(w => w.At + w.Out * 2.5f + Vector3.UnitY * 0.6f);
        HouseGarden.LightningOver(LevelEffects.Storm(lightsAt, new Vector2(9f, 22f)));
        Ambience();

        var vfx = LevelEffects.HitEffect(hub);
        // The scares that react when watched also hit the view; they are found once the level stands.
        root.AddComponent<AtLevelStart>().OnMulai.Bind(vfx, () =>
        {
            foreach (var look in SceneObject.FindAll<v_TriggerOnCamera>(includeInactive: true))
                look.EventTrigger.Bind(vfx, () => LevelEffects.Hit(vfx, HitSeconds));
        });
        KitchenCupboard(root, vfx);

        Fan(root, new Vector3(-8f, HouseBuilder.WallHeight - 0.05f, -6f));
        Pinwheel(root, new Vector3(HouseWindows.SouthX + 1.2f, 0f, -13.5f));
        StudyDoor(root);
        Clock(root);
        Props(root);
        Chairs();
    }

    static void Ambience() => LevelEffects.Ambience(
        new AmbientSound("Angin", null, StormSounds.Wind(), 6.5f, 0.35f),
        new AmbientSound("Jangkrik", new Vector3(-14f, 0.3f, 6f), StormSounds.Crickets(), 3.4f, 0.3f),
        new AmbientSound("JangkrikKebun", new Vector3(4f, 0.2f, 40f), StormSounds.Crickets(), 3.9f, 0.3f),
        new AmbientSound("GagakKebun", new Vector3(-2f, 8f, 40f), CemeterySounds.Crows(), 21f, 0.45f),
        new AmbientSound("Anjing", new Vector3(30f, 0f, 25f), StormSounds.Dog(), 23f, 0.6f),
        new AmbientSound("Derit", new Vector3(0f, 2.8f, 1f), StormSounds.Creaks(), 13f, 0.45f),
        new AmbientSound("Tangis", new Vector3(-20f, 1f, -30f), StormSounds.Cry(), 41f, 0.5f));

    /// <summary>A wall cupboard over the kitchen counter whose doors fly open the first time the player walks in.</summary>
    static void KitchenCupboard(SceneObject root, v_VFX_Camera vfx)
    {
        var cupboard = new SceneObject("LemariDinding", root);
        Box("Badan", cupboard, new Vector3(11.75f, 1.95f, -6.3f), new Vector3(0.5f, 0.7f, 2f), DarkWood, solid: false);
        var a = Leaf(cupboard, "PintuLemariKiri", new Vector3(11.49f, 1.95f, -7.3f), 0f, 1f, 0.68f);
        var b = Leaf(cupboard, "PintuLemariKanan", new Vector3(11.49f, 1.95f, -5.3f), 180f, 1f, 0.68f);
        var (openA, _) = LevelEffects.Swing(a, new Vector3(0f, 255f, 0f), Vector3.Zero, 0.35f, StormSounds.Cupboard());
        var (openB, _) = LevelEffects.Swing(b, new Vector3(0f, 285f, 0f), new Vector3(0f, 180f, 0f), 0.35f, StormSounds.Cupboard());

        var volume = LevelEffects.Volume("TriggerLemariDapur", root, KitchenEntry, new Vector3(1.4f, 2f, 2.4f));
        var spent = volume.SceneObject.AddComponent<v_CallScript>();
        volume.OnEnter.Bind(openA, openA.v_AnimRotasi);
        volume.OnEnter.Bind(openB, openB.v_AnimRotasi);
        volume.OnEnter.Bind(vfx, () => LevelEffects.Hit(vfx, HitSeconds));
        volume.OnEnter.Bind(spent, spent.v_DestroyObj); // once a round
    }

    /// <summary>A door leaf on a hinge at <paramref name="hinge"/>, reaching <paramref name="width"/> along the hinge's forward.</summary>
    static SceneObject Leaf(SceneObject parent, string name, Vector3 hinge, float turn, float width, float height, Color? color = null)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.Position = hinge;
        obj.Transform.LocalEulerAngles = new Vector3(0f, turn, 0f);
        Box("Daun", obj, new Vector3(0f, 0f, width * 0.5f), new Vector3(0.04f, height, width - 0.02f), color ?? OldPaint, solid: false);
        Sphere("Gagang", obj, new Vector3(-0.04f, 0f, width - 0.1f), 0.05f, Brass);
        return obj;
    }

    /// <summary>The study door: swings into the room as the player comes to it, and shut behind them as they go.</summary>
    static void StudyDoor(SceneObject root)
    {
        var hinge = new SceneObject("PintuKerja", root);
        hinge.Transform.Position = StudyHinge + Vector3.UnitY * (HouseBuilder.DoorHeight * 0.5f);
        Box("Daun", hinge, new Vector3(0f, 0f, HouseBuilder.DoorWidth * 0.5f), new Vector3(0.05f, HouseBuilder.DoorHeight - 0.04f, HouseBuilder.DoorWidth - 0.04f), OldPaint, solid: false);
        Sphere("Gagang", hinge, new Vector3(-0.06f, -0.1f, HouseBuilder.DoorWidth - 0.12f), 0.07f, Brass);
        Sphere("Gagang", hinge, new Vector3(0.06f, -0.1f, HouseBuilder.DoorWidth - 0.12f), 0.07f, Brass);
        var (open, close) = LevelEffects.Swing(hinge, new Vector3(0f, 100f, 0f), Vector3.Zero, 1.1f, HidingSounds.Door());
        var volume = LevelEffects.Volume("TriggerPintuKerja", root, new Vector3(1.5f, 0f, 7f), new Vector3(4f, 2f, 2.2f));
        volume.OnEnter.Bind(open, open.v_AnimRotasi);
        volume.OnLeave.Bind(close, close.v_AnimRotasi);
    }

    /// <summary>A ceiling fan turning slowly over the living room.</summary>
    static void Fan(SceneObject root, Vector3 at)
    {
        var mount = new SceneObject("KipasAngin", root);
        mount.Transform.Position = at;
        Cylinder("Tiang", mount, new Vector3(0f, -0.15f, 0f), 0.05f, 0.3f, DarkWood, solid: false);
        var rotor = new SceneObject("Baling", mount);
        rotor.Transform.LocalPosition = new Vector3(0f, -0.32f, 0f);
        Cylinder("Pusat", rotor, Vector3.Zero, 0.2f, 0.1f, Brass, solid: false);
        for (int i = 0; i < 4; i++)
        {
            var arm = new SceneObject("Daun", rotor);
            arm.Transform.LocalEulerAngles = new Vector3(0f, i * 90f, 0f);
            Box("Bilah", arm, new Vector3(0f, 0f, 0.45f), new Vector3(0.16f, 0.015f, 0.7f), DarkWood, solid: false);
        }
        var spin = rotor.AddComponent<r_rotation>();
        spin.arah = "y";
        spin.nilai = 110f;
    }

    /// <summary>A child's pinwheel on a stick in the garden, whirling in the storm's wind either way.</summary>
    static void Pinwheel(SceneObject root, Vector3 foot)
    {
        var stick = new SceneObject("Kincir", root);
        stick.Transform.Position = foot;
        Cylinder("Tongkat", stick, new Vector3(0f, 0.6f, 0f), 0.04f, 1.2f, DarkWood, solid: false);
        var wheel = new SceneObject("Roda", stick);
        wheel.Transform.LocalPosition = new Vector3(0f, 1.2f, 0.05f);
        Color[] colors = [Color.FromBytes(140, 40, 36), Color.FromBytes(170, 150, 60), Color.FromBytes(50, 80, 130), Color.FromBytes(60, 110, 60)];
        for (int i = 0; i < 4; i++)
        {
            var vane = new SceneObject("Sayap", wheel);
            vane.Transform.LocalEulerAngles = new Vector3(0f, 0f, i * 90f);
            Box("Kertas", vane, new Vector3(0.11f, 0.05f, 0f), new Vector3(0.22f, 0.12f, 0.01f), colors[i], solid: false);
        }
        var spin = wheel.AddComponent<r_rotation>();
        spin.arah = "z";
        spin.random = true;
    }

    /// <summary>The corridor's tall clock: a pendulum clip whose beats tick through the animation-event receiver.</summary>
    static void Clock(SceneObject root)
    {
        var clock = new SceneObject("JamBandul", root);
        clock.Transform.Position = new Vector3(-0.9f, 1.55f, 8.5f);
        var pendulum = new SceneObject("Bandul", clock);
        Box("Batang", pendulum, new Vector3(0f, -0.3f, 0f), new Vector3(0.01f, 0.6f, 0.02f), Brass, solid: false);
        Cylinder("Cakram", pendulum, new Vector3(0f, -0.62f, 0f), 0.12f, 0.02f, Brass, solid: false);
        pendulum.Transform.GetChild(1).LocalEulerAngles = new Vector3(0f, 0f, 90f);

        const float beat = 1f;
        var clip = new AnimationClip("ayun", loop: true) { Length = beat * 2f };
        clip.SetCurve("Bandul", AnimatedProperty.RotationX, new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(beat * 0.5f, 10f), new Keyframe(beat, 0f), new Keyframe(beat * 1.5f, -10f), new Keyframe(beat * 2f, 0f)));
        clip.AddEvent(beat * 0.5f, nameof(L_Animation_Event._PlayAnimasi), "Tik");
        clip.AddEvent(beat * 1.5f, nameof(L_Animation_Event._PlayAnimasi), "Tik");
        var controller = new AnimatorController();
        controller.AddState("ayun", clip).Behaviours.Add(new v_AnimStart { NamaEvent = "ayun" });
        clock.AddComponent<Animator>().Controller = controller;

        var voice = clock.AddComponent<AudioSource>();
        voice.Spatial = true;
        voice.MinDistance = 1f;
        voice.MaxDistance = 9f;
        voice.Volume = 0.6f;
        var events = clock.AddComponent<L_Animation_Event>();
        var tick = new CustomEventAnimasi("Tik");
        tick.Eventnya.Bind(voice, () => voice.PlayOneShot(StormSounds.Tick()));
        events._Animasi = [tick];
    }

    /// <summary>Small things left about the house; three of them are there in any one round.</summary>
    static void Props(SceneObject root)
    {
        var props = new SceneObject("BarangAcak", root);
        var list = new List<SceneObject>();
        SceneObject Prop(string name, Vector3 at)
        {
            var o = new SceneObject(name, props);
            o.Transform.Position = at;
            list.Add(o);
            return o;
        }
        var candle = Prop("Lilin", new Vector3(1.15f, 0.8f, 2.2f));
        Cylinder("Batang", candle, new Vector3(0f, 0.08f, 0f), 0.05f, 0.16f, Color.FromBytes(200, 190, 160), solid: false);
        Sphere("Api", candle, new Vector3(0f, 0.19f, 0f), 0.025f, Color.FromBytes(255, 190, 90), Color.FromBytes(255, 170, 60));
        var shoe = Prop("SepatuAnak", new Vector3(-0.8f, 0f, 3.5f));
        Box("Sepatu", shoe, new Vector3(0f, 0.04f, 0f), new Vector3(0.08f, 0.08f, 0.17f), Color.FromBytes(120, 30, 30), solid: false);
        var bottles = Prop("Botol", new Vector3(6.2f, 0.76f, -6.15f));
        Cylinder("Botol", bottles, new Vector3(0f, 0.12f, 0f), 0.07f, 0.24f, Color.FromBytes(40, 80, 50), solid: false);
        Cylinder("Botol", bottles, new Vector3(0.12f, 0.1f, 0.05f), 0.07f, 0.2f, Color.FromBytes(70, 50, 30), solid: false);
        var radio = Prop("Radio", new Vector3(-10.5f, 0.5f, 8.6f));
        Box("Radio", radio, new Vector3(0f, 0.1f, 0f), new Vector3(0.34f, 0.2f, 0.14f), Color.FromBytes(80, 60, 40), solid: false);
        var bucket = Prop("Ember", new Vector3(9.5f, 0f, 1.8f));
        Cylinder("Ember", bucket, new Vector3(0f, 0.15f, 0f), 0.3f, 0.3f, Color.FromBytes(100, 104, 110), solid: false);
        var photo = Prop("FotoTerbalik", new Vector3(8.35f, 0.75f, 9.25f));
        Box("Foto", photo, new Vector3(0f, 0.006f, 0f), new Vector3(0.2f, 0.012f, 0.26f), Color.FromBytes(30, 28, 26), solid: false);
        LevelEffects.RandomChoice("PilihBarang", list, 3);
    }

    /// <summary>The kitchen chairs stand a little askew, differently each round.</summary>
    static void Chairs()
    {
        var kitchen = SceneObject.Find("Dapur");
        if (kitchen == null) return;
        var chairs = new List<SceneObject>();
        for (int i = 0; i < kitchen.Transform.ChildCount; i++)
        {
            var child = kitchen.Transform.GetChild(i).SceneObject;
            if (child.Name == "Kursi") chairs.Add(child);
        }
        LevelEffects.RandomiseAtStart("AcakKursi", chairs, 25f, 0.92f, 1.08f);
    }
}
