using System.Numerics;
using RL = Raylib_cs;
using Rlgl = Raylib_cs.Rlgl;

namespace Engine.RaylibBackend;

/// <summary>
/// Which of the view's lights can reach each part of the view: the picture is cut into
/// <see cref="TilesX"/> by <see cref="TilesY"/> tiles and each tile into <see cref="Slices"/> depth slices,
/// and each cell holds the lights (bits by index) whose range meets it. The lit shader runs its light loop
/// over its cell's lights alone. A software renderer pays for every light on every pixel it shades, and
/// indoors nearly every surface is within some lamp's reach-sphere seen from the camera, so the per-draw
/// lists hold nearly all lights; a pixel, though, is in range of two or three. A light is left out of a cell
/// only where its range cannot reach (there it adds exactly nothing), so the picture stays the same.
/// </summary>
internal sealed class LightGrid : IDisposable
{
    public const int TilesX = 16, TilesY = 9, Slices = 16;
    /// <summary>Slice 0 runs to this depth (m); the slices after it grow by a fixed ratio up to <see cref="FarSlice"/>.</summary>
    public const float FirstSlice = 1f, FarSlice = 64f;
    /// <summary>Slices a doubling of depth spans, so the slice of a depth z past the first is 1 + floor(log2(z) * this).</summary>
    public const float SlicesPerDoubling = (Slices - 2) / 6f; // log2(FarSlice / FirstSlice) = 6
    const int Width = TilesX * Slices, Height = TilesY;

    readonly int[] cells = new int[Width * Height];
    readonly float[] pixels = new float[Width * Height];
    readonly bool[] columns = new bool[TilesX], rows = new bool[TilesY];
    readonly float[] columnFrom = new float[TilesX], columnTo = new float[TilesX], rowFrom = new float[TilesY], rowTo = new float[TilesY];
    readonly Vector3[] tileCentre = new Vector3[TilesX * TilesY];
    readonly float[] tileSpread = new float[TilesX * TilesY];
    RL.Texture2D texture;

    /// <summary>The cells as a picture of one float each (x: tile column + <see cref="TilesX"/> * slice, y: tile row).</summary>
    public RL.Texture2D Texture => texture;
    /// <summary>For the shader: the tiles a pixel spans (1 / tile width, 1 / tile height, in pixels), and the slicing.</summary>
    public Vector4 Scale { get; private set; }
    public Vector3 Forward { get; private set; }

    /// <summary>The slice of a view depth; the shader computes the same.</summary>
    public static int Slice(float depth)
    {
        if (depth < FirstSlice) return 0;
        return Math.Min(Slices - 1, 1 + (int)MathF.Floor(MathF.Log2(depth / FirstSlice) * SlicesPerDoubling));
    }

