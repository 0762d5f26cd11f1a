using Engine;

namespace Game.Tests.Items;

/// <summary>The range's touch screen: the held-item buttons join the player's own, none may cover another, and the key hints are the keyboard's only.</summary>
public class RangeTouchLayoutTests
{
    [Fact]
    public void No_touch_button_of_the_range_lies_over_another()
    {
        InputSelector.SettedInput = InputMode.MobileTouch;
        try
        {
            using var host = GameTestHost.Create();
            SceneManager.Load(LatihanLevel.SceneName);
            host.Step(3);
            var ui = SceneObject.FindFirst<UIManager>(true)!;
            // The use button shows only with something usable in the aim; it must have its own place all the same.
            var buttons = new[] { ui.fireButton, ui.ADSButton, ui.reloadButton, ui.interactUI, ui.jumpButton, ui.crouchButton, ui.Transform.Find("SprintButton")!.SceneObject };
            var rects = buttons.Select(b => (name: b!.Name, rect: b.GetComponent<RectTransform>()!.ScreenRect)).ToArray();
            for (int i = 0; i < rects.Length; i++)
                for (int j = i + 1; j < rects.Length; j++)
                    Assert.False(rects[i].rect.Intersect(rects[j].rect) is { Width: > 0f, Height: > 0f }, $"{rects[i].name} covers {rects[j].name}");
        }
        finally { InputSelector.SettedInput = InputMode.MouseAndKeyboard; }
    }

    [Theory]
    [InlineData(InputMode.MouseAndKeyboard, true)]
    [InlineData(InputMode.MobileTouch, false)]
    public void The_ranges_key_hints_show_with_the_keyboard_only_and_follow_the_switch(InputMode mode, bool shown)
    {
        try
        {
            using var host = GameTestHost.Create();
            InputSelector.SettedInput = mode;
            SceneManager.Load(LatihanLevel.SceneName);
            host.Step(3);
            var hint = SceneObject.FindAll<Text>(true).Single(t => t.SceneObject.Name == "PetunjukLatihan").SceneObject;
            Assert.Equal(shown, hint.ActiveInHierarchy);
            host.Input.Tap(Key.F2);
            host.Step(2);
            Assert.Equal(!shown, hint.ActiveInHierarchy);
        }
        finally { InputSelector.SettedInput = InputMode.MouseAndKeyboard; }
    }
}
