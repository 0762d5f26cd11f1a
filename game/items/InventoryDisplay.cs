using Engine;

namespace Game;

/// <summary>
/// The inventory panel: one widget per inventory slot (icon, name, amount), made as the inventory grows
/// and refreshed every frame. The inventory input opens and closes it; open, the look stops and the cursor
/// is free; closed, the look runs and (with keyboard and mouse) the cursor is locked again. A held item's
/// widget is a button that switches to that item and closes the panel.
/// </summary>
public sealed class InventoryDisplay : Behaviour
{
    /// <summary>A slot widget's children: the icon, the amount, the name.</summary>
    public const int IconChild = 0, AmountChild = 1, NameChild = 2;

    public InventoryObject? inventory;
    public Prefab? slotPrefab;
    ItemManager? _itemManager;
    public SceneObject? displayContentHolder;
    public SceneObject? displayParent;
    public readonly Dictionary<InventorySlot, SceneObject> itemsDisplayed = new(ReferenceEqualityComparer.Instance);
    CameraLook? _cameraLook;
    InputManager? _inputManager;

    public bool IsOpen => displayParent != null && displayParent.ActiveSelf;

    protected override void OnCreate()
    {
        var cam = Camera.Main;
        _itemManager = cam == null ? null : cam.SceneObject.GetComponentInChildren<ItemManager>(true);
        var hub = SceneObject.FindWithTag("InputManager");
        _inputManager = hub == null ? null : hub.GetComponent<InputManager>();
    }

    protected override void OnStart()
    {
        CreateDisplay();
        var hub = _inputManager!;
        // The panel owns the cursor while there is one: the mouse source's own flip would undo it.
        if (hub.mouseCameraInput != null) hub.toggleInventoryUI.RemoveListener(hub.mouseCameraInput.ToggleLockCursor);
        hub.toggleInventoryUI.AddListener(EnableDisplayUI);
        var cam = Camera.Main;
        _cameraLook = cam == null ? null : cam.GetComponent<CameraLook>();
    }

    void CreateDisplay()
    {
        foreach (var slot in inventory!.container) MakeWidget(slot);
    }

    protected override void OnFrame() => UpdateDisplay();

    void UpdateDisplay()
    {
        var slots = inventory!.container;
        for (int i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            if (itemsDisplayed.TryGetValue(slot, out var widget)) SetAmount(widget, slot);
            else MakeWidget(slot);
        }
    }

    static string AmountText(InventorySlot slot)
        => slot.item != null && slot.item.type == ItemType.equipement ? "" : "x" + slot.amount;

    static void SetAmount(SceneObject widget, InventorySlot slot)
    {
        var text = Child<Text>(widget, AmountChild);
        string value = AmountText(slot);
        if (text != null && text.Value != value) text.Value = value;
    }

    void MakeWidget(InventorySlot slot)
    {
        var widget = slotPrefab!.Instantiate(displayContentHolder!.Transform);
        var item = slot.item;
        var icon = Child<Image>(widget, IconChild);
        if (icon != null) icon.Sprite = item == null ? null : item.itemIcon;
        var name = Child<Text>(widget, NameChild);
        if (name != null) name.Value = item == null ? "" : Localization.Get(item.itemName);
        SetAmount(widget, slot);
        if (item != null && item.isFirstPersonItem)
        {
            // A held item's widget starts without an amount; the next refresh writes what its kind shows.
            var amount = Child<Text>(widget, AmountChild);
            if (amount != null) amount.Value = "";
            int index = item.FPItemIndex;
            var button = widget.GetComponent<UIButton>()!;
            button.OnButtonDown!.AddListener(() => _itemManager!.SwitchToItem(index));
            button.OnButtonDown.AddListener(() => _inputManager!.ToggleInventoryUI());
        }
        itemsDisplayed[slot] = widget;
    }

    static T? Child<T>(SceneObject widget, int index) where T : class
        => widget.Transform.ChildCount > index ? widget.Transform.GetChild(index).SceneObject.GetComponent<T>() : null;

    /// <summary>The inventory input: opens the panel when it is closed and closes it when it is open.</summary>
    public void EnableDisplayUI() => SetOpen(!IsOpen);

    /// <summary>Shows or hides the panel and sets the look and the cursor to match, whatever they were.</summary>
    public void SetOpen(bool open)
    {
        displayParent!.SetActive(open);
        if (_cameraLook != null) _cameraLook.canRotateCamera = !open;
        var mouse = _inputManager == null ? null : _inputManager.mouseCameraInput;
        bool keyboard = mouse != null && mouse.Enabled;
        bool locked = !open && keyboard;
        Cursor.LockState = locked ? CursorLockMode.Locked : CursorLockMode.None;
        Cursor.Visible = !locked;
    }
}
