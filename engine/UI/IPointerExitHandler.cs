namespace Engine;

/// <summary>The mouse left this element, or the element stopped taking pointers.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent e);
}
