using System.Numerics;
using Engine;

namespace Game;

/// <summary>A ghost's scare face: it screams when it shows and twitches while it fills the view.</summary>
public sealed class JumpScareFace : Behaviour
{
    public int Ghost;
    public AudioSource? Voice;

    Vector3 rest;
    float t;

    protected override void OnCreate() => rest = Transform.LocalPosition;

    protected override void OnEnable()
    {
        t = 0f;
        Transform.LocalPosition = rest;
        if (Voice != null) Voice.PlayOneShot(GhostSounds.Scream(Ghost));
    }

    protected override void OnFrame()
    {
        // A fast, uneven twitch: two sines out of step, so it never settles into a rhythm.
        t += Time.DeltaTime;
        float x = MathF.Sin(t * 53f) * 0.012f + MathF.Sin(t * 31f) * 0.008f;
        float y = MathF.Sin(t * 47f + 1f) * 0.01f;
        Transform.LocalPosition = rest + new Vector3(x, y, 0f);
    }
}
