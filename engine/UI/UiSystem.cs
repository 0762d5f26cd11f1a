using System.Numerics;

namespace Engine;

/// <summary>
/// Keeps the enabled canvases in draw order, lays them out and routes pointers to them early in each
/// frame (before the fixed steps), and gives the window the list of triangles to draw.
/// </summary>
public sealed class UiSystem : EngineSystem
{
    readonly List<Canvas> canvases = new();
    readonly PointerRouter router = new();
    int registrations;

    /// <summary>Enabled canvases, back to front.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    internal void Register(Canvas c)
    {
        if (canvases.Contains(c)) return;
        c.registration = ++registrations;
        canvases.Add(c);
        SortCanvases();
    }

    internal void Unregister(Canvas c) => canvases.Remove(c);

    // Equal sort orders keep the order the canvases came in: the newer one draws on top.
    internal void SortCanvases() => canvases.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.registration.CompareTo(b.registration));

    protected internal override void EarlyFrame()
    {
        ApplyLayouts();
        router.Route(this);
    }

    protected internal override void SceneUnloading() => router.Clear();

    /// <summary>Runs every layout group once (the frame does this before routing and drawing).</summary>
    public void ApplyLayouts()
    {
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].IsActiveAndEnabled) UiTree.ApplyLayouts(canvases[i].Transform);
    }

    /// <summary>The topmost raycast target under a screen point across all canvases, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var c = canvases[i];
            if (!c.IsActiveAndEnabled) continue;
            var hit = UiTree.Hit(c, screenPoint / c.ScaleFactor);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>Whether a screen point is over a UI element that takes pointers (so the game can ignore it).</summary>
    public bool IsPointerOverUi(Vector2 screenPoint) => Raycast(screenPoint) != null;

    /// <summary>The element that took a pointer's press while it is held (null when none, or when it hit nothing).</summary>
    public SceneObject? PressedBy(int pointerId) => router.PressedBy(pointerId);

    /// <summary>Whether a held pointer went down over UI.</summary>
    public bool IsPointerCaptured(int pointerId) => router.IsPressed(pointerId) && router.PressedBy(pointerId) != null;

    /// <summary>Fills a draw list for the current screen: canvases back to front.</summary>
    public void BuildDrawList(UiDrawList list)
    {
        list.Clear();
        ApplyLayouts();
        var screen = new Vector2(Screen.Width, Screen.Height);
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].IsActiveAndEnabled) UiTree.Draw(canvases[i], list, screen);
    }
}
