namespace Engine;

/// <summary>A pointer went down on this element (it now owns the pointer until release).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}