    /// <summary>Fills the cells (not yet sent: see <see cref="Upload"/>) for a camera's view of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public void Build(FrameLighting lighting, Camera camera, int width, int height)
    {
        Array.Clear(cells);
        var t = camera.Transform;
        var eye = t.Position;
        Vector3 right = t.Right, up = t.Up, forward = t.Forward;
        Forward = forward;
        float tanY = MathF.Tan(camera.FieldOfView * 0.5f * Mathx.Deg2Rad), tanX = tanY * width / height;
        float tileW = MathF.Ceiling(width / (float)TilesX), tileH = MathF.Ceiling(height / (float)TilesY);
        Scale = new Vector4(1f / tileW, 1f / tileH, SlicesPerDoubling, FirstSlice);
        for (int k = 0; k < TilesX; k++) { columnFrom[k] = Edge(k * tileW - 1f, width, tanX); columnTo[k] = Edge((k + 1) * tileW + 1f, width, tanX); }
        for (int k = 0; k < TilesY; k++) { rowFrom[k] = Edge(k * tileH - 1f, height, tanY); rowTo[k] = Edge((k + 1) * tileH + 1f, height, tanY); }
        MeasureTiles();
        for (int i = 0; i < lighting.Count; i++)
        {
            int bit = 1 << i;
            var p = lighting.PosType[i];
            if (p.W > 1.5f) { for (int c = 0; c < cells.Length; c++) cells[c] |= bit; continue; } // directional: everywhere
            var d = new Vector3(p.X, p.Y, p.Z) - eye;
            float x = Vector3.Dot(d, right), y = Vector3.Dot(d, up), z = Vector3.Dot(d, forward);
            // A little more than the range: the shader's sums round differently from these.
            float r = lighting.DirRange[i].W * 1.01f + 0.01f;
            if (z + r < 0f) continue; // wholly behind the camera
            if (!Span(x, z, r, tanX, width, tileW, columns) || !Span(y, z, r, tanY, height, tileH, rows)) continue;
            int nearSlice = Slice((z - r) * 0.999f), farSlice = Slice((z + r) * 1.001f);
            bool spot = p.W > 0.5f;
            var dir = new Vector3(lighting.DirRange[i].X, lighting.DirRange[i].Y, lighting.DirRange[i].Z);
            var axis = new Vector3(Vector3.Dot(dir, right), Vector3.Dot(dir, up), Vector3.Dot(dir, forward));
            float half = lighting.SpotHalfAngle[i];
            var apex = new Vector3(x, y, z);
            float apexOffset = apex.Length();
            for (int row = 0; row < TilesY; row++)
                for (int column = 0; column < TilesX; column++)
                    if (rows[row] && columns[column])
                        for (int s = nearSlice; s <= farSlice; s++)
                            if (Meets(x, y, z, r, column, row, s) && (!spot || InCone(apex, apexOffset, axis, half, column, row, s)))
                                cells[row * Width + column + TilesX * s] |= bit;
        }
    }

    /// <summary>The lights (bits by index) of one cell, as the last <see cref="Build"/> left them.</summary>
    public int Lights(int column, int row, int slice) => cells[row * Width + column + TilesX * slice];

    /// <summary>The slope (across over depth) of the plane through the eye and a pixel edge.</summary>
    static float Edge(float pixel, int pixels, float tanHalf) => (2f * pixel / pixels - 1f) * tanHalf;

    /// <summary>Whether the sphere meets the box that holds one cell (its tile's wedge between its slice's depths).</summary>
    bool Meets(float x, float y, float z, float r, int column, int row, int slice)
    {
        float z0 = SliceFrom[slice], z1 = SliceTo[slice];
        float a0 = columnFrom[column], a1 = columnTo[column], b0 = rowFrom[row], b1 = rowTo[row];
        float dx = Outside(x, MathF.Min(a0 * z0, a0 * z1), MathF.Max(a1 * z0, a1 * z1));
        float dy = Outside(y, MathF.Min(b0 * z0, b0 * z1), MathF.Max(b1 * z0, b1 * z1));
        float dz = Outside(z, z0, z1);
        return dx * dx + dy * dy + dz * dz < r * r;
    }

    /// <summary>
    /// Whether a spot's cone (apex, its distance from the eye, and unit axis, in view space) can reach a cell. Two bounds, either of which
    /// may rule the cell out: the sphere round the cell's box (tight far off), and the tile's directions seen
    /// from the eye, widened by the angle the apex's offset from the eye can make at the slice's depth (tight
    /// near by, where slices are deep, for a torch held at the eye).
    /// </summary>
    bool InCone(Vector3 apex, float offset, Vector3 axis, float halfAngle, int column, int row, int slice)
    {
        if (slice == Slices - 1) return true; // the last slice runs on without end
        float z0 = SliceFrom[slice], z1 = SliceTo[slice];
        float a0 = columnFrom[column], a1 = columnTo[column], b0 = rowFrom[row], b1 = rowTo[row];
        var min = new Vector3(MathF.Min(a0 * z0, a0 * z1), MathF.Min(b0 * z0, b0 * z1), z0);
        var max = new Vector3(MathF.Max(a1 * z0, a1 * z1), MathF.Max(b1 * z0, b1 * z1), z1);
        if (!FrameLighting.ConeMeets(apex, axis, halfAngle, (min + max) * 0.5f, Vector3.Distance(min, max) * 0.5f)) return false;
        if (z0 <= offset) return true;
        int tile = row * TilesX + column;
        float widen = tileSpread[tile] + MathF.Asin(offset / z0);
        return FrameLighting.ConeMeets(Vector3.Zero, axis, halfAngle + widen, tileCentre[tile], 0f);
    }

