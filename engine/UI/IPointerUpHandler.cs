namespace Engine;

/// <summary>The pointer this element took was released, wherever it is now.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}
