/*
 * Checks how a CanvasGroup steers pointers and fades its branch, and how a ScrollView reacts to
 * drags, the wheel and offsets set from code. The group tests compare which probe heard a tap, or
 * the alpha of the drawn vertices. The scroll tests share MakeScroll, which builds a window at
 * (100, 100) of 400x300 around a column of buttons and steps once so the layout is settled before
 * anything is measured. A growing offset moves the content up, so row i has its bottom edge at y
 * 300 - 100 * i + offset.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

public class GroupAndScrollTests : UiFixture
{
    public GroupAndScrollTests() => MakeCanvas();

    void Tap(Vector2 at) { Host.Input.MousePosition = at; Host.Input.HoldMouse(0); Host.Step(); Host.Input.ReleaseMouse(0); Host.Step(); }

    [Theory]
    [InlineData(true, true, "front")]   // a normal group: its element takes the press
    [InlineData(false, true, "back")]   // lets pointers through to what lies below
    [InlineData(true, false, "none")]   // blocks, but nothing inside reacts
    public void Canvas_group_routes_or_blocks_pointers(bool blocks, bool interactable, string expected)
    {
        Probe back = null!, front = null!;
        Build(() =>
        {
            back = Box(Canvas, "Back", new(500, 500), new(400, 400));
            var group = UiFactory.Container(Canvas, "Group").SceneObject.AddComponent<CanvasGroup>();
            group.BlocksRaycasts = blocks;
            group.Interactable = interactable;
            // Front is centred on the same point as back and drawn after it, so back can hear the
            // tap only if the group lets it through.
            front = Box(group, "Front", new(500, 500), new(200, 200));
        });
        Tap(new(500, 500));
        string got = front.Events.Count > 0 ? "front" : back.Events.Count > 0 ? "back" : "none";
        Assert.Equal(expected, got);
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_down_the_branch()
    {
        Build(() =>
        {
            var outer = UiFactory.Container(Canvas).SceneObject.AddComponent<CanvasGroup>();
            outer.Alpha = 0.5f;
            var inner = UiFactory.Container(outer).SceneObject.AddComponent<CanvasGroup>();
            inner.Alpha = 0.5f;
            UiFactory.Image(inner, new Color(1, 1, 1, 0.8f));
        });
        var list = new UiDrawList();
        World.Current.GetSystem<UiSystem>().BuildDrawList(list);
        // Both group alphas and the image's own multiply: 0.5 * 0.5 * 0.8 = 0.2.
        Assert.All(list.Vertices, v => Assert.Equal(0.2f, v.Color.A, 4));
    }

    ScrollView MakeScroll(out Button[] rows, int count = 10)
    {
        ScrollView view = null!;
        // A lambda cannot capture an out parameter, so the rows are collected in a local and
        // assigned to it afterwards.
        var made = new Button[count];
        Build(() =>
        {
            view = UiFactory.ScrollList(Canvas, spacing: 0);
            view.RectTransform.Place(UiAnchor.BottomLeft, new(100, 100), new(400, 300));
            for (int i = 0; i < count; i++)
            {
                made[i] = UiFactory.Button(view.Content!, "Row " + i);
                // Only the height matters here: the list sets the width, which comes out as the
                // window's 400.
                made[i].RectTransform.SizeDelta = new Vector2(0, 100);
            }
        });
        Host.Step();
        rows = made;
        return view;
    }

    [Fact]
    public void Dragging_over_rows_scrolls_the_list_and_does_not_click_them()
    {
        var view = MakeScroll(out var rows);
        int clicks = 0;
        foreach (var r in rows) r.OnClick.AddListener(() => clicks++);
        Assert.Equal(700f, view.MaxOffset); // ten rows of 100 in a window of 300

        Host.Input.MousePosition = new(300, 350); // on row 0 (its top is at y 400)
        Host.Input.HoldMouse(0);
        Host.Step();
        Host.Input.MoveMouse(new(0, 150)); // drag up: the content follows
        Host.Step();
        Host.Input.ReleaseMouse(0);
        Host.Step();
        Assert.Equal(150f, view.Offset);
        Assert.Equal(0, clicks);
        // Row 0 started at y 300 and moved up with the offset of 150, which puts it wholly above
        // the window's top edge at 400.
        Assert.Equal(new Rect(100, 450, 400, 100), rows[0].RectTransform.Rect);

        // Rows scrolled out of the window cannot be hit through the mask; a plain tap still clicks.
        Tap(new(300, 350));
        Assert.Equal(1, clicks);
        // With the offset at 150, row 2 spans y 250 to 350 and row 1 spans 350 to 450, of which
        // only the part up to 400 is visible.
        Assert.Same(rows[2].GetComponent<Image>(), World.Current.GetSystem<UiSystem>().Raycast(new(300, 300)));
        Assert.Null(World.Current.GetSystem<UiSystem>().Raycast(new(300, 420))); // row 1 pokes out above the window there
    }

    [Fact]
    public void Offset_stays_within_the_content_and_the_wheel_scrolls_under_the_mouse()
    {
        var view = MakeScroll(out var rows);
        view.Offset = 5000;
        Assert.Equal(700f, view.Offset);
        // Returns to the top, so the wheel check below starts from an offset of zero.
        view.NormalizedOffset = 0f;

        Host.Input.MousePosition = new(300, 250);
        Host.Step();
        Host.Input.Scroll(-2); // two notches towards the user: further down the list
        Host.Step();
        Assert.Equal(2 * view.WheelStep, view.Offset);

        view.ScrollTo(rows[9].RectTransform);
        Host.Step();
        Assert.Equal(700f, view.Offset);
        // The last row rests on the window's bottom edge: 300 - 900 + 700 = 100.
        Assert.Equal(100f, rows[9].RectTransform.Rect.Y);
    }
}
