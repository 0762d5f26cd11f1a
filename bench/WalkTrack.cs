using System.Numerics;
using Engine;

namespace Bench;

/// <summary>
/// How far the player got during the counted frames: the length of the way walked and the farthest point
/// from where the count began. A walk stuck against a wall shows as a short way, and then the run weighs
/// one view of the level rather than a walk through it.
/// </summary>
public sealed class WalkTrack
{
    SceneObject? player;
    Vector3 start, last;
    bool started;

    public float Walked { get; private set; }
    public float Farthest { get; private set; }

    /// <summary>Called once a counted frame.</summary>
    public void Frame()
    {
        if (player == null) player = SceneObject.FindWithTag("Player");
        if (player == null) return;
        var at = player.Transform.Position;
        if (!started) { start = last = at; started = true; return; }
        Walked += Vector3.Distance(at, last);
        Farthest = MathF.Max(Farthest, Vector3.Distance(at, start));
        last = at;
    }

    public override string ToString() => $"the player walked {Walked:F0} m, at most {Farthest:F0} m from where the count began";
}
