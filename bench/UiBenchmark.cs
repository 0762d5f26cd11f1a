using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench;

/// <summary>
/// A busy menu screen: a backdrop, a title, a grid of 24 labelled buttons in a mask, a slider, a bar and
/// a radial timer. Measures the UI's own per-frame work (layout, hover hit test, pointer routing) and
/// the draw list the window paints. Allocated should read 0 B.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmark
{
    HeadlessHost host = null!;
    UiSystem ui = null!;
    readonly UiDrawList list = new();

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        host.Input.ScreenWidth = 1920;
        host.Input.ScreenHeight = 1080;
        host.Build(() =>
        {
            var canvas = UiFactory.Canvas("Menu");
            UiFactory.Panel(canvas, new Color(0.05f, 0.02f, 0.02f));
            UiFactory.Text(canvas, "Choose your ghost", 96, TextAlign.UpperCenter).RectTransform.Stretch(top: 40);
            var mask = UiFactory.Mask(canvas);
            mask.RectTransform.Stretch(left: 200, bottom: 200, right: 200, top: 200);
            var grid = UiFactory.Grid(mask, new Vector2(360, 110), new Vector2(20, 20));
            for (int i = 0; i < 24; i++) UiFactory.Button(grid, "Ghost number " + i);
            UiFactory.Slider(canvas, 0, 1, 0.5f).RectTransform.AnchoredPosition = new Vector2(0, -440);
            UiFactory.ProgressBar(canvas, 0.3f).RectTransform.AnchoredPosition = new Vector2(0, -490);
            var timer = UiFactory.Image(canvas, Color.White, new Vector2(120, 120));
            timer.FillMethod = FillMethod.Radial360;
            timer.FillAmount = 0.65f;
        });
        ui = World.Current.GetSystem<UiSystem>();
        host.Input.MousePosition = new Vector2(700, 600);
        host.Step(2);
        Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "menu of 24 buttons: one frame of layout, hover and routing, plus its draw list")]
    public int Frame()
    {
        host.Input.MoveMouse(new Vector2(1, 0));
        host.Step();
        ui.BuildDrawList(list);
        return list.Vertices.Count;
    }
}
