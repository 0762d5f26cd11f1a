using Engine;

namespace Game;

/// <summary>One panel of the menu: its object (with the pop-in and its open and close events) and the body that holds its buttons.</summary>
public sealed class MenuPanel
{
    public SceneObject Root = null!;
    public RectTransform Body = null!;
    public AnimasiUI Pop = null!;
    public UI_Control Control = null!;
    public readonly Dictionary<string, Button> Buttons = new();

    /// <summary>Closes this panel and opens another (its buttons pop in again).</summary>
    public void GoTo(MenuPanel next)
    {
        Root.SetActive(false);
        next.Root.SetActive(true);
    }
}
