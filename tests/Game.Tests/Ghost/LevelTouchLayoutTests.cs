using Engine;
using Game;
using Game.Tests.Round;

namespace Game.Tests.Ghost;

/// <summary>A level's touch screen: the player's buttons, the hiding buttons and the hold button each have a place of their own.</summary>
public class LevelTouchLayoutTests
{
    [Theory]
    [InlineData(GameLevel.SceneName)]
    [InlineData(KuburanLevel.SceneName)]
    public void No_touch_button_of_a_level_lies_over_another(string scene)
    {
        InputSelector.SettedInput = InputMode.MobileTouch;
        try
        {
            using var level = new HouseLevel(mode: ModeGame.BakarPoster, scene: scene);
            var ui = SceneObject.FindFirst<UIManager>(true)!;
            var prompts = SceneObject.FindFirst<LockerPrompts>(true)!;
            var hold = SceneObject.FindAll<RectTransform>(true).First(r => r.SceneObject.Name == "HoldButton").SceneObject;
            var controls = ui.Transform;
            SceneObject[] buttons =
            [
                ui.jumpButton!, ui.crouchButton!, controls.Find("SprintButton")!.SceneObject, controls.Find("ZoomButton")!.SceneObject,
                prompts.HideButton!, prompts.MendButton!, hold,
            ];
            // The leave button takes the hide button's place: one shows outside a locker, the other inside.
            var leave = prompts.LeaveButton!.GetComponent<RectTransform>()!.ScreenRect;
            Assert.Equal(prompts.HideButton!.GetComponent<RectTransform>()!.ScreenRect, leave);

            var rects = buttons.Select(b => (name: b.Name, rect: b.GetComponent<RectTransform>()!.ScreenRect)).ToArray();
            for (int i = 0; i < rects.Length; i++)
                for (int j = i + 1; j < rects.Length; j++)
                    Assert.False(rects[i].rect.Intersect(rects[j].rect) is { Width: > 0f, Height: > 0f }, $"{rects[i].name} covers {rects[j].name}");
        }
        finally { InputSelector.SettedInput = InputMode.MouseAndKeyboard; }
    }
}
