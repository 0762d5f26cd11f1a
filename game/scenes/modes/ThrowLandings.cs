using Engine;

namespace Game;

/// <summary>
/// Tags every floor and piece of furniture a throw can land on as ground ("Tanah"), so a thrown doll or
/// club that comes to rest on a table or a shelf can be picked up again rather than being lost there.
/// It looks at the whole level on its first frame, when everything is built. Walls and ceilings (whose
/// tops reach <see cref="Below"/>) are left alone: a throw glancing off a wall is still in flight.
/// </summary>
public sealed class ThrowLandings : Behaviour
{
    public const string TagTanah = "Tanah";

    public float Below = HouseBuilder.WallHeight - 0.5f;
    public int Tagged { get; private set; }

    protected override void OnStart()
    {
        foreach (var col in SceneObject.FindAll<BoxCollider>(true))
        {
            var obj = col.SceneObject;
            if (col.IsTrigger || !obj.CompareTag("Untagged") || obj.GetComponentInParent<Rigidbody>() != null) continue;
            var t = col.Transform;
            float top = t.Position.Y + (col.Center.Y + col.Size.Y * 0.5f) * t.LossyScale.Y;
            if (top >= Below) continue;
            obj.Tag = TagTanah;
            Tagged++;
        }
    }
}
