/*
 * Checks that the push component starts messaging once, logs arrivals without revealing the token
 * or letting a sender's name break the log line, and stops listening when destroyed.
 */
using Engine;

namespace Game.Tests.Rewards;

public class PushMessageTests : IDisposable
{
    sealed class Push : IPushMessaging
    {
        public event Action<string>? TokenReceived;
        public event Action<PushMessage>? MessageReceived;
        public event Action<string>? RegistrationFailed { add { } remove { } }
        public int Starts;
        public void Start() => Starts++;
        /// <summary>
        /// True while either event still has a handler, so it turns false only when the component
        /// has left both.
        /// </summary>
        public bool Listening => TokenReceived is not null || MessageReceived is not null;
        public void Token(string t) => TokenReceived?.Invoke(t);
        public void Message(string from) => MessageReceived?.Invoke(new PushMessage(from, "t", "b", new Dictionary<string, string>()));
    }

    readonly HeadlessHost host = GameTestHost.Create();
    readonly Push push = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void LogsTheTokensArrivalButNeverTheTokenAndEachSenderEscaped()
    {
        Engine.Services.Push = push;
        SceneObject obj = null!;
        host.Build(() => obj = new SceneObject("Firebase").AddComponent<FirebaseSeting>().SceneObject);
        host.Step();
        Assert.Equal(1, push.Starts);

        // Lines logged before this point are skipped, so the comparison covers exactly what the
        // token's arrival adds.
        int before = host.Log.Count;
        push.Token("tok-SECRET-123");
        Assert.Equal(["Received Registration Token: "], host.Log.Skip(before).Select(l => l.Text));
        Assert.DoesNotContain(host.Log, l => l.Text.Contains("SECRET"));

        before = host.Log.Count;
        push.Message("studio");
        push.Message("studio");
        push.Message("evil\nERROR forged\u001b[31m");
        Assert.Equal(["Received a new message from: studio", "Received a new message from: studio",
            @"Received a new message from: evil\nERROR forged\u001b[31m"], host.Log.Skip(before).Select(l => l.Text));

        EngineObject.Destroy(obj);
        host.Step();
        Assert.False(push.Listening); // a scene loaded again does not pile up listeners
    }
}
