using Engine;

namespace Game;

/// <summary>
/// The hold: tracks the held object under its sensor, fills the timer while the hold button is down, and
/// when the timer is full breaks the object or wakes it, and counts it for the round.
/// </summary>
public sealed class v_SystemHold : Behaviour
{
    /// <summary>Draws of 0 to 99 at or above this also glitch the screen when something breaks (30 in 100).</summary>
    public const int BatasGlitch = 70;
    public const float LamaGlitch = 1f;
    public const int SuaraSelesai = 10, SuaraKejut = 9;

    public Sensor? SensorHold;
    public float DataHold;
    public float DataTimeHoldTarget = 50f;
    /// <summary>Fill added each physics step while the button is down; not scaled by time.</summary>
    public float DataPertambahanHold = 1f;
    public Image? GambarWaktuTiming;

    SceneObject? ObjOnSensor;
    bool ActiveTambah;
    v_ItemInteractable? Item;
    // Objects already finished: never tracked (nor counted) again, whatever the sensor still sees.
    readonly HashSet<SceneObject> selesai = new();

    /// <summary>The object the next finished hold lands on, if any.</summary>
    public v_ItemInteractable? Tracked => ObjOnSensor == null ? null : Item;
    public bool IsFilling => ActiveTambah;

    protected override void OnStart() => SetTimerShown(false);

    protected override void OnFrame()
    {
        var seen = SensorHold != null ? SensorHold.Detections : (IReadOnlyList<SceneObject>)Array.Empty<SceneObject>();
        var first = FirstNew(seen);
        if (first != null && ObjOnSensor == null)
        {
            ObjOnSensor = first;
            Item = ObjOnSensor.GetComponent<v_ItemInteractable>();
        }
        if (first == null && ObjOnSensor != null) Lepas();
        if (Item != null) Item.OnRay.Invoke();
    }

    /// <summary>The hold button's press (true) and release (false). A release throws the progress away.</summary>
    public void OnHold(bool set)
    {
        if (Tracked == null)
        {
            ActiveTambah = false;
            DataHold = 0f;
            SetTimerShown(false);
            return;
        }
        ActiveTambah = set;
        SetTimerShown(set);
        if (!set) DataHold = 0f;
    }

    protected override void OnFixedStep()
    {
        if (!ActiveTambah)
        {
            if (GambarWaktuTiming != null) GambarWaktuTiming.FillAmount = 0f;
            return;
        }
        DataHold += DataPertambahanHold;
        if (GambarWaktuTiming != null) GambarWaktuTiming.FillAmount = DataTimeHoldTarget > 0f ? DataHold / DataTimeHoldTarget : 1f;
        if (DataHold < DataTimeHoldTarget) return;

        ActiveTambah = false;
        OnHold(false);
        var done = Tracked;
        if (done == null) return;
        // Dropped at once: the next hold must find a new object, never finish this one a second time.
        Lepas();
        selesai.Add(done.SceneObject);
        if (done.IsItemHancur)
        {
            EngineObject.Destroy(done.SceneObject);
            Suara(SuaraSelesai);
            if (Rand.Range(0, 100) >= BatasGlitch)
            {
                ScreenEffects.Glitch(LamaGlitch);
                Suara(SuaraKejut);
            }
            Hitung();
            Log.Info("berhasil Hancur");
        }
        else
        {
            done.OnSelesai.Invoke();
            Hitung();
            Suara(SuaraSelesai);
        }
    }

    SceneObject? FirstNew(IReadOnlyList<SceneObject> seen)
    {
        for (int i = 0; i < seen.Count; i++)
            if (!selesai.Contains(seen[i])) return seen[i];
        return null;
    }

    void Lepas()
    {
        var was = Item;
        ObjOnSensor = null;
        Item = null;
        if (was != null) was.OnDis.Invoke();
    }

    static void Hitung()
    {
        if (v_SystemGame.instance != null) v_SystemGame.instance.v_ItemTerambil();
        else Log.Error("Hold selesai tanpa pengendali ronde");
    }

    static void Suara(int slot)
    {
        if (KumpulanSuara.instance != null) KumpulanSuara.instance.Panggil_Suara(slot);
    }

    void SetTimerShown(bool shown)
    {
        if (GambarWaktuTiming != null) GambarWaktuTiming.SceneObject.SetActive(shown);
    }
}
