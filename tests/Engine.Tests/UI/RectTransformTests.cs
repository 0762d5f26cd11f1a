using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

public class RectTransformTests : UiFixture
{
    public RectTransformTests() => MakeCanvas();

    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Layouts => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> rect in a 1000x500 parent at (100, 50)
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100), new Rect(500, 250, 200, 100) },
        { new(0, 0), new(0, 0), new(0, 0), new(10, 20), new(200, 100), new Rect(110, 70, 200, 100) },
        { new(1, 1), new(1, 1), new(1, 1), new(-10, -20), new(200, 100), new Rect(890, 430, 200, 100) },
        { new(0, 1), new(0, 1), new(0, 1), Vector2.Zero, new(50, 50), new Rect(100, 500, 50, 50) },
        // stretched over the parent, inset by a negative size delta
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), Vector2.Zero, new(-40, -20), new Rect(120, 60, 960, 480) },
        // stretched across the bottom half, pivot at the bottom: the position moves it up
        { new(0, 0), new(1, 0.5f), new(0.5f, 0), new(0, 30), Vector2.Zero, new Rect(100, 80, 1000, 250) },
        // the pivot picks the anchor point in a stretched box and the point of the rect placed on it
        { new(0.25f, 0), new(0.75f, 0), new(0, 0), Vector2.Zero, new(0, 40), new Rect(350, 50, 500, 40) },
    };

    [Theory, MemberData(nameof(Layouts))]
    public void Anchors_pivot_position_and_size_give_the_rect(Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 pos, Vector2 size, Rect expected)
    {
        RectTransform child = null!;
        Build(() =>
        {
            var parent = UiFactory.Container(Canvas, "Parent").Place(UiAnchor.BottomLeft, new(100, 50), new(1000, 500));
            child = UiFactory.Container(parent, "Child");
            child.AnchorMin = aMin; child.AnchorMax = aMax; child.Pivot = pivot;
            child.AnchoredPosition = pos; child.SizeDelta = size;
        });
        Assert.Equal(expected, child.Rect);
    }

    [Fact]
    public void Transform_offset_rotation_and_scale_act_about_the_pivot()
    {
        RectTransform box = null!;
        Build(() => box = UiFactory.Container(Canvas).Place(UiAnchor.BottomLeft, new(100, 100), new(200, 100)));
        box.Pivot = UiAnchor.Center;
        box.AnchoredPosition = new(200, 150);
        box.Transform.LocalPosition = new Vector3(10, 0, 0);
        box.Transform.LocalScale = new Vector3(2, 2, 1);
        Assert.Equal(new Rect(10, 50, 400, 200), box.Rect);

        // A quarter turn about the pivot swaps width and height; hit tests follow the turned shape.
        box.Transform.LocalScale = Vector3.One;
        box.Transform.LocalRotation = Mathx.Euler(0, 0, 90);
        var r = box.Rect;
        Assert.Equal(210f, r.Center.X, 3);
        Assert.Equal(100f, r.Width, 3);
        Assert.Equal(200f, r.Height, 3);
        Assert.True(box.Contains(new Vector2(210, 230)));
        Assert.False(box.Contains(new Vector2(290, 150)));
    }

    [Fact]
    public void Children_follow_their_parent_and_the_canvas_scale()
    {
        Host.Input.ScreenWidth = 3840;
        Host.Input.ScreenHeight = 2160;
        Host.Step();
        RectTransform inner = null!;
        Build(() =>
        {
            var outer = UiFactory.Container(Canvas).Place(UiAnchor.TopRight, new(-100, -100), new(400, 400));
            inner = UiFactory.Container(outer).Place(UiAnchor.BottomLeft, new(10, 10), new(50, 50));
        });
        Assert.Equal(new Rect(1430, 590, 50, 50), inner.Rect);
        Assert.Equal(new Rect(2860, 1180, 100, 100), inner.ScreenRect);
        Assert.True(inner.Contains(new Vector2(2900, 1200)));
    }
}
