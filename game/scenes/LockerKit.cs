using System.Numerics;
using Engine;
using static Game.LevelKit;

namespace Game;

/// <summary>
/// Builds hiding places from primitives: a hollow wardrobe or cupboard with a gap between its two doors
/// that the player can stand in, the stand point in front of the door where the ghost batters it, and the
/// planks it leaves when it breaks. <see cref="Place"/> sets a level's lockers down and wires them to the
/// player, the ghost and the hiding screen.
/// </summary>
public static class LockerKit
{
    /// <summary>Tag of a locker's own object: the player's locker sensor looks for it.</summary>
    public const string LockerTag = "Locker";
    /// <summary>How far from the eyes the player can reach a locker.</summary>
    public const float Reach = 1.8f;
    public const float Panel = 0.04f, DoorGap = 0.07f;
    /// <summary>Health and the health lost per blow of the house's lockers.</summary>
    public const float Health = 100f, Blow = 5f;
    /// <summary>The stand point and the exit, measured out from the face of the door.</summary>
    public const float StandOut = 0.75f, ExitOut = 0.6f;

    public static Vector3 Size(LockerStyle style) => style == LockerStyle.Wardrobe ? new(1.2f, 2.15f, 1f) : new(1.05f, 2.1f, 0.95f);

    static readonly Color[] Bodies = [Color.FromBytes(52, 34, 22), Color.FromBytes(70, 62, 48)];
    static readonly Color[] Fronts = [Color.FromBytes(64, 42, 27), Color.FromBytes(86, 78, 62)];
    static readonly Color Inside = Color.FromBytes(24, 18, 14);
    static readonly Color Brass = Color.FromBytes(150, 120, 60);
    static readonly Color Coat = Color.FromBytes(30, 30, 34);

    /// <summary>
    /// Sets down the lockers of a level and wires each one: the player's sensor selects it, the hub's
    /// interact (F) and the touch button enter it, the prompts show its state, the stand point's trigger
    /// tells it when the ghost attacks. Returns the lockers in the order given.
    /// </summary>
    public static List<v_SystemLocker> Place(IReadOnlyList<LockerSpot> spots, SceneObject player, v_AIMusuh? ghost)
    {
        var finder = Finder(player);
        var prompts = LockerScreen.Build(finder);
        var hiding = player.AddComponent<LockerHiding>();
        var camera = PlayerRig.CameraOf(player);
        var torch = camera == null ? null : camera.SceneObject.GetComponentInChildren<Light>();
        hiding.Torch = torch;

        var parts = player.GetComponent<PlayerRigParts>();
        var hub = parts == null ? null : parts.inputManager;
        if (hub != null) hub.onInteractInputDown.Bind(finder, finder.v_MasukLocker);
        else Log.Error("Pemain tanpa InputManager: F tidak membuka loker");

        var root = new SceneObject("Loker");
        var lockers = new List<v_SystemLocker>();
        foreach (var spot in spots) lockers.Add(Build(root, spot, ghost, prompts, hiding));
        return lockers;
    }

    /// <summary>The player's short locker sensor from the eyes, stopped by walls, and the component that reads it.</summary>
    static v_SystemMasukLocker Finder(SceneObject player)
    {
        var finder = player.AddComponent<v_SystemMasukLocker>();
        var camera = PlayerRig.CameraOf(player);
        var eyes = new SceneObject("SensorLoker", camera != null ? camera.SceneObject : player);
        var ray = eyes.AddComponent<RaySensor>();
        ray.Length = Reach;
        ray.DetectsOnLayers = 1 << Layers.Default;
        ray.ObstructedByLayers = 1 << Layers.Default;
        ray.TagFilter.Add(LockerTag);
        ray.DetectsTriggers = true;
        ray.OnDetected.AddListener(_ => finder.v_Ray(true));
        ray.OnLost.AddListener(_ => finder.v_Ray(false));
        finder.SensorLocker = ray;
        return finder;
    }

