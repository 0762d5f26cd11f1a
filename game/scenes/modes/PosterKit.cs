using System.Numerics;
using Engine;
using static Game.LevelKit;

namespace Game;

/// <summary>
/// A cursed poster on a wall, torn down by holding. The place (what the round shows and where a club may
/// lie) is on the floor by the wall; the poster hangs above it, outlined while the hold tracks it.
/// </summary>
public static class PosterKit
{
    public const float Height = 1.55f;
    static readonly Color Paper = Color.FromBytes(142, 124, 88);
    static readonly Color Ink = Color.FromBytes(26, 18, 16);
    static readonly Color Blood = Color.FromBytes(130, 18, 14);

    /// <summary>
    /// A poster on the wall at <paramref name="wall"/> (a point on the wall's face, any height), facing the
    /// room along <paramref name="facing"/>; its place lies on the floor in front of it.
    /// </summary>
    public static SceneObject Place(string name, SceneObject parent, Vector3 wall, Vector3 facing, int layer)
    {
        facing = Vector3.Normalize(new Vector3(facing.X, 0, facing.Z));
        var place = new SceneObject(name, parent);
        place.Transform.Position = new Vector3(wall.X, 0, wall.Z) + facing * 0.45f;

        var poster = new SceneObject("Poster", place) { Tag = ModeTags.Poster, Layer = layer };
        poster.Transform.Position = new Vector3(wall.X, Height, wall.Z) + facing * 0.02f;
        // A poster never hangs quite straight.
        float tilt = ((wall.X * 13 + wall.Z * 7) % 9) - 4.5f;
        poster.Transform.Rotation = Mathx.LookRotation(facing, Vector3.UnitY) * Mathx.Euler(0, 0, tilt);
        poster.Transform.LocalScale = new Vector3(0.5f, 0.7f, 0.02f);
        var r = poster.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Box();
        r.Material = Paint(Paper);
        var outline = poster.AddComponent<Outline>();
        outline.Color = Color.FromBytes(255, 90, 70);
        outline.Width = 0.02f;
        outline.Enabled = false;
        var col = poster.AddComponent<BoxCollider>();
        // Thicker than the paper so the hold's ray meets it before the wall behind.
        col.Size = new Vector3(1f, 1f, 4f);
        col.IsTrigger = true;
        poster.AddComponent<v_ItemInteractable>().IsItemHancur = true;
        Print(poster);

        place.SetActive(false);
        return place;
    }

    // The print, in the paper's own space (1 x 1, front face at z 0.5): a hooded figure with red eyes, a
    // red seal and lines of writing.
    static void Print(SceneObject poster)
    {
        Shape(Mesh.Sphere(), "Kepala", poster, new Vector3(0, 0.16f, 0.55f), new Vector3(0.36f, 0.26f, 0.5f), Ink);
        Shape(Mesh.Box(), "Tubuh", poster, new Vector3(0, -0.1f, 0.55f), new Vector3(0.5f, 0.34f, 0.5f), Ink);
        Shape(Mesh.Sphere(), "Mata", poster, new Vector3(-0.07f, 0.17f, 0.8f), new Vector3(0.06f, 0.04f, 0.2f), Blood, Blood);
        Shape(Mesh.Sphere(), "Mata", poster, new Vector3(0.07f, 0.17f, 0.8f), new Vector3(0.06f, 0.04f, 0.2f), Blood, Blood);
        Shape(Mesh.Box(), "Judul", poster, new Vector3(0, 0.4f, 0.55f), new Vector3(0.7f, 0.07f, 0.5f), Blood);
        for (int i = 0; i < 3; i++)
            Shape(Mesh.Box(), "Tulisan", poster, new Vector3(-0.05f * i, -0.33f - i * 0.06f, 0.55f), new Vector3(0.7f - 0.12f * i, 0.025f, 0.5f), Ink);
        Shape(Mesh.Sphere(), "Segel", poster, new Vector3(0.3f, -0.38f, 0.55f), new Vector3(0.14f, 0.1f, 0.5f), Blood);
    }
}
