using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A picture of each ghost, painted from its own figure (the one the levels build) seen from the front,
/// so the menu's buttons, the HUD and the wall posters show the ghost the player will meet. Painted once
/// a run, the first time a ghost's picture is asked for.
/// </summary>
public static class GhostPortraits
{
    public const int Size = 128;
    static readonly Sprite?[] pictures = new Sprite?[GhostList.Count];

    /// <summary>The picture of a ghost number; a number outside the list gets the default ghost's.</summary>
    public static Sprite Picture(int ghost)
    {
        int i = ghost >= 0 && ghost < GhostList.Count ? ghost : 0;
        return pictures[i] ??= new Sprite(Paint(i));
    }

    /// <summary>Every ghost's picture, indexed by ghost number.</summary>
    public static List<Sprite> All() => Enumerable.Range(0, GhostList.Count).Select(Picture).ToList();

    static Texture2D Paint(int ghost)
    {
        // The figure is built only to read its parts, then thrown away at once.
        var figure = GhostLooks.Build(ghost, null!, "Potret");
        var parts = new List<(Mesh, Matrix4x4, Color)>();
        foreach (var r in figure.GetComponentsInChildren<MeshRenderer>(true))
        {
            if (r.Mesh == null || r.Material == null) continue;
            var m = r.Material;
            // Glowing parts (the eyes) show in their glow, as they do in the dark.
            var color = m.Emission.R + m.Emission.G + m.Emission.B > 0.5f ? m.Color + m.Emission : m.Color;
            parts.Add((r.Mesh, r.Transform.LocalToWorld, new Color(MathF.Min(color.R, 1f), MathF.Min(color.G, 1f), MathF.Min(color.B, 1f), 1f)));
        }
        EngineObject.Destroy(figure);
        return ItemIconPainter.Paint("potret_" + GhostList.Get(ghost).Name, parts, Size, front: true);
    }
}
