namespace Engine;

/// <summary>The rate prompt's stand-in: logs the request and reports on a later frame (false with
/// <see cref="ServiceSettings.FailRatePrompt"/>).</summary>
public sealed class LocalRatePrompt : IRatePrompt
{
    public int Requests { get; private set; }

    public event Action<bool>? Finished;

    public void Request()
    {
        Requests++;
        bool fail = ServiceSettings.Current.FailRatePrompt;
        ServiceDispatcher.Current.Post(() =>
        {
            if (fail) Log.Error("Rate prompt failed (set to fail in settings).");
            else Log.Info("Rate prompt shown.");
            Finished?.Invoke(!fail);
        });
    }
}
