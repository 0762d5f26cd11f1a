using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// What a level needs to leave and to start: the transition overlay, the reward screen's play-again
/// (through <see cref="UI_Control.Btn_Restart"/>) and back-to-menu buttons popping in, the level's music
/// through <see cref="UI_Control.SetLagu"/>, and the leaderboard name made from the selections (so a
/// level opened straight from the command line sends its times to the right board too).
/// </summary>
public static class LevelSceneFlow
{
    public static UI_Control Build(string sceneName, LevelHud hud, RewardScreen reward, int musicTrack)
    {
        var overlay = TransitionOverlay.Build();
        // The saved control scheme, applied as the level opens: key hints only with the keyboard.
        new SceneObject("AutoHideTombolPC").AddComponent<v_AutoHideTombolPC>();
        var start = hud.Root.AddComponent<UI_Control>();
        start.OnOpen.Bind(start, () =>
        {
            start.SetLagu(musicTrack);
            PilihanLeaderboard.Serahkan(sceneName);
        });

        reward.MainLagi.OnClick.Bind(overlay, overlay.Btn_Restart);
        var panel = reward.MainLagi.Transform.Parent!.SceneObject;
        var menu = UiFactory.Button(panel.GetComponent<RectTransform>()!, Localization.Get("Menu"), null, new Vector2(220, 64), 30, null, "TombolMenu");
        menu.RectTransform.Place(UiAnchor.TopLeft, new Vector2(140, -42), new Vector2(220, 64));
        menu.OnClick.Bind(overlay, () => overlay.Btn_Move(MainMenu.SceneName));

        var pop = reward.Root.AddComponent<AnimasiUI>();
        foreach (var button in new[] { reward.Klaim, reward.Lewati, reward.MainLagi, menu }) pop.Obj_TombolNya.Add(InHolder(button));
        return overlay;
    }

    /// <summary>Puts a button under a holder that takes its place, so its own local place and scale are the pop-in's end.</summary>
    static SceneObject InHolder(Button button)
    {
        var rt = button.RectTransform;
        var parent = rt.Transform.Parent!;
        var holder = UiFactory.Container(parent.SceneObject.GetComponent<RectTransform>()!, "Holder" + button.SceneObject.Name);
        holder.AnchorMin = rt.AnchorMin;
        holder.AnchorMax = rt.AnchorMax;
        holder.Pivot = rt.Pivot;
        holder.AnchoredPosition = rt.AnchoredPosition;
        holder.SizeDelta = rt.SizeDelta;
        button.Transform.SetParent(holder.Transform, false);
        rt.Stretch();
        return button.SceneObject;
    }
}
