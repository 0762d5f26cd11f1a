using System.Numerics;

namespace Engine;

/// <summary>
/// A drop shadow under a graphic (text stays readable over a dark, busy room). It adds a shifted,
/// darkened copy of the vertex stream in front of it, so add it after any per-letter effect.
/// </summary>
public class UiShadow : Behaviour, IMeshModifier
{
    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.7f);
    /// <summary>The shift in canvas units (y up: negative is down).</summary>
    public Vector2 Distance { get; set; } = new(3f, -3f);
    /// <summary>The shadow takes the graphic's own transparency (a faded text fades its shadow too).</summary>
    public bool UseGraphicAlpha { get; set; } = true;

    // One list for every shadow (the UI is built on the main thread, one graphic at a time), with room for a
    // long text: a shadowed prompt showing for the first time grows nothing.
    [ThreadStatic] static List<UIVertex>? originalScratch;
    List<UIVertex> original => originalScratch ??= new(1024);

    public void ModifyMesh(List<UIVertex> verts)
    {
        var original = this.original;
        original.Clear();
        original.AddRange(verts);
        verts.Clear();
        for (int i = 0; i < OffsetCount; i++) AddCopy(verts, Offset(i));
        verts.AddRange(original);
    }

    protected virtual int OffsetCount => 1;
    protected virtual Vector2 Offset(int index) => Distance;

    void AddCopy(List<UIVertex> verts, Vector2 offset)
    {
        foreach (var v in original)
            verts.Add(new UIVertex(v.Position + offset, UseGraphicAlpha ? EffectColor with { A = EffectColor.A * v.Color.A } : EffectColor, v.Uv));
    }
}
