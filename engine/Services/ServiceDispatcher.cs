namespace Engine;

/// <summary>
/// Delivers the service stand-ins' callbacks on the main thread on a later frame, early in that frame
/// (real services answer later too, and game code must never be called back inside its own call). It
/// also runs the stand-ins' per-frame work on real time and tells them when the window regains focus.
/// </summary>
public sealed class ServiceDispatcher : EngineSystem
{
    readonly record struct Pending(int Frame, float Due, Action Call);

    readonly List<Pending> pending = new();
    readonly List<Pending> due = new();
    readonly List<Func<float, bool>> tickers = new();
    bool wasFocused = true;

    public override int Order => -100;

    public static ServiceDispatcher Current => World.Current.GetSystem<ServiceDispatcher>();

    /// <summary>Raised when the window comes back to the foreground (focus returns).</summary>
    public event Action? Foregrounded;
    /// <summary>Raised when the window loses focus.</summary>
    public event Action? Backgrounded;

    /// <summary>Calls back on a later frame, after at least a delay of real seconds.</summary>
    public void Post(Action call, float delaySeconds = 0f)
    {
        ArgumentNullException.ThrowIfNull(call);
        pending.Add(new Pending(Time.FrameCount, Time.UnscaledElapsed + delaySeconds, call));
    }

    /// <summary>Runs work every frame with the real frame time until it returns false.</summary>
    public void Every(Func<float, bool> tick) => tickers.Add(tick);

    public int PendingCount => pending.Count;

    protected internal override void EarlyFrame()
    {
        bool focused = Screen.Focused;
        if (focused && !wasFocused) Guard(Foregrounded);
        if (!focused && wasFocused) Guard(Backgrounded);
        wasFocused = focused;

        for (int i = 0; i < tickers.Count; i++)
        {
            bool keep;
            try { keep = tickers[i](Time.UnscaledDeltaTime); }
            catch (Exception e) { World.LogCallbackError(null, "service", e); keep = false; }
            if (!keep) tickers.RemoveAt(i--);
        }

        int frame = Time.FrameCount;
        float now = Time.UnscaledElapsed;
        for (int i = 0; i < pending.Count; i++)
        {
            var p = pending[i];
            if (p.Frame >= frame || p.Due > now) continue;
            due.Add(p);
            pending.RemoveAt(i--);
        }
        foreach (var p in due) Guard(p.Call);
        due.Clear();
    }

    protected internal override void Dispose()
    {
        pending.Clear();
        tickers.Clear();
    }

    static void Guard(Action? call)
    {
        if (call is null) return;
        try { call(); } catch (Exception e) { World.LogCallbackError(null, "service callback", e); }
    }
}
