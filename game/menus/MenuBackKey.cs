using Engine;

namespace Game;

/// <summary>Escape on an open panel presses its back button (not while an advert or a service screen takes the keys).</summary>
public sealed class MenuBackKey : Behaviour
{
    public Button? Back;

    // One press goes back one panel: the panel it opens sees the same press in the same frame.
    static int handledFrame = -1;

    static MenuBackKey() => WorldStatics.Register(() => handledFrame = -1);

    protected override void OnFrame()
    {
        if (Back == null || !Input.GetKeyDown(Key.Escape) || Services.Overlay.IsOpen || handledFrame == Time.FrameCount) return;
        if (!Back.Interactable || !Back.SceneObject.ActiveInHierarchy) return;
        handledFrame = Time.FrameCount;
        Back.Click();
    }
}
