using System.Numerics;
using Engine;
using static Game.LevelKit;

namespace Game;

/// <summary>
/// The rows of graves: a headstone of one of four shapes (a rounded slab, a cross, an obelisk, a low
/// marker) at the head of a mound, in rows either side of the paths. A grave is left out wherever it
/// would stand in a way the round needs: the paths, the buildings, the trees, and every place where a
/// mode sets something down, a locker stands or the ghost comes back.
/// </summary>
public static class CemeteryGraves
{
    public static readonly float[] Columns = [6f, 9.5f, 13f, 16.5f, 20f, 23.5f, 27f, 30.5f, 34f];
    public static readonly float[] Rows = [-34f, -29f, -24f, -19f, -14f, -9f, -4f, 5f, 10f, 15f, 20f, 25f, 30f, 35f];

    public static List<SceneObject> Build(SceneObject parent)
    {
        var root = new SceneObject("Makam", parent);
        var graves = new List<SceneObject>();
        foreach (float z in Rows)
            foreach (float c in Columns)
                foreach (float x in new[] { -c, c })
                    if (!Blocked(new Vector2(x, z))) graves.Add(Grave(root, new Vector3(x, 0, z), graves.Count));
        // Every stone sits a little askew and a little different in size.
        var shuffle = root.AddComponent<RandomTransform>();
        shuffle.ListObject = graves;
        shuffle.maxRotationY = 12f;
        shuffle.minScale = new Vector3(0.85f, 0.8f, 0.9f);
        shuffle.maxScale = new Vector3(1.15f, 1.25f, 1.1f);
        shuffle.v_AcakObject();
        return graves;
    }

    /// <summary>Whether a grave at <paramref name="p"/> (its headstone; the mound lies south of it) would be in the way.</summary>
    public static bool Blocked(Vector2 p)
    {
        if (MathF.Abs(p.X) < 3f || MathF.Abs(p.Y) < 2.5f || MathF.Abs(p.X) > 37.5f || MathF.Abs(p.Y) > 37.5f) return true;
        if (MathF.Abs(p.X) < 9f && p.Y > 17f) return true;                 // before and round the chapel
        if (p.X < -27f && p.Y < -27f) return true;                          // the shed and its door
        foreach (var c in CemeteryPlaces.Crypts)
            if (MathF.Abs(p.X - c.X) < 4.5f && p.Y > c.Y - 5.5f && p.Y < c.Y + 4.5f) return true;
        foreach (var (x, z, _) in CemeteryBuilder.Trees) if (Near(p, x, z, 2.5f)) return true;
        foreach (var v in CemeteryPlaces.Items) if (Near(p, v.X, v.Z, 1.6f)) return true;
        foreach (var v in CemeteryPlaces.Spawns) if (Near(p, v.X, v.Z, 2f)) return true;
        foreach (var (v, _) in CemeteryPlaces.ScareVolumes) if (Near(p, v.X, v.Z, 2f)) return true;
        foreach (var l in CemeteryPlaces.Lockers) if (Near(p, l.Feet.X, l.Feet.Z, 3f)) return true;
        foreach (var (w, f) in CemeteryModeProps.PosterWalls) if (Near(p, w.X + f.X * 0.6f, w.Y + f.Y * 0.6f, 1.8f)) return true;
        foreach (var (feet, yaw) in CemeteryModeProps.Sleepers)
        {
            var back = Vector3.Transform(new Vector3(0, 0, -0.9f), Mathx.Euler(0, yaw, 0));
            if (Near(p, feet.X + back.X, feet.Y + back.Z, 2.2f)) return true;
        }
        foreach (var f in CemeteryModeProps.FirePlaces) if (Near(p, f.X, f.Z, 3f)) return true;
        foreach (var s in CemeteryScares.Places) if (Near(p, s.X, s.Z, 2f)) return true;
        return false;
    }

    static bool Near(Vector2 p, float x, float z, float r) => Vector2.DistanceSquared(p, new Vector2(x, z)) < r * r;

    static SceneObject Grave(SceneObject root, Vector3 head, int index)
    {
        var grave = new SceneObject("Kubur", root);
        grave.Transform.Position = head;
        // The stone faces south, down the rows towards the gate; the mound lies before it.
        Box("Gundukan", grave, new Vector3(0, 0.08f, -1.2f), new Vector3(0.9f, 0.16f, 1.8f), CemeteryBuilder.EarthColor, solid: false);
        var stone = ((int)(head.X * 7 + head.Z * 13) % 4 + 4) % 4;
        var c = index % 3 == 0 ? CemeteryBuilder.PaleStoneColor : CemeteryBuilder.StoneColor;
        switch (stone)
        {
            case 0:
                Box("Nisan", grave, new Vector3(0, 0.45f, 0), new Vector3(0.6f, 0.9f, 0.14f), c);
                var top = Cylinder("NisanAtas", grave, new Vector3(0, 0.9f, 0), 0.6f, 0.14f, c, solid: false);
                top.Transform.LocalRotation = Mathx.Euler(90, 0, 0);
                break;
            case 1:
                Box("Salib", grave, new Vector3(0, 0.6f, 0), new Vector3(0.12f, 1.2f, 0.12f), c);
                Box("SalibLengan", grave, new Vector3(0, 0.9f, 0), new Vector3(0.6f, 0.12f, 0.12f), c, solid: false);
                break;
            case 2:
                Box("Alas", grave, new Vector3(0, 0.15f, 0), new Vector3(0.5f, 0.3f, 0.5f), c);
                Box("Tugu", grave, new Vector3(0, 0.95f, 0), new Vector3(0.26f, 1.3f, 0.26f), c, solid: false);
                Box("Puncak", grave, new Vector3(0, 1.7f, 0), new Vector3(0.16f, 0.2f, 0.16f), c, solid: false);
                break;
            default:
                Box("NisanRendah", grave, new Vector3(0, 0.25f, 0), new Vector3(0.7f, 0.5f, 0.2f), c);
                Box("Lempeng", grave, new Vector3(0, 0.04f, -1.2f), new Vector3(0.8f, 0.08f, 1.7f), c, solid: false);
                break;
        }
        return grave;
    }
}
