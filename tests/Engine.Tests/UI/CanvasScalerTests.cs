using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

public class CanvasScalerTests : UiFixture
{
    [Theory]
    // screen w, h, match, expected scale against 1920x1080
    [InlineData(1920, 1080, 0.0f, 1.0f)]
    [InlineData(1920, 1080, 1.0f, 1.0f)]
    [InlineData(960, 540, 0.5f, 0.5f)]
    [InlineData(3840, 1080, 0.0f, 2.0f)]   // width only
    [InlineData(3840, 1080, 1.0f, 1.0f)]   // height only
    [InlineData(3840, 540, 0.5f, 1.0f)]    // log2 blend: 2x wide and half high cancel out
    [InlineData(1280, 720, 0.5f, 0.6666667f)]
    [InlineData(1080, 1920, 0.0f, 0.5625f)] // portrait phone, fit the width
    [InlineData(1080, 1920, 0.5f, 1.0f)]    // sqrt(0.5625 * 1.7778)
    public void Scale_blends_width_and_height_on_a_log2_scale(int w, int h, float match, float expected)
    {
        Assert.Equal(expected, CanvasScaler.Compute(new Vector2(w, h), new Vector2(1920, 1080), match), 4);
    }

    [Fact]
    public void Canvas_size_follows_the_screen_through_the_scaler()
    {
        MakeCanvas();
        Host.Input.ScreenWidth = 960;
        Host.Input.ScreenHeight = 540;
        Host.Step();
        Assert.Equal(0.5f, Canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(1920, 1080), Canvas.Size);

        // A full-screen panel still covers the whole screen in pixels.
        Image panel = null!;
        Build(() => panel = UiFactory.Panel(Canvas));
        Assert.Equal(new Rect(0, 0, 960, 540), panel.RectTransform.ScreenRect);
    }

    [Fact]
    public void Bad_sizes_give_scale_one_rather_than_infinity()
    {
        Assert.Equal(1f, CanvasScaler.Compute(Vector2.Zero, new Vector2(1920, 1080), 0.5f));
        Assert.Equal(1f, CanvasScaler.Compute(new Vector2(800, 600), Vector2.Zero, 0.5f));
    }
}
