/*
 * Drives the inventory panel through the hub's toggle and the inventory's AddItem, then checks the
 * widgets, camera look, cursor and held item that result. Widgets are found through
 * itemsDisplayed, keyed by the slot object itself, and a test steps a frame after changing the
 * inventory before it looks for them.
 */
using Engine;
using Game;

namespace Game.Tests.Items;

/// <summary>The inventory panel: its widgets follow the inventory, and it sets the look and the cursor itself.</summary>
public class InventoryPanelTests : HeldItemsFixture
{
    /// <summary>
    /// Goes from slot number to slot object to widget, then reads the text on the child at
    /// AmountChild.
    /// </summary>
    string Amount(int slot) => panel.itemsDisplayed[inventory.container[slot]].Transform.GetChild(InventoryDisplay.AmountChild).SceneObject.GetComponent<Text>()!.Value;

    [Fact]
    public void Widgets_follow_the_inventory_new_slots_at_the_end_amounts_refreshed_weapons_without_one()
    {
        Assert.Equal(2, panel.itemsDisplayed.Count);
        Assert.Equal("", Amount(0));
        Assert.Equal("x30", Amount(1));
        // The rounds join their slot, 30 + 10 = 40, and only the bandage opens a new one, so there
        // are three widgets and not four.
        inventory.AddItem(catalog.PistolAmmo, 10);
        inventory.AddItem(catalog.Bandage, 2);
        host.Step();
        Assert.Equal(3, panel.itemsDisplayed.Count);
        Assert.Equal("x40", Amount(1));
        Assert.Equal("x2", Amount(2));
        var holderOfWidgets = panel.displayContentHolder!.Transform;
        Assert.Same(holderOfWidgets.GetChild(2).SceneObject, panel.itemsDisplayed[inventory.container[2]]);
    }

    [Fact]
    public void Opening_stops_the_look_and_frees_the_cursor_and_closing_brings_both_back_whatever_they_were()
    {
        Assert.Equal(CursorLockMode.Locked, Cursor.LockState);
        // Something else freed the cursor meanwhile: the panel does not flip it, it sets it.
        Cursor.LockState = CursorLockMode.None;
        hub.ToggleInventoryUI();
        Assert.True(panel.IsOpen);
        Assert.False(look.canRotateCamera);
        Assert.Equal(CursorLockMode.None, Cursor.LockState);
        Assert.True(Cursor.Visible);
        hub.ToggleInventoryUI();
        Assert.False(panel.IsOpen);
        Assert.True(look.canRotateCamera);
        Assert.Equal(CursorLockMode.Locked, Cursor.LockState);
        Assert.False(Cursor.Visible);
    }

    [Fact]
    public void Closing_in_touch_mode_leaves_the_cursor_free_for_the_finger()
    {
        hub.GetComponent<InputSelector>()!.Mode = InputMode.MobileTouch;
        hub.ToggleInventoryUI();
        // The second toggle closes the panel; with the keyboard this would lock the cursor again.
        hub.ToggleInventoryUI();
        Assert.True(look.canRotateCamera);
        Assert.Equal(CursorLockMode.None, Cursor.LockState);
    }

    [Fact]
    public void A_held_items_widget_switches_to_it_and_closes_the_panel()
    {
        inventory.AddItem(catalog.Rifle, 1);
        host.Step();
        hub.ToggleInventoryUI();
        // The pistol and its rounds fill slots 0 and 1, so the rifle is in slot 2.
        var rifleWidget = panel.itemsDisplayed[inventory.container[2]];
        rifleWidget.GetComponent<UIButton>()!.OnPointerDown(default!);
        Assert.False(panel.IsOpen);
        // The panel closes at once while the switch is still running, hence the 30 frames before
        // the index is read.
        Assert.True(holder.switching);
        host.Step(30);
        Assert.Equal(ItemCatalog.RifleIndex, holder.CurrentItemIndex);
        Assert.True(look.canRotateCamera);
    }
}
