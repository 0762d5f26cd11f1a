/*
 * Checks the vertices that the outline effect makes from a single letter. Letter builds the text
 * and its outline and stores both in fields, so it has to run before a test touches them. The six
 * plain vertices serve as the yardstick: layers are compared by offset and colour, and the glint
 * by which corners of the top glyph turn blue.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Menus;

/// <summary>The title's outline on a one-letter text: nine copies of its six vertices, the layers' places and colours, and the glint.</summary>
public class CustomOutlineTests : IDisposable
{
    readonly HeadlessHost host = GameTestHost.Create();
    Text text = null!;
    CustomOutline outline = null!;

    public void Dispose() => host.Dispose();

    List<UIVertex> Letter(Action<CustomOutline>? setUp = null)
    {
        host.Build(() =>
        {
            var canvas = UiFactory.Canvas();
            text = UiFactory.Text(canvas, "H", 40, TextAlign.MiddleCenter, Color.White);
            outline = text.SceneObject.AddComponent<CustomOutline>();
            outline.EffectColor = new Color(1f, 0f, 0f, 0.5f);
            setUp?.Invoke(outline);
        });
        return text.GetVertices();
    }

    [Fact]
    public void One_glyph_gives_nine_layers_the_glyph_itself_last_and_the_straight_layers_half_as_far_again()
    {
        // The effect is off for this first read, which gives the bare glyph; it is switched on
        // below and the same text read again.
        var plain = Letter(o => o.Enabled = false);
        Assert.Equal(6, plain.Count);
        outline.Enabled = true;
        outline.Distance = new Vector2(40, -40); // the shadow's distance plays no part
        var v = text.GetVertices();
        // Nine layers of six make 54. Layer k starts at vertex 6k, so 24 is layer 4, 42 is layer 7
        // and 48 is the glyph on top.
        Assert.Equal(54, v.Count);
        for (int i = 0; i < 6; i++)
        {
            Assert.Equal(plain[i], v[48 + i]);
            Assert.Equal(plain[i].Position + new Vector2(3, 3), v[i].Position);
            Assert.Equal(plain[i].Position + new Vector2(0, 4.5f), v[24 + i].Position);
            Assert.Equal(plain[i].Position + new Vector2(0, -4.5f), v[42 + i].Position);
            Assert.Equal(1f, v[i].Color.R);
            Assert.Equal(128f / 255f, v[i].Color.A, 4); // half of 255 rounds to 128; times the glyph's 255, over 255
        }
    }

    /// <summary>
    /// Corners run from vertex - width to vertex + width, wrapped to 0..5: 0 with width 1 gives 5,
    /// 0 and 1, and 7 wraps to 1. A negative width tints nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 1, new[] { 0, 1, 5 })]
    [InlineData(7, 0, new[] { 1 })]
    [InlineData(-1, 0, new[] { 5 })]
    [InlineData(2, 2, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(3, -1, new int[0])]
    public void The_glint_tints_the_chosen_corners_of_every_glyph(int vertex, int width, int[] tinted)
    {
        var v = Letter(o =>
        {
            o.glintEffect = true;
            o.glintVertex = vertex;
            o.glintWidth = width;
            o.glintColor = new Color(0f, 0f, 1f, 1f);
        });
        var glyph = v.Skip(48).ToList();
        var blue = Enumerable.Range(0, 6).Where(i => glyph[i].Color == new Color(0f, 0f, 1f, 1f));
        Assert.Equal(tinted, blue);
    }
}
