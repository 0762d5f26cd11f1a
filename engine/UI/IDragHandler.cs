namespace Engine;

/// <summary>The pointer this element took moved while held.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent e);
}
