using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The scene "LoadKeGame" between the menu and a level: a dark screen with the map's name, a line of
/// advice, the percentage and the bar, while the level is built behind it.
/// </summary>
public static class LoadingScene
{
    public const string SceneName = UI_Control.LoadingScene;

    static readonly Color Ink = new(0.86f, 0.82f, 0.74f);
    static readonly Color Blood = Color.FromBytes(170, 24, 20);

    public static void Build()
    {
        RenderSettings.FogEnabled = false;
        var canvas = UiFactory.Canvas("CanvasLoading", 0);
        UiFactory.Panel(canvas, new Color(0.01f, 0.01f, 0.015f, 1f), "Latar");

        var map = UiFactory.Text(canvas, Localization.Get(MenuText.MapTitle(v_SceneLoader.targetSceneName)), 64, TextAlign.MiddleCenter, Ink, "NamaMap");
        map.RectTransform.Place(UiAnchor.Center, new Vector2(0, 160), new Vector2(1400, 90));
        map.SceneObject.AddComponent<CustomOutline>().m_size = 2f;
        var tip = UiFactory.Text(canvas, Localization.Get("Saran Loading"), 32, TextAlign.MiddleCenter, new Color(0.6f, 0.56f, 0.5f), "Saran");
        tip.RectTransform.Place(UiAnchor.Center, new Vector2(0, 70), new Vector2(1500, 50));

        var bar = UiFactory.ProgressBar(canvas, 0f, Blood, new Vector2(1000, 26), "loadingBar");
        bar.BackgroundColor = new Color(0.12f, 0.11f, 0.1f, 1f);
        bar.RectTransform.Place(UiAnchor.Center, new Vector2(0, -60), new Vector2(1000, 26));
        var percent = UiFactory.Text(canvas, "0%", 44, TextAlign.MiddleCenter, Ink, "loadingText");
        percent.RectTransform.Place(UiAnchor.Center, new Vector2(0, -130), new Vector2(400, 60));

        var loader = canvas.SceneObject.AddComponent<v_SceneLoader>();
        loader.loadingText = percent;
        loader.loadingBar = bar;
    }
}
