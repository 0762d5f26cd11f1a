using Engine;

namespace Game;

/// <summary>The plain reward panel until the reward meter exists: shows the round's coin base when it opens.</summary>
public sealed class RewardPanelStandIn : Behaviour
{
    public Text? TeksKoin;

    protected override void OnEnable()
    {
        if (TeksKoin != null) TeksKoin.Value = "+" + v_SystemGachaHadiahSelesai.BaseKoin + " " + Localization.Get("Koin");
    }

    /// <summary>Plays the scene-change sound and loads the level again for a new round.</summary>
    public void MainLagi()
    {
        if (KumpulanSuara.instance != null) KumpulanSuara.instance.Panggil_Suara(1);
        SceneManager.Load(SceneManager.ActiveSceneName);
    }
}
