namespace Engine;

/// <summary>A loaded app-open advert: shown once, then destroyed; its full-screen events say how it went.</summary>
public interface IAppOpenAdvert
{
    string UnitId { get; }
    bool CanShow { get; }
    void Show();
    void Destroy();
    event Action? Opened;
    event Action? Impression;
    event Action? Clicked;
    event Action? Closed;
    event Action<AdvertError>? FailedToShow;
}
