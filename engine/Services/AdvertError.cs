namespace Engine;

/// <summary>Why an advert did not load or show: a code and a message for the log.</summary>
public sealed record AdvertError(int Code, string Message)
{
    public const int Internal = 0, InvalidRequest = 1, NoFill = 3, AlreadyUsed = 4, NotReady = 5;

    public override string ToString() => $"{Message} (code {Code})";
}
