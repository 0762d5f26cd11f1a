/*
 * Checks that the coin bar creates a missing balance as 0 and shows a saved one with thousands
 * separators.
 */
using Engine;

namespace Game.Tests.Rewards;

public class CoinDisplayTests : IDisposable
{
    readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(999, "999")]
    [InlineData(1234567, "1,234,567")]
    [InlineData(-1500, "0")] // a negative balance is no balance
    public void ShowsTheBalanceGroupedByThousands(int balance, string shown)
    {
        // Group separators can depend on the culture: a German one would give 1.234.567. The
        // finally block puts the old culture back for whatever runs next on this thread.
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.InvariantCulture;
        try
        {
            Text? text = null;
            host.Build(() =>
            {
                var canvas = UiFactory.Canvas();
                text = UiFactory.Text(canvas, "");
                var bar = canvas.SceneObject.AddComponent<v_BarKoinZembo>();
                bar.TeksInfo = text;
            });
            Assert.Equal(0, SaveStore.LoadInt("KoinZembo")); // created on enable
            // Saved after the bar was enabled, so the text is right only if the running bar picks
            // up changes.
            SaveStore.Save("KoinZembo", balance);
            host.Step();
            Assert.Equal(shown, text!.Value);
        }
        finally { System.Globalization.CultureInfo.CurrentCulture = culture; }
    }
}
