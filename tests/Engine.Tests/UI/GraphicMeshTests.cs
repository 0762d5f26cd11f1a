using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

public class GraphicMeshTests : UiFixture
{
    public GraphicMeshTests() => MakeCanvas();

    Text MakeText(string value, TextAlign align, Vector2 size, bool wrap = true)
    {
        Text t = null!;
        Build(() =>
        {
            t = UiFactory.Text(Canvas, value, 10, align);
            t.RectTransform.Place(UiAnchor.Center, Vector2.Zero, size);
            t.Wrap = wrap;
        });
        return t;
    }

    [Fact]
    public void Text_gives_six_vertices_per_character_in_fixed_corner_order()
    {
        // Fixed-width font at size 10: 6 wide per character, glyph box 5x7 from 0.5 in and 2 down.
        var text = MakeText("Hi", TextAlign.UpperLeft, new(100, 50));
        var v = text.GetVertices();
        Assert.Equal(12, v.Count);
        // The rect is (-50,-25)..(50,25); the first glyph starts at x -49.5, its top at 25 - 2.
        var bl = new Vector2(-49.5f, 16); var tl = new Vector2(-49.5f, 23);
        var tr = new Vector2(-44.5f, 23); var br = new Vector2(-44.5f, 16);
        Assert.Equal(new[] { bl, tl, tr, tr, br, bl }, v.Take(6).Select(x => x.Position));
        Assert.Equal(bl + new Vector2(6, 0), v[6].Position);
    }

    public static TheoryData<TextAlign, float, float> Alignments => new()
    {
        // alignment -> x of the first glyph's left edge, y of its top, for "abcd" (24 wide, 10 high) in 100x50
        { TextAlign.UpperLeft, -49.5f, 23f },
        { TextAlign.MiddleCenter, -11.5f, 3f },
        { TextAlign.LowerRight, 26.5f, -17f },
        { TextAlign.MiddleRight, 26.5f, 3f },
    };

    [Theory, MemberData(nameof(Alignments))]
    public void Text_alignment_places_the_block_in_the_rect(TextAlign align, float left, float top)
    {
        var v = MakeText("abcd", align, new(100, 50)).GetVertices();
        Assert.Equal(new Vector2(left, top), v[1].Position);
    }

    [Fact]
    public void Wrapping_breaks_at_spaces_and_keeps_one_quad_per_character()
    {
        // 40 wide fits six characters: "ab cd efgh" wraps to "ab cd" / "efgh".
        var text = MakeText("ab cd efgh", TextAlign.UpperLeft, new(40, 100));
        var v = text.GetVertices();
        Assert.Equal(60, v.Count);
        float firstLineTop = v[1].Position.Y;
        Assert.Equal(firstLineTop, v[4 * 6 + 1].Position.Y); // 'd' on the first line
        Assert.Equal(firstLineTop - 10, v[6 * 6 + 1].Position.Y); // 'e' starts the second
        Assert.Equal(v[0 * 6 + 1].Position.X, v[6 * 6 + 1].Position.X);

        text.Wrap = false;
        Assert.Equal(firstLineTop, text.GetVertices()[9 * 6 + 1].Position.Y);
        text.Value = "one\ntwo";
        Assert.Equal(firstLineTop - 10, text.GetVertices()[4 * 6 + 1].Position.Y);
    }

    [Fact]
    public void Shrink_to_fit_finds_the_largest_size_whose_whole_words_fit()
    {
        // At size s a character is 0.6 s wide and a line s high. In 30x10, "aaaa bbbb" fits on one line up
        // to s = 30 / 5.4; two lines would need s <= 5, and breaking inside a word does not count.
        var text = MakeText("aaaa bbbb", TextAlign.UpperLeft, new(30, 10));
        text.ShrinkToFit = true;
        text.MinFontSize = 2;
        Assert.Equal(30 / 5.4f, text.DrawnFontSize, 0.3f);
        Assert.All(text.GetVertices(), v => Assert.InRange(v.Position.X, -15.01f, 15.01f));

        text.Value = "ab";
        Assert.Equal(10f, text.DrawnFontSize); // fits already: never grows past its size
        text.Value = string.Concat(Enumerable.Repeat("far too many words for this box ", 5));
        Assert.Equal(2f, text.DrawnFontSize); // the floor holds even when nothing fits
    }

