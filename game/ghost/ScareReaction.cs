using System.Collections;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// What a looked-at scare does when it fires: a sound where it is, a small movement (a head snapping
/// round, a frame knocked crooked), a glow; a moment later <see cref="OnSelesai"/> (bound to the trigger's
/// reset, which hides the scare), and after a longer while the scare is set back and shown again, armed.
/// Sits on an object that stays active, so its timing outlives the hidden scare.
/// </summary>
public sealed class ScareReaction : Behaviour
{
    public AudioSource? Voice;
    public AudioClip? Sound;
    /// <summary>What moves, to which local angles, and how fast.</summary>
    public Transform? Moving;
    public Vector3 MoveTo;
    public float MoveTime = 0.15f;
    /// <summary>Shown while the reaction lasts (glowing eyes).</summary>
    public SceneObject? Glow;
    /// <summary>Seconds from the reaction to its end, and from its end to the scare's return.</summary>
    public float EndAfter = 2f, BackAfter = 45f;
    /// <summary>The scare object the trigger's reset hides; shown again on its return.</summary>
    public SceneObject? Scare;
    /// <summary>The end of the reaction; the scene binds the trigger's reset to it.</summary>
    public GameEvent OnSelesai = new();

    Quaternion rest = Quaternion.Identity;
    bool running;

    protected override void OnCreate()
    {
        if (Moving != null) rest = Moving.LocalRotation;
    }

    public bool Running => running;

    public void React()
    {
        if (running) return;
        running = true;
        if (Voice != null && Sound != null) Voice.PlayOneShot(Sound);
        if (Moving != null) Tween.LocalRotate(Moving, MoveTo, MoveTime);
        if (Glow != null) Glow.SetActive(true);
        StartRoutine(Later());
    }

    IEnumerator Later()
    {
        yield return Wait.Seconds(EndAfter);
        if (Glow != null) Glow.SetActive(false);
        OnSelesai.Invoke();
        yield return Wait.Seconds(BackAfter);
        if (Moving != null)
        {
            Tween.Kill(Moving);
            Moving.LocalRotation = rest;
        }
        if (Scare != null) Scare.SetActive(true);
        running = false;
    }
}