    static v_SystemLocker Build(SceneObject parent, LockerSpot spot, v_AIMusuh? ghost, LockerPrompts prompts, LockerHiding hiding)
    {
        var size = Size(spot.Style);
        var obj = new SceneObject(spot.Name, parent) { Tag = LockerTag };
        obj.Transform.Position = spot.Feet;
        obj.Transform.Rotation = Mathx.Euler(0f, spot.Yaw, 0f);
        // The whole wardrobe as one trigger: what the locker sensor sees from outside (not from inside).
        var reach = obj.AddComponent<BoxCollider>();
        reach.IsTrigger = true;
        reach.Size = size;
        reach.Center = new Vector3(0f, size.Y * 0.5f, 0f);

        var doors = Body(obj, size, (int)spot.Style);
        var locker = obj.AddComponent<v_SystemLocker>();
        locker.DarahLocker = Health;
        locker.HitLocker = Blow;
        locker.Musuh = ghost;
        locker.SliderDarah = prompts.HealthBar == null ? null : prompts.HealthBar.GetComponentInChildren<ProgressBar>(true);
        locker.TulisanLayar = prompts.Prompt;

        float front = size.Z * 0.5f;
        var inside = Point(obj, "TitikDalam", new Vector3(0f, 0f, -0.04f));
        var outside = Point(obj, "TitikKeluar", new Vector3(0f, 0f, front + ExitOut));
        locker.TargetRot = Point(obj, "TargetRot", new Vector3(0f, 1.2f, 0f));
        locker.TargetLock = StandPoint(obj, locker, front + StandOut);

        var voice = obj.AddComponent<AudioSource>();
        voice.Spatial = true;
        voice.MinDistance = 1.5f;
        voice.MaxDistance = 14f;
        var reactions = obj.AddComponent<LockerReactions>();
        reactions.Locker = locker;
        reactions.Voice = voice;
        reactions.Doors = doors.Select(d => d.Transform).ToArray();
        reactions.Highlight = doors.Select(d => d.GetComponent<Outline>()!).ToArray();
        reactions.Debris = Debris(parent, spot, size, (int)spot.Style);

        locker.OnMasukLocker.Bind(hiding, () => hiding.Masuk(inside));
        locker.OnMasukLocker.Bind(prompts, () => prompts.Masuk(locker));
        locker.OnMasukLocker.Bind(reactions, reactions.Door);
        locker.OnKeluarLocker.Bind(hiding, () => hiding.Keluar(outside));
        locker.OnKeluarLocker.Bind(prompts, prompts.Keluar);
        locker.OnKeluarLocker.Bind(reactions, reactions.Door);
        locker.OnSelect.Bind(reactions, () => reactions.Select(true));
        locker.OnDeselect.Bind(reactions, () => reactions.Select(false));
        return locker;
    }

    static Transform Point(SceneObject parent, string name, Vector3 local)
    {
        var point = new SceneObject(name, parent);
        point.Transform.LocalPosition = local;
        return point.Transform;
    }

    /// <summary>Where the ghost stands to batter the door, with the volume that tells the locker it is there.</summary>
    static Transform StandPoint(SceneObject parent, v_SystemLocker locker, float outFromCentre)
    {
        var point = new SceneObject("TargetLock", parent) { Layer = Layers.IgnoreRaycast };
        point.Transform.LocalPosition = new Vector3(0f, 0f, outFromCentre);
        var volume = point.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(1f, 2f, 1f);
        volume.Center = new Vector3(0f, 1f, 0f);
        var watch = point.AddComponent<v_TriggerActionable>();
        watch.TriggerTarget = GhostRig.GhostTag;
        // Staying counts too: a ghost already at the door attacks the moment the player gets in.
        watch.OnEnter.Bind(locker, () => locker.v_SetMusuh(true));
        watch.OnStay.Bind(locker, () => locker.v_SetMusuh(true));
        watch.OnLeave.Bind(locker, () => locker.v_SetMusuh(false));
        return point.Transform;
    }

