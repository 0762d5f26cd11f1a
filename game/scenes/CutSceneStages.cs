/*
 * Builds a set for each game mode's win scene and returns an inactive v_CutScene that lists them
 * in mode order. Stage makes the set, its camera and its fire, then calls the actor function it
 * was given, once per ghost, or just once for the sleeper. The actor functions shape a figure, key
 * its clip and pass both to Actor, which wires up the Animator. Sets and actors are left switched
 * off, so whatever runs the scene must activate the ones it wants.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The win cut scene's four stages, one per game mode, built away from the house. Each stage has its own
/// camera that draws over the player's while the stage is shown, an actor per ghost, and a mid-scene
/// event of fire and a scream.
/// </summary>
public static class CutSceneStages
{
    public static readonly Vector3 Origin = new(200f, 0f, 0f);
    /// <summary>
    /// A set's floor is 10 wide, so 30 leaves 20 of empty space between neighbours, and a set's
    /// lamp (range 9) does not reach the next one. The sets stand at x = 200, 230, 260 and 290.
    /// </summary>
    const float StageSpacing = 30f;

    public static v_CutScene Build(SceneObject hud, SceneObject player)
    {
        var holder = new SceneObject("CutScene");
        var cut = holder.AddComponent<v_CutScene>();
        // The first argument places the set and is also compared with ModeGame to choose the actor
        // count and the sound, so these numbers must stay in step with that enum.
        cut.animasiCutScenes.Add(Stage(0, "Biasa", "Idle_Normal", ActorGhost));
        cut.animasiCutScenes.Add(Stage(1, "BakarItem", "Terbakar", ActorBurningItem));
        cut.animasiCutScenes.Add(Stage(2, "BakarPoster", "Poster", ActorPoster));
        // The state is null here because ActorSleeper names its own clip; the other actor
        // functions use the state as the clip's name and need a real one.
        cut.animasiCutScenes.Add(Stage(3, "BanguninOrang", null, ActorSleeper));
        // The round's view is frozen for good: the next scene load gives the player back.
        cut.OnStartScene.Bind(cut, () => Freeze(hud, player));
        // The sets are not children of the holder. Switching it off only holds back the
        // v_CutScene; Stage hides each set itself.
        holder.SetActive(false);
        return cut;
    }

    static void Freeze(SceneObject hud, SceneObject player)
    {
        hud.SetActive(false);
        // Scripts are disabled one by one rather than by switching the player off, so its camera,
        // listener, lights and meshes stay as they were. Inactive children are included, so a
        // script on one cannot start running if that child is activated later.
        foreach (var b in player.GetComponentsInChildren<Behaviour>(includeInactive: true))
            if (b is not (Camera or AudioListener or Light or MeshRenderer)) b.Enabled = false;
        foreach (var canvas in SceneObject.FindAll<Canvas>())
            if (canvas.SceneObject.Name.StartsWith("Kontrol", StringComparison.Ordinal)) canvas.SceneObject.SetActive(false);
    }

    static v_CutScene.AnimasiCutScene Stage(int mode, string name, string? state, Func<int, SceneObject, string?, Animator> actor)
    {
        var root = new SceneObject("Panggung" + name);
        root.Transform.Position = Origin + new Vector3(mode * StageSpacing, 0, 0);
        LevelKit.Box("Lantai", root, new Vector3(0, -0.1f, 0), new Vector3(10, 0.2f, 10), Color.FromBytes(28, 22, 18), solid: false);
        LevelKit.Box("Dinding", root, new Vector3(0, 2.5f, 3f), new Vector3(10, 5, 0.2f), Color.FromBytes(40, 34, 30), solid: false);
        // The boxes take offsets from the set's root, but the lamp is given the root's position
        // plus an offset, so it follows the set only because that sum is made here.
        LevelKit.Lamp("Lampu", root, root.Transform.Position + new Vector3(0, 3.2f, -1.2f), Color.FromBytes(255, 120, 90), 1.3f, 9f);

        var eye = new SceneObject("KameraCutScene", root);
        eye.Transform.LocalPosition = new Vector3(0, 1.6f, -4.2f);
        eye.Transform.LookAt(root.Transform.Position + new Vector3(0, 1.1f, 0.5f));
        var cam = eye.AddComponent<Camera>();
        cam.Depth = 10f;
        cam.FieldOfView = 50f;
        cam.BackgroundColor = Color.Black;
        cam.FarClip = 30f;

        var set = new v_CutScene.AnimasiCutScene { NamaCut = name, RootObject = root };
        int actors = mode == (int)ModeGame.BanguninOrang ? 1 : GhostList.Count;
        // Actors are added in ghost order, so an index in AnimList is the ghost's number. They
        // share one spot on the set, so showing two at once would overlap them.
        for (int g = 0; g < actors; g++) set.AnimList.Add(actor(g, root, state));

        var fire = Fire(root, new Vector3(0, 0.1f, 0.4f));
        set.EventCut.Bind(fire, () =>
        {
            fire.Play();
            // Without a sound manager the fire still plays, only silently.
            if (KumpulanSuara.instance == null) return;
            KumpulanSuara.instance.Panggil_Suara(mode == (int)ModeGame.Biasa || mode == (int)ModeGame.BanguninOrang ? 7 : 2);
        });
        root.SetActive(false);
        return set;
    }

    static ParticleSystem Fire(SceneObject root, Vector3 at)
    {
        var o = new SceneObject("Api", root);
        o.Tag = "Api";
        o.Transform.LocalPosition = at;
        // A quarter turn about x brings the emitter's z axis from level to upright.
        o.Transform.LocalRotation = Mathx.Euler(-90, 0, 0);
        var fire = o.AddComponent<ParticleSystem>();
        // The fire waits for the set's event to call Play; starting by itself would give away the
        // mid-scene moment.
        fire.PlayOnStart = false;
        fire.Loop = true;
        fire.Duration = 6f;
        fire.Burst = 30;
        // With a lifetime of 0.9 s this keeps about 81 particles alive (90 x 0.9), besides the 30
        // of the burst.
        fire.RatePerSecond = 90f;
        fire.Lifetime = 0.9f;
        fire.Speed = 1.6f;
        fire.StartSize = 0.22f;
        fire.EndSize = 0.04f;
        fire.StartColor = Color.FromBytes(255, 190, 60);
        fire.EndColor = Color.FromBytes(200, 30, 10, 0);
        fire.ConeAngle = 20f;
        var glow = o.AddComponent<Light>();
        glow.Color = Color.FromBytes(255, 130, 40);
        glow.Intensity = 1.5f;
        glow.Range = 6f;
        return fire;
    }

    static Animator Actor(SceneObject actor, string? state, AnimationClip? clip)
    {
        var animator = actor.AddComponent<Animator>();
        var controller = new AnimatorController();
        // An empty looping clip serves as the resting state, so an actor stands still until its
        // named state is played.
        controller.AddState("Diam", new AnimationClip("Diam", loop: true));
        if (state != null && clip != null) controller.AddState(state, clip);
        controller.DefaultState = "Diam";
        animator.Controller = controller;
        actor.SetActive(false);
        return animator;
    }

    static Animator ActorGhost(int ghost, SceneObject root, string? state)
    {
        var actor = new SceneObject("Aktor" + ghost, root);
        actor.Transform.LocalPosition = new Vector3(0, 0, 1.2f);
        // The camera stands on the set's -z side, so the half turn makes the ghost face it.
        actor.Transform.LocalRotation = Mathx.Euler(0, 180, 0);
        GhostLooks.Build(ghost, actor);
        var clip = new AnimationClip(state!, loop: true);
        // The curves are keyed to "Hantu", so the figure built under the actor must carry that
        // name for the bobbing and swaying to show.
        clip.SetCurve("Hantu", AnimatedProperty.PositionY, Wave(0f, 0.12f, 2f));
        clip.SetCurve("Hantu", AnimatedProperty.RotationZ, Wave(-4f, 4f, 3f));
        return Actor(actor, state, clip);
    }

    static Animator ActorBurningItem(int ghost, SceneObject root, string? state)
    {
        var actor = new SceneObject("Aktor" + ghost, root);
        actor.Transform.LocalPosition = new Vector3(0, 0.2f, 0.4f);
        for (int i = 0; i < 3; i++)
        {
            var doll = GhostLooks.Build(ghost, actor, "Boneka" + i);
            // The dolls stand at x = -0.45, 0 and 0.45, the middle one 0.2 farther from the
            // camera.
            doll.Transform.LocalPosition = new Vector3((i - 1) * 0.45f, 0, i == 1 ? 0.2f : 0f);
            doll.Transform.LocalScale = new Vector3(0.3f);
        }
        var clip = new AnimationClip(state!);
        clip.SetCurve("", AnimatedProperty.ScaleY, AnimationCurve.EaseInOut(0, 1f, 10f, 0.15f));
        // The trembling is keyed for the full 10 s that the shrinking takes; without the length it
        // would cover a single 0.3 s period.
        clip.SetCurve("", AnimatedProperty.RotationZ, Wave(-3f, 3f, 0.3f, 10f));
        return Actor(actor, state, clip);
    }

    static Animator ActorPoster(int ghost, SceneObject root, string? state)
    {
        var info = GhostList.Get(ghost);
        var actor = new SceneObject("Aktor" + ghost, root);
        // The back wall's front face is at z = 2.9 (3 less half of 0.2), so the sheet hangs just
        // clear of it. Parts on the sheet use negative z to come forward, towards the camera.
        actor.Transform.LocalPosition = new Vector3(0, 1.6f, 2.85f);
        LevelKit.Box("Kertas", actor, Vector3.Zero, new Vector3(1.2f, 1.6f, 0.02f), Color.FromBytes(200, 190, 160), solid: false);
        LevelKit.Box("Wajah", actor, new Vector3(0, 0.15f, -0.02f), new Vector3(0.7f, 0.8f, 0.01f), info.Body, solid: false);
        LevelKit.Sphere("MataKiri", actor, new Vector3(-0.15f, 0.25f, -0.04f), 0.1f, info.Eyes, info.Eyes);
        LevelKit.Sphere("MataKanan", actor, new Vector3(0.15f, 0.25f, -0.04f), 0.1f, info.Eyes, info.Eyes);
        var clip = new AnimationClip(state!);
        // Both curves start at 4 s and end at 10 s, so the sheet begins to shrivel and tilt
        // shortly before the mid-scene event.
        clip.SetCurve("", AnimatedProperty.ScaleY, AnimationCurve.EaseInOut(4f, 1f, 10f, 0.05f));
        clip.SetCurve("", AnimatedProperty.RotationZ, AnimationCurve.EaseInOut(4f, 0f, 10f, 8f));
        return Actor(actor, state, clip);
    }

    static Animator ActorSleeper(int ghost, SceneObject root, string? state)
    {
        var actor = new SceneObject("Aktor" + ghost, root);
        actor.Transform.LocalPosition = new Vector3(0, 0, 0.8f);
        LevelKit.Box("Kasur", actor, new Vector3(0, 0.25f, 0), new Vector3(2.2f, 0.5f, 1.1f), Color.FromBytes(90, 70, 60), solid: false);
        var sleeper = new SceneObject("Orang", actor);
        sleeper.Transform.LocalPosition = new Vector3(-0.3f, 0.6f, 0);
        sleeper.Transform.LocalRotation = Mathx.Euler(0, 0, 90);
        LevelKit.Shape(Mesh.Capsule(), "Badan", sleeper, new Vector3(0, 0.6f, 0), new Vector3(0.45f, 0.6f, 0.35f), Color.FromBytes(70, 90, 120));
        LevelKit.Sphere("Kepala", sleeper, new Vector3(0, 1.35f, 0), 0.32f, Color.FromBytes(200, 160, 130));
        // The sleeper sits up when the scream wakes them: the mid-scene event is at 5 s.
        var clip = new AnimationClip("Bangun");
        clip.SetCurve("Orang", AnimatedProperty.RotationZ, AnimationCurve.EaseInOut(5f, 90f, 5.6f, 10f));
        var animator = Actor(actor, "Bangun", clip);
        // Replaces the resting state that Actor set, so the clip runs from the moment the animator
        // starts and its 5 s key can meet the event without anyone playing a state.
        animator.Controller!.DefaultState = "Bangun";
        return animator;
    }

    /// <summary>A smooth back-and-forth between two values over a period, for as long as asked.</summary>
    static AnimationCurve Wave(float low, float high, float period, float length = 0f)
    {
        var curve = new AnimationCurve();
        // At least one whole period is keyed, even when no length is given.
        float end = MathF.Max(length, period);
        // Keys fall every half period, low on even steps and high on odd ones, with flat tangents:
        // Wave(0, 0.12, 2) gives 0 at 0 s, 0.12 at 1 s and 0 at 2 s. The small margin keeps the
        // last key when repeated adding drifts past the end, and rounding finds the step number
        // despite that drift. The period must be above zero, or t never advances.
        for (float t = 0; t <= end + 1e-4f; t += period / 2f)
            curve.AddKey(new Keyframe(t, ((int)MathF.Round(t / (period / 2f)) % 2 == 0) ? low : high, 0f, 0f));
        return curve;
    }
}
