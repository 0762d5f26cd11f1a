namespace Engine;

/// <summary>The fonts every <see cref="Text"/> uses: the window sets the loaded TTF's metrics, a new world puts the fixed-width one back.</summary>
public static class UiFonts
{
    static IFontMetrics current = FixedWidthFont.Instance, bold = FixedWidthFont.Instance;

    public static IFontMetrics Default
    {
        get => current;
        set => current = value ?? FixedWidthFont.Instance;
    }

    /// <summary>The bold face (the regular one's metrics until a window loads it).</summary>
    public static IFontMetrics Bold
    {
        get => bold;
        set => bold = value ?? FixedWidthFont.Instance;
    }

    static UiFonts() => WorldStatics.Register(() => current = bold = FixedWidthFont.Instance);
}
