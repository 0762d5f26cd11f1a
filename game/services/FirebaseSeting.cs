using System.Text;
using Engine;

namespace Game;

/// <summary>
/// Listens to push messages while its scene lives and writes a log line for each: that a registration
/// token came (never the token itself) and who sent a message.
/// </summary>
public sealed class FirebaseSeting : Behaviour
{
    IPushMessaging? push;

    protected override void OnStart()
    {
        push = Services.Push;
        push.TokenReceived += TokenHandler;
        push.MessageReceived += MessageHandler;
        push.Start();
    }

    protected override void OnDestroy()
    {
        if (push is null) return;
        push.TokenReceived -= TokenHandler;
        push.MessageReceived -= MessageHandler;
        push = null;
    }

    void TokenHandler(string token) => OnTokenReceived(push, token);
    void MessageHandler(PushMessage message) => OnMessageReceived(push, message);

    public void OnTokenReceived(object? sender, string token) => Log.Info("Received Registration Token: ");

    public void OnMessageReceived(object? sender, PushMessage message)
        => Log.Info("Received a new message from: " + Escape(message.From));

    /// <summary>The sender as one printable line: control characters become escapes, so a message cannot forge log lines.</summary>
    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var sb = new StringBuilder(text.Length);
        foreach (char c in text)
        {
            switch (c)
            {
                case '\\': sb.Append(@"\\"); break;
                case '\n': sb.Append(@"\n"); break;
                case '\r': sb.Append(@"\r"); break;
                case '\t': sb.Append(@"\t"); break;
                default:
                    if (char.IsControl(c) || c is '\u2028' or '\u2029' or '\u0085') sb.Append($"\\u{(int)c:x4}");
                    else sb.Append(c);
                    break;
            }
        }
        return sb.ToString();
    }
}
