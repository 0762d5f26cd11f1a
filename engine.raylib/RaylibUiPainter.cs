using System.Runtime.InteropServices;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Engine.RaylibBackend;

/// <summary>
/// Draws what the UI produced this frame, over the world: triangles in screen pixels, flat, from the
/// font atlas or from a texture, each batch inside its clip rect. Call it in 2D between BeginDrawing
/// and EndDrawing, after the cameras. It loads the UI font on first use and makes it the UI's font.
/// </summary>
public sealed class RaylibUiPainter : IDisposable
{
    const int Chunk = 3 * 1024;
    readonly UiDrawList list = new();
    // The picture painted last, to tell whether this frame's UI looks any different.
    readonly List<UIVertex> paintedVertices = new(UiDrawList.VertexRoom);
    readonly List<UiDrawBatch> paintedBatches = new(UiDrawList.BatchRoom);
    float paintedHeight;
    bool prepared;
    readonly UiCover cover = new();
    RaylibUiFont? font, bold;

    /// <summary>Supplies GPU texture ids for UI textures (sprites), uploaded top row first; without one, or for 0, textured batches draw flat.</summary>
    public Func<object, uint>? TextureResolver { get; set; }

    /// <summary>The fonts start rasterising at once, on worker threads, while the window opens.</summary>
    public RaylibUiPainter()
    {
        RaylibUiFont.Prepare(RaylibUiFont.DefaultPath);
        RaylibUiFont.Prepare(BoldPath);
    }

    static string BoldPath => Path.Combine(AppContext.BaseDirectory, "Fonts", RaylibUiFont.BoldFile);

    /// <summary>The window tiles the picture painted last has pixels in (the finished frame reads the UI picture there alone).</summary>
    internal UiCover Cover => cover;

    public RaylibUiFont Font
    {
        get
        {
            if (font is null)
            {
                font = new RaylibUiFont();
                bold = File.Exists(BoldPath) ? new RaylibUiFont(BoldPath) : font;
                UiFonts.Default = font;
                UiFonts.Bold = bold;
            }
            return font;
        }
    }

    /// <summary>
    /// Lays out this frame's UI ahead of <see cref="Paint"/>: tells whether there is anything to draw, and
    /// whether it differs from the picture painted last (the window then keeps that picture instead).
    /// </summary>
    public (bool empty, bool changed) Prepare()
    {
        Build();
        prepared = true;
        bool same = Screen.Height == paintedHeight
            && CollectionsMarshal.AsSpan(list.Batches).SequenceEqual(CollectionsMarshal.AsSpan(paintedBatches))
            && MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(list.Vertices)).SequenceEqual(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(paintedVertices)));
        return (list.Batches.Count == 0, !same);
    }

    void Build()
    {
        list.Clear();
        var ui = World.Current.FindSystem<UiSystem>();
        if (ui is null || ui.Canvases.Count == 0) return;
        _ = Font;
        // A new headless world puts the fixed-width metrics back; the window's fonts win again here.
        if (UiFonts.Default != font) { UiFonts.Default = font!; UiFonts.Bold = bold!; }
        ui.BuildDrawList(list);
    }

    public void Paint()
    {
        if (!prepared) Build();
        prepared = false;
        paintedVertices.Clear();
        paintedVertices.AddRange(list.Vertices);
        paintedBatches.Clear();
        paintedBatches.AddRange(list.Batches);
        paintedHeight = Screen.Height;
        cover.Build(list, Screen.Width, Screen.Height);
        if (list.Batches.Count == 0) return;
        var regular = Font;
        float h = Screen.Height;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        foreach (var b in list.Batches)
        {
            if (b.Clipped)
            {
                if (b.Clip.Width <= 0 || b.Clip.Height <= 0) continue;
                Raylib.BeginScissorMode((int)b.Clip.X, (int)(h - b.Clip.YMax), (int)MathF.Ceiling(b.Clip.Width), (int)MathF.Ceiling(b.Clip.Height));
            }
            uint tex = b.TextureKind switch
            {
                UiTextureKind.Font => (b.Texture as RaylibUiFont ?? regular).Atlas.Id,
                UiTextureKind.Texture when b.Texture is not null && TextureResolver is not null => TextureResolver(b.Texture),
                _ => 0,
            };
            if (tex == 0) tex = Rlgl.GetTextureIdDefault();
            DrawTriangles(b.Start, b.Count, tex, h);
            if (b.Clipped) Raylib.EndScissorMode();
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    // Each triangle goes out as a quad with its last corner doubled: the batch's quad path is the one
    // Raylib keeps aligned across texture switches (its triangle path left stray slivers).
    void DrawTriangles(int start, int count, uint texture, float h)
    {
        var verts = list.Vertices;
        count -= count % 3;
        for (int at = start, end = start + count; at < end; at += Chunk)
        {
            int n = Math.Min(Chunk, end - at);
            Rlgl.CheckRenderBatchLimit(n / 3 * 4);
            Rlgl.Begin(DrawMode.Quads);
            // After Begin: switching the draw mode resets the batch's texture to the default white one.
            Rlgl.SetTexture(texture);
            for (int i = at; i < at + n; i += 3)
            {
                Emit(verts[i], h);
                Emit(verts[i + 1], h);
                Emit(verts[i + 2], h);
                Emit(verts[i + 2], h);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    static void Emit(UIVertex v, float h)
    {
        var c = ToRaylib(v.Color);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        // Textures sit top row first on the GPU; UI coordinates go up.
        Rlgl.TexCoord2f(v.Uv.X, 1f - v.Uv.Y);
        Rlgl.Vertex2f(v.Position.X, h - v.Position.Y);
    }

    static RlColor ToRaylib(Color c) => new(B(c.R), B(c.G), B(c.B), B(c.A));
    static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public void Dispose()
    {
        if (font is not null && UiFonts.Default == font) UiFonts.Default = UiFonts.Bold = FixedWidthFont.Instance;
        if (bold != font) bold?.Dispose();
        font?.Dispose();
        font = bold = null;
    }
}
