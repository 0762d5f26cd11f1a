/*
 * Checks that World.Begin puts static state back to its starting values, both for resets
 * registered through WorldStatics and for the engine's own statics. The static constructor
 * registers two resets for the whole test process, one for a counter and one that can be told to
 * throw. The engine statics are held in a table of change and check pairs, which a theory goes
 * through by name.
 */
using System.Numerics;
using System.Reflection;
using Engine;

namespace Engine.Tests.Core;

public class WorldStaticsTests : IDisposable
{
    static int counter;
    static int failuresLeft;
    static WorldStaticsTests()
    {
        WorldStatics.Register(() => counter = 0);
        // Throws only while failuresLeft is above zero: set to 1, it fails in one World.Begin and
        // lets the later ones pass.
        WorldStatics.Register(() => { if (failuresLeft-- > 0) throw new InvalidOperationException("broken reset"); });
    }

    public void Dispose() => World.Current.Dispose();

    [Fact]
    public void A_registered_static_goes_back_with_a_new_world_and_no_test_host()
    {
        World.Begin();
        counter = 5;
        World.Begin();
        Assert.Equal(0, counter);
    }

    [Fact]
    public void A_reset_that_throws_is_logged_and_the_others_still_run()
    {
        Log.Clear();
        counter = 5;
        failuresLeft = 1;
        World.Begin();
        Assert.Equal(0, counter);
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("WorldStaticsTests") && l.Text.Contains("broken reset"));
    }

    static readonly FixedWidthFont otherFont = new();
    static object? advertsBefore;

    /// <summary>
    /// An event's backing field is private and has the event's name, so reflection is needed to
    /// read it from outside; it is null when there are no handlers.
    /// </summary>
    static bool ButtonHasClickListeners() =>
        typeof(Button).GetField(nameof(Button.AnyClicked), BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null) != null;

    /// <summary>Each engine static that lives for one run: how a game changes it, and whether it is back.</summary>
    static readonly Dictionary<string, (Action Change, Func<bool> IsFresh)> engineStatics = new()
    {
        ["button clicks"] = (() => Button.AnyClicked += _ => { }, () => !ButtonHasClickListeners()),
        ["fonts"] = (() => UiFonts.Default = otherFont, () => UiFonts.Default == FixedWidthFont.Instance),
        ["physics"] = (() => Engine.Physics.Gravity = Vector3.Zero, () => Engine.Physics.Gravity == new Vector3(0f, -9.81f, 0f)),
        ["render settings"] = (() => RenderSettings.FogEnabled = true, () => !RenderSettings.FogEnabled),
        ["app"] = (() => App.Quit(), () => !App.QuitRequested),
        ["services"] = (() => advertsBefore = Engine.Services.Adverts, () => !ReferenceEquals(advertsBefore, Engine.Services.Adverts)),
    };

    /// <summary>
    /// Only the names go to the theory; the test looks up the delegates by name.
    /// </summary>
    public static TheoryData<string> EngineStatics => new(engineStatics.Keys);

    [Theory]
    [MemberData(nameof(EngineStatics))]
    public void The_engine_s_run_state_starts_fresh_in_a_new_world(string which)
    {
        var (change, isFresh) = engineStatics[which];
        World.Begin();
        change();
        // Proves that the change took hold and that the check can see it; without this the last
        // assert could pass on a static that was not touched.
        Assert.False(isFresh());
        World.Begin();
        Assert.True(isFresh());
    }
}
