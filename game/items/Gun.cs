using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A held gun: fires at whatever the view's ray finds (there is no bullet of its own), one cartridge a shot,
/// at its weapon's cadence while the fire input is held (an automatic gun also while the ray rests on
/// something that can be hurt), with a flash, a trail, an impact where the ray hit, a sound and a kick.
/// Reloads on its input or on an empty magazine, from the inventory's ammunition.
/// </summary>
public sealed class Gun : Behaviour
{
    public const string StateParameter = "state";
    public const int IdleState = 0, FireState = 1, ReloadState = 2, WalkState = 3, RunState = 4;
    public const float TrailLength = 30f;

    public Animator? gunAnimator;
    ItemManager? _itemManager;
    FirstPersonAim? _firstPersonAim;
    public WeaponStats? weaponStats;
    public ParticleSystem? MuzzleFlash;
    public bool reload;
    WeaponObject? _weaponItem;
    ParticleSystem? _bulletImpact;
    public Vector3 trailEnd;
    public int TrailCycle;
    public readonly List<LineRenderer> lineRenderers = new();
    public readonly List<TrailFaide> trailsFade = new();
    float _landTimer;
    bool _bound;

    public ParticleSystem? BulletImpact => _bulletImpact;

    protected override void OnCreate()
    {
        weaponStats = GetComponent<WeaponStats>();
        _itemManager = GetComponentInParent<ItemManager>();
        _firstPersonAim = GetComponent<FirstPersonAim>();
        _weaponItem = weaponStats!.itemSettings!.item as WeaponObject;
    }

    protected override void OnEnable()
    {
        _firstPersonAim!.canAim = true;
        _itemManager!.aimAssist!.strength = _weaponItem!.aimAssistStrength;
        if (gunAnimator != null) gunAnimator.Play("Idle");
        reload = false;
        weaponStats = GetComponent<WeaponStats>();
        // A reload cut short by putting the gun away is abandoned: no ammunition has moved yet.
        weaponStats!.currentReloadTime = _weaponItem.reloadDuration;
        var panel = FPItemInfoUI.Of(_itemManager.UIReference);
        if (panel == null) return;
        panel.ShowFor(this);
        if (panel.ammunitionIcon != null) panel.ammunitionIcon.SceneObject.SetActive(true);
    }

    protected override void OnDisable()
    {
        var holder = _itemManager;
        if (holder == null) return;
        // Put away: its pull on the aim goes with it.
        if (holder.aimAssist != null) holder.aimAssist.strength = 0f;
        var panel = FPItemInfoUI.Of(holder.UIReference);
        if (panel != null) panel.HideFor(this);
    }

    protected override void OnStart()
    {
        SpawnBulletTrails(3);
        var holder = _itemManager!;
        if (!_bound)
        {
            _bound = true;
            holder.inputManager!.onReloadInputDown.AddListener(ReloadWeapon);
            holder.playerController!.collisions!.OnLand += ResetLandTimer;
            SetHoldAim();
        }
        var impact = _weaponItem!.hitImpact;
        if (impact != null)
        {
            var obj = impact.Instantiate(Transform.Position, Quaternion.Identity);
            _bulletImpact = obj.GetComponent<ParticleSystem>();
        }
    }

    public void ResetLandTimer() => _landTimer = 0.2f;

    public void SpawnBulletTrails(int number)
    {
        var template = _weaponItem!.trail;
        if (template == null) return;
        for (int i = 0; i < number; i++)
        {
            var obj = template.Instantiate(Transform.Position, Quaternion.Identity);
            var line = obj.GetComponent<LineRenderer>()!;
            line.SetPositions(Transform.Position, trailEnd);
            lineRenderers.Add(line);
            trailsFade.Add(obj.GetComponent<TrailFaide>()!);
        }
    }

    void SetHoldAim()
    {
        if (_weaponItem!.holdAds) _itemManager!.inputManager!.onADSInputUp.AddListener(() => _firstPersonAim!.SwitchAiming(false));
    }

    protected override void OnFrame()
    {
        UpdateWeaponUI();
        Fire();
        ReloadTimer();
        ManageAnimations();
        _landTimer -= Time.DeltaTime;
    }

    void UpdateWeaponUI()
    {
        // The panel is only a view: without one the gun still fires.
        var panel = FPItemInfoUI.Of(_itemManager!.UIReference);
        if (panel == null) return;
        var weapon = _weaponItem!;
        if (panel.itemIcon != null) panel.itemIcon.Sprite = weapon.itemIcon;
        if (panel.ammunitionIcon != null) panel.ammunitionIcon.Sprite = weapon.ammunitionType == null ? null : weapon.ammunitionType.itemIcon;
        SetText(panel.ammunitionCount, weaponStats!.ammunitionCount);
        SetText(panel.totalAmmunition, weaponStats.Reserve);
        if (panel.itemName != null) panel.itemName.Value = Localization.Get(weapon.itemName);
    }

