using System.Numerics;

namespace Engine;

/// <summary>
/// A thick outline for the title and the big labels: the graphic drawn eight times in the effect colour
/// around its own place (four diagonal and four straight offsets, the straight ones half as far again),
/// the graphic itself on top, and optionally a glint colour on chosen corners of every glyph (a glyph is
/// six vertices). It takes the shadow's colour and its use of the graphic's alpha, not its distance.
/// </summary>
public sealed class CustomOutline : UiShadow, IMeshModifier
{
    const int VerticesPerGlyph = 6;

    public float m_size = 3f;
    public bool glintEffect;
    public int glintVertex;
    public int glintWidth;
    public Color glintColor = new(0f, 0f, 0f, 0f);

    /// <summary>Eight layers, in the order they are drawn under the graphic.</summary>
    public static Vector2[] Offsets(float s) =>
    [
        new(s, s), new(s, -s), new(-s, s), new(-s, -s),
        new(0f, 1.5f * s), new(1.5f * s, 0f), new(-1.5f * s, 0f), new(0f, -1.5f * s),
    ];

    // The layers are built in a list kept for every outline, and the offsets kept for the size: the title,
    // rebuilt each frame the menu shows, allocates nothing.
    [ThreadStatic] static List<UIVertex>? layers;
    Vector2[]? offsets;
    float offsetsSize;

    void IMeshModifier.ModifyMesh(List<UIVertex> verts)
    {
        if (!IsActiveAndEnabled) return;
        int n = verts.Count;
        var list = layers ??= new(4096);
        list.Clear();
        list.AddRange(verts);
        if (glintEffect && n >= 1) Glint(list);

        var c = Bytes(EffectColor);
        int start = 0, end = n;
        if (offsets is null || offsetsSize != m_size) { offsets = Offsets(m_size); offsetsSize = m_size; }
        foreach (var offset in offsets)
        {
            ShadowCopy(list, c, start, end, offset.X, offset.Y);
            start = end;
            end = list.Count;
        }
        verts.Clear();
        verts.AddRange(list);
    }

    void Glint(List<UIVertex> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            int p = i % VerticesPerGlyph;
            for (int j = -glintWidth; j <= glintWidth; j++)
            {
                int q = ((glintVertex + j) % VerticesPerGlyph + VerticesPerGlyph) % VerticesPerGlyph;
                if (q != p) continue;
                var v = list[i];
                v.Color = glintColor;
                list[i] = v;
                break;
            }
        }
    }

    /// <summary>
    /// Appends an unchanged copy of each vertex from start to end, then moves the vertex itself by the
    /// offset in the colour: so the graphic keeps moving to the end of the list and stays on top.
    /// </summary>
    void ShadowCopy(List<UIVertex> verts, (int r, int g, int b, int a) c, int start, int end, float x, float y)
    {
        if (verts.Capacity < verts.Count + (end - start)) verts.Capacity = verts.Count + (end - start);
        for (int i = start; i < end; i++)
        {
            var v = verts[i];
            verts.Add(v);
            int a = c.a;
            if (UseGraphicAlpha) a = a * Bytes(v.Color).a / 255;
            v.Position += new Vector2(x, y);
            v.Color = new Color(c.r / 255f, c.g / 255f, c.b / 255f, a / 255f);
            verts[i] = v;
        }
    }

    static (int r, int g, int b, int a) Bytes(Color c) => (Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));
    static int Byte(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
