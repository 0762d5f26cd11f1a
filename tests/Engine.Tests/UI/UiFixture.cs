using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

/// <summary>A headless world with a 1920x1080 screen and one canvas at scale 1, so canvas units are pixels.</summary>
public abstract class UiFixture : IDisposable
{
    protected readonly HeadlessHost Host = new();
    protected Canvas Canvas = null!;

    protected UiFixture()
    {
        Host.Input.ScreenWidth = 1920;
        Host.Input.ScreenHeight = 1080;
        Host.Step();
    }

    public void Dispose() => Host.Dispose();

    protected void Build(Action builder) => Host.Build(builder);

    protected void MakeCanvas(int sortOrder = 0) => Build(() => Canvas = UiFactory.Canvas("Canvas", sortOrder));

    /// <summary>Records every pointer event it gets, as "kind id".</summary>
    public sealed class Probe : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler, IPointerClickHandler
    {
        public readonly List<string> Events = new();
        public Vector2 LastDelta;
        public void OnPointerDown(PointerEvent e) => Events.Add($"down {e.PointerId}");
        public void OnPointerUp(PointerEvent e) => Events.Add($"up {e.PointerId}");
        public void OnDrag(PointerEvent e) { Events.Add($"drag {e.PointerId}"); LastDelta = e.Delta; }
        public void OnPointerClick(PointerEvent e) => Events.Add($"click {e.PointerId}");
    }

    /// <summary>A hit-testable box with a probe, placed by its centre and size on a parent.</summary>
    protected static Probe Box(Component parent, string name, Vector2 center, Vector2 size)
    {
        var img = UiFactory.Image(parent, Color.White, size, name);
        img.RectTransform.Place(UiAnchor.BottomLeft, center - size / 2, size);
        return img.SceneObject.AddComponent<Probe>();
    }
}