    /// <summary>The hollow body: back, sides, top and two doors with a gap between them. Returns the doors.</summary>
    static SceneObject[] Body(SceneObject obj, Vector3 size, int style)
    {
        float w = size.X, h = size.Y, d = size.Z, t = Panel;
        var body = Bodies[style];
        Box("Belakang", obj, new Vector3(0f, h * 0.5f, -d * 0.5f + t * 0.5f), new Vector3(w, h, t), body);
        Box("SisiKiri", obj, new Vector3(-w * 0.5f + t * 0.5f, h * 0.5f, 0f), new Vector3(t, h, d), body);
        Box("SisiKanan", obj, new Vector3(w * 0.5f - t * 0.5f, h * 0.5f, 0f), new Vector3(t, h, d), body);
        Box("Atap", obj, new Vector3(0f, h - t * 0.5f, 0f), new Vector3(w, t, d), body);
        Box("Mahkota", obj, new Vector3(0f, h + 0.03f, 0.02f), new Vector3(w + 0.08f, 0.06f, d + 0.06f), body, solid: false);
        Box("Alas", obj, new Vector3(0f, 0.04f, d * 0.5f - t * 0.5f), new Vector3(w, 0.08f, t), body, solid: false);
        // The dark inside, so the view from within is of old wood, not of the room's light on the panels.
        Box("Dalam", obj, new Vector3(0f, h * 0.5f, -d * 0.5f + t + 0.005f), new Vector3(w - 2 * t, h - t, 0.01f), Inside, solid: false);
        Cylinder("Gantungan", obj, new Vector3(0f, h - 0.25f, -0.1f), 0.025f, w - 2 * t, Brass, solid: false).Transform.LocalRotation = Mathx.Euler(0f, 0f, 90f);
        if (style == (int)LockerStyle.Wardrobe)
        {
            // Old coats pushed to the sides, where the player squeezes in between them.
            Box("Mantel", obj, new Vector3(-w * 0.5f + 0.14f, h - 0.85f, -0.1f), new Vector3(0.16f, 1.15f, 0.5f), Coat, solid: false);
            Box("Mantel", obj, new Vector3(w * 0.5f - 0.13f, h - 0.8f, -0.12f), new Vector3(0.14f, 1.05f, 0.46f), Color.FromBytes(46, 30, 30), solid: false);
        }

        float leafW = (w - DoorGap) * 0.5f, leafH = h - t - 0.06f;
        var doors = new SceneObject[2];
        for (int i = 0; i < 2; i++)
        {
            float side = i == 0 ? -1f : 1f;
            var leaf = Box(i == 0 ? "PintuKiri" : "PintuKanan", obj,
                new Vector3(side * (DoorGap * 0.5f + leafW * 0.5f), 0.06f + leafH * 0.5f, d * 0.5f - t * 0.5f),
                new Vector3(leafW, leafH, t), Fronts[style]);
            var outline = leaf.AddComponent<Outline>();
            outline.Color = Color.FromBytes(230, 200, 140);
            outline.Width = 0.02f;
            outline.Enabled = false;
            // Panelled fronts and a knob each side of the gap; drawn only.
            Box("Panel", leaf, new Vector3(0f, 0.22f, 0.6f), new Vector3(0.7f, 0.36f, 0.4f), Bodies[style], solid: false);
            Box("Panel", leaf, new Vector3(0f, -0.22f, 0.6f), new Vector3(0.7f, 0.36f, 0.4f), Bodies[style], solid: false);
            doors[i] = leaf;
            Sphere("Kenop", obj, new Vector3(side * (DoorGap * 0.5f + 0.05f), 1.05f, d * 0.5f + 0.025f), 0.05f, Brass);
        }
        return doors;
    }

    /// <summary>The planks of a broken locker on the floor where it stood, hidden until it breaks.</summary>
    static SceneObject Debris(SceneObject parent, LockerSpot spot, Vector3 size, int style)
    {
        var debris = new SceneObject(spot.Name + "_Puing", parent);
        debris.Transform.Position = spot.Feet;
        debris.Transform.Rotation = Mathx.Euler(0f, spot.Yaw, 0f);
        var wood = Bodies[style];
        Box("Papan", debris, new Vector3(-0.2f, 0.03f, 0.1f), new Vector3(0.5f, 0.04f, size.Y * 0.8f), wood, solid: false).Transform.LocalRotation = Mathx.Euler(0f, 20f, 0f);
        Box("Papan", debris, new Vector3(0.25f, 0.07f, 0.35f), new Vector3(0.45f, 0.04f, size.Y * 0.7f), Fronts[style], solid: false).Transform.LocalRotation = Mathx.Euler(0f, -35f, 4f);
        Box("Papan", debris, new Vector3(0f, 0.05f, -0.3f), new Vector3(size.X, 0.04f, 0.4f), wood, solid: false).Transform.LocalRotation = Mathx.Euler(0f, 8f, 0f);
        Box("Serpih", debris, new Vector3(0.4f, 0.03f, -0.1f), new Vector3(0.12f, 0.04f, 0.5f), wood, solid: false).Transform.LocalRotation = Mathx.Euler(0f, 60f, 0f);
        Box("Serpih", debris, new Vector3(-0.45f, 0.03f, 0.6f), new Vector3(0.1f, 0.03f, 0.4f), Fronts[style], solid: false).Transform.LocalRotation = Mathx.Euler(0f, -70f, 0f);
        debris.SetActive(false);
        return debris;
    }
}
