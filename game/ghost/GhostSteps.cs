using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The ghost's steps: one each time it has moved a stride over the ground, on its own voice's source, so
/// a player who stands still hears it coming and from which side. A ghost that stands makes no step.
/// </summary>
public sealed class GhostSteps : Behaviour
{
    public AudioSource? Source;
    public AudioClip[] Clips = [];
    /// <summary>Metres between two steps.</summary>
    public float Stride = 1.5f;
    /// <summary>How loud a step is against the source's own volume.</summary>
    public float Loudness = 1f;

    Vector3 last;
    float travelled;
    int next;

    public static GhostSteps Add(SceneObject ghost, AudioSource source, int ghostIndex)
    {
        var steps = ghost.AddComponent<GhostSteps>();
        steps.Source = source;
        steps.Clips = GhostSounds.Steps(ghostIndex);
        steps.Stride = GhostSounds.Stride(GhostList.Get(ghostIndex).Shape);
        steps.Loudness = 1.5f;
        return steps;
    }

    // A showing starts where the ghost was put, not a step away from where it last hid.
    protected override void OnEnable()
    {
        last = Transform.Position;
        travelled = 0f;
    }

    protected override void OnFrame()
    {
        var now = Transform.Position;
        var moved = now - last;
        last = now;
        moved.Y = 0f;
        travelled += moved.Length();
        if (travelled < Stride) return;
        // A warp (the ghost put elsewhere) is no walk.
        if (travelled > Stride * 4f) { travelled = 0f; return; }
        travelled -= Stride;
        if (Source == null || Clips.Length == 0) return;
        Source.PlayOneShot(Clips[next], Loudness, Rand.Ambient.Range(0.94f, 1.06f));
        next = (next + 1) % Clips.Length;
    }
}
