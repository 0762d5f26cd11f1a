/*
 * Checks mesh geometry and texture storage directly on the objects, with no host or window.
 * Primitive turns a test-case name into a shared built-in mesh, and the winding tests then walk
 * its index array three at a time, judging each triangle by the cross product of its edges. Other
 * tests pin sizes, the swap to coarser copies, the constructor's argument checks and the refresh
 * after an edit. Built-in meshes are shared instances, so a test that edits vertices must build
 * its own mesh.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

public class MeshTests
{
    /// <summary>
    /// Each name must match an arm of Primitive's switch: an unknown name falls through to the quad
    /// there without any error.
    /// </summary>
    public static TheoryData<string> ClosedPrimitives => new() { "Box", "Sphere", "Cylinder", "Capsule" };

    static Mesh Primitive(string name) => name switch
    {
        "Box" => Mesh.Box(), "Sphere" => Mesh.Sphere(), "Cylinder" => Mesh.Cylinder(), "Capsule" => Mesh.Capsule(),
        "Plane" => Mesh.Plane(), _ => Mesh.Quad(),
    };

    [Theory, MemberData(nameof(ClosedPrimitives))]
    public void ClosedPrimitivesWindClockwiseFromOutsideWithOutwardNormals(string name)
    {
        var m = Primitive(name);
        Assert.True(m.TriangleCount > 0);
        for (int i = 0; i < m.Indices.Length; i += 3)
        {
            var a = m.Vertices[m.Indices[i]]; var b = m.Vertices[m.Indices[i + 1]]; var c = m.Vertices[m.Indices[i + 2]];
            // With this winding the cross product points to the side from which the corners run
            // clockwise. For (0,0,0), (0,0,1), (1,0,0) it gives (0,1,0), which is up.
            var face = Vector3.Cross(b - a, c - a);
            // The centroid stands for the whole triangle. On a cylinder or capsule a centroid at Y
            // 0.3 loses all its height below, leaving the sideways part, while one at Y 1 keeps
            // 0.5 of upward direction.
            var centre = (a + b + c) / 3f;
            // Outward from the axis (or the centre, for the box's caps and the round ends).
            var outward = centre - new Vector3(0, Math.Clamp(centre.Y, -0.5f, 0.5f) * (name is "Sphere" or "Box" ? 0 : 1), 0);
            Assert.True(Vector3.Dot(face, outward) > 0f, $"{name} triangle {i / 3} faces inwards");
            // Only the normal of the triangle's first corner is looked at, and only its side, not
            // its exact direction.
            Assert.True(Vector3.Dot(m.Normals[m.Indices[i]], outward) > 0f, $"{name} normal at triangle {i / 3} points in");
        }
    }

    [Theory]
    [InlineData("Plane", 0f, 1f, 0f)]
    [InlineData("Quad", 0f, 0f, -1f)]
    public void FlatPrimitivesFaceTheirWay(string name, float x, float y, float z)
    {
        var m = Primitive(name);
        var want = new Vector3(x, y, z);
        for (int i = 0; i < m.Indices.Length; i += 3)
        {
            var a = m.Vertices[m.Indices[i]]; var b = m.Vertices[m.Indices[i + 1]]; var c = m.Vertices[m.Indices[i + 2]];
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), want) > 0f);
        }
        // Normals are compared exactly, so they must be unit length and free of rounding error.
        Assert.All(m.Normals, n => Assert.Equal(want, n));
    }

    [Fact]
    public void PrimitivesHaveTheirUsualSizes()
    {
        // Half the diagonal of a unit cube: the square root of 3 × 0.5², about 0.866.
        Assert.Equal(MathF.Sqrt(0.75f), Mesh.Box().BoundsRadius, 3);
        Assert.Equal(0.5f, Mesh.Sphere().BoundsRadius, 3);
        Assert.Equal(1f, Mesh.Capsule().Vertices.Max(v => v.Y), 3);
        Assert.Equal(1f, Mesh.Cylinder().Vertices.Max(v => v.Y), 3);
        Assert.Equal(5f, Mesh.Plane().Vertices.Max(v => v.X), 3);
        // The same instance comes back each time, so a change to its arrays would reach every user
        // of the box.
        Assert.Same(Mesh.Box(), Mesh.Box());
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.0801f, false)]
    [InlineData(0.079f, true)]
    [InlineData(0.001f, true)]
    public void RoundPrimitivesSwapToACoarserCopyWhenSmallOnScreen(float screenFraction, bool coarse)
    {
        foreach (var m in new[] { Mesh.Sphere(), Mesh.Cylinder(), Mesh.Capsule() })
        {
            var drawn = m.DetailFor(screenFraction);
            // The cases at 0.0801 and 0.079 bracket the switching point. Above it the mesh must
            // return itself, not an equal copy.
            Assert.Equal(coarse, drawn != m);
            if (coarse) Assert.True(drawn.TriangleCount <= m.TriangleCount / 2);
        }
        Assert.Same(Mesh.Box(), Mesh.Box().DetailFor(0.001f)); // nothing coarser than a box
    }

    [Fact]
    public void MeshesBuiltInCodeGetNormalsAndRejectBadIndices()
    {
        // One triangle in the floor, clockwise seen from above.
        var m = new Mesh(new[] { Vector3.Zero, new Vector3(0, 0, 1), new Vector3(1, 0, 0) }, new[] { 0, 1, 2 });
        // No normals were passed in, so these were worked out from the triangle's winding.
        Assert.All(m.Normals, n => Assert.Equal(Vector3.UnitY, n));
        // Three ways to be refused: indices past the only vertex, an index count that is not a
        // multiple of three, and one normal for three vertices.
        Assert.Throws<ArgumentException>(() => new Mesh(new[] { Vector3.Zero }, new[] { 0, 1, 2 }));
        Assert.Throws<ArgumentException>(() => new Mesh(new[] { Vector3.Zero, Vector3.One }, new[] { 0, 1 }));
        Assert.Throws<ArgumentException>(() => new Mesh(new[] { Vector3.Zero, Vector3.One, Vector3.UnitX }, new[] { 0, 1, 2 }, normals: new Vector3[1]));
        int before = m.Version;
        m.Vertices[2] = new Vector3(2, 0, 0);
        // Writing into the array goes unannounced; this call raises the version and brings the
        // bounds up to date. X now runs from 0 to 2, so the centre moves from 0.5 to 1.
        m.MarkChanged();
        Assert.True(m.Version > before);
        Assert.Equal(1f, m.BoundsCenter.X, 3);
    }

    [Fact]
    public void TextureNeedsOnePixelPerCell()
    {
        Assert.Throws<ArgumentException>(() => new Texture2D(2, 2, new Color[3]));
        // Zero pixels do match 0 × 2 cells, so the size needs a check of its own besides the pixel
        // count.
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture2D(0, 2, Array.Empty<Color>()));
        var t = Texture2D.Solid(2, 3, Color.Red);
        t.SetPixel(1, 2, Color.Blue);
        t.SetPixel(5, 5, Color.Green); // outside: ignored
        Assert.Equal(Color.Blue, t.GetPixel(1, 2));
        Assert.Equal(Color.Red, t.GetPixel(0, 0));
    }

    [Theory]
    [InlineData(0.5f, 128)]
    [InlineData(0.2f, 51)]
    [InlineData(1.5f, 255)]
    [InlineData(-0.25f, 0)]
    [InlineData(float.NaN, 0)]
    public void TexturesKeepEachChannelAtTheEightBitsTheWindowShows(float channel, int stored)
    {
        var t = new Texture2D(2, 1, [new Color(channel, 0f, 1f, channel), Color.White]);
        // Channels are clamped to 0..1, scaled by 255 and rounded: 0.5 gives 127.5 and is stored
        // as 128, 0.2 gives 51. NaN becomes 0.
        var expected = Color.FromBytes((byte)stored, 0, 255, (byte)stored);
        Assert.Equal(expected, t.GetPixel(0, 0));
        Assert.Equal([expected, Color.White], t.Pixels);
        // Four bytes per pixel in the order red, green, blue, alpha, pixel after pixel.
        Assert.Equal(new byte[] { (byte)stored, 0, 255, (byte)stored, 255, 255, 255, 255 }, t.Rgba.ToArray());
    }
}
