namespace Engine;

/// <summary>A behaviour that lives on a UI object: it brings a <see cref="RectTransform"/> with it.</summary>
public abstract class UiBehaviour : Behaviour
{
    RectTransform? rect;

    public RectTransform RectTransform
    {
        get
        {
            if (rect == null) rect = SceneObject.GetComponent<RectTransform>();
            if (rect == null) rect = SceneObject.AddComponent<RectTransform>();
            return rect;
        }
    }

    internal override void OnAttachedInternal()
    {
        base.OnAttachedInternal();
        _ = RectTransform;
    }
}
