using System.Numerics;
using Engine;

namespace Game;

/// <summary>Pupils that slide inside their eyes towards the camera, wherever it goes.</summary>
public sealed class FollowingEyes : Behaviour
{
    public Transform[] Pupils = [];
    /// <summary>How far a pupil may stray from its eye's centre, in the eye's own units.</summary>
    public float Reach = 0.22f;

    Vector3[] centres = [];

    protected override void OnStart() => centres = Pupils.Select(p => p == null ? Vector3.Zero : p.LocalPosition).ToArray();

    protected override void OnFrame()
    {
        var cam = Camera.Main;
        if (cam == null) return;
        var toward = Transform.InverseTransformDirection(cam.Transform.Position - Transform.Position);
        var look = Mathx.SafeNormalize(toward);
        for (int i = 0; i < Pupils.Length && i < centres.Length; i++)
        {
            if (Pupils[i] == null) continue;
            Pupils[i].LocalPosition = centres[i] + new Vector3(look.X * Reach, look.Y * Reach, 0f);
        }
    }
}
