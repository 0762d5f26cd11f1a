using Engine;

namespace Game;

/// <summary>
/// The rifle's scope: while its sights are up the rifle itself leaves the view and a dark surround with
/// a round window takes the screen; lowered, the rifle comes back.
/// </summary>
public sealed class ScopeView : Behaviour
{
    public FirstPersonAim? aim;
    public SceneObject? overlay;
    bool _shown;

    protected override void OnFrame()
    {
        bool up = aim != null && aim.isAiming;
        if (up == _shown) return;
        _shown = up;
        if (overlay != null) overlay.SetActive(up);
        aim!.ShowFirstPersonItemGFX(up);
    }
}
