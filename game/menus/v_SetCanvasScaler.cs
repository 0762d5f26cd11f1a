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

    /// <summary>Gives a canvas the player's interface scale.</summary>
    public static v_SetCanvasScaler On(Canvas canvas)
    {
        var kept = canvas.GetComponent<v_SetCanvasScaler>();
        return kept != null ? kept : canvas.SceneObject.AddComponent<v_SetCanvasScaler>();
    }
}
