using Engine;

namespace Game;

/// <summary>
/// Holds the board that won rounds send their time to, and sends it, logging in to the game service
/// first when needed. It survives scene loads; a later copy destroys itself. Sending never holds up
/// the win screen.
/// </summary>
public sealed class v_Leaderboard : Behaviour
{
    public const string DefaultName = "PerumahanNormalMudah";
    public static v_Leaderboard? instance;
    /// <summary>The board's name: the map, mode and difficulty words joined (the default board until another is handed over).</summary>
    public static string NamaLeaderBoard = DefaultName;
    static v_Leaderboard() => WorldStatics.Register(() => { instance = null; NamaLeaderBoard = DefaultName; });

    int DataScoreSave;
    // Times won while a log-in was still on its way: each goes out once when the log-in succeeds.
    readonly List<int> waitingForLogIn = new();
    bool loggingIn;

    protected override void OnEnable()
    {
        if (instance != null) { Destroy(SceneObject); return; }
        instance = this;
        SceneObject.KeepOnLoad(SceneObject);
    }

    /// <summary>Hands over the board's name, for the next won round.</summary>
    public void v_SetLeaderboard(string NamaLead)
    {
        NamaLeaderBoard = NamaLead;
        Log.Info("Nama Lead : " + NamaLead);
    }

    /// <summary>A won round hands over its time in whole seconds.</summary>
    public void v_SetLeaderboard(int Data)
    {
        DataScoreSave = Data;
        var services = Services.GameServices;
        if (!services.IsLoggedIn)
        {
            waitingForLogIn.Add(Data);
            if (loggingIn) return;
            loggingIn = true;
            services.LogIn(BerhasilLogin);
            return;
        }
        Send(Data);
    }

    public void BerhasilLogin(bool LoginBerhasil)
    {
        loggingIn = false;
        if (!LoginBerhasil)
        {
            waitingForLogIn.Clear();
            Log.Error("Gagal Login");
            return;
        }
        foreach (int time in waitingForLogIn) Send(time);
        waitingForLogIn.Clear();
    }

    void Send(int time)
    {
        int board = BoardNumber(NamaLeaderBoard);
        if (board < 0)
        {
            Log.Error("Leaderboard tidak dikenal : " + NamaLeaderBoard);
            return;
        }
        string name = ((LeaderboardNames)board).ToString();
        Services.GameServices.SubmitScore(board, time, BerhasilKirim);
        Log.Info("Lead Name : " + name);
        Log.Info("Kirim Leaderboard : " + name + " : " + time);
    }

    public void BerhasilKirim(bool success, string errorlog)
    {
        if (success) Log.Info("Berhasil Kirim Leaderboard : " + NamaLeaderBoard);
        else Log.Error("Gagal Kirim Leaderboard : " + errorlog);
    }

    /// <summary>The board number of a name that equals one of the 24 exactly, or -1.</summary>
    public static int BoardNumber(string name)
    {
        var names = Enum.GetNames<LeaderboardNames>();
        for (int i = 0; i < names.Length; i++)
            if (string.Equals(names[i], name, StringComparison.Ordinal)) return i;
        return -1;
    }

    public string v_GetLeadName() => LeaderboardNames.KuburanBakarMudah.ToString();

    /// <summary>The last time handed over.</summary>
    public int LastTime => DataScoreSave;
}
