using Engine;

namespace Game;

/// <summary>
/// An item's definition, shared by everything that shows or holds it: its name, icon, kind and whether it
/// is one of the held items. Definitions are made once with <see cref="Load{T}"/>, which lets each kind
/// fix what it always is, whatever the values given.
/// </summary>
public class ItemObject
{
    public string itemName = "";
    public Sprite? itemIcon;
    /// <summary>The item's world object (what a pick-up shows).</summary>
    public Prefab? prefab;
    public ItemType type;
    public bool stackable;
    public bool isFirstPersonItem;
    /// <summary>For a held item: its child index under the held-item holder.</summary>
    public int FPItemIndex;
    public string description = "";

    /// <summary>Runs when the definition is loaded: the kinds set the fields that are theirs by nature.</summary>
    protected virtual void OnLoad() { }

    /// <summary>Makes a definition as it is loaded: the fields set by <paramref name="set"/>, then the kind's own.</summary>
    public static T Load<T>(Action<T> set) where T : ItemObject, new()
    {
        var item = new T();
        set(item);
        item.OnLoad();
        return item;
    }

    public override string ToString() => itemName;
}
