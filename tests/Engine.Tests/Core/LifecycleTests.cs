/*
 * Checks when a behaviour's callbacks run: on scene load, on activation, on destruction and after
 * an exception. Recorder components write each callback to a static journal, and their During hook
 * lets a test act from inside one. Tests build objects through the host, step frames, then compare
 * the journal or the state of the objects. The order of entries matters, so the journal is cleared
 * before each test.
 */
using Engine;

namespace Engine.Tests.Core;

public class LifecycleTests : IDisposable
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// The journal is static, so entries from an earlier test would otherwise mix with this one's.
    /// </summary>
    public LifecycleTests() => Recorder.Journal.Clear();
    public void Dispose() => host.Dispose();

    static Recorder Add(SceneObject o, bool enabled = true)
    {
        var r = o.AddComponent<Recorder>();
        // Set after the component is added, which is early enough while a scene is being built
        // because callbacks are held until the build ends.
        r.Enabled = enabled;
        return r;
    }

    // Scene layout: A (active) > B (given active flag) ; C root with a disabled recorder.
    public static IEnumerable<object[]> LoadCases() => new[]
    {
        new object[] { true, true, "A.create A.enable B.create B.enable C.create | A.start B.start" },
        new object[] { false, true, "A.create A.enable C.create | A.start" },
        new object[] { true, false, "A.create A.enable B.create C.create | A.start" },
    };

    /// <summary>
    /// In the second case B is inactive and gets no callback at all, not even create. In the third
    /// B is active but its recorder is disabled, so it gets create without enable or start, as C
    /// does in each case.
    /// </summary>
    [Theory]
    [MemberData(nameof(LoadCases))]
    public void SceneLoadRunsCreatedAndEnabledParentsFirstThenFirstFrame(bool childActive, bool childEnabled, string expected)
    {
        SceneManager.Register("order", () =>
        {
            var a = new SceneObject("A");
            Add(a);
            var b = new SceneObject("B", a);
            Add(b, childEnabled);
            b.SetActive(childActive);
            var c = new SceneObject("C");
            Add(c, enabled: false);
            Assert.Empty(Recorder.Journal); // nothing runs while the scene is being built
        });
        host.LoadScene("order");
        // The bar separates what ran inside LoadScene from what the first frame adds.
        Recorder.Journal.Add("|");
        host.Step(1, 0.001f); // a frame too short for a fixed step
        // The frame also writes frame and after entries, which are dropped so that only the start
        // order is compared.
        Recorder.Journal.RemoveAll(s => s.EndsWith(".frame") || s.EndsWith(".after"));
        Assert.Equal(expected, string.Join(" ", Recorder.Journal));
    }

    [Fact]
    public void ActivatingInsideACallbackRunsEnabledAtOnce()
    {
        SceneObject? late = null;
        host.Build(() =>
        {
            late = new SceneObject("Late");
            Add(late);
            // Left inactive by the build, Late has had no create yet; its first activation brings
            // both create and enable.
            late.SetActive(false);
            var trigger = Add(new SceneObject("T"));
            trigger.During = (_, what) =>
            {
                // The ActiveSelf check makes this act a single time, since Late stays active from
                // then on.
                if (what != "frame" || late!.ActiveSelf) return;
                late.SetActive(true);
                Recorder.Journal.Add("after-SetActive");
            };
        });
        host.Step();
        int i = Recorder.Journal.IndexOf("after-SetActive");
        // The marker is written right after SetActive returns, so the two entries just before it
        // must have run inside that call.
        Assert.Equal(new[] { "Late.create", "Late.enable", "after-SetActive" }, Recorder.Journal.GetRange(i - 2, 3));
        Assert.DoesNotContain("Late.frame", Recorder.Journal); // first frame callback comes only next frame
        host.Step();
        Assert.Contains("Late.start", Recorder.Journal);
        Assert.Contains("Late.frame", Recorder.Journal);
    }

    static System.Collections.IEnumerator Ticker(List<int> ticks)
    {
        // Each resume adds one entry, so the length of the list counts how often the routine ran.
        for (int i = 0; ; i++) { ticks.Add(i); yield return null; }
    }

    [Fact]
    public void DeactivationEndsRoutinesButDisablingTheComponentDoesNot()
    {
        Recorder? r1 = null, r2 = null;
        host.Build(() => { r1 = Add(new SceneObject("One")); r2 = Add(new SceneObject("Two")); });
        host.Step();
        var ticks1 = new List<int>(); var ticks2 = new List<int>();
        r1!.StartRoutine(Ticker(ticks1));
        r2!.StartRoutine(Ticker(ticks2));
        Assert.Single(ticks1); // the first segment runs inside the start call
        r1.SceneObject.SetActive(false);
        r2.Enabled = false;
        host.Step(3);
        Assert.Single(ticks1);
        // One tick from the start call plus one for each of the three frames makes four, although
        // the component is disabled.
        Assert.Equal(4, ticks2.Count);
        // Only entries from the disable onwards are searched, because Two did get frame callbacks
        // before it.
        Assert.DoesNotContain("Two.frame", Recorder.Journal.Skip(Recorder.Journal.IndexOf("Two.disable")));
        r1.SceneObject.SetActive(true);
        host.Step(2);
        Assert.Single(ticks1); // ended for good, not paused
    }

    [Fact]
    public void DestroyIsDeferredToTheEndOfTheFrameAndThenTheObjectIsAbsent()
    {
        Recorder? r = null, watcher = null;
        host.Build(() =>
        {
            r = Add(new SceneObject("Doomed") { Tag = "Doom" });
            watcher = Add(new SceneObject("Watcher"));
        });
        host.Step();
        var obj = r!.SceneObject;
        bool seenAfterDestroyCall = false;
        // Destroy is called from the frame callback so that the watcher's later after callback can
        // look for the object within the same frame.
        r.During = (self, what) => { if (what == "frame") EngineObject.Destroy(self.SceneObject); };
        // The result is accumulated with |=, so a later frame without the object cannot reset it.
        watcher!.During = (_, what) => { if (what == "after") seenAfterDestroyCall |= SceneObject.FindWithTag("Doom") != null; };
        host.Step();
        Assert.True(seenAfterDestroyCall); // still there in the same frame
        // The C# reference is still held; the engine's own comparison reports a destroyed object
        // as null.
        Assert.True(obj == null);
        Assert.True(r == null);
        Assert.False(obj);
        Assert.Null(SceneObject.FindWithTag("Doom"));
        // The prefix "Doomed.d" matches both disable and destroy, so this checks their order and
        // that each came once.
        Assert.Equal(new[] { "Doomed.disable", "Doomed.destroy" }, Recorder.Journal.Where(s => s.StartsWith("Doomed.d")).ToArray());
        // Only comparisons treat the object as null; using it throws the engine's own exception.
        Assert.Throws<DestroyedObjectException>(() => obj!.SetActive(true));
    }

    [Fact]
    public void DestroyAfterADelayWaitsThatLong()
    {
        SceneObject? o = null;
        host.Build(() => o = new SceneObject("Later"));
        EngineObject.Destroy(o, 0.5f);
        // 29 frames of 1/60 s come to about 0.483 s, still short of the delay. Two more make about
        // 0.517 s, so the test does not depend on how rounding falls at frame 30.
        host.Step(29, 1f / 60f);
        Assert.True(o != null);
        host.Step(2, 1f / 60f);
        Assert.True(o == null);
    }

    [Fact]
    public void AComponentNeverAttachedIsAbsent()
    {
        // Created with new instead of AddComponent, so it belongs to no object and compares equal
        // to null.
        var loose = new Recorder();
        Assert.True(loose == null);
    }

    [Fact]
    public void AnExceptionInOneComponentIsLoggedOnceAndTheOthersGoOn()
    {
        Recorder? bad = null, good = null;
        host.Build(() =>
        {
            bad = Add(new SceneObject("Bad"));
            good = Add(new SceneObject("Good"));
        });
        host.Step();
        bad!.During = (_, what) => { if (what == "frame") throw new InvalidOperationException("boom"); };
        // Cleared after the first frame, so the Good entries checked below can only come from the
        // frame in which Bad throws.
        Recorder.Journal.Clear();
        host.Step();
        Assert.Contains("Good.frame", Recorder.Journal);
        Assert.Contains("Good.after", Recorder.Journal);
        var errors = host.Log.Where(l => l.Level == LogLevel.Error).ToList();
        Assert.Single(errors);
        // The error must name the object as well as the exception's message.
        Assert.Contains("Bad", errors[0].Text);
        Assert.Contains("boom", errors[0].Text);
    }
}
