namespace Engine;

/// <summary>
/// A reference to one tween, for setting it up fluently and for asking about it later. A handle to a
/// tween that has ended does nothing (its record may already serve another tween).
/// </summary>
public readonly struct TweenHandle
{
    readonly TweenRecord? record;
    readonly int version;

    internal TweenHandle(TweenRecord record)
    {
        this.record = record;
        version = record.Version;
    }

    TweenRecord? Live => record is not null && record.Version == version && !record.Dead ? record : null;

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive => Live is not null;

    public TweenHandle SetEase(Ease ease)
    {
        if (Live is { } r) r.Ease = ease;
        return this;
    }

    /// <summary>Waits this many seconds before starting; the start value is taken when it starts.</summary>
    public TweenHandle SetDelay(float seconds)
    {
        if (Live is { } r) r.Delay = MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Adds a call for when the tween reaches its end (also through <see cref="Tween.Complete"/>).</summary>
    public TweenHandle OnComplete(Action callback)
    {
        if (Live is { } r) r.Completed += callback;
        return this;
    }

    /// <summary>Runs on real time, for menus and adverts shown while the game is paused.</summary>
    public TweenHandle SetIgnoreTimeScale(bool ignore = true)
    {
        if (Live is { } r) r.IgnoreTimeScale = ignore;
        return this;
    }

    public void Kill()
    {
        if (Live is { } r) r.Dead = true;
    }

    public void Complete()
    {
        if (Live is { } r) World.Current.GetSystem<TweenSystem>().Finish(r);
    }
}
