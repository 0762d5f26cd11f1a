using Engine;

namespace Game;

/// <summary>
/// The weapon panel: the held weapon's icon and name, the cartridges in the magazine and in reserve,
/// and the ammunition's icon. Only a view: the weapons write it, and it shows while a weapon is held.
/// </summary>
public sealed class FPItemInfoUI : Component
{
    public const string PanelTag = "WeaponInfoUI";

    public Text? ammunitionCount;
    public Text? totalAmmunition;
    public Text? itemName;
    public Image? ammunitionIcon;
    public Image? itemIcon;

    // The weapon that showed the panel last: only it may hide it again, so a switch from one weapon
    // to another never leaves the panel hidden, whichever of the two is told first.
    Component? _shownBy;

    public void ShowFor(Component weapon)
    {
        _shownBy = weapon;
        SceneObject.SetActive(true);
    }

    public void HideFor(Component weapon)
    {
        if (!ReferenceEquals(_shownBy, weapon)) return;
        _shownBy = null;
        SceneObject.SetActive(false);
    }

    /// <summary>The panel of an interface manager: its own, else the one tagged "WeaponInfoUI" (kept for later users), else none.</summary>
    public static FPItemInfoUI? Of(UIManager? ui)
    {
        if (ui == null) return null;
        if (ui.FPItemInfoUI != null) return ui.FPItemInfoUI;
        var tagged = SceneObject.FindWithTag(PanelTag);
        // A hidden panel is not found by its tag: look among all panels, hidden ones included.
        var panel = tagged != null ? tagged.GetComponent<FPItemInfoUI>() : SceneObject.FindFirst<FPItemInfoUI>(true);
        if (panel != null) ui.FPItemInfoUI = panel;
        return panel;
    }
}