    /// <summary>Each tile's direction through its middle, and the widest angle from it to the tile's corners.</summary>
    void MeasureTiles()
    {
        for (int row = 0; row < TilesY; row++)
            for (int column = 0; column < TilesX; column++)
            {
                var centre = Vector3.Normalize(new Vector3((columnFrom[column] + columnTo[column]) * 0.5f, (rowFrom[row] + rowTo[row]) * 0.5f, 1f));
                float widest = 0f;
                foreach (float a in (ReadOnlySpan<float>)[columnFrom[column], columnTo[column]])
                    foreach (float b in (ReadOnlySpan<float>)[rowFrom[row], rowTo[row]])
                        widest = MathF.Max(widest, MathF.Acos(Math.Clamp(Vector3.Dot(centre, Vector3.Normalize(new Vector3(a, b, 1f))), -1f, 1f)));
                tileCentre[row * TilesX + column] = centre;
                tileSpread[row * TilesX + column] = widest;
            }
    }

    static float Outside(float v, float from, float to) => v < from ? from - v : v > to ? v - to : 0f;

    /// <summary>The depths each slice spans, a little wider each way than the shader's rounding could reach.</summary>
    static readonly float[] SliceFrom = new float[Slices], SliceTo = new float[Slices];

    static LightGrid()
    {
        for (int s = 0; s < Slices; s++)
        {
            SliceFrom[s] = s == 0 ? 0f : FirstSlice * MathF.Pow(2f, (s - 1) / SlicesPerDoubling) * 0.999f;
            SliceTo[s] = s == Slices - 1 ? float.MaxValue : FirstSlice * MathF.Pow(2f, s / SlicesPerDoubling) * 1.001f;
        }
    }

    /// <summary>
    /// Marks the tiles along one screen axis whose wedge of view the sphere meets (a tile's edges are the
    /// planes through the eye and its pixel edges, a pixel wider each side); says whether it meets any.
    /// Each edge is tested alone, so a big sphere can mark a few tiles it does not meet: never too few.
    /// </summary>
    static bool Span(float along, float depth, float radius, float tanHalf, int pixels, float tilePixels, bool[] marks)
    {
        bool any = false;
        for (int k = 0; k < marks.Length; k++)
        {
            float a0 = (2f * (k * tilePixels - 1f) / pixels - 1f) * tanHalf, a1 = (2f * ((k + 1) * tilePixels + 1f) / pixels - 1f) * tanHalf;
            bool meets = (along - a0 * depth) / MathF.Sqrt(1f + a0 * a0) > -radius && (a1 * depth - along) / MathF.Sqrt(1f + a1 * a1) > -radius;
            marks[k] = meets;
            any |= meets;
        }
        return any;
    }


    /// <summary>Sends the cells to the picture the shader reads (needs the open window).</summary>
    public unsafe void Upload()
    {
        for (int i = 0; i < cells.Length; i++) pixels[i] = cells[i];
        fixed (float* p = pixels)
        {
            if (texture.Id == 0)
            {
                texture.Id = Rlgl.LoadTexture(p, Width, Height, RL.PixelFormat.UncompressedR32, 1);
                texture.Width = Width;
                texture.Height = Height;
                texture.Mipmaps = 1;
                texture.Format = RL.PixelFormat.UncompressedR32;
                RL.Raylib.SetTextureFilter(texture, RL.TextureFilter.Point);
            }
            else Rlgl.UpdateTexture(texture.Id, 0, 0, Width, Height, RL.PixelFormat.UncompressedR32, p);
        }
    }

    public void Dispose()
    {
        if (texture.Id != 0) RL.Raylib.UnloadTexture(texture);
        texture = default;
    }
}
