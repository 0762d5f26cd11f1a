namespace Game;

/// <summary>
/// Puts the game's statics back to their values at app start. The app never needs it (statics live for
/// the run); a test host calls it so that each test starts like a fresh app.
/// </summary>
public static class GameStatics
{
    public static void Reset()
    {
        v_EventGlobal.instance = null;
        Suara.Instance = null;
        KumpulanSuara.instance = null;
        KumpulanSuara.SuaraMusikAktif = true;
        KumpulanSuara.SuaraEfekAktif = true;
        KumpulanSuara.MusikAktif = true;
        v_AIMusuh.IDHantu = 0;
        v_SystemGame.instance = null;
        v_SystemGame.PlayeImmune = false;
        v_SystemGame.GameActive = false;
        v_SystemGame.NamaScene = "";
        v_SystemGame.GameMode = ModeGame.BanguninOrang;
        v_SystemTingkatKesulitan.IdKesulitan = 0;
        v_SystemPlayer.instance = null;
        v_SystemJumpScare.Instance = null;
        v_SystemJumpScare.JumpScareActive = false;
        v_SystemGachaHadiahSelesai.BaseKoin = 10;
        v_Leaderboard.instance = null;
        v_Leaderboard.NamaLeaderBoard = v_Leaderboard.DefaultName;
        InputSelector.SettedInput = InputMode.MouseAndKeyboard;
        PlayerController.Instance = null;
    }
}
