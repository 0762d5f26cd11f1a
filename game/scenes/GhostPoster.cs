using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A yellowed "wanted" sheet pinned to a wall, showing the ghost this round is about: the chosen ghost's
/// picture on paper, with a dark caption strip. Any level hangs one with a position on a wall's face and
/// the direction the face looks.
/// </summary>
public static class GhostPoster
{
    static readonly Color Paper = Color.FromBytes(176, 160, 118);
    static readonly Color Strip = Color.FromBytes(60, 14, 12);

    /// <param name="at">The middle of the sheet, on the wall's face.</param>
    /// <param name="facingYaw">Degrees about y of the way the wall's face looks (0 looks along +z).</param>
    public static v_ItemKertasDinding Hang(SceneObject parent, Vector3 at, float facingYaw)
    {
        var poster = new SceneObject("KertasDinding", parent);
        poster.Transform.LocalPosition = at;
        poster.Transform.LocalRotation = Mathx.Euler(0f, facingYaw, 0f);
        LevelKit.Shape(Mesh.Box(), "Kertas", poster, new Vector3(0, 0, 0.005f), new Vector3(0.62f, 0.82f, 0.01f), Paper);
        LevelKit.Shape(Mesh.Box(), "Keterangan", poster, new Vector3(0, -0.32f, 0.012f), new Vector3(0.52f, 0.1f, 0.004f), Strip);

        // The picture lies in its object's x-y plane, seen from its -z side: turned to face out of the wall.
        var picture = new SceneObject("Gambar", poster);
        picture.Transform.LocalPosition = new Vector3(0, 0.06f, 0.016f);
        picture.Transform.LocalRotation = Mathx.Euler(0f, 180f, 0f);
        var sprite = picture.AddComponent<SpriteRenderer>();
        sprite.Billboard = false;
        sprite.Size = new Vector2(0.52f, 0.52f);
        var item = poster.AddComponent<v_ItemKertasDinding>();
        item.RenderGambar = sprite;
        item.ListGambar = GhostPortraits.All();
        return item;
    }
}
