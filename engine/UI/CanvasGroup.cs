namespace Engine;

/// <summary>
/// Fades and locks a whole branch of UI at once: <see cref="Alpha"/> multiplies the opacity of every
/// graphic below (screens fade in and out), <see cref="BlocksRaycasts"/> off lets pointers pass through
/// the branch to what lies below, and <see cref="Interactable"/> off keeps the branch's controls from
/// reacting while it still blocks pointers. Nested groups multiply.
/// </summary>
public sealed class CanvasGroup : UiBehaviour
{
    float alpha = 1f;

    public float Alpha { get => alpha; set => alpha = Mathx.Clamp01(value); }
    public bool BlocksRaycasts { get; set; } = true;
    public bool Interactable { get; set; } = true;
}
