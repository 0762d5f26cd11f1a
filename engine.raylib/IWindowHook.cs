namespace Engine.RaylibBackend;

/// <summary>
/// A part of the backend that lives as long as the window (audio device, input extras): the host calls
/// it when the window opens, around every frame, and when the window closes. Implement only what is needed.
/// </summary>
public interface IWindowHook
{
    void OnWindowOpened(RaylibHost host) { }
    void OnBeforeFrame() { }
    void OnAfterFrame() { }
    void OnWindowClosing() { }
}
