using Engine;

namespace Game;

/// <summary>
/// Tags every floor and piece of furniture a throw can land on as ground ("Tanah"), so a thrown doll or
/// club that comes to rest on a table or a shelf can be picked up again rather than being lost there.
/// Walls and ceilings (whose tops reach the ceiling) are left alone: a throw glancing off a wall is still
/// in flight.
/// </summary>
public static class ThrowLandings
{
    public const string TagTanah = "Tanah";

    /// <summary>Tags the solid, still colliders under the roots whose top lies below <paramref name="below"/>.</summary>
    public static int Tag(float below, params SceneObject?[] roots)
    {
        int tagged = 0;
        foreach (var root in roots)
        {
            if (root == null) continue;
            foreach (var col in root.GetComponentsInChildren<BoxCollider>(true))
            {
                var obj = col.SceneObject;
                if (col.IsTrigger || !obj.CompareTag("Untagged") || obj.GetComponentInParent<Rigidbody>() != null) continue;
                var t = col.Transform;
                float top = t.Position.Y + (col.Center.Y + col.Size.Y * 0.5f) * t.LossyScale.Y;
                if (top >= below) continue;
                obj.Tag = TagTanah;
                tagged++;
            }
        }
        return tagged;
    }
}
