using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A held melee weapon: one swing per press of the fire input. The swing lands on its first frame and
/// hurts every damageable thing within a 1 m sphere one metre ahead of the blade, each once (however many
/// of its colliders are inside) and never the player; the next press is taken once the swing has run its
/// length.
/// </summary>
public sealed class Melee : Behaviour
{
    public const string StateParameter = "State";
    public const int IdleState = 0, RunState = 1, SwingState = 2;
    public const float Reach = 1f, Radius = 1f;

    ItemManager? _itemManager;
    WeaponStats? _weaponStats;
    public Animator? animator;
    bool fireMelee;
    bool _hitThisSwing;
    WeaponObject? _weaponItem;
    bool _bound;

    readonly List<Collider> _overlaps = new();
    readonly HashSet<IDamageable> _struck = new(ReferenceEqualityComparer.Instance);

    public bool Swinging => fireMelee;

    protected override void OnEnable()
    {
        if (_itemManager == null) _itemManager = GetComponentInParent<ItemManager>();
        var holder = _itemManager!;
        if (holder.UIReference == null)
        {
            var ui = SceneObject.FindWithTag("UIManager");
            holder.UIReference = ui == null ? null : ui.GetComponent<UIManager>();
        }
        holder.firstPersonItemHeadbob!.playMovementAnimations = false;
        var panel = FPItemInfoUI.Of(holder.UIReference);
        if (panel == null) return;
        panel.ShowFor(this);
        if (panel.ammunitionIcon != null) panel.ammunitionIcon.SceneObject.SetActive(false);
    }

    protected override void OnStart()
    {
        _weaponStats = GetComponent<WeaponStats>();
        _itemManager = GetComponentInParent<ItemManager>();
        _weaponItem = _weaponStats!.itemSettings!.item as WeaponObject;
        animator = SceneObject.GetComponentInChildren<Animator>();
        _weaponStats.currentFireTimer = _weaponItem!.timeBetweenShots;
        if (!_bound)
        {
            _bound = true;
            _itemManager!.inputManager!.onFireInputDown.AddListener(Fire);
        }
        if (_itemManager!.firstPersonItemHeadbob != null) _itemManager.firstPersonItemHeadbob.playMovementAnimations = false;
    }

    protected override void OnDisable()
    {
        var holder = _itemManager;
        if (holder == null) return;
        if (holder.firstPersonItemHeadbob != null) holder.firstPersonItemHeadbob.playMovementAnimations = true;
        var panel = FPItemInfoUI.Of(holder.UIReference);
        if (panel != null) panel.HideFor(this);
    }

    protected override void OnFrame()
    {
        UpdateWeaponUI();
        ManageAnimations();
        FireTimer();
    }

    void UpdateWeaponUI()
    {
        // The panel is only a view: without one the blade still swings.
        var panel = FPItemInfoUI.Of(_itemManager!.UIReference);
        if (panel == null) return;
        if (panel.itemIcon != null) panel.itemIcon.Sprite = _weaponItem!.itemIcon;
        if (panel.ammunitionCount != null) panel.ammunitionCount.Value = "";
        if (panel.totalAmmunition != null) panel.totalAmmunition.Value = "";
        if (panel.itemName != null) panel.itemName.Value = Localization.Get(_weaponItem!.itemName);
    }

    void ManageAnimations()
    {
        if (fireMelee || animator == null) return;
        animator.SetInteger(StateParameter, _itemManager!.playerController!.playerState!.running ? RunState : IdleState);
    }

    /// <summary>The fire input: starts a swing unless one runs (a press during a swing is dropped).</summary>
    public void Fire()
    {
        if (fireMelee || !SceneObject.ActiveInHierarchy) return;
        var ui = _itemManager == null ? null : _itemManager.UIReference;
        if (ui != null && ui.inventoryDisplay != null && ui.inventoryDisplay.IsOpen) return;
        fireMelee = true;
        _hitThisSwing = false;
    }

    void FireTimer()
    {
        if (!fireMelee) return;
        var stats = _weaponStats!;
        if (stats.currentFireTimer > 0f)
        {
            // The hit lands once, on the swing's first frame; a frame of no time (a paused game) repeats nothing.
            if (!_hitThisSwing && stats.currentFireTimer == _weaponItem!.timeBetweenShots)
            {
                _hitThisSwing = true;
                FireMelee();
                CheckTarget();
            }
            stats.currentFireTimer -= Time.DeltaTime;
            return;
        }
        stats.currentFireTimer = _weaponItem!.timeBetweenShots;
        fireMelee = false;
    }

    void FireMelee()
    {
        if (animator != null) animator.SetInteger(StateParameter, SwingState);
        FirstPersonAim.PlayOnce(_itemManager!, _weaponItem!.fireSFX);
        if (animator != null) animator.Play("Fire");
    }

    void CheckTarget()
    {
        var centre = Transform.Position + Transform.Forward * Reach;
        Physics.OverlapSphere(centre, Radius, _overlaps, Layers.All);
        _struck.Clear();
        foreach (var collider in _overlaps)
        {
            var obj = collider.SceneObject;
            if (obj.CompareTag("Player")) continue;
            var target = obj.GetComponent<IDamageable>();
            if (target == null || !_struck.Add(target)) continue;
            target.Damage(_weaponItem!.weaponDamage);
        }
    }
}
