using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Aiming down the sights of a held gun: the gun eases to its aim position, the view narrows, the look
/// slows, the sway calms, the crosshair goes and the player is held to walking speed, with an aim and a
/// cancel sound. Toggled by the aim input unless <see cref="holdAim"/>; a hold-to-aim weapon also ends
/// it on release (the gun binds that).
/// </summary>
public sealed class FirstPersonAim : Behaviour
{
    public const string FpsArmsLayerName = "FPS Arms";

    public float aimFieldOfView = 40f;
    public float aimTransitionDuration = 0.4f;
    float _aimTransitionTimer;
    public bool isAiming;
    public bool holdAim;
    public float aimSensitivityMultiplier = 0.5f;
    public bool canAim;
    public Vector3 aimPosition;
    Vector3 _initialPosition;
    Vector3 _targetPosition;
    ItemManager? _itemManager;
    FirstPersonSway? _firstPersonSway;
    WeaponObject? _weaponItem;

    protected override void OnStart()
    {
        canAim = true;
        isAiming = false;
        _firstPersonSway = Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject.GetComponent<FirstPersonSway>() : null;
        var parent = Transform.Parent;
        _itemManager = parent == null ? null : parent.SceneObject.GetComponent<ItemManager>();
        _initialPosition = Transform.LocalPosition;
        _aimTransitionTimer = aimTransitionDuration;
        _targetPosition = _initialPosition;
        var settings = GetComponent<ItemSettings>();
        _weaponItem = settings == null ? null : settings.item as WeaponObject;
        if (!holdAim) _itemManager!.inputManager!.onADSInputDown.AddListener(ToggleAiming);
    }

    void ToggleAiming() => SwitchAiming(!isAiming);

    protected override void OnFrame()
    {
        SetItemPosition();
        AimingTimer();
    }

    void SetItemPosition()
    {
        _targetPosition = isAiming ? aimPosition : _initialPosition;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p + (_targetPosition - p) * Mathx.Clamp01(Time.DeltaTime * 20f);
    }

    void AimingTimer()
    {
        _aimTransitionTimer -= Time.DeltaTime;
        if (_aimTransitionTimer >= aimTransitionDuration * 0.5f) return;
        _aimTransitionTimer = aimTransitionDuration;
        var ui = _itemManager!.UIReference!;
        ui.crosshair!.SetActive(!isAiming);
        _itemManager.playerController!.defaultMovement!.forceWalkSpeed = isAiming;
    }

    /// <summary>Enters or leaves aiming; entering is refused while <see cref="canAim"/> is off (a reload).</summary>
    public void SwitchAiming(bool _aim)
    {
        if (_aim && !canAim) return;
        if (!SceneObject.ActiveInHierarchy) return;
        var holder = _itemManager!;
        var weapon = _weaponItem!;
        PlayOnce(holder, _aim ? weapon.aimSFX : weapon.cancelAimSFX);
        isAiming = _aim;
        _aimTransitionTimer = aimTransitionDuration;
        holder.firstPersonItemHeadbob!.aiming = _aim;
        holder.cameraLook!.sensitivityMultiplier = _aim ? aimSensitivityMultiplier : 1f;
        if (_firstPersonSway != null) _firstPersonSway.AimSway(_aim);
        holder.fieldOfView!.targetFOV = _aim ? aimFieldOfView : holder.fieldOfView.initialFOV;
    }

    internal static void PlayOnce(ItemManager holder, AudioClip? clip)
    {
        if (clip != null && holder.audioSource != null) holder.audioSource.PlayOneShot(clip);
    }

    /// <summary>
    /// Scene binding: true takes the held-item layer out of the held-item camera (the item disappears,
    /// as behind a scope), false puts it back.
    /// </summary>
    public void ShowFirstPersonItemGFX(bool value)
    {
        int layer = Layers.NameToLayer(FpsArmsLayerName);
        var cam = _itemManager!.secondaryCamera!;
        int bit = 1 << layer;
        cam.CullingMask = value ? cam.CullingMask & ~bit : cam.CullingMask | bit;
    }

    // Putting the item away while aiming ends the aim completely, so whatever comes next starts clean.
    protected override void OnDisable()
    {
        bool wasAiming = isAiming;
        isAiming = false;
        _targetPosition = _initialPosition;
        if (_firstPersonSway != null) _firstPersonSway.swayMultiplier = 1f;
        var holder = _itemManager;
        if (holder == null) return;
        if (holder.fieldOfView != null) holder.fieldOfView.targetFOV = holder.fieldOfView.initialFOV;
        if (!wasAiming) return;
        if (holder.cameraLook != null) holder.cameraLook.sensitivityMultiplier = 1f;
        if (holder.firstPersonItemHeadbob != null) holder.firstPersonItemHeadbob.aiming = false;
        var ui = holder.UIReference;
        if (ui != null && ui.crosshair != null) ui.crosshair.SetActive(true);
        var walk = holder.playerController == null ? null : holder.playerController.defaultMovement;
        if (walk != null) walk.forceWalkSpeed = false;
    }
}
