using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Gives each object of a list a random extra turn about its vertical axis and a random size, so the same
/// scenery never stands quite the same way twice. Nothing calls it by itself: the level binds it.
/// </summary>
public sealed class RandomTransform : Behaviour
{
    public List<SceneObject> ListObject = new();
    public float maxRotationY = 45f;
    public Vector3 minScale = new(0.8f, 0.8f, 0.8f);
    public Vector3 maxScale = new(1.2f, 1.2f, 1.2f);

    public void v_AcakObject()
    {
        foreach (var obj in ListObject)
        {
            if (obj == null) continue;
            var t = obj.Transform;
            var e = t.LocalEulerAngles;
            float d = Rand.Ambient.Range(-maxRotationY, maxRotationY);
            // Added to the turn it has, so repeated calls wander further.
            t.LocalEulerAngles = new Vector3(e.X, e.Y + d, e.Z);
            float sx = Rand.Ambient.Range(minScale.X, maxScale.X);
            float sy = Rand.Ambient.Range(minScale.Y, maxScale.Y);
            float sz = Rand.Ambient.Range(minScale.Z, maxScale.Z);
            t.LocalScale = new Vector3(sx, sy, sz);
        }
    }
}
