using Engine;

namespace Game;

/// <summary>
/// The holder of the held items (its direct children, one per item): switches between them with a dip of
/// the holder about its x axis, activating the new item part-way through, and is the hub through which
/// the item components reach the player, the camera and the interface.
/// </summary>
public sealed class ItemManager : Behaviour
{
    public const string HolderTag = "ItemManager";
    /// <summary>The deepest dip, in degrees, that the curve's value 1 stands for.</summary>
    public const float DipDegrees = 45f;
    /// <summary>No item has been activated yet.</summary>
    public const int NoItem = 9999;

    public AimAssist? aimAssist;
    public FieldOfView? fieldOfView;
    public CameraLook? cameraLook;
    public FirstPersonItemHeadbob? firstPersonItemHeadbob;
    public CameraRayCast? cameraRayCast;
    public InputManager? inputManager;
    public UIManager? UIReference;
    public Camera? secondaryCamera;
    public PlayerController? playerController;
    public AudioSource? audioSource;
    public AnimationCurve? itemSwitchAnimation;
    public float switchThreshhold = 0.5f;

    float _switchRot;
    public bool switching;
    float _switchTimer;
    float _lerpTime;
    public readonly List<SceneObject> items = new();
    int _switchIndex;
    int _currentItemIndex = NoItem;
    bool _switched;
    // A bad curve or threshold is refused once at start: switches then happen at once, without the dip.
    bool _dipRefused;

    public int CurrentItemIndex => _currentItemIndex;
    public float SwitchRotation => _switchRot;

    protected override void OnCreate()
    {
        var player = SceneObject.FindWithTag("Player");
        playerController = player == null ? null : player.GetComponent<PlayerController>();
        var ui = SceneObject.FindWithTag("UIManager");
        UIReference = ui == null ? null : ui.GetComponent<UIManager>();
        var cam = Camera.Main;
        if (cam != null)
        {
            aimAssist = cam.GetComponent<AimAssist>();
            fieldOfView = cam.GetComponent<FieldOfView>();
            cameraLook = cam.GetComponent<CameraLook>();
            cameraRayCast = cam.GetComponent<CameraRayCast>();
        }
        var parent = Transform.Parent;
        firstPersonItemHeadbob = parent == null ? null : parent.SceneObject.GetComponent<FirstPersonItemHeadbob>();
        inputManager = playerController!.inputManager;
    }

    protected override void OnStart()
    {
        GetItems();
        _lerpTime = itemSwitchAnimation == null ? 0f : itemSwitchAnimation.Length;
        if (itemSwitchAnimation == null || itemSwitchAnimation.KeyCount == 0)
            RefuseDip("the switch curve has no keys");
        else if (switchThreshhold > 1f)
            RefuseDip($"the switch threshold {switchThreshhold} is above 1, so the new item would never show");
    }

    void RefuseDip(string why)
    {
        _dipRefused = true;
        Log.Error($"{SceneObject.Name}: {why}; held items switch without the dip");
    }

    void GetItems()
    {
        items.Clear();
        for (int i = 0; i < Transform.ChildCount; i++) items.Add(Transform.GetChild(i).SceneObject);
    }

    int ItemCount => items.Count > 0 ? items.Count : Transform.ChildCount;

    /// <summary>
    /// Starts a switch to the item at <paramref name="index"/> (its child index). The item already held is
    /// not switched to again; a request while a switch runs takes its place, so the latest choice wins.
    /// An index that names no item is refused and the held item stays.
    /// </summary>
    public void SwitchToItem(int index)
    {
        if (index < 0 || index >= ItemCount)
        {
            Log.Error($"{SceneObject.Name}: no held item {index} (there are {ItemCount}); the held item stays");
            return;
        }
        if (index == _currentItemIndex && !(switching && _switchIndex != index)) return;
        if (_dipRefused)
        {
            if (items.Count == 0) GetItems();
            ActivateItem(index);
            switching = false;
            return;
        }
        _switchTimer = 0f;
        _switched = false;
        _switchIndex = index;
        switching = true;
    }

    void ActivateItem(int index)
    {
        // The others are put away before the new one comes out, so whatever the old item gives back
        // (the aim pull, the weapon panel) never undoes what the new one has just set.
        for (int i = 0; i < items.Count; i++)
            if (i != index) items[i].SetActive(false);
        if (index >= 0 && index < items.Count)
        {
            items[index].SetActive(true);
            _currentItemIndex = index;
        }
    }

    protected override void OnFrame() => ManageSwitching();

    void ManageSwitching()
    {
        if (switching)
        {
            _switchTimer += Time.DeltaTime;
            if (_switchTimer > _lerpTime * switchThreshhold && !_switched)
            {
                ActivateItem(_switchIndex);
                _switched = true;
            }
            if (_switchTimer > _lerpTime)
            {
                _switchTimer = 0f;
                switching = false;
            }
            _switchRot = DipDegrees * itemSwitchAnimation!.Evaluate(_switchTimer);
        }
        Transform.LocalRotation = Mathx.Euler(_switchRot, 0f, 0f);
    }
}
