using System.Numerics;
using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;
using RlImage = Raylib_cs.Image;

namespace Engine.RaylibBackend;

/// <summary>
/// The shipped TTF rasterised once into an atlas, with the glyph metrics the UI lays text out with.
/// Needs an open window (the atlas is a GPU texture).
/// </summary>
public sealed unsafe class RaylibUiFont : IFontMetrics, IDisposable
{
    public const string DefaultFile = "DejaVuSans.ttf", BoldFile = "DejaVuSans-Bold.ttf";
    const int AtlasSize = 96;

    readonly Dictionary<char, GlyphMetrics> glyphs = new();
    readonly GlyphMetrics fallback;
    Font font;

    public float BaseSize { get; }
    public float LineHeight { get; }
    public RlTexture Atlas => font.Texture;
    public bool Loaded { get; }

    /// <summary>Latin text with the accents Indonesian and English use, quotes, dashes and a few symbols.</summary>
    static int[] Codepoints()
    {
        var cps = new List<int>();
        for (int c = 32; c < 127; c++) cps.Add(c);
        for (int c = 160; c < 256; c++) cps.Add(c);
        cps.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2713, 0x2715 });
        return cps.ToArray();
    }

    public RaylibUiFont(string? path = null)
    {
        path ??= DefaultPath;
        var raster = TakeRaster(path);
        if (raster is not null) font = raster.Upload();
        if (font.GlyphCount == 0 || font.Texture.Id == 0)
        {
            Log.Error($"UI font '{path}' could not be loaded; using Raylib's built-in font.");
            font = Raylib.GetFontDefault();
        }
        else Loaded = true;
        Raylib.SetTextureFilter(font.Texture, Loaded ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        BaseSize = font.BaseSize;
        LineHeight = font.BaseSize;
        float tw = font.Texture.Width, th = font.Texture.Height, pad = font.GlyphPadding;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            var r = font.Recs[i];
            if (g.Value > char.MaxValue) continue;
            float w = r.Width + 2 * pad, h = r.Height + 2 * pad;
            var uvMin = new Vector2((r.X - pad) / tw, 1f - (r.Y + r.Height + pad) / th);
            var uvMax = new Vector2((r.X + r.Width + pad) / tw, 1f - (r.Y - pad) / th);
            float advance = g.AdvanceX != 0 ? g.AdvanceX : r.Width;
            glyphs[(char)g.Value] = new GlyphMetrics(advance, g.OffsetX - pad, g.OffsetY - pad, w, h, uvMin, uvMax);
        }
        fallback = glyphs.TryGetValue('?', out var q) ? q : new GlyphMetrics(BaseSize * 0.5f, 0, 0, 0, 0, Vector2.Zero, Vector2.Zero);
    }

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "Fonts", DefaultFile);

    static readonly Dictionary<string, Task<FontRaster?>> rasters = new();

    /// <summary>
    /// Starts rasterising a font on a worker thread (no window needed), so that it is ready when the window
    /// opens; the font made for that path later takes it from there. Preparing a path already waiting does nothing.
    /// </summary>
    public static void Prepare(string path)
    {
        lock (rasters)
            if (!rasters.ContainsKey(path)) rasters[path] = Task.Run(() => FontRaster.Make(path, AtlasSize));
    }

    /// <summary>Whether a raster of this path waits for its font (it is taken by the first font of that path).</summary>
    internal static bool IsPrepared(string path)
    {
        lock (rasters) return rasters.ContainsKey(path);
    }

    /// <summary>
    /// The raster prepared for this path, or one made now. Taken once: a second font of the same file
    /// rasterises anew (each font owns its glyphs).
    /// </summary>
    static FontRaster? TakeRaster(string path)
    {
        Task<FontRaster?>? prepared;
        lock (rasters) rasters.Remove(path, out prepared);
        return prepared is not null ? prepared.Result : FontRaster.Make(path, AtlasSize);
    }

    /// <summary>
    /// The glyphs and the atlas picture of a font with its mipmaps, all made on the processor (the window's
    /// renderer is far slower at making mipmaps, and only the upload needs the window).
    /// </summary>
    sealed class FontRaster
    {
        const int Padding = 4;
        GlyphInfo* glyphs;
        Rectangle* recs;
        RlImage atlas;
        int count, size;

        public static FontRaster? Make(string path, int size)
        {
            if (!File.Exists(path)) return null;
            var bytes = File.ReadAllBytes(path);
            var cps = Codepoints();
            var r = new FontRaster { count = cps.Length, size = size };
            fixed (byte* data = bytes)
            fixed (int* codepoints = cps)
                r.glyphs = Raylib.LoadFontData(data, bytes.Length, size, codepoints, cps.Length, FontType.Default);
            if (r.glyphs == null) return null;
            Rectangle* recs = null;
            r.atlas = Raylib.GenImageFontAtlas(r.glyphs, &recs, cps.Length, size, Padding, 0);
            r.recs = recs;
            r.atlas = AlphaOnly(r.atlas);
            // Mipmaps keep small text smooth when it is drawn far below the atlas size.
            fixed (RlImage* atlas = &r.atlas) Raylib.ImageMipmaps(atlas);
            return r;
        }

        /// <summary>
        /// The atlas is white with the glyphs' cover in its alpha: only the alpha is kept (one byte a pixel, half
        /// the memory of the window's copy), read back as white with that alpha (see <see cref="GlDirect.ReadAsAlpha"/>).
        /// </summary>
        static RlImage AlphaOnly(RlImage grayAlpha)
        {
            if (grayAlpha.Format != PixelFormat.UncompressedGrayAlpha || grayAlpha.Mipmaps != 1) return grayAlpha;
            int n = grayAlpha.Width * grayAlpha.Height;
            var alpha = (byte*)Raylib.MemAlloc((uint)n);
            var from = (byte*)grayAlpha.Data;
            for (int i = 0; i < n; i++) alpha[i] = from[i * 2 + 1];
            var image = new RlImage { Data = alpha, Width = grayAlpha.Width, Height = grayAlpha.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
            Raylib.UnloadImage(grayAlpha);
            return image;
        }

        /// <summary>Where one-channel textures cannot be read as alpha, the atlas goes back to white with alpha.</summary>
        static RlImage WhiteWithAlpha(RlImage alphaOnly)
        {
            var image = Raylib.ImageCopy(alphaOnly);
            Raylib.ImageFormat(&image, PixelFormat.UncompressedGrayAlpha);
            var p = (byte*)image.Data;
            // Every mipmap level, one after another: grey = 255, alpha = the old grey.
            long size = 0;
            for (int level = 0, w = image.Width, h = image.Height; level < image.Mipmaps; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
                size += Raylib.GetPixelDataSize(w, h, image.Format);
            for (long i = 0; i < size; i += 2) { p[i + 1] = p[i]; p[i] = 255; }
            Raylib.UnloadImage(alphaOnly);
            return image;
        }

        /// <summary>The font with its atlas on the GPU (the glyphs and rectangles now belong to it).</summary>
        public Font Upload()
        {
            bool alphaOnly = atlas.Format == PixelFormat.UncompressedGrayscale;
            if (alphaOnly && !GlDirect.CanReadAsAlpha) { atlas = WhiteWithAlpha(atlas); alphaOnly = false; }
            var f = new Font
            {
                BaseSize = size,
                GlyphCount = count,
                GlyphPadding = Padding,
                Glyphs = glyphs,
                Recs = recs,
                Texture = Raylib.LoadTextureFromImage(atlas),
            };
            Raylib.UnloadImage(atlas);
            if (alphaOnly && f.Texture.Id != 0) GlDirect.ReadAsAlpha(f.Texture.Id);
            // Each glyph's own picture is only for drawing text into images, which the UI never does.
            for (int i = 0; i < count; i++)
            {
                Raylib.UnloadImage(glyphs[i].Image);
                glyphs[i].Image = default;
            }
            return f;
        }
    }

    public GlyphMetrics Glyph(char c)
    {
        if (glyphs.TryGetValue(c, out var g)) return g;
        if (c == '\t' && glyphs.TryGetValue(' ', out var space)) return space with { Advance = space.Advance * 4 };
        return char.IsWhiteSpace(c) && glyphs.TryGetValue(' ', out var s) ? s : fallback;
    }

    bool disposed;

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        // After the window has closed the GPU context is gone: freeing the atlas then would crash.
        if (Loaded && Raylib.IsWindowReady()) Raylib.UnloadFont(font);
    }
}
