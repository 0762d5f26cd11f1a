using System.Globalization;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The round controller of a level: sets out the items and clubs, runs the clock, takes the aimed item on
/// a tap, counts items to ten, and opens the win or lose screen. It also holds the round flags that the
/// rest of the game reads.
/// </summary>
public sealed class v_SystemGame : Behaviour
{
    /// <summary>Width of the item bar per item counted.</summary>
    public const float LebarPerItem = 198f;
    /// <summary>Stored best time that stands for "no time yet".</summary>
    public const int TanpaWaktu = 99999999;
    public const int ItemUntukMenang = 10;

    // Round flags: statics that outlive a scene load (a new world puts them back).
    public static v_SystemGame? instance;
    /// <summary>The player hides in a locker: the ghost's touch and every scare leave the player alone.</summary>
    public static bool PlayeImmune;
    /// <summary>The round runs: the clock counts and the ghost may come back.</summary>
    public static bool GameActive;
    public static string NamaScene = "";
    public static ModeGame GameMode = ModeGame.BanguninOrang;
    static v_SystemGame() => WorldStatics.Register(() =>
    {
        instance = null;
        PlayeImmune = GameActive = false;
        NamaScene = "";
        GameMode = ModeGame.BanguninOrang;
    });

    public int DataLabubu;
    /// <summary>Items shown besides the difficulty's extra items.</summary>
    public int TargetLabubu = 10;
    public int TargetPentungan;
    public int TimerPermainan;
    public RectTransform? GambarIconAmbalabu;
    public v_ItemLabubu? Item;
    public RaySensor? RaySensor;
    public Prefab? ObjectPentungan;
    public List<SceneObject> ObjectLabubu = new();
    public SceneObject? CanvasMenang, CanvasKalah, CanvasAmbilHadiah;
    public Text? TeksScore, TeksWaktuInGame, TeksHighScore;
    public GameEvent OnItemFound = new(), OnItemPickup = new(), OnItemMiss = new();
    public GameEvent OnMenang = new();

    string SaveKey = "";
    float s_Timer;
    // One end per round: a won round cannot be lost and a lost one cannot be won.
    bool menang, kalah, layarMenangDibuka;

    public string BestTimeKey => SaveKey;
    public bool RoundEnded => menang || kalah;

    protected override void OnEnable()
    {
        instance = this;
        // A hiding flag left by the previous level must not make the player immune in this one.
        PlayeImmune = false;
        NamaScene = SceneManager.ActiveSceneName;
        BuatSaveKey();
    }

