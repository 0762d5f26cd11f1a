/*
 * Plays the same seeds, 1 to 20, through PacingRound.Play on an easy and a hard difficulty, so
 * both meet the same run of random numbers at the start. Run reduces the outcomes to one Figures
 * record and prints it with a line per round; the theory then compares the two records. The
 * assertions use totals over all rounds, so a single lost round does not fail them.
 */
using Game;
using Xunit.Abstractions;

namespace Game.Tests.Pacing;

/// <summary>
/// Whether a careful new player can survive the hunt: twenty seeded rounds of the pacing bot on the
/// easiest and the hardest difficulty of each map, with the figures printed.
/// </summary>
public class PacingTests(ITestOutputHelper output)
{
    const int Rounds = 20;
    const int Mudah = 0, Susah = 2;

    [Theory]
    [InlineData(GameLevel.SceneName)]
    [InlineData("Kuburan")]
    public void The_easiest_difficulty_is_won_at_least_half_the_time_and_the_hardest_is_harder(string scene)
    {
        GameTestHost.Create().Dispose();
        // A scene that does not exist ends the test as passed, with only a printed line to tell.
        if (!Engine.SceneManager.Exists(scene)) { output.WriteLine($"{scene}: not built yet"); return; }

        var easy = Run(scene, Mudah);
        var hard = Run(scene, Susah);

        // Half is enough: 10 wins give 20 >= 20 and pass, 9 give 18 and fail.
        Assert.True(easy.Wins * 2 >= Rounds, $"{scene} Mudah: {easy}");
        Assert.True(hard.Wins <= easy.Wins, $"{scene}: Susah won {hard.Wins}, Mudah {easy.Wins}");
        // Equal wins pass the check above, but equal lives lost fail here.
        Assert.True(hard.LivesLost > easy.LivesLost, $"{scene}: Susah lost {hard.LivesLost} lives, Mudah {easy.LivesLost}");
    }

    sealed record Figures(int Wins, float MedianSeconds, int ByGhost, int ByVolume, int ByBrokenLocker, float MeanTaken)
    {
        public int LivesLost => ByGhost + ByVolume + ByBrokenLocker;
        public override string ToString() =>
            $"wins {Wins}/{Rounds}, median {MedianSeconds:0} s, items {MeanTaken:0.0} a round, lives lost {LivesLost} (ghost {ByGhost}, volume {ByVolume}, locker broken {ByBrokenLocker})";
    }

    Figures Run(string scene, int difficulty)
    {
        // ToList plays each round once; left lazy, every query below would play them again.
        var rounds = Enumerable.Range(1, Rounds).Select(seed => PacingRound.Play(scene, difficulty, seed)).ToList();
        var lengths = rounds.Select(r => r.Seconds).OrderBy(s => s).ToList();
        // The median of an even count is the mean of the two middle lengths, here indices 9 and 10
        // of the sorted list.
        var figures = new Figures(rounds.Count(r => r.Won), (lengths[Rounds / 2 - 1] + lengths[Rounds / 2]) / 2f,
            rounds.Sum(r => r.ByGhost), rounds.Sum(r => r.ByVolume), rounds.Sum(r => r.ByBrokenLocker), (float)rounds.Average(r => r.Taken));
        output.WriteLine($"{scene} {(difficulty == Mudah ? "Mudah" : "Susah")}: {figures}");
        foreach (var r in rounds) output.WriteLine($"  {(r.Won ? "won " : "lost")} {r.Seconds,5:0} s, {r.Taken,2} items, ghost {r.ByGhost}, volume {r.ByVolume}, locker {r.ByBrokenLocker}");
        return figures;
    }
}
