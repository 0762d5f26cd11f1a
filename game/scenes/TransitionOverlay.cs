using Engine;

namespace Game;

/// <summary>
/// The overlay every scene change goes through: a canvas above everything, inactive until a transition
/// starts; then its black takes every press (no button under it can be pressed again) and fades in over
/// the "end" clip, whose last event calls <see cref="UI_Control.WhereToMove"/>.
/// </summary>
public static class TransitionOverlay
{
    public const float LamaFade = 0.7f;

    /// <summary>The black the scene opens out of, under the overlay.</summary>
    static void FadeIn()
    {
        var canvas = UiFactory.Canvas("FadeMasuk", 99);
        var black = UiFactory.Image(canvas, Color.Black, null, "Hitam");
        black.RectTransform.Stretch();
        black.RaycastTarget = false;
        canvas.SceneObject.AddComponent<SceneFadeIn>().Hitam = black;
    }

    public static UI_Control Build()
    {
        var canvas = UiFactory.Canvas("Transisi", 100);
        var black = UiFactory.Image(canvas, new Color(0f, 0f, 0f, 0f), null, "Hitam");
        black.RectTransform.Stretch();
        black.RaycastTarget = true;

        var clip = new AnimationClip("end") { Length = LamaFade };
        clip.AddEvent(LamaFade, nameof(UI_Control.WhereToMove));
        var controller = new AnimatorController();
        controller.AddState("end", clip);
        var obj = canvas.SceneObject;
        var animator = obj.AddComponent<Animator>();
        animator.Controller = controller;
        var fade = obj.AddComponent<TransitionFade>();
        fade.Animator = animator;
        fade.Hitam = black;
        var control = obj.AddComponent<UI_Control>();
        obj.SetActive(false);
        FadeIn();
        return control;
    }
}
