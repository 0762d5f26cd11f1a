using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// The win cut scene: each time it is enabled it shows the stage of the current mode with the chosen
/// ghost's actor, letterboxes the view, plays the mode's routine and ends by opening the win screen.
/// </summary>
public sealed class v_CutScene : Behaviour
{
    /// <summary>One stage per game mode: its root, an actor per ghost and its mid-scene event.</summary>
    public sealed class AnimasiCutScene
    {
        public string NamaCut = "";
        public SceneObject? RootObject;
        public List<Animator?> AnimList = new();
        public GameEvent EventCut = new();
    }

    Animator? AnimTarget;
    public List<AnimasiCutScene> animasiCutScenes = new();
    public GameEvent OnNormal = new();
    public GameEvent OnStartScene = new();
    public GameEvent OnFinished = new();

    public Animator? Actor => AnimTarget;

    protected override void OnEnable()
    {
        OnStartScene.Invoke();
        int ghost = v_AIMusuh.IDHantu;
        int mode = (int)v_SystemGame.GameMode;
        if (mode == (int)ModeGame.BanguninOrang) ghost = 0;
        if (mode < 0 || mode >= animasiCutScenes.Count) return;
        var set = animasiCutScenes[mode];
        if (set.RootObject != null) set.RootObject.SetActive(true);
        var GameEvent = set.EventCut;
        v_SetObjectAnomali(mode, ghost);
        IEnumerator? routine = mode switch
        {
            0 => Animasi("Idle_Normal", 10f, true, GameEvent),
            1 => Animasi("Terbakar", 5f, true, GameEvent),
            2 => Animasi("Poster", 5f, true, GameEvent),
            3 => Animasi(null, 5f, false, GameEvent),
            _ => null,
        };
        if (routine != null) StartRoutine(routine);
    }

    /// <summary>Shows the stage of a mode with one ghost's actor and hides every other stage and actor.</summary>
    public void v_SetObjectAnomali(int IDGame, int IdHantu)
    {
        var set = animasiCutScenes[IDGame];
        foreach (var actor in set.AnimList) if (actor != null) actor.SceneObject.SetActive(false);
        foreach (var s in animasiCutScenes) if (s.RootObject != null) s.RootObject.SetActive(false);
        if (set.RootObject != null) set.RootObject.SetActive(true);
        AnimTarget = IdHantu >= 0 && IdHantu < set.AnimList.Count ? set.AnimList[IdHantu] : null;
        // A stage without this ghost's actor still plays its timing, so the win screen is always reached.
        if (AnimTarget == null) Log.Error($"Cut scene {IDGame} has no actor for ghost {IdHantu}");
        else AnimTarget.SceneObject.SetActive(true);
    }

    IEnumerator Animasi(string? state, float firstWait, bool shake, GameEvent GameEvent)
    {
        ScreenEffects.LetterboxOn(0.5f);
        if (state != null && AnimTarget != null) AnimTarget.Play(state);
        yield return Wait.Seconds(firstWait);
        GameEvent.Invoke();
        if (shake) ScreenEffects.Shake(5f, 200f);
        yield return Wait.Seconds(5f);
        ScreenEffects.LetterboxOff(0.5f);
        yield return Wait.Seconds(0.5f);
        OnFinished.Invoke();
        if (v_SystemGame.instance != null) v_SystemGame.instance.v_CallMenang();
    }
}
