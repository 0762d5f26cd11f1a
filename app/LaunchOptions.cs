/*
 * Turns the argument array into one object that is read-only to its callers. Parse walks the array
 * once, and options that take a value pull it through the local Next, which moves the loop's own
 * index. Bad input does not throw: Fail records a message in Error and parsing goes on, so a
 * caller must check Error before it uses the other properties.
 */
namespace Hantu.App;

/// <summary>The command line, read once at start.</summary>
public sealed class LaunchOptions
{
    public bool Sample { get; private set; }
    public string? ScreenshotPath { get; private set; }
    /// <summary>
    /// Stays 0 when not given, unless a screenshot is asked for.
    /// </summary>
    public int Frames { get; private set; }
    public string? Effect { get; private set; }
    /// <summary>The scene to open instead of the menu (tests, pictures); an unknown name ends the app with code 1.</summary>
    public string? Scene { get; private set; }
    /// <summary>Window size in pixels (0 keeps the default 1280x720).</summary>
    public int Width { get; private set; }
    public int Height { get; private set; }
    /// <summary>The world's resolution against the window's (0: the window decides).</summary>
    public float RenderScale { get; private set; }
    public string? Error { get; private set; }
    /// <summary>The round's selections the menu would make: mode 0-3, difficulty 0-2, ghost index (null keeps the game's own).</summary>
    public int? Mode { get; private set; }
    public int? Difficulty { get; private set; }
    public int? Ghost { get; private set; }

    public static LaunchOptions Parse(string[] args)
    {
        var o = new LaunchOptions();
        for (int i = 0; i < args.Length; i++)
        {
            // Advancing i here keeps the loop from reading the value as an option of its own. At
            // the end of the array it returns null and leaves i alone.
            string? Next() => i + 1 < args.Length ? args[++i] : null;
            switch (args[i])
            {
                case "--sample": o.Sample = true; break;
                case "--screenshot": o.ScreenshotPath = Next() ?? Fail(o, "--screenshot needs a file path"); break;
                case "--frames":
                    // TryParse returns false for null, so a missing value and a malformed one end
                    // in the same message.
                    if (!int.TryParse(Next(), out int n) || n < 1) Fail(o, "--frames needs a whole number of frames, 1 or more");
                    else o.Frames = n;
                    break;
                case "--effect": o.Effect = Next() ?? Fail(o, "--effect needs a name"); break;
                case "--scene": o.Scene = Next() ?? Fail(o, "--scene needs a scene name"); break;
                case "--render-scale":
                    // The invariant culture makes 0.5 parse alike under every system locale.
                    if (float.TryParse(Next(), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float scale) && scale >= 0.25f && scale <= 1f) o.RenderScale = scale;
                    else Fail(o, "--render-scale needs a number from 0.25 to 1");
                    break;
                case "--size":
                    // For example, 800x600 gives the parts 800 and 600. A missing value yields a
                    // single part and fails the length check, and Width and Height are only ever
                    // set together.
                    var parts = (Next() ?? "").Split('x');
                    if (parts.Length == 2 && int.TryParse(parts[0], out int w) && int.TryParse(parts[1], out int h) && w >= 320 && h >= 180) { o.Width = w; o.Height = h; }
                    else Fail(o, "--size needs WIDTHxHEIGHT, at least 320x180");
                    break;
                case "--mode": o.Mode = Choice(o, Next(), "--mode", 3); break;
                case "--difficulty": o.Difficulty = Choice(o, Next(), "--difficulty", 2); break;
                // The highest index is one below the list's count, so the accepted range follows
                // the list.
                case "--ghost": o.Ghost = Choice(o, Next(), "--ghost", Game.GhostList.Count - 1); break;
                default: Fail(o, $"Unknown option '{args[i]}'. Options: --sample, --scene NAME, --screenshot PATH, --frames N, --effect NAME, --size WxH, --render-scale S, --mode 0-3, --difficulty 0-2, --ghost N"); break;
            }
        }
        // Done after the loop so that the order of the two options does not matter: an explicit
        // --frames 5 is kept, before or after --screenshot.
        if (o.ScreenshotPath is not null && o.Frames == 0) o.Frames = 30;
        return o;
    }

    /// <summary>
    /// Keeps the first message when several options are wrong. The null result lets a call stand on
    /// the right of ?? and leaves the option unset.
    /// </summary>
    static string? Fail(LaunchOptions o, string message) { o.Error ??= message; return null; }

    /// <summary>
    /// Both ends count: with max 3, 0 and 3 pass while 4 records an error and gives null.
    /// </summary>
    static int? Choice(LaunchOptions o, string? value, string option, int max)
    {
        if (int.TryParse(value, out int n) && n >= 0 && n <= max) return n;
        Fail(o, $"{option} needs a whole number from 0 to {max}");
        return null;
    }
}
