using Engine;

namespace Game;

/// <summary>
/// The handlers behind the buttons of the menu and of the level's screens. They store the player's
/// choices in statics that the next scenes read, move between scenes through the transition overlay (the
/// object carrying this component with an animator whose "end" clip ends by calling
/// <see cref="WhereToMove"/>), play sounds and music through the sound manager, and reach the
/// leaderboard, the rate prompt and links. Panels carry one too, for their open and close events.
/// </summary>
public sealed class UI_Control : Behaviour
{
    public const string LoadingScene = "LoadKeGame";

    /// <summary>The scene that the next <see cref="WhereToMove"/> loads; unset until a handler writes it.</summary>
    public static string? Scene_Name;
    public static string NamaLead_1 = "", NamaLead_2 = "", NamaLead_3 = "";
    /// <summary>
    /// The chosen map, kept apart from the next transition's target: coming back to the menu from a level
    /// sets the target to the menu, and play must still load the map.
    /// </summary>
    public static string NamaMap = GameLevel.SceneName;

    static UI_Control() => WorldStatics.Register(() =>
    {
        Scene_Name = null;
        NamaLead_1 = NamaLead_2 = NamaLead_3 = "";
        NamaMap = GameLevel.SceneName;
    });

    public GameEvent OnOpen = new();
    public GameEvent OnClose = new();

    // Set once a transition has started on this overlay; it stays set until its scene is replaced.
    bool berpindah;

    /// <summary>Whether a transition runs on this overlay (further transitions are refused).</summary>
    public bool Berpindah => berpindah;

    protected override void OnEnable() => OnOpen.Invoke();
    protected override void OnDisable() => OnClose.Invoke();

    public void v_SetNamaSceneTarget(string NamaScene) => Scene_Name = NamaScene;

    /// <summary>A map button: the level that play loads.</summary>
    public void v_SetMap(string NamaScene)
    {
        if (!SceneManager.Exists(NamaScene) || NamaScene == LoadingScene || NamaScene == GameLauncher.FirstScene)
        {
            Log.Error("Map tidak ada : " + NamaScene);
            return;
        }
        PanggilSuara(0);
        NamaMap = NamaScene;
    }

    /// <summary>The end of the overlay's "end" clip: loads the remembered scene (the menu when it is unset or unknown).</summary>
    public void WhereToMove()
    {
        string? target = Scene_Name;
        if (string.IsNullOrEmpty(target) || !SceneManager.Exists(target))
        {
            Log.Error($"Scene tujuan tidak ada : '{target}', kembali ke menu");
            target = GameLauncher.FirstScene;
        }
        SceneManager.Load(target);
    }

    public void Btn_Move()
    {
        if (!MulaiPindah()) return;
        PanggilSuara(1);
        PutarEnd();
    }

    public void Btn_Move(string WhereToMove)
    {
        if (!MulaiPindah()) return;
        PanggilSuara(1);
        Scene_Name = WhereToMove;
        PutarEnd();
    }

    /// <summary>Play: the chosen map goes to the loading scene, and the leaderboard name is made from the selections now.</summary>
    public void Btn_Move_LoadKeGame()
    {
        if (berpindah) { Log.Info("Transisi sedang berjalan"); return; }
        v_SceneLoader.targetSceneName = NamaMap;
        PilihanLeaderboard.Serahkan(NamaMap);
        Scene_Name = LoadingScene;
        Log.Info("Nama Scene : " + Scene_Name);
        Btn_Move();
    }

    public void Btn_Restart() => Btn_Move(SceneManager.ActiveSceneName);

    public void Btn_Pindah_Langsung(string WhereToMove) => SceneManager.Load(WhereToMove);

    /// <summary>Quits through the app (on every platform: a dead quit button on the desktop helps nobody).</summary>
    public void KeluarGame() => App.Quit();

    public void PanggilSuara(int i)
    {
        if (KumpulanSuara.instance == null) return;
        KumpulanSuara.instance.Panggil_Suara(i);
    }

    public void PanggilSuara(AudioClip clip)
    {
        if (KumpulanSuara.instance == null) return;
        KumpulanSuara.instance.Panggil_Suara_Custom(clip);
    }

    public void SetLagu(int id)
    {
        if (KumpulanSuara.instance == null) return;
        KumpulanSuara.instance.Panggil_GantiLagu(id);
    }

    /// <summary>Opens a web link; anything but http and https is refused (and logged) by the app.</summary>
    public void Btn_URL(string url)
    {
        Log.Info("Buka URL : " + url);
        App.OpenUrl(url);
    }

    public void CloseUI() => SceneObject.SetActive(false);

    public void v_ShowIklan() { }

    public void v_SetMusuh(int ID)
    {
        if (!DalamRentang("hantu", ID, GhostList.Count)) return;
        PanggilSuara(0);
        v_AIMusuh.IDHantu = ID;
    }

    public void v_SetGameMode(int ID)
    {
        if (!DalamRentang("mode", ID, Enum.GetValues<ModeGame>().Length)) return;
        PanggilSuara(0);
        v_SystemGame.GameMode = (ModeGame)ID;
    }

    public void v_SetTingkat(int ID)
    {
        if (!DalamRentang("tingkat", ID, PilihanLeaderboard.KataTingkat.Length)) return;
        v_SystemTingkatKesulitan.IdKesulitan = ID;
        PanggilSuara(0);
    }

    public void v_CallGlobal(string NamaEvent)
    {
        if (v_EventGlobal.instance == null) return;
        v_EventGlobal.instance.v_PanggilEvent(NamaEvent);
    }

    public void v_BukaRate() => Services.RatePrompt.ForceShow();

    public void v_BisaBukaRate()
    {
        if (Services.RatePrompt.CanShow) Services.RatePrompt.Request();
    }

    public void v_SetNamaLead_1(string Namanya) => NamaLead_1 = Namanya;
    public void v_SetNamaLead_2(string Namanya) => NamaLead_2 = Namanya;

    public void v_SetNamaLead_3(string Namanya)
    {
        NamaLead_3 = Namanya;
        if (v_Leaderboard.instance == null) return;
        v_Leaderboard.instance.v_SetLeaderboard(NamaLead_1 + NamaLead_2 + NamaLead_3);
    }

    public void v_SetNamaLead(string Namanya)
    {
        if (v_Leaderboard.instance == null) return;
        v_Leaderboard.instance.v_SetLeaderboard(Namanya);
    }

    public void v_SubmitLead() { }

    /// <summary>The leaderboards screen when logged in; otherwise a log-in (the screen does not follow it).</summary>
    public void v_BukaLeaderboard()
    {
        var services = Services.GameServices;
        if (services.IsLoggedIn) services.ShowLeaderboards();
        else services.LogIn(_ => { });
    }

    bool MulaiPindah()
    {
        if (berpindah)
        {
            Log.Info("Transisi sedang berjalan");
            return false;
        }
        berpindah = true;
        SceneObject.SetActive(true);
        return true;
    }

    void PutarEnd()
    {
        var animator = GetComponent<Animator>();
        if (animator == null) return;
        animator.Play("end");
    }

    static bool DalamRentang(string what, int id, int count)
    {
        if (id >= 0 && id < count) return true;
        Log.Error($"Pilihan {what} tidak ada : {id}");
        return false;
    }
}
