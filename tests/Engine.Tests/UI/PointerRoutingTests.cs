/*
 * Checks which element receives each pointer event when boxes overlap, are masked, disabled or
 * switched off mid-press, and when the mouse and several fingers act together. The constructor
 * builds three probe boxes that the tests share, and each probe logs what it hears as an event
 * name and a pointer id. Press, MoveTo and Release change the simulated mouse and run one step
 * each, so a test reads as a sequence of frames followed by a look at the logs. A press ties its
 * pointer to one element, which then gets the drags and the release wherever the pointer goes.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

public class PointerRoutingTests : UiFixture
{
    /// <summary>
    /// The id the probes log for the mouse; fingers log the id passed to TouchDown.
    /// </summary>
    const int Mouse = PointerEvent.MouseId;
    Probe back = null!, front = null!, other = null!;

    // Two overlapping boxes (front drawn after back) and a third one apart.
    public PointerRoutingTests()
    {
        MakeCanvas();
        Build(() =>
        {
            // Box takes a centre and a size, so back covers x 300 to 700 and front x 500 to 700.
            // The strip from 300 to 500 belongs to back alone, which is why tests press at x 380
            // to reach it.
            back = Box(Canvas, "Back", new(500, 500), new(400, 400));
            front = Box(Canvas, "Front", new(600, 500), new(200, 200));
            other = Box(Canvas, "Other", new(1500, 500), new(200, 200));
        });
    }

    void Press(Vector2 at) { Host.Input.MousePosition = at; Host.Input.HoldMouse(0); Host.Step(); }
    /// <summary>
    /// While the button is held this step is a drag; otherwise it only affects hovering.
    /// </summary>
    void MoveTo(Vector2 at) { Host.Input.MousePosition = at; Host.Step(); }
    void Release() { Host.Input.ReleaseMouse(0); Host.Step(); }

    [Fact]
    public void Press_goes_to_the_topmost_element_and_a_release_over_it_clicks()
    {
        Press(new(600, 500));
        Release();
        Assert.Equal(new[] { $"down {Mouse}", $"up {Mouse}", $"click {Mouse}" }, front.Events);
        Assert.Empty(back.Events);

        Press(new(380, 500)); // only the back box is there
        Release();
        Assert.Equal(new[] { $"down {Mouse}", $"up {Mouse}", $"click {Mouse}" }, back.Events);
    }

    [Fact]
    public void Drag_and_release_go_to_the_pressed_element_even_off_it()
    {
        Press(new(600, 500));
        MoveTo(new(1500, 500)); // over the other box now
        // The delta is the whole movement of that one step, 1500 - 600.
        Assert.Equal(new Vector2(900, 0), front.LastDelta);
        Release();
        Assert.Equal(new[] { $"down {Mouse}", $"drag {Mouse}", $"up {Mouse}" }, front.Events); // no click off it
        Assert.Empty(other.Events);
        Assert.Empty(back.Events);
    }

    [Fact]
    public void Canvas_sort_order_beats_sibling_order()
    {
        Canvas top = null!;
        Probe cover = null!;
        Build(() =>
        {
            top = UiFactory.Canvas("Overlay", 10);
            cover = Box(top, "Cover", new(600, 500), new(100, 100));
        });
        // The overlay's order of 10 is beaten by 20, so the press should reach front although
        // cover lies on the same point in a canvas made later.
        Build(() => Canvas.SortOrder = 20);
        Press(new(600, 500));
        Release();
        Assert.Empty(cover.Events);
        Assert.Contains($"click {Mouse}", front.Events);
    }

    [Fact]
    public void The_mouse_and_two_fingers_work_three_elements_at_once()
    {
        Host.Input.MousePosition = new(380, 500); // the part of the back box not under the front one
        Host.Input.HoldMouse(0);
        Host.Input.TouchDown(3, new(600, 500));
        Host.Input.TouchDown(7, new(1500, 500));
        Host.Step();
        // Finger 3 moves by (20, 10) and stays inside front, so it logs a drag and its release
        // still counts as a click. Finger 7 and the mouse never move, so they log no drag.
        Host.Input.TouchMove(3, new(620, 510));
        Host.Step();
        Host.Input.TouchUp(7);
        Host.Step();
        Host.Input.TouchUp(3);
        Host.Input.ReleaseMouse(0);
        Host.Step();
        Assert.Equal(new[] { "down 3", "drag 3", "up 3", "click 3" }, front.Events);
        Assert.Equal(new[] { "down 7", "up 7", "click 7" }, other.Events);
        Assert.Equal(new[] { $"down {Mouse}", $"up {Mouse}", $"click {Mouse}" }, back.Events);
    }

    [Fact]
    public void A_cancelled_finger_is_released_without_a_click()
    {
        Host.Input.TouchDown(1, new(600, 500));
        Host.Step();
        Host.Input.TouchCancel(1);
        Host.Step();
        // The finger was still over front when cancelled, so a normal lift would have added a
        // click.
        Assert.Equal(new[] { "down 1", "up 1" }, front.Events);
    }

    public static TheoryData<string> Silencers => new() { "object inactive", "probe disabled", "graphic disabled", "not a raycast target" };

    [Theory, MemberData(nameof(Silencers))]
    public void Inactive_or_disabled_elements_get_nothing(string how)
    {
        // The names must match the Silencers list. There is no default case, so a name added there
        // without a case here leaves front live and fails the test.
        switch (how)
        {
            case "object inactive": front.SceneObject.SetActive(false); break;
            case "probe disabled": front.Enabled = false; break;
            case "graphic disabled": front.GetComponent<Image>()!.Enabled = false; break;
            case "not a raycast target": front.GetComponent<Image>()!.RaycastTarget = false; break;
        }
        Press(new(600, 500));
        Release();
        Assert.Empty(front.Events);
        // Disabling only the probe leaves front's image enabled and still a raycast target, so
        // that case makes no claim about back.
        if (how != "probe disabled") Assert.Contains($"click {Mouse}", back.Events); // the press falls through to what is below
    }

    [Fact]
    public void Element_deactivated_while_held_gets_no_release()
    {
        Press(new(600, 500));
        front.SceneObject.SetActive(false);
        Release();
        Assert.Equal(new[] { $"down {Mouse}" }, front.Events);
        // Back lies under the pointer once front is gone, but it did not get the press and so
        // hears nothing of the release.
        Assert.Empty(back.Events);
    }

    [Fact]
    public void Press_on_a_child_without_handlers_goes_to_the_parent_that_has_them()
    {
        Text label = null!;
        // The label is made a raycast target so that it, and not front's own image, is the topmost
        // hit. The last assertion confirms this: the raycast returns the label while the click
        // goes to front.
        Build(() => { label = UiFactory.Text(front, "Go"); label.RaycastTarget = true; });
        Press(new(600, 500));
        Release();
        Assert.Contains($"click {Mouse}", front.Events);
        Assert.Same(label, World.Current.GetSystem<UiSystem>().Raycast(new(600, 500)));
    }

    [Fact]
    public void A_mask_hides_the_parts_of_children_outside_it()
    {
        Probe inside = null!;
        Build(() =>
        {
            var mask = UiFactory.Mask(Canvas);
            mask.RectTransform.Place(UiAnchor.BottomLeft, new(1000, 0), new(200, 200));
            // The position is relative to the mask's bottom-left corner, so the child is centred
            // at x 1200 and spans 800 to 1600, while the mask shows only 1000 to 1200.
            inside = Box(mask, "Wide", new(200, 100), new(800, 100)); // reaches far past the mask's right edge
        });
        Press(new(1350, 100)); // on the child, outside the mask
        Release();
        Assert.Empty(inside.Events);
        Press(new(1100, 100));
        Release();
        Assert.Contains($"click {Mouse}", inside.Events);
    }

    [Fact]
    public void A_click_within_one_frame_presses_and_clicks()
    {
        Host.Input.MousePosition = new(1500, 500);
        // Press and release both fall before a single step, and that one step must still deliver
        // all three events in order.
        Host.Input.Click();
        Host.Step();
        Assert.Equal(new[] { $"down {Mouse}", $"up {Mouse}", $"click {Mouse}" }, other.Events);
    }

    [Fact]
    public void In_touch_mode_the_mouse_is_finger_zero_and_not_a_second_pointer()
    {
        Input.MouseActsAsTouch = true;
        Press(new(1500, 500));
        Release();
        // The list is compared whole, so a second set of events under the mouse's own id would
        // fail here.
        Assert.Equal(new[] { "down 0", "up 0", "click 0" }, other.Events);
    }

    /// <summary>
    /// Logs the object's name instead of a pointer id, and keeps its own list so that presses
    /// logged by the Probe on the same object do not mix in.
    /// </summary>
    sealed class HoverProbe : Behaviour, IPointerEnterHandler, IPointerExitHandler
    {
        public readonly List<string> Events = new();
        public void OnPointerEnter(PointerEvent e) => Events.Add($"enter {Name}");
        public void OnPointerExit(PointerEvent e) => Events.Add($"exit {Name}");
    }

    [Fact]
    public void The_mouse_hovers_into_and_out_of_elements_but_a_finger_does_not()
    {
        HoverProbe a = null!, b = null!;
        Build(() => { a = front.SceneObject.AddComponent<HoverProbe>(); b = other.SceneObject.AddComponent<HoverProbe>(); });
        MoveTo(new(600, 500));
        // Moves within front, which must not raise a second enter.
        MoveTo(new(610, 500));
        MoveTo(new(1500, 500));
        MoveTo(new(10, 10));
        Assert.Equal(new[] { "enter Front", "exit Front" }, a.Events);
        Assert.Equal(new[] { "enter Other", "exit Other" }, b.Events);

        Input.MouseActsAsTouch = true;
        Host.Input.TouchDown(1, new(600, 500));
        MoveTo(new(600, 500));
        // The two entries are those from the mouse pass; neither the finger nor the mouse moved
        // onto front in touch mode adds a third.
        Assert.Equal(2, a.Events.Count);
    }

    [Fact]
    public void A_locked_cursor_points_at_the_screen_centre()
    {
        Probe centre = null!;
        // A small box on the middle of the 1920x1080 screen, clear of the other three, so only a
        // pointer at the centre can hit it.
        Build(() => centre = Box(Canvas, "Centre", new(960, 540), new(20, 20)));
        Cursor.LockState = CursorLockMode.Locked;
        Press(new(600, 500)); // where the hidden cursor was left: over the front box
        Release();
        Assert.Empty(front.Events);
        Assert.Contains($"click {Mouse}", centre.Events);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_others_still_run()
    {
        // The thrower sits on the same object as front's probe, so both handle the same press.
        Build(() => front.SceneObject.AddComponent<Thrower>());
        Press(new(600, 500));
        Release();
        Assert.True(Log.Contains("door jammed"));
        Assert.Contains($"click {Mouse}", front.Events);
    }

    sealed class Thrower : Behaviour, IPointerDownHandler
    {
        public void OnPointerDown(PointerEvent e) => throw new InvalidOperationException("door jammed");
    }
}
