using Engine;

namespace Game;

/// <summary>
/// An item the player takes by aiming and tapping. It wears the look of the chosen ghost and is outlined
/// exactly while the round controller tracks it.
/// </summary>
public sealed class v_ItemLabubu : Behaviour
{
    public GameEvent OnRay = new(), OnDis = new();
    public SceneObject[] ListItem = [];
    /// <summary>Not a real item: its outline is left alone.</summary>
    public bool IsBukanItem;

    protected override void OnEnable()
    {
        foreach (var look in ListItem) if (look != null) look.SetActive(false);
        int id = v_AIMusuh.IDHantu;
        if (id < 0 || id >= ListItem.Length || ListItem[id] == null)
        {
            // Never an invisible item that still counts: a ghost without a look here wears the first one.
            Log.Error($"Item {Name} tidak punya rupa hantu {id}, dipakai rupa 0");
            id = 0;
            if (ListItem.Length == 0 || ListItem[0] == null) return;
        }
        var shown = ListItem[id];
        shown.SetActive(true);
        if (IsBukanItem) return;
        var outline = shown.GetComponentInChildren<Outline>(true);
        if (outline == null) return;
        OnRay.AddListener(() => v_SetOutlineOn(outline));
        OnDis.AddListener(() => v_SetOutlineOff(outline));
        outline.Enabled = false;
    }

    public void v_SetOutlineOn(Outline ut) { if (ut != null) ut.Enabled = true; }
    public void v_SetOutlineOff(Outline ut) { if (ut != null) ut.Enabled = false; }
}
