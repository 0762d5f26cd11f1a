using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Keeps a thing of the sky (the moon) at the same place in the view wherever the player walks: a fixed
/// way and distance from the main camera, inside its far plane, as a sky that is very far away looks.
/// </summary>
public sealed class SkyAnchor : Behaviour
{
    /// <summary>From the camera to the thing, in metres (its length is the distance it is drawn at).</summary>
    public Vector3 Offset;

    protected override void OnAfterFrame()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        Transform.Position = camera.Transform.Position + Offset;
    }
}