    static void SetText(Text? text, int value)
    {
        if (text == null) return;
        // Rewritten only when the number changes: a new string every frame is garbage for nothing.
        if (!int.TryParse(text.Value, out int shown) || shown != value) text.Value = value.ToString();
    }

    bool FireRequest
    {
        get
        {
            var holder = _itemManager!;
            bool held = holder.inputManager!.fire;
            var ray = holder.cameraRayCast;
            return _weaponItem!.automaticFire ? held || (ray != null && ray.damageableDetected) : held;
        }
    }

    void Fire()
    {
        var holder = _itemManager!;
        var stats = weaponStats!;
        bool request = FireRequest;
        if (stats.currentFireTimer > 0f) stats.currentFireTimer -= Time.DeltaTime;
        if (reload) return;
        if (holder.playerController!.playerState!.running || holder.switching) return;
        // Clicking a slot of the open inventory is not a shot.
        var ui = holder.UIReference;
        if (ui != null && ui.inventoryDisplay != null && ui.inventoryDisplay.IsOpen) return;
        if (stats.ammunitionCount < 1 && request)
        {
            ReloadWeapon();
            return;
        }
        if (!request || stats.currentFireTimer > 0f) return;

        ShowBulletTrail();
        FirstPersonAim.PlayOnce(holder, _weaponItem!.fireSFX);
        if (MuzzleFlash != null) MuzzleFlash.Play();
        stats.ammunitionCount -= 1;
        stats.currentFireTimer = _weaponItem.timeBetweenShots;
        ShowBulletImpact();
        if (gunAnimator != null)
        {
            gunAnimator.Play("Fire");
            gunAnimator.SetInteger(StateParameter, FireState);
        }
        var ray = holder.cameraRayCast;
        if (ray != null && ray.damageableDetected) ray.damageable!.Damage(_weaponItem.weaponDamage);
    }

    void ShowBulletTrail()
    {
        // Always the full length, past whatever was hit.
        trailEnd = Transform.Parent!.Position + Transform.Forward * TrailLength;
        if (lineRenderers.Count == 0) return;
        if (TrailCycle >= lineRenderers.Count) TrailCycle = 0;
        lineRenderers[TrailCycle].SetPositions(Muzzle, trailEnd);
        trailsFade[TrailCycle].SetAlpha(1);
        TrailCycle += 1;
    }

    /// <summary>Where the trail starts: the muzzle flash's place, else the gun itself.</summary>
    Vector3 Muzzle => MuzzleFlash != null ? MuzzleFlash.Transform.Position : Transform.Position;

    void ShowBulletImpact()
    {
        var ray = _itemManager!.cameraRayCast;
        // A shot into open sky hits nothing, so nothing shows anywhere.
        if (ray == null || ray.hit.Collider == null) return;
        var marks = ray.hit.Collider.SceneObject.GetComponentInParent<ImpactMarks>();
        if (marks != null) marks.Mark(ray.hit.Point, ray.hit.Normal);
        if (_bulletImpact == null) return;
        _bulletImpact.Transform.Position = ray.hit.Point;
        _bulletImpact.Transform.Rotation = Mathx.LookRotation(ray.hit.Normal);
        _bulletImpact.Play();
    }

    public void ReloadWeapon()
    {
        if (!SceneObject.ActiveInHierarchy) return;
        var stats = weaponStats!;
        if (reload || stats.ammunitionCount >= _weaponItem!.maxMagazineSize || stats.Reserve < 1) return;
        reload = true;
        _firstPersonAim!.SwitchAiming(false);
        _firstPersonAim.canAim = false;
        FirstPersonAim.PlayOnce(_itemManager!, _weaponItem.reloadSFX);
        if (gunAnimator != null) gunAnimator.SetInteger(StateParameter, ReloadState);
    }

    void ReloadTimer()
    {
        if (!reload) return;
        var stats = weaponStats!;
        if (stats.currentReloadTime > 0f)
        {
            stats.currentReloadTime -= Time.DeltaTime;
            return;
        }
        _firstPersonAim!.canAim = true;
        stats.RestoreMagazineCount(_weaponItem!.maxMagazineSize);
        stats.currentReloadTime = _weaponItem.reloadDuration;
        reload = false;
    }

    void ManageAnimations()
    {
        var stats = weaponStats!;
        if (gunAnimator == null || stats.currentFireTimer > 0f || stats.currentReloadTime != _weaponItem!.reloadDuration) return;
        var holder = _itemManager!;
        var state = holder.playerController!.playerState!;
        bool grounded = holder.playerController.collisions!.isGrounded;
        int value;
        if (state.walking && grounded && !state.crouching && !_firstPersonAim!.isAiming) value = WalkState;
        else if (state.running && grounded && !state.crouching && _landTimer < 0f) value = RunState;
        else value = IdleState;
        gunAnimator.SetInteger(StateParameter, value);
    }
}
