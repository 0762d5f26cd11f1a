namespace Engine;

/// <summary>Draws the world at the end of a frame: cameras, then the UI, then screen effects. Headless worlds have none.</summary>
public interface IFrameRenderer
{
    void RenderFrame();
}
