/*
 * Pins down the shuffle's draw ranges and swap order by putting a scripted random in Rand.Source
 * and reading back the calls it recorded.
 */
using Engine;
using Game;

namespace Game.Tests.Round;

public class ShuffleTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Short_lists_draw_nothing(int count)
    {
        var random = new ScriptedRandom();
        Rand.Source = random;
        var list = Enumerable.Range(0, count).ToList();
        FisherYatesSorelDev.AcakFisherYates(list);
        Assert.Empty(random.Calls);
        Assert.Equal(Enumerable.Range(0, count), list);
    }

    [Fact]
    public void Draws_once_per_element_from_the_back_and_swaps()
    {
        var random = new ScriptedRandom();
        // n=4 draws j in [0,4): 0 swaps 3<->0; n=3 draws 2 (stays); n=2 draws 0 swaps 1<->0.
        random.Ints.Enqueue(0);
        random.Ints.Enqueue(2);
        random.Ints.Enqueue(0);
        Rand.Source = random;
        var list = new List<string> { "a", "b", "c", "d" };
        FisherYatesSorelDev.AcakFisherYates(list);
        // A list of four makes three draws: the last remaining element has nothing to swap with.
        Assert.Equal(new[] { (0f, 4f), (0f, 3f), (0f, 2f) }, random.Calls.Select(c => (c.lo, c.hi)));
        // abcd turns into dbca on the first draw, stays so on the second and ends as bdca.
        Assert.Equal(new[] { "b", "d", "c", "a" }, list);
    }
}
