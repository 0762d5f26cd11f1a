namespace Engine;

/// <summary>One incoming push message.</summary>
public sealed record PushMessage(string From, string Title, string Body, IReadOnlyDictionary<string, string> Data);
