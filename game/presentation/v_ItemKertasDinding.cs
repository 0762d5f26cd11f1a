using Engine;

namespace Game;

/// <summary>A picture on a wall that shows the chosen ghost each time it is enabled.</summary>
public sealed class v_ItemKertasDinding : Behaviour
{
    public SpriteRenderer? RenderGambar;
    public List<Sprite> ListGambar = new();

    protected override void OnEnable()
    {
        var picture = v_GantiGambarBar.Pilihan(ListGambar);
        if (RenderGambar != null && picture != null) RenderGambar.Sprite = picture;
    }
}
