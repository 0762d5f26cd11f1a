using System.Numerics;
using RL = Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// The GPU copies of the engine's meshes and textures, uploaded on first use and again when their
/// version changes. Textures go up top row first, as Raylib's own do (the engine keeps them bottom row
/// first), so every Raylib drawing call and the UI see them the right way up; 3D sampling flips v.
/// </summary>
public static class RaylibResources
{
    sealed class GpuMesh { public RL.Mesh Mesh; public int Version; }
    sealed class GpuTexture { public RL.Texture2D Texture; public int Version; }

    static readonly Dictionary<Mesh, GpuMesh> meshes = new();
    static readonly Dictionary<Texture2D, GpuTexture> textures = new();
    static RL.Texture2D? white;

    /// <summary>A 1x1 white texture for surfaces without one.</summary>
    public static RL.Texture2D White
    {
        get
        {
            if (white is null)
            {
                var img = RL.Raylib.GenImageColor(1, 1, RL.Color.White);
                white = RL.Raylib.LoadTextureFromImage(img);
                RL.Raylib.UnloadImage(img);
            }
            return white.Value;
        }
    }

    /// <summary>The GL texture id for a texture or sprite (the UI's texture resolver), 0 for anything else.</summary>
    public static uint TextureId(object? picture) => picture switch
    {
        Texture2D t => Texture(t).Id,
        Sprite s => Texture(s.Texture).Id,
        _ => 0,
    };

    public static unsafe RL.Texture2D Texture(Texture2D texture)
    {
        if (textures.TryGetValue(texture, out var gpu) && gpu.Version == texture.Version) return gpu.Texture;
        var bytes = new byte[texture.Width * texture.Height * 4];
        var px = texture.Rgba;
        int row = texture.Width * 4, h = texture.Height;
        for (int y = 0; y < h; y++) px.Slice(y * row, row).CopyTo(bytes.AsSpan((h - 1 - y) * row, row));
        if (gpu is not null && gpu.Texture.Width == texture.Width && gpu.Texture.Height == texture.Height)
        {
            fixed (byte* p = bytes) RL.Raylib.UpdateTexture(gpu.Texture, p);
        }
        else
        {
            if (gpu is not null) RL.Raylib.UnloadTexture(gpu.Texture);
            RL.Texture2D made;
            fixed (byte* p = bytes)
            {
                var img = new RL.Image { Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = RL.PixelFormat.UncompressedR8G8B8A8 };
                made = RL.Raylib.LoadTextureFromImage(img);
            }
            gpu ??= new GpuTexture();
            gpu.Texture = made;
            textures[texture] = gpu;
        }
        gpu.Version = texture.Version;
        RL.Raylib.SetTextureFilter(gpu.Texture, texture.PointFilter ? RL.TextureFilter.Point : RL.TextureFilter.Bilinear);
        RL.Raylib.SetTextureWrap(gpu.Texture, RL.TextureWrap.Repeat);
        return gpu.Texture;
    }

    public static unsafe RL.Mesh GetMesh(Mesh mesh)
    {
        if (meshes.TryGetValue(mesh, out var gpu) && gpu.Version == mesh.Version) return gpu.Mesh;
        if (gpu is not null) RL.Raylib.UnloadMesh(gpu.Mesh);
        if (mesh.Vertices.Length > ushort.MaxValue || mesh.TriangleCount == 0)
            throw new InvalidOperationException($"Mesh '{mesh.Name}' cannot be drawn: {mesh.Vertices.Length} vertices (1 to {ushort.MaxValue}), {mesh.TriangleCount} triangles.");
        var m = new RL.Mesh { VertexCount = mesh.Vertices.Length, TriangleCount = mesh.TriangleCount };
        m.AllocVertices(); m.AllocNormals(); m.AllocTexCoords(); m.AllocColors(); m.AllocIndices();
        var v = new Span<Vector3>(m.Vertices, m.VertexCount);
        var n = new Span<Vector3>(m.Normals, m.VertexCount);
        var uv = new Span<Vector2>(m.TexCoords, m.VertexCount);
        var c = new Span<byte>(m.Colors, m.VertexCount * 4);
        mesh.Vertices.CopyTo(v);
        mesh.Normals.CopyTo(n);
        mesh.Uvs.CopyTo(uv);
        for (int i = 0; i < m.VertexCount; i++)
        {
            var col = mesh.Colors is { } cs ? cs[i] : Color.White;
            c[i * 4] = ToByte(col.R); c[i * 4 + 1] = ToByte(col.G); c[i * 4 + 2] = ToByte(col.B); c[i * 4 + 3] = ToByte(col.A);
        }
        SpaceConversion.ReverseWinding(mesh.Indices, new Span<ushort>(m.Indices, mesh.Indices.Length));
        RL.Raylib.UploadMesh(ref m, false);
        gpu ??= new GpuMesh();
        gpu.Mesh = m;
        gpu.Version = mesh.Version;
        meshes[mesh] = gpu;
        // Its coarser copies go up with it: the first far sight of one in play uploads (and allocates) nothing.
        if (mesh.Simpler is { } simpler) GetMesh(simpler);
        return m;
    }

    internal static byte ToByte(float v) => Texture2D.ToByte(v);
    internal static RL.Color ToRaylib(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>Frees everything (the window is closing).</summary>
    public static void ReleaseAll()
    {
        foreach (var g in meshes.Values) RL.Raylib.UnloadMesh(g.Mesh);
        foreach (var g in textures.Values) RL.Raylib.UnloadTexture(g.Texture);
        meshes.Clear();
        textures.Clear();
        if (white is { } w) RL.Raylib.UnloadTexture(w);
        white = null;
    }
}
