namespace Engine;

/// <summary>The font every <see cref="Text"/> uses: the window sets the loaded TTF's metrics, a new headless host puts the fixed-width one back.</summary>
public static class UiFonts
{
    static IFontMetrics current = FixedWidthFont.Instance;

    public static IFontMetrics Default
    {
        get => current;
        set => current = value ?? FixedWidthFont.Instance;
    }

    static UiFonts() => HeadlessHost.Started += _ => current = FixedWidthFont.Instance;
}
