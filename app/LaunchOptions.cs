namespace Hantu.App;

/// <summary>The command line, read once at start.</summary>
public sealed class LaunchOptions
{
    public bool Sample { get; private set; }
    public string? ScreenshotPath { get; private set; }
    public int Frames { get; private set; }
    public string? Effect { get; private set; }
    public string? Error { get; private set; }

    public static LaunchOptions Parse(string[] args)
    {
        var o = new LaunchOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string? Next() => i + 1 < args.Length ? args[++i] : null;
            switch (args[i])
            {
                case "--sample": o.Sample = true; break;
                case "--screenshot": o.ScreenshotPath = Next() ?? Fail(o, "--screenshot needs a file path"); break;
                case "--frames":
                    if (!int.TryParse(Next(), out int n) || n < 1) Fail(o, "--frames needs a whole number of frames, 1 or more");
                    else o.Frames = n;
                    break;
                case "--effect": o.Effect = Next() ?? Fail(o, "--effect needs a name"); break;
                default: Fail(o, $"Unknown option '{args[i]}'. Options: --sample, --screenshot PATH, --frames N, --effect NAME"); break;
            }
        }
        if (o.ScreenshotPath is not null && o.Frames == 0) o.Frames = 30;
        return o;
    }

    static string? Fail(LaunchOptions o, string message) { o.Error ??= message; return null; }
}
