using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The house's scripted scares: four things that react when watched long enough (the portrait over the
/// television, the doll on the bedroom chair, the shape at the far end of the corridor and the one behind
/// the sheets on the garden's washing line), each coming back
/// a while after it has gone, and the pale figure that appears in front of a player who stares out of a
/// window into the night for too long.
/// </summary>
public static class HouseScares
{
    public static readonly Vector3 PortraitAt = new(-8.4f, 2.05f, -0.14f);
    public static readonly Vector3 DollAt = new(-7.5f, 0f, 9.2f);
    public static readonly Vector3 ShapeAt = new(-0.95f, 0f, 9.55f);
    public static readonly Vector3 GardenShapeAt = new(-9.7f, 0f, 25.6f);

    /// <summary>Builds the scares for the player's <paramref name="camera"/>; returns the figure's spawner.</summary>
    public static v_SystemSpawnDepanPlayer Build(Transform camera)
    {
        var root = new SceneObject("Kejutan");

        var portrait = ScareFigures.BuildPortrait(root, PortraitAt, 180f);
        Wire(root, "ReaksiLukisan", PortraitAt, HidingSounds.Whisper(), portrait.Eyes, portrait.Glow,
            new Turn(portrait.Root.Transform, new Vector3(0f, 180f, 11f), 0.25f), new Timing(8f, 2.5f, 2.5f, 60f));

        var doll = ScareFigures.BuildDoll(root, DollAt, 0f);
        Wire(root, "ReaksiBoneka", DollAt + Vector3.UnitY * 0.8f, HidingSounds.Giggle(), doll.Figure, doll.Glow,
            new Turn(doll.Head, new Vector3(0f, 180f, 0f), 0.12f), new Timing(7f, 2f, 3f, 50f));

        Shape(root, "ReaksiSosok", ShapeAt, 180f, 14f);
        // In the back garden, a second one stands behind the sheets on the washing line.
        Shape(root, "ReaksiSosokJemuran", GardenShapeAt, 180f, 14f);

        return Figure(camera);
    }

    /// <summary>A tall shape that leans its head over with a long breath when watched from within <paramref name="range"/>.</summary>
    internal static void Shape(SceneObject root, string name, Vector3 at, float yaw, float range)
    {
        var shape = ScareFigures.BuildShape(root, at, yaw);
        Wire(root, name, at + Vector3.UnitY * 1.6f, HidingSounds.Breath(), shape.Root, null,
            new Turn(shape.Head, new Vector3(0f, 0f, 28f), 0.5f), new Timing(range, 1.5f, 1.2f, 40f));
    }

    /// <summary>What a reaction turns, to which local angles, over how long.</summary>
    internal readonly record struct Turn(Transform Moving, Vector3 To, float Seconds);

    /// <summary>The look's range and length, then the reaction's length and the wait for the scare's return.</summary>
    internal readonly record struct Timing(float Range, float Look, float End, float Back);

    /// <summary>
    /// Puts a look trigger on the scare object and its reaction (a sound where it is, a turn, a glow) on
    /// an object of its own; the trigger fires the reaction, and the reaction's end resets the trigger.
    /// </summary>
    internal static void Wire(SceneObject root, string name, Vector3 at, AudioClip sound, SceneObject scare, SceneObject? glow, Turn turn, Timing timing)
    {
        var obj = new SceneObject(name, root);
        obj.Transform.Position = at;
        var voice = obj.AddComponent<AudioSource>();
        voice.Spatial = true;
        voice.MinDistance = 1.5f;
        voice.MaxDistance = 16f;
        var reaction = obj.AddComponent<ScareReaction>();
        reaction.Voice = voice;
        reaction.Sound = sound;
        reaction.Scare = scare;
        reaction.Glow = glow;
        reaction.Moving = turn.Moving;
        reaction.MoveTo = turn.To;
        reaction.MoveTime = turn.Seconds;
        reaction.EndAfter = timing.End;
        reaction.BackAfter = timing.Back;

        var trigger = scare.AddComponent<v_TriggerOnCamera>();
        trigger.JarakPandang = timing.Range;
        trigger.DurasiMelihat = timing.Look;
        trigger.EventTrigger.Bind(reaction, reaction.React);
        reaction.OnSelesai.Bind(trigger, trigger.v_Reset);
    }

    internal static v_SystemSpawnDepanPlayer Figure(Transform camera)
    {
        var figure = ScareFigures.BuildFigure(null);
        var obj = new SceneObject("SpawnDepanPlayer");
        var spawner = obj.AddComponent<v_SystemSpawnDepanPlayer>();
        spawner.cam = camera.SceneObject.GetComponent<Camera>();
        spawner.objectToSpawn = figure;
        spawner.spawnDistance = 2.8f;
        spawner.PosYAwal = 0f;
        var voice = obj.AddComponent<AudioSource>();
        voice.Volume = 0.8f;
        spawner.OnMuncul.Bind(voice, () => voice.PlayOneShot(HidingSounds.Whisper()));
        return spawner;
    }
}