    [Fact]
    public void Mesh_modifiers_change_the_stream_that_is_drawn()
    {
        var text = MakeText("ab", TextAlign.UpperLeft, new(100, 50));
        Build(() => text.SceneObject.AddComponent<LiftSecondLetter>());
        var plain = MakeText("ab", TextAlign.UpperLeft, new(100, 50)).GetVertices();
        var lifted = text.GetVertices();
        Assert.Equal(plain[0].Position, lifted[0].Position);
        Assert.Equal(plain[6].Position + new Vector2(0, 5), lifted[6].Position);

        var list = new UiDrawList();
        World.Current.GetSystem<UiSystem>().BuildDrawList(list);
        // Text centred on the 1920x1080 screen: the drawn second letter is lifted too.
        Assert.Contains(list.Vertices, x => x.Position == plain[6].Position + new Vector2(960, 545));
    }

    sealed class LiftSecondLetter : Behaviour, IMeshModifier
    {
        public void ModifyMesh(List<UIVertex> verts)
        {
            for (int i = 6; i < 12; i++) { var v = verts[i]; v.Position.Y += 5; verts[i] = v; }
        }
    }

    static float Area(List<UIVertex> v)
    {
        float a = 0;
        for (int i = 0; i < v.Count; i += 3)
        {
            var p = v[i].Position; var q = v[i + 1].Position; var r = v[i + 2].Position;
            a += MathF.Abs((q.X - p.X) * (r.Y - p.Y) - (r.X - p.X) * (q.Y - p.Y)) / 2;
        }
        return a;
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0.3f)]
    [InlineData(FillMethod.Vertical, 0.75f)]
    // A radial fill is a clock hand, so its area matches the amount where the hand meets a corner or a side's middle.
    [InlineData(FillMethod.Radial360, 0.125f)]
    [InlineData(FillMethod.Radial360, 0.375f)]
    [InlineData(FillMethod.Radial360, 0.5f)]
    [InlineData(FillMethod.Radial360, 0.875f)]
    [InlineData(FillMethod.Radial360, 0f)]
    public void Fills_cover_their_share_of_the_image(FillMethod method, float amount)
    {
        Image img = null!;
        Build(() => img = UiFactory.Image(Canvas, Color.White, new Vector2(200, 200)));
        img.FillMethod = method;
        img.FillAmount = amount;
        Assert.Equal(200 * 200 * amount, Area(img.GetVertices()), 1);
    }

    [Fact]
    public void Radial_fill_sweeps_clockwise_from_the_bottom()
    {
        Image img = null!;
        Build(() => img = UiFactory.Image(Canvas, Color.White, new Vector2(200, 200)));
        img.FillMethod = FillMethod.Radial360;
        img.FillAmount = 0.25f;
        // A quarter clockwise from the bottom covers the bottom-left quarter of the square.
        foreach (var v in img.GetVertices())
            Assert.True(v.Position.X <= 0.01f && v.Position.Y <= 0.01f, $"vertex {v.Position} outside the bottom-left quarter");
        img.FillClockwise = false;
        foreach (var v in img.GetVertices())
            Assert.True(v.Position.X >= -0.01f && v.Position.Y <= 0.01f, $"vertex {v.Position} outside the bottom-right quarter");

        // The hand at a tenth of a turn: 36 degrees past straight down, on the bottom edge.
        img.FillClockwise = true;
        img.FillAmount = 0.1f;
        var hand = img.GetVertices()[^1].Position;
        Assert.Equal(-100f * MathF.Tan(36 * Mathx.Deg2Rad), hand.X, 2);
        Assert.Equal(-100f, hand.Y, 2);
    }

    [Fact]
    public void Draw_list_orders_canvases_and_clips_masked_children()
    {
        Build(() =>
        {
            var over = UiFactory.Canvas("Over", 5);
            UiFactory.Image(over, Color.Red, new Vector2(10, 10));
            var mask = UiFactory.Mask(Canvas);
            mask.RectTransform.Place(UiAnchor.BottomLeft, new(100, 100), new(50, 50));
            UiFactory.Image(mask, Color.Blue, new Vector2(500, 500));
        });
        var list = new UiDrawList();
        World.Current.GetSystem<UiSystem>().BuildDrawList(list);
        Assert.Equal(2, list.Batches.Count);
        var first = list.Batches[0];
        Assert.True(first.Clipped);
        Assert.Equal(new Rect(100, 100, 50, 50), first.Clip);
        Assert.Equal(Color.Blue, list.Vertices[first.Start].Color);
        Assert.False(list.Batches[1].Clipped);
        Assert.Equal(Color.Red, list.Vertices[list.Batches[1].Start].Color); // the higher sort order draws last
    }

    [Fact]
    public void A_canvas_inside_another_draws_once_in_its_own_order()
    {
        Build(() =>
        {
            var inner = UiFactory.Canvas("Inner", 10);
            inner.Transform.SetParent(Canvas.Transform);
            UiFactory.Image(inner, Color.Red, new Vector2(10, 10));
            UiFactory.Image(Canvas, Color.Blue, new Vector2(10, 10));
        });
        var list = new UiDrawList();
        World.Current.GetSystem<UiSystem>().BuildDrawList(list);
        Assert.Equal(new[] { Color.Blue, Color.Red }, list.Vertices.Where((_, i) => i % 6 == 0).Select(v => v.Color));
    }

    [Fact]
    public void A_sprite_image_samples_its_texture_and_can_keep_its_aspect()
    {
        var sprite = new Sprite(Texture2D.Solid(40, 20, Color.White));
        Image img = null!;
        Build(() => img = UiFactory.Image(Canvas, sprite, new Vector2(100, 100)));
        var v = img.GetVertices();
        // 2:1 inside a square: full width, half height, centred.
        Assert.Equal(new Vector2(-50, -25), v[0].Position);
        Assert.Equal(new Vector2(50, 25), v[2].Position);
        Assert.Equal(Vector2.Zero, v[0].Uv);
        Assert.Equal(Vector2.One, v[2].Uv);

        var list = new UiDrawList();
        World.Current.GetSystem<UiSystem>().BuildDrawList(list);
        Assert.Equal(UiTextureKind.Texture, list.Batches[^1].TextureKind);
        Assert.Same(sprite, list.Batches[^1].Texture);

        img.PreserveAspect = false;
        Assert.Equal(new Vector2(-50, -50), img.GetVertices()[0].Position);
    }

    [Fact]
    public void Shadow_and_outline_draw_shifted_dark_copies_behind_the_graphic()
    {
        Image img = null!;
        Build(() => img = UiFactory.Image(Canvas, new Color(1, 1, 1, 0.5f), new Vector2(10, 10)));
        var plain = img.GetVertices();
        var shadow = img.SceneObject.AddComponent<UiShadow>();
        var v = img.GetVertices();
        Assert.Equal(12, v.Count);
        Assert.Equal(plain[0].Position + shadow.Distance, v[0].Position);
        Assert.Equal(0.7f * 0.5f, v[0].Color.A, 4); // the shadow fades with the graphic
        Assert.Equal(plain, v.Skip(6)); // the original comes last, on top

        shadow.Enabled = false;
        img.SceneObject.AddComponent<UiOutline>();
        v = img.GetVertices();
        Assert.Equal(30, v.Count);
        Assert.Equal(4, v.Take(24).Where((_, i) => i % 6 == 0).Select(x => x.Position).Distinct().Count());
    }
}
