/*
 * Checks the slider, button, list, grid, progress bar and toggle by reading back values, rects,
 * tints and vertices, mostly after simulated mouse input. The constructor makes the canvas; the
 * tests then create their controls inside Build and hand them out through captured locals. Pointer
 * state set on Host.Input is acted on by the next Host.Step, and so are layout changes, so a step
 * comes before the assertions that depend on them. Expected positions are in canvas units on a
 * 1920x1080 screen, with y growing upwards.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

public class ControlTests : UiFixture
{
    public ControlTests() => MakeCanvas();

    /// <summary>
    /// Press and release get a step each, so the control is seen held before it is let go. The
    /// pointer stays put in between, so the release lands on what was pressed and counts as a
    /// click.
    /// </summary>
    void Tap(Vector2 at) { Host.Input.MousePosition = at; Host.Input.HoldMouse(0); Host.Step(); Host.Input.ReleaseMouse(0); Host.Step(); }

    [Fact]
    public void Slider_value_from_code_raises_nothing_but_a_drag_does()
    {
        Slider slider = null!;
        var heard = new List<float>();
        Build(() =>
        {
            slider = UiFactory.Slider(Canvas, 0, 10, 0, new Vector2(1000, 40));
            slider.WholeNumbers = true;
            slider.OnValueChanged.AddListener(heard.Add);
        });
        // The listener is already attached here, so an empty list shows that neither way of
        // setting the value reaches it.
        slider.Value = 7;
        slider.SetValueWithoutNotify(3);
        slider.MaxValue = 2; // clamps the value, still quietly
        Assert.Equal(2f, slider.Value);
        Assert.Empty(heard);

        // Back to 0..10 so the track maps to the full range again: 640 of 1000 is 6.4, which
        // WholeNumbers rounds to 6, and 880 of 1000 is 8.8, which becomes 9.
        slider.MaxValue = 10;
        // The slider spans x 460..1460 on the 1920 wide screen.
        Host.Input.MousePosition = new(460 + 640, 540);
        Host.Input.HoldMouse(0);
        Host.Step();
        Host.Input.MousePosition = new(460 + 880, 540);
        Host.Step();
        Host.Input.MousePosition = new(2000, 540); // past the end: clamped to the maximum
        Host.Step();
        Host.Input.ReleaseMouse(0);
        Host.Step();
        Assert.Equal(new[] { 6f, 9f, 10f }, heard);
        Assert.Equal(new Vector2(1, 1), slider.FillRect!.AnchorMax);
    }

    [Fact]
    public void Button_clicks_only_while_interactable_and_tints_its_background()
    {
        int clicks = 0, anyClicks = 0;
        Button button = null!;
        Build(() => button = UiFactory.Button(Canvas, "Main", () => clicks++));
        Engine.Button.AnyClicked += _ => anyClicks++;
        var bg = button.GetComponent<Image>()!;

        Host.Input.MousePosition = new(960, 540);
        Host.Input.HoldMouse(0);
        Host.Step();
        Assert.True(button.IsPressed);
        Assert.NotEqual(Color.White, bg.tint);
        Host.Input.ReleaseMouse(0);
        Host.Step();
        Assert.Equal(1, clicks);
        Assert.Equal(1, anyClicks);
        Assert.Equal(button.HoverTint, bg.tint); // the mouse is still over it
        Host.Input.MousePosition = new(10, 10);
        Host.Step();
        Assert.Equal(Color.White, bg.tint);

        button.Interactable = false;
        // Tap leaves the mouse over the button, so the tint check below also shows that the
        // disabled tint wins over the hover tint.
        Tap(new(960, 540));
        button.Click();
        Assert.Equal(1, clicks);
        Assert.Equal(button.DisabledTint, bg.tint);
        Assert.Equal(UiFactory.ButtonColor, bg.Color); // the game's colour is left alone
    }

    [Fact]
    public void List_and_grid_place_their_active_children()
    {
        ListLayout list = null!;
        GridLayout grid = null!;
        var rows = new RectTransform[3];
        var cells = new RectTransform[5];
        Build(() =>
        {
            list = UiFactory.List(Canvas, vertical: true, spacing: 10, padding: 20);
            list.RectTransform.Place(UiAnchor.BottomLeft, Vector2.Zero, new(400, 1000));
            // The heights differ (100, 110, 120) so each row can be told apart by its rect. The
            // width of 50 does not survive: the list stretches rows to 400 - 2 * 20 = 360.
            for (int i = 0; i < 3; i++) rows[i] = UiFactory.Container(list, "Row" + i).Place(UiAnchor.Center, Vector2.Zero, new(50, 100 + i * 10));
            grid = UiFactory.Grid(Canvas, new Vector2(100, 50), new Vector2(10, 20));
            grid.RectTransform.Place(UiAnchor.BottomLeft, new(1000, 0), new(330, 1000));
            for (int i = 0; i < 5; i++) cells[i] = UiFactory.Container(grid, "Cell" + i);
        });
        rows[1].SceneObject.SetActive(false);
        Host.Step();

        // Rows stack down from the top edge: 1000 - 20 - 100 = 880, then 880 - 10 - 120 = 750.
        Assert.Equal(new Rect(20, 880, 360, 100), rows[0].Rect);
        Assert.Equal(new Rect(20, 750, 360, 120), rows[2].Rect); // the hidden row takes no room

        Assert.Equal(3, grid.ColumnCount); // 3 * 100 + 2 * 10 fits in 330
        Assert.Equal(new Rect(1000, 950, 100, 50), cells[0].Rect);
        Assert.Equal(new Rect(1220, 950, 100, 50), cells[2].Rect);
        // The fifth cell wraps to the second row, second column: x is 1000 + 100 + 10, y is 950 -
        // 20 - 50.
        Assert.Equal(new Rect(1110, 880, 100, 50), cells[4].Rect);

        // Fitted to its two rows, the grid is 50 + 20 + 50 high (its anchors share one height).
        grid.FitContent = true;
        Host.Step();
        Assert.Equal(120f, grid.RectTransform.Rect.Height);
    }

    [Fact]
    public void Progress_bar_fills_from_the_left_over_its_background()
    {
        ProgressBar bar = null!;
        Build(() => bar = UiFactory.ProgressBar(Canvas, 0.25f, Color.Red, new Vector2(400, 20)));
        var v = bar.GetVertices();
        // Six background vertices come first, then six for the fill, so index 6 is the fill's left
        // edge and index 8 its right.
        Assert.Equal(12, v.Count);
        Assert.Equal(bar.BackgroundColor, v[0].Color);
        Assert.Equal(Color.Red, v[6].Color);
        Assert.Equal(-200f, v[6].Position.X);
        Assert.Equal(-100f, v[8].Position.X); // a quarter of 400
        bar.Value = 2f;
        Assert.Equal(1f, bar.Value);
    }

    [Fact]
    public void Toggle_flips_on_a_click_and_is_quiet_when_set_from_code()
    {
        var heard = new List<bool>();
        Toggle toggle = null!;
        Build(() => toggle = UiFactory.Toggle(Canvas, "Music", isOn: true, onChanged: heard.Add));
        toggle.IsOn = false;
        Assert.Empty(heard);
        Assert.False(toggle.Checkmark!.Enabled);

        Tap(new(1100, 540)); // on the label, right of the box
        Assert.Equal(new[] { true }, heard);
        Assert.True(toggle.Checkmark!.Enabled);
        toggle.Interactable = false;
        Tap(new(960, 540));
        Assert.Single(heard);
    }
}
