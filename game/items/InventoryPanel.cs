/*
 * Builds the inventory screen once and hands its pieces to an InventoryDisplay, which fills and
 * toggles it afterwards. Build creates the canvas, board and grid, then passes SlotWidget as the
 * prefab factory, so the display makes one tile per inventory slot. The two sides agree only
 * through the order of a tile's children.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>Builds the inventory panel's screen: a dark board with a grid of slot widgets, closed at the start.</summary>
public static class InventoryPanel
{
    static readonly Color Board = new(0.05f, 0.05f, 0.06f, 0.88f);
    static readonly Color SlotColor = new(0.2f, 0.2f, 0.22f, 0.95f);
    static readonly Color Ink = new(0.93f, 0.91f, 0.86f, 1f);
    static readonly Vector2 SlotSize = new(220, 250);

    public static InventoryDisplay Build(InventoryObject inventory, UIManager ui)
    {
        var canvas = UiFactory.Canvas("InventoryCanvas", sortOrder: 20);
        // The display sits on the canvas object, not on the board, so hiding the board does not
        // switch off the component that must open it again.
        var display = canvas.SceneObject.AddComponent<InventoryDisplay>();
        display.inventory = inventory;

        var board = UiFactory.Image(canvas, Board, new Vector2(1240, 780), "InventoryPanel");
        UiFactory.Text(board, Localization.Get("Inventaris"), 52, TextAlign.MiddleCenter, Ink, "Title")
            .RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(800, 70));
        var hint = UiFactory.Text(board, Localization.Get("Pilih senjata untuk dipegang. [Tab] tutup"), 28, TextAlign.MiddleCenter, new Color(0.75f, 0.73f, 0.68f), "Hint");
        hint.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, 45), new Vector2(1100, 40));

        // Four columns need 4 * 220 + 3 * 24 = 952 of the 1160 left between the side margins. Two
        // rows need 524 of the 540 in height, so eight slots fit, and the catalog has seven items.
        var content = UiFactory.Grid(board, SlotSize, new Vector2(24, 24), columns: 4, name: "Slots");
        content.RectTransform.Stretch(left: 40, bottom: 100, right: 40, top: 140);
        content.CenterColumns = true;

        display.displayParent = board.SceneObject;
        display.displayContentHolder = content.SceneObject;
        display.slotPrefab = new Prefab("InventorySlot", SlotWidget);
        // InventoryDisplay.IsOpen reads this active flag, so starting inactive makes the first
        // toggle open the panel.
        board.SceneObject.SetActive(false);
        ui.inventoryDisplay = display;
        return display;
    }

    /// <summary>One slot: a pressable tile whose children are the icon, the amount and the name, in that order.</summary>
    static SceneObject SlotWidget()
    {
        var root = new SceneObject("Slot") { Layer = Layers.UI };
        root.AddComponent<RectTransform>().SizeDelta = SlotSize;
        root.AddComponent<Image>().Color = SlotColor;
        // MakeWidget expects this button on the root, and adds listeners to it only for held
        // items.
        root.AddComponent<UIButton>();

        // Creation order sets the child index: icon 0, amount 1, name 2, matching the constants in
        // InventoryDisplay. A new child belongs after these.
        var icon = UiFactory.Image(root.GetComponent<RectTransform>()!, Color.White, new Vector2(150, 150), "Icon");
        icon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -105), new Vector2(170, 130));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var amount = UiFactory.Text(root.GetComponent<RectTransform>()!, "", 30, TextAlign.MiddleRight, Ink, "Amount");
        amount.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-55, -28), new Vector2(90, 36));
        var name = UiFactory.Text(root.GetComponent<RectTransform>()!, "", 28, TextAlign.MiddleCenter, Ink, "Name");
        name.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, 30), new Vector2(210, 40));
        return root;
    }
}
