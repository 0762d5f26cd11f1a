using Engine;

namespace Game;

/// <summary>
/// A hiding place: a wardrobe or cupboard the player can stand in. Inside, the player is immune and the
/// ghost is sent to the stand point in front of the door. While the ghost batters the door (the scene sets
/// the attack flag through <see cref="v_SetMusuh"/>), the locker loses health every 0.35 s of physics time
/// and the player can hold the door (Space, or the mend button). A locker whose health runs out throws
/// the player out and falls apart.
/// </summary>
public sealed class v_SystemLocker : Behaviour
{
    /// <summary>Physics time between two blows of an attacking ghost.</summary>
    public const float JedaPukulan = 0.35f;
    public const float DarahPenuh = 100f;
    public const float LamaKilatan = 0.2f, KecepatanGuncangan = 100f;

    /// <summary>The player is inside this locker.</summary>
    public bool IsLockerActive;
    /// <summary>The occupied locker is under attack; never outlives the attack or the stay.</summary>
    public bool IsLockerDiserang;
    /// <summary>Health on a scale of 100.</summary>
    public float DarahLocker = DarahPenuh;
    /// <summary>Health lost per blow; each mend gives back half of it.</summary>
    public float HitLocker = 10f;
    public ProgressBar? SliderDarah;
    /// <summary>Where the ghost stands while the player hides here.</summary>
    public Transform? TargetLock;
    /// <summary>What the ghost faces while the player hides here.</summary>
    public Transform? TargetRot;
    public GameEvent OnMasukLocker = new();
    public GameEvent OnKeluarLocker = new();
    public GameEvent OnSelect = new();
    public GameEvent OnDeselect = new();
    /// <summary>The "hold the door" prompt, shown exactly while the occupied locker is attacked.</summary>
    public SceneObject? TulisanLayar;
    public v_AIMusuh? Musuh;

    float s;

    public void v_Masuk()
    {
        // One hiding place at a time: a second occupied locker would leave the first one holding the player.
        if (IsLockerActive || AnotherOccupied())
        {
            Log.Info($"{SceneObject.Name}: pemain sudah bersembunyi");
            return;
        }
        OnMasukLocker.Invoke();
        IsLockerActive = true;
        v_SystemGame.PlayeImmune = true;
        if (!Announce(HubEvents.MasukLocker) || !FindGhost()) return;
        Musuh!.TargetPos = TargetLock;
        Musuh.TargetRot = TargetRot;
    }

    public void v_Keluar()
    {
        if (!IsLockerActive) return;
        OnKeluarLocker.Invoke();
        IsLockerActive = false;
        // The attack and its prompt end with the stay: coming back later starts unharmed.
        IsLockerDiserang = false;
        if (TulisanLayar != null) TulisanLayar.SetActive(false);
        v_SystemGame.PlayeImmune = false;
        if (!Announce(HubEvents.KeluarLocker) || !FindGhost()) return;
        var player = SceneObject.FindFirst<CharacterController>();
        if (player == null)
        {
            Log.Error("Tidak ada pemain: hantu tetap menuju loker");
            return;
        }
        Musuh!.TargetPos = player.Transform;
        Musuh.TargetRot = null;
        if (InputSelector.SettedInput != InputMode.MobileTouch)
        {
            Cursor.Visible = false;
            Cursor.LockState = CursorLockMode.Locked;
        }
    }

    /// <summary>While occupied, whether the ghost is attacking; a free locker cannot be attacked.</summary>
    public void v_SetMusuh(bool set)
    {
        if (IsLockerActive) IsLockerDiserang = set;
    }

    /// <summary>Holds the door: gives back half a blow, up to full health.</summary>
    public void v_Tambah()
    {
        if (DarahLocker >= DarahPenuh) return;
        DarahLocker = Math.Min(DarahPenuh, DarahLocker + HitLocker * 0.5f);
    }

    /// <summary>Selected (true) or deselected (false) by the player's locker sensor.</summary>
    public void v_Ray(bool ray)
    {
        if (ray) OnSelect.Invoke();
        else OnDeselect.Invoke();
    }

    protected override void OnFixedStep()
    {
        if (!IsLockerActive) return;
        if (Input.GetMouseButtonDown(1)) v_Keluar();

        if (TulisanLayar == null) return;
        TulisanLayar.SetActive(IsLockerDiserang);
        if (IsLockerDiserang)
        {
            s += Time.FixedDeltaTime;
            if (s >= JedaPukulan)
            {
                DarahLocker = Math.Max(0f, DarahLocker - HitLocker);
                s = 0f;
                ScreenEffects.HitFlash(new Color(1f, 0f, 0f, 1f), LamaKilatan);
                ScreenEffects.Shake(LamaKilatan, KecepatanGuncangan);
            }
            if (DarahLocker <= 0f)
            {
                v_Keluar();
                EngineObject.Destroy(SceneObject);
            }
            if (IsLockerDiserang && Input.GetKeyDown(Key.Space)) v_Tambah();
        }

        if (SliderDarah == null) return;
        SliderDarah.Value = Mathx.Clamp01(DarahLocker / DarahPenuh);
    }

    /// <summary>Raises a named event of the hub; without a hub the ghost is not told where to go.</summary>
    static bool Announce(string name)
    {
        var hub = v_EventGlobal.instance;
        if (hub == null)
        {
            Log.Error($"Tidak ada EventGlobal untuk {name}: hantu tidak diarahkan");
            return false;
        }
        hub.v_PanggilEvent(name);
        return true;
    }

    /// <summary>The ghost, looked up once (hidden ones included) when it was never set or is gone.</summary>
    bool FindGhost()
    {
        if (Musuh == null) Musuh = SceneObject.FindFirst<v_AIMusuh>(true);
        if (Musuh != null) return true;
        Log.Error("Tidak ada hantu di level");
        return false;
    }

    bool AnotherOccupied()
    {
        foreach (var locker in SceneObject.FindAll<v_SystemLocker>(true))
            if (locker != this && locker.IsLockerActive) return true;
        return false;
    }
}
