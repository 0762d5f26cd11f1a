using Engine;

namespace Game;

/// <summary>The in-place shuffle used by the round set-up and the scene randomisers.</summary>
public static class FisherYatesSorelDev
{
    /// <summary>
    /// Shuffles the list in place from the back: one draw per element but the first, so a list of 0 or
    /// 1 elements draws nothing (the tests replay draws, so the count matters).
    /// </summary>
    public static void AcakFisherYates<T>(IList<T> list) => AcakFisherYates(list, Rand.Source);

    /// <summary>The same shuffle with draws from <paramref name="random"/>.</summary>
    public static void AcakFisherYates<T>(IList<T> list, IRandomSource random)
    {
        int n = list.Count;
        while (n > 1)
        {
            int j = random.Range(0, n);
            n--;
            (list[n], list[j]) = (list[j], list[n]);
        }
    }
}
