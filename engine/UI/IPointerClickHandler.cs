namespace Engine;

/// <summary>The pointer this element took was released over it again.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}
