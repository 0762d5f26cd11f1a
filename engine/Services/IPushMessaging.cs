namespace Engine;

/// <summary>Push messages: a registration token once started, then incoming messages. Events come on the main thread.</summary>
public interface IPushMessaging
{
    event Action<string>? TokenReceived;
    event Action<PushMessage>? MessageReceived;
    /// <summary>Registration failed (the reason, for the log).</summary>
    event Action<string>? RegistrationFailed;
    void Start();
}
