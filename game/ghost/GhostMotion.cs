using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The way a ghost's figure moves while it is shown: a float, a hop or a scurry, and a sway, from the
/// ghost's entry in the ghost list. It moves the model under the ghost, never the ghost itself.
/// </summary>
public sealed class GhostMotion : Behaviour
{
    public float BobHeight = 0.05f, BobRate = 1f, SwayDegrees = 3f;
    /// <summary>Hops land on the floor (a bounce); otherwise the figure floats up and down.</summary>
    public bool Hops;

    float t;

    public static GhostMotion Add(SceneObject model, GhostInfo ghost)
    {
        var motion = model.AddComponent<GhostMotion>();
        motion.BobHeight = ghost.BobHeight;
        motion.BobRate = ghost.BobRate;
        motion.SwayDegrees = ghost.SwayDegrees;
        motion.Hops = ghost.Shape == GhostShape.Shroud;
        return motion;
    }

    protected override void OnFrame()
    {
        t += Time.DeltaTime;
        float phase = t * BobRate * MathF.Tau;
        float lift = Hops ? MathF.Abs(MathF.Sin(phase * 0.5f)) * BobHeight : (MathF.Sin(phase) * 0.5f + 0.5f) * BobHeight;
        Transform.LocalPosition = new Vector3(0f, lift, 0f);
        Transform.LocalRotation = Mathx.Euler(0f, 0f, MathF.Sin(phase * 0.5f) * SwayDegrees);
    }
}
