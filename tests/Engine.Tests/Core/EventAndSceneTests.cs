/*
 * Exercises game events, scene switching, prefab creation and object lookup against a headless
 * host. Scenes are registered as builder callbacks, a load is requested by name, and host.Step
 * runs the frames in which pending loads and destroys take effect. A new host is made for each
 * test and disposed after it, while Survivor keeps static state that its test has to reset itself.
 */
using Engine;

namespace Engine.Tests.Core;

public class EventAndSceneTests : IDisposable
{
    readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    sealed class Target : Behaviour { }

    [Fact]
    public void EventCallsRunSceneBoundFirstAndSkipAbsentTargets()
    {
        Target? kept = null, gone = null;
        host.Build(() =>
        {
            kept = new SceneObject("Kept").AddComponent<Target>();
            gone = new SceneObject("Gone").AddComponent<Target>();
        });
        var calls = new List<string>();
        var e = new GameEvent();
        e.AddListener(() => calls.Add("code"));
        e.Bind(kept, () => calls.Add("kept"));
        e.Bind(gone, () => calls.Add("gone"));
        // The throwing binding sits between two good ones, so the test shows that one failure is
        // logged and the calls after it still run.
        e.Bind(kept, () => throw new InvalidOperationException("bad binding"));
        e.Bind(kept, () => calls.Add("kept-again"));
        EngineObject.Destroy(gone!.SceneObject);
        // Destroying is completed by a frame, so this step makes the target absent before the
        // event is invoked.
        host.Step();
        e.Invoke();
        // The plain listener was added first yet comes last, because bound calls run before it;
        // the destroyed target's call is left out.
        Assert.Equal(new[] { "kept", "kept-again", "code" }, calls);
        Assert.Single(host.Log, l => l.Level == LogLevel.Error && l.Text.Contains("bad binding"));
    }

    [Fact]
    public void OneArgumentEventsPassTheirValue()
    {
        var got = new List<float>();
        var e = new GameEvent<float>();
        e.AddListener(got.Add);
        e.Invoke(2.5f);
        Assert.Equal(new[] { 2.5f }, got);
    }

    /// <summary>The usual survivor: keeps itself across loads, and a later copy destroys itself.</summary>
    sealed class Survivor : Behaviour
    {
        public static Survivor? Instance;
        public static int StartUps;
        protected internal override void OnCreate()
        {
            // The engine's null check also counts a destroyed instance as absent. Returning here
            // keeps a later copy from replacing Instance or raising StartUps.
            if (Instance != null) { Destroy(SceneObject); return; }
            Instance = this;
            StartUps++;
            SceneObject.KeepOnLoad(SceneObject);
        }
    }

    [Fact]
    public void ASurvivorIsKeptAndALaterCopyDestroysItself()
    {
        // Statics outlive a test, and a leftover Instance could make the first Keeper destroy
        // itself.
        Survivor.Instance = null; Survivor.StartUps = 0;
        SceneManager.Register("one", () => { new SceneObject("Keeper").AddComponent<Survivor>(); new SceneObject("Local"); });
        SceneManager.Register("two", () => { new SceneObject("Keeper").AddComponent<Survivor>(); });
        host.LoadScene("one");
        host.Step();
        var first = Survivor.Instance;
        var local = SceneObject.Find("Local");
        SceneManager.Load("two");
        host.Step();
        Assert.Equal("two", SceneManager.ActiveSceneName);
        Assert.True(local == null);
        Assert.True(first != null);
        // Scene "two" builds its own Keeper, so an unchanged Instance and a StartUps of 1 show
        // that the copy gave way to the kept object.
        Assert.Same(first, Survivor.Instance);
        Assert.Equal(1, Survivor.StartUps);
        host.Step();
        // By now the copy's own destroy has been carried out, which leaves the kept one alone.
        Assert.Single(SceneObject.FindAll<Survivor>());
    }

    [Fact]
    public void ABackgroundLoadHoldsAtNinetyPercentUntilAllowed()
    {
        SceneManager.Register("start", () => new SceneObject("Old"));
        SceneManager.Register("big", () => new SceneObject("New"));
        host.LoadScene("start");
        var op = SceneManager.LoadAsync("big");
        op.AllowActivation = false;
        // Starting below zero lets the first reading pass; after that progress may stand still but
        // must not fall.
        float last = -1;
        for (int i = 0; i < 20; i++)
        {
            host.Step();
            Assert.True(op.Progress >= last);
            last = op.Progress;
        }
        // Twenty frames are run so that the load has reached its holding point. Without permission
        // it stays at exactly 0.9, is not done, and the old scene remains active.
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Equal("start", SceneManager.ActiveSceneName);
        op.AllowActivation = true;
        // One frame after permission is enough to finish the load, switch scenes and drop the old
        // objects.
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("big", SceneManager.ActiveSceneName);
        Assert.NotNull(SceneObject.Find("New"));
        Assert.Null(SceneObject.Find("Old"));
    }

    [Fact]
    public void LoadingAnUnknownSceneLogsAndStays()
    {
        SceneManager.Register("here", () => { });
        host.LoadScene("here");
        SceneManager.Load("nowhere");
        host.Step();
        // The failed load must leave the current scene active and name the missing scene in the
        // error log.
        Assert.Equal("here", SceneManager.ActiveSceneName);
        Assert.Contains(host.Log, l => l.Level == LogLevel.Error && l.Text.Contains("nowhere"));
    }

    [Fact]
    public void APrefabTreeRunsItsCallbacksOnceWhole()
    {
        var seen = new List<bool>();
        var prefab = new Prefab("Pair", () =>
        {
            var root = new SceneObject("Root");
            var probe = root.AddComponent<Probe>();
            // The probe is added before Child exists, so finding Child here proves that OnCreate
            // was held back until the whole tree had been built.
            probe.OnCreated = () => seen.Add(root.Transform.Find("Child") != null);
            new SceneObject("Child", root);
            return root;
        });
        var made = prefab.Instantiate(new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity);
        // The single entry shows that the callback ran once, and its value that the tree was
        // complete at that time.
        Assert.Equal(new[] { true }, seen);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), made.Transform.Position);
    }

    sealed class Probe : Behaviour
    {
        public Action? OnCreated;
        protected internal override void OnCreate() => OnCreated?.Invoke();
    }

    [Fact]
    public void LookupsFindByTagTypeAndHierarchy()
    {
        SceneObject? parent = null, hidden = null;
        host.Build(() =>
        {
            parent = new SceneObject("Parent") { Tag = "Player" };
            parent.AddComponent<Target>();
            hidden = new SceneObject("Hidden", parent);
            hidden.AddComponent<Probe>();
            hidden.SetActive(false);
        });
        Assert.Same(parent, SceneObject.FindWithTag("Player"));
        // Probe sits on the inactive child, so the plain search misses it and only includeInactive
        // finds it. The two FindAll calls below follow the same rule.
        Assert.Null(parent!.GetComponentInChildren<Probe>());
        Assert.NotNull(parent.GetComponentInChildren<Probe>(includeInactive: true));
        // The upward search starts from an inactive object and still reaches Target on its active
        // parent.
        Assert.NotNull(hidden!.GetComponentInParent<Target>());
        Assert.Empty(SceneObject.FindAll<Probe>());
        Assert.Single(SceneObject.FindAll<Probe>(includeInactive: true));
    }
}
