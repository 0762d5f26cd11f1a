namespace Engine;

/// <summary>
/// The rate prompt's stand-in: a small in-game panel asking for a rating, answered with its two buttons
/// (<see cref="Answer"/>). Once the player has rated, it is remembered in the preferences and the prompt
/// no longer asks on its own. With <see cref="ServiceSettings.FailRatePrompt"/> nothing shows and
/// <see cref="Finished"/> reports false.
/// </summary>
public sealed class LocalRatePrompt : IRatePrompt
{
    public const string RatedKey = "services.rated";

    readonly CursorHold cursor = new();
    bool askedThisSession;

    public bool CanShow => !ServiceSettings.Current.FailRatePrompt && !askedThisSession && !IsShowing && Prefs.GetInt(RatedKey) == 0;
    public bool IsShowing { get; private set; }
    public int Requests { get; private set; }

    public event Action<bool>? Finished;

    public void Request()
    {
        Requests++;
        if (ServiceSettings.Current.FailRatePrompt) { Fail(); return; }
        if (CanShow) Show();
    }

    public void ForceShow()
    {
        Requests++;
        if (ServiceSettings.Current.FailRatePrompt) { Fail(); return; }
        if (!IsShowing) Show();
    }

    /// <summary>The prompt's buttons: rate now (true) or later (false).</summary>
    public void Answer(bool rate)
    {
        if (!IsShowing) return;
        IsShowing = false;
        cursor.Release();
        if (rate) Prefs.SetInt(RatedKey, 1);
        Log.Info(rate ? "Rate prompt: the player rated the game." : "Rate prompt: maybe later.");
        ServiceDispatcher.Current.Post(() => Finished?.Invoke(rate));
    }

    void Show()
    {
        askedThisSession = true;
        IsShowing = true;
        cursor.Take();
        RatePromptView.Show(this);
    }

    void Fail()
    {
        Log.Error("Rate prompt failed (set to fail in settings).");
        ServiceDispatcher.Current.Post(() => Finished?.Invoke(false));
    }
}
