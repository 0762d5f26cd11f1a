/*
 * Puts the rating question on screen and passes the player's choice back to the prompt that asked.
 * Show reuses the current world's panel or builds one, then hands it the prompt, activates it and
 * fills in its texts. A button or Escape calls Answer on that prompt, and OnFrame hides the panel
 * once IsShowing is false.
 */
using System.Numerics;

namespace Engine;

/// <summary>Draws the <see cref="LocalRatePrompt"/>: a dimmed screen with a panel, the question and two buttons.</summary>
public sealed class RatePromptView : Behaviour
{
    static RatePromptView? instance;

    LocalRatePrompt prompt = null!;
    Text question = null!;
    Text rateLabel = null!;
    Text laterLabel = null!;

    public Button RateButton { get; private set; } = null!;
    public Button LaterButton { get; private set; } = null!;

    /// <summary>
    /// A panel built in an earlier world counts as none, so Show builds a fresh one instead of
    /// reviving it.
    /// </summary>
    public static RatePromptView? Current => instance != null && instance.SceneObject.world == World.Current ? instance : null;

    internal static void Show(LocalRatePrompt prompt)
    {
        var view = Current;
        if (view == null) view = instance = Build();
        view.prompt = prompt;
        view.SceneObject.SetActive(true);
        view.Refresh();
    }

    static RatePromptView Build()
    {
        var canvas = UiFactory.Canvas("Rate Prompt", sortOrder: 950);
        SceneObject.KeepOnLoad(canvas.SceneObject);
        UiFactory.Panel(canvas, new Color(0f, 0f, 0f, 0.6f), "Dim");
        var box = UiFactory.Image(canvas, new Color(0.1f, 0.1f, 0.12f, 0.98f), new Vector2(1000, 520), "Box");
        var view = canvas.SceneObject.AddComponent<RatePromptView>();
        view.question = UiFactory.Text(box, "", 52f, TextAlign.MiddleCenter, Color.White, "Question");
        view.question.RectTransform.Place(UiAnchor.Top, new Vector2(0, -40), new Vector2(900, 260));
        // The handler reads the prompt field when clicked, not now while it is still null, so a
        // reused panel answers the latest prompt.
        view.RateButton = UiFactory.Button(box, "", () => view.prompt.Answer(true), new Vector2(400, 110), 44f, UiFactory.AccentColor, "Rate");
        view.RateButton.RectTransform.Place(UiAnchor.Bottom, new Vector2(-220, 50), new Vector2(400, 110));
        view.LaterButton = UiFactory.Button(box, "", () => view.prompt.Answer(false), new Vector2(400, 110), 44f, name: "Later");
        // Centres 440 apart with 400-wide buttons leave a gap of 40.
        view.LaterButton.RectTransform.Place(UiAnchor.Bottom, new Vector2(220, 50), new Vector2(400, 110));
        view.rateLabel = view.RateButton.GetComponentInChildren<Text>()!;
        view.laterLabel = view.LaterButton.GetComponentInChildren<Text>()!;
        ServiceSounds.Tick(view.RateButton);
        ServiceSounds.Tick(view.LaterButton);
        return view;
    }

    protected internal override void OnFrame()
    {
        // Answer only clears IsShowing; the panel itself is switched off here.
        if (prompt is null || !prompt.IsShowing) SceneObject.SetActive(false);
        else if (Input.GetKeyDown(Key.Escape)) { ServiceSounds.Play(ServiceSounds.Click); prompt.Answer(false); }
    }

    void Refresh()
    {
        // Looked up at each Show, since Build leaves the texts empty.
        question.Value = ServiceText.Get("rate-question");
        rateLabel.Value = ServiceText.Get("rate-now");
        laterLabel.Value = ServiceText.Get("rate-later");
    }
}
