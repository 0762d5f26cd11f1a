using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The house's scripted scares: three things that react when watched long enough (the portrait over the
/// television, the doll on the bedroom chair, the shape at the far end of the corridor), each coming back
/// a while after it has gone, and the pale figure that appears in front of a player who stares out of a
/// window into the night for too long.
/// </summary>
public static class HouseScares
{
    public static readonly Vector3 PortraitAt = new(-8.4f, 2.05f, -0.14f);
    public static readonly Vector3 DollAt = new(-7.5f, 0f, 9.2f);
    public static readonly Vector3 ShapeAt = new(-0.95f, 0f, 9.55f);

    /// <summary>Builds the scares for the player's <paramref name="camera"/>; returns the figure's spawner.</summary>
    public static v_SystemSpawnDepanPlayer Build(Transform camera)
    {
        var root = new SceneObject("Kejutan");

        var portrait = ScareFigures.BuildPortrait(root, PortraitAt, 180f);
        var portraitReaction = Reaction(root, "ReaksiLukisan", PortraitAt, HidingSounds.Whisper(), portrait.Eyes);
        portraitReaction.Moving = portrait.Root.Transform;
        portraitReaction.MoveTo = new Vector3(0f, 180f, 11f);
        portraitReaction.MoveTime = 0.25f;
        portraitReaction.Glow = portrait.Glow;
        portraitReaction.EndAfter = 2.5f;
        portraitReaction.BackAfter = 60f;
        Arm(portrait.Eyes, portraitReaction, range: 8f, seconds: 2.5f);

        var doll = ScareFigures.BuildDoll(root, DollAt, 0f);
        var dollReaction = Reaction(root, "ReaksiBoneka", DollAt + Vector3.UnitY * 0.8f, HidingSounds.Giggle(), doll.Figure);
        dollReaction.Moving = doll.Head;
        dollReaction.MoveTo = new Vector3(0f, 180f, 0f);
        dollReaction.MoveTime = 0.12f;
        dollReaction.Glow = doll.Glow;
        dollReaction.EndAfter = 3f;
        dollReaction.BackAfter = 50f;
        Arm(doll.Figure, dollReaction, range: 7f, seconds: 2f);

        var shape = ScareFigures.BuildShape(root, ShapeAt, 180f);
        var shapeReaction = Reaction(root, "ReaksiSosok", ShapeAt + Vector3.UnitY * 1.6f, HidingSounds.Breath(), shape.Root);
        shapeReaction.Moving = shape.Head;
        shapeReaction.MoveTo = new Vector3(0f, 0f, 28f);
        shapeReaction.MoveTime = 0.5f;
        shapeReaction.EndAfter = 1.2f;
        shapeReaction.BackAfter = 40f;
        Arm(shape.Root, shapeReaction, range: 14f, seconds: 1.5f);

        return Figure(camera);
    }

    static ScareReaction Reaction(SceneObject root, string name, Vector3 at, AudioClip sound, SceneObject scare)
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
        return reaction;
    }

    /// <summary>The look trigger on a scare object: fires the reaction, and the reaction's end resets it.</summary>
    static void Arm(SceneObject scare, ScareReaction reaction, float range, float seconds)
    {
        var trigger = scare.AddComponent<v_TriggerOnCamera>();
        trigger.JarakPandang = range;
        trigger.DurasiMelihat = seconds;
        trigger.EventTrigger.Bind(reaction, reaction.React);
        reaction.OnSelesai.Bind(trigger, trigger.v_Reset);
    }

    static v_SystemSpawnDepanPlayer Figure(Transform camera)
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