    /// <summary>Forms the best-time key of this level, mode and difficulty.</summary>
    internal void BuatSaveKey()
    {
        SaveKey = NamaScene + "_" + GameMode.ToString() + "_" + v_SystemTingkatKesulitan.IdKesulitan.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Sets up the round: shuffles the places, shows the items, puts the clubs down, starts the clock.</summary>
    public void v_SetLabubu(int JumlahItem, int JumlahPentungan)
    {
        FisherYatesSorelDev.AcakFisherYates(ObjectLabubu);
        foreach (var place in ObjectLabubu)
            if (place != null) place.SetActive(false);

        int items = JumlahItem + TargetLabubu;
        int needed = items + JumlahPentungan + 1;
        if (ObjectLabubu.Count < needed)
            Log.Error($"Tempat item kurang: ada {ObjectLabubu.Count}, perlu {needed}");

        for (int i = 0; i < items && i < ObjectLabubu.Count; i++)
            if (ObjectLabubu[i] != null) ObjectLabubu[i].SetActive(true);

        // The place right after the last item stays empty; the clubs borrow the positions after it.
        TargetPentungan = JumlahPentungan;
        for (int i = 0; i < TargetPentungan; i++)
        {
            int place = items + 1 + i;
            if (place >= ObjectLabubu.Count || ObjectPentungan == null) break;
            if (ObjectLabubu[place] == null) continue;
            ObjectPentungan.Instantiate(ObjectLabubu[place].Transform.Position, Quaternion.Identity);
        }

        GameActive = true;
        TimerPermainan = 0;
    }

    protected override void OnFixedStep()
    {
        UpdateItemBar();
        UpdateClock();
        TrackItem();
        if (Input.GetMouseButtonDown(0)) v_Ambilitem();
    }

    void UpdateItemBar()
    {
        if (GambarIconAmbalabu == null) return;
        float w = GambarIconAmbalabu.SizeDelta.X;
        GambarIconAmbalabu.SizeDelta = new Vector2(w + (DataLabubu * LebarPerItem - w) * 0.125f, 256f);
    }

    void UpdateClock()
    {
        if (!GameActive) return;
        s_Timer += Time.DeltaTime;
        // The excess over a second is dropped, so a counted second lasts 51 steps (1.02 s).
        if (s_Timer > 1f)
        {
            s_Timer = 0f;
            TimerPermainan += 1;
            if (TeksWaktuInGame != null) TeksWaktuInGame.Value = TeksWaktu(TimerPermainan);
        }
    }

    // The tracked item holds until the sensor sees nothing at all, so a second item drifting into the
    // ray never steals the tap from the first.
    void TrackItem()
    {
        bool had = Item != null;
        var detections = RaySensor != null ? RaySensor.Detections : (IReadOnlyList<SceneObject>)Array.Empty<SceneObject>();
        if (!had)
        {
            if (detections.Count > 0)
            {
                Item = detections[0].GetComponent<v_ItemLabubu>();
                if (Item != null) Item.OnRay.Invoke();
            }
            OnItemMiss.Invoke();
        }
        else
        {
            if (detections.Count == 0)
            {
                Item!.OnDis.Invoke();
                Item = null;
            }
            OnItemFound.Invoke();
        }
    }

    public static string TeksWaktu(int Data)
    {
        return ClockText.Of(Data);
    }

    /// <summary>Takes the tracked item (a tap). Counts only while the round runs.</summary>
    public void v_Ambilitem()
    {
        if (GameMode == ModeGame.BakarItem || Item == null || !GameActive) return;
        var taken = Item;
        // Forgotten at once: a second step in the same frame must not take it again.
        Item = null;
        EngineObject.Destroy(taken.SceneObject);
        Hitung(1);
    }

    /// <summary>Counts an item finished by a hold.</summary>
    public void v_ItemTerambil()
    {
        if (!GameActive) return;
        Hitung(1);
    }

    /// <summary>Counts an item burned.</summary>
    public void v_ItemTerbakar()
    {
        if (!GameActive) return;
        Hitung(2);
    }

    void Hitung(int slotSuara)
    {
        DataLabubu += 1;
        OnItemPickup.Invoke();
        if (KumpulanSuara.instance != null) KumpulanSuara.instance.Panggil_Suara(slotSuara);
        v_CheckMenang();
    }

    /// <summary>The win test: the tenth item ends the round, once.</summary>
    public void v_CheckMenang()
    {
        if (DataLabubu < ItemUntukMenang || RoundEnded) return;
        menang = true;
        GameActive = false;
        SembunyikanMusuh();
        OnMenang.Invoke();
        v_TambahKoin(true);
    }

    public void v_TambahKoin(bool IsMenang)
    {
        v_SystemGachaHadiahSelesai.BaseKoin = !IsMenang ? 1 : v_SystemTingkatKesulitan.IdKesulitan switch
        {
            0 => 2,
            1 => 5,
            _ => 10,
        };
    }

    /// <summary>The win screen, opened when the win's cut scene ends: stores the best time and hands it on.</summary>
    public void v_CallMenang()
    {
        if (!menang || layarMenangDibuka) return;
        layarMenangDibuka = true;
        BebaskanKursor();
        if (CanvasMenang != null) CanvasMenang.SetActive(true);

        if (!Prefs.HasKey(SaveKey)) Prefs.SetInt(SaveKey, TanpaWaktu);
        // A time below 1 s (a hand-edited or damaged file) is no time, as a 0 is.
        if (Prefs.GetInt(SaveKey) <= 0) Prefs.SetInt(SaveKey, TanpaWaktu);
        int best = Prefs.GetInt(SaveKey);
        if (TimerPermainan <= best)
        {
            Prefs.SetInt(SaveKey, TimerPermainan);
            best = TimerPermainan;
        }

        if (v_Leaderboard.instance != null) v_Leaderboard.instance.v_SetLeaderboard(TimerPermainan);

        if (TeksScore != null) TeksScore.Value = TeksWaktu(TimerPermainan);
        if (TeksHighScore != null) TeksHighScore.Value = TeksWaktu(best);
        if (CanvasAmbilHadiah != null) CanvasAmbilHadiah.SetActive(true);
    }

    /// <summary>The lose screen, bound to the last lost life. Stores no time.</summary>
    public void v_Kalah()
    {
        if (RoundEnded) return;
        kalah = true;
        BebaskanKursor();
        GameActive = false;
        SembunyikanMusuh();
        if (CanvasKalah != null) CanvasKalah.SetActive(true);
        v_TambahKoin(false);
        if (CanvasAmbilHadiah != null) CanvasAmbilHadiah.SetActive(true);
    }

    public void v_ForceMenang()
    {
        if (RoundEnded) return;
        DataLabubu = ItemUntukMenang;
        v_CheckMenang();
    }

    static void BebaskanKursor()
    {
        Cursor.LockState = CursorLockMode.None;
        Cursor.Visible = true;
    }

    static void SembunyikanMusuh()
    {
        var player = v_SystemPlayer.instance;
        if (player != null && player.ObjMusuh != null) player.ObjMusuh.SetActive(false);
    }
}
