namespace Game;

/// <summary>
/// The 24 boards: map word, mode word and difficulty word joined. The number (12 x map + 4 x difficulty
/// + mode) is what the game service receives.
/// </summary>
public enum LeaderboardNames
{
    PerumahanNormalMudah, PerumahanBakarMudah, PerumahanPosterMudah, PerumahanDontolMudah,
    PerumahanNormalSedang, PerumahanBakarSedang, PerumahanPosterSedang, PerumahanDontolSedang,
    PerumahanNormalSusah, PerumahanBakarSusah, PerumahanPosterSusah, PerumahanDontolSusah,
    KuburanNormalMudah, KuburanBakarMudah, KuburanPosterMudah, KuburanDontolMudah,
    KuburanNormalSedang, KuburanBakarSedang, KuburanPosterSedang, KuburanDontolSedang,
    KuburanNormalSusah, KuburanBakarSusah, KuburanPosterSusah, KuburanDontolSusah,
}
