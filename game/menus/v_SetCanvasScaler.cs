using Engine;

namespace Game;

/// <summary>Applies the player's interface scale (the canvas's width-or-height match) to its canvas.</summary>
public sealed class v_SetCanvasScaler : Behaviour
{
    public const string SaveKey = "CanvasScale";
    /// <summary>The scale every canvas follows, shared by all of them.</summary>
    public static float ValueScaler = 1f;
    static v_SetCanvasScaler() => WorldStatics.Register(() => ValueScaler = 1f);

    public CanvasScaler? _Canvas;

    protected override void OnEnable()
    {
        if (_Canvas == null) _Canvas = GetComponent<CanvasScaler>();
        v_Load();
        v_Set();
    }

    public void v_Set()
    {
        if (_Canvas != null) _Canvas.MatchWidthOrHeight = ValueScaler;
    }

    public void v_Load()
    {
        // Only a stored number in the slider's range is a scale.
        if (SaveStore.TryLoadFloat(SaveKey, out float saved, 0f, 1f)) ValueScaler = saved;
    }

    public void v_Save() { }

    static bool following;

    /// <summary>From now on every canvas the game makes follows the player's interface scale.</summary>
    public static void FollowOnEveryCanvas()
    {
        if (following) return;
        following = true;
        UiFactory.CanvasMade += canvas => On(canvas);
    }

    /// <summary>Gives a canvas the player's interface scale.</summary>
    public static v_SetCanvasScaler On(Canvas canvas)
    {
        var kept = canvas.GetComponent<v_SetCanvasScaler>();
        if (kept == null) kept = canvas.SceneObject.AddComponent<v_SetCanvasScaler>();
        // Known from the start, so a canvas still closed follows a change of the setting too.
        kept._Canvas = canvas.GetComponent<CanvasScaler>();
        return kept;
    }
}
