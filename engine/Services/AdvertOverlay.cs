namespace Engine;

/// <summary>
/// The full-screen advert the stand-ins show in the game: a countdown on real time and a close control.
/// An app-open advert closes itself when its countdown ends; a rewarded video waits for the player to
/// close it and counts as watched only if the countdown reached 0 first. The closing callback comes on
/// a later frame. While it shows, the game stands still as it does behind an advert on a phone: time
/// scale 0 and the effects sounds paused, both put back as they were when it closes. Drawn by
/// <see cref="AdvertOverlayView"/>.
/// </summary>
public sealed class AdvertOverlay
{
    readonly CursorHold cursor = new();
    Action<bool>? onClosed;
    Action? onClicked;
    int generation;
    float timeScaleBefore = 1f;
    bool effectsPausedBefore;

    public bool IsOpen { get; private set; }
    public AdvertKind Kind { get; private set; }
    public string UnitId { get; private set; } = "";
    public float Duration { get; private set; }
    public float SecondsLeft { get; private set; }
    public bool CountdownDone => SecondsLeft <= 0f;

    /// <summary>Opens the advert unless one is showing; the callback gets whether it was watched to the end.</summary>
    internal bool TryOpen(AdvertKind kind, string unitId, float seconds, Action<bool> closed, Action? clicked = null)
    {
        if (IsOpen) return false;
        IsOpen = true;
        Kind = kind;
        UnitId = unitId;
        Duration = SecondsLeft = seconds;
        onClosed = closed;
        onClicked = clicked;
        cursor.Take();
        PauseGame();
        int mine = ++generation;
        ServiceDispatcher.Current.Every(dt => Tick(mine, dt));
        AdvertOverlayView.Show(this);
        return true;
    }

    /// <summary>The close control (also the Escape key).</summary>
    public void Close()
    {
        if (!IsOpen) return;
        IsOpen = false;
        cursor.Release();
        ResumeGame();
        bool watched = CountdownDone;
        var done = onClosed;
        onClosed = null;
        onClicked = null;
        if (done is not null) ServiceDispatcher.Current.Post(() => done(watched));
    }

    void PauseGame()
    {
        timeScaleBefore = Time.TimeScale;
        effectsPausedBefore = Audio.EffectsPaused;
        Time.TimeScale = 0f;
        Audio.EffectsPaused = true;
    }

    void ResumeGame()
    {
        Time.TimeScale = timeScaleBefore;
        Audio.EffectsPaused = effectsPausedBefore;
    }

    /// <summary>The player clicked the advert itself (not its close control); told on a later frame.</summary>
    public void Click()
    {
        if (IsOpen && onClicked is { } clicked) ServiceDispatcher.Current.Post(clicked);
    }

    bool Tick(int mine, float dt)
    {
        if (!IsOpen || mine != generation) return false;
        SecondsLeft = MathF.Max(0f, SecondsLeft - dt);
        if (CountdownDone && Kind == AdvertKind.AppOpen) Close();
        return IsOpen;
    }
}
