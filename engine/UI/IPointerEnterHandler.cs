namespace Engine;

/// <summary>The mouse came over this element (desktop hover; fingers do not hover).</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent e);
}
