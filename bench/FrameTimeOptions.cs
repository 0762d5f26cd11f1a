using System.Globalization;

namespace Bench;

/// <summary>
/// The command line of the window runs: <c>--frametime --scene NAME [--walk] [--frames N] [--render-scale S] [--world-only] [--capped] [--alloc-types] [--from-menu]</c>,
/// <c>--startup [--scene NAME] [--cold]</c>, and the sample room's older form <c>--frametime [frames] [primitives] [scale]</c>.
/// </summary>
public sealed class FrameTimeOptions
{
    public bool Startup { get; private set; }
    /// <summary>The level to run; null runs the renderer's sample room.</summary>
    public string? Scene { get; private set; }
    public bool Walk { get; private set; }
    /// <summary>Draw the world's pass alone (no UI, no screen effects), to weigh it against the whole frame.</summary>
    public bool WorldOnly { get; private set; }
    /// <summary>Keep the level's own frame cap (60 a second) instead of running flat out.</summary>
    public bool Capped { get; private set; }
    /// <summary>Name the types the counted frames allocate (before the figures line).</summary>
    public bool AllocationTypes { get; private set; }
    /// <summary>The start run: leave the menu on its tenth frame and bake the nav mesh anew (see <see cref="StartupRun"/>).</summary>
    public bool Cold { get; private set; }
    /// <summary>Open the level from the title menu once its code warm-up is done, as a player does, instead of straight away.</summary>
    public bool FromMenu { get; private set; }
    public int Frames { get; private set; } = 600;
    /// <summary>0 lets the window choose (0.5 on a software renderer).</summary>
    public float RenderScale { get; private set; }
    /// <summary>Only for the sample room: extra lit primitives.</summary>
    public int Primitives { get; private set; } = FrameTimeRun.Primitives;
    public string? Error { get; private set; }

    public static FrameTimeOptions Parse(string[] args)
    {
        var o = new FrameTimeOptions { Startup = args.Length > 0 && args[0] == "--startup" };
        int positional = 0;
        for (int i = 1; i < args.Length; i++)
        {
            string? Next() => i + 1 < args.Length ? args[++i] : null;
            switch (args[i])
            {
                case "--scene": o.Scene = Next() ?? o.Fail("--scene needs a scene name"); break;
                case "--walk": o.Walk = true; break;
                case "--world-only": o.WorldOnly = true; break;
                case "--capped": o.Capped = true; break;
                case "--alloc-types": o.AllocationTypes = true; break;
                case "--cold": o.Cold = true; break;
                case "--from-menu": o.FromMenu = true; break;
                case "--frames":
                    if (int.TryParse(Next(), out int n) && n > 0) o.Frames = n;
                    else o.Fail("--frames needs a whole number, 1 or more");
                    break;
                case "--render-scale":
                    if (float.TryParse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture, out float s) && s >= 0.25f && s <= 1f) o.RenderScale = s;
                    else o.Fail("--render-scale needs a number from 0.25 to 1");
                    break;
                default:
                    // The sample room's positional form: frames, primitives, scale.
                    if (positional == 0 && int.TryParse(args[i], out int f) && f > 0) o.Frames = f;
                    else if (positional == 1 && int.TryParse(args[i], out int p) && p >= 0) o.Primitives = p;
                    else if (positional == 2 && float.TryParse(args[i], NumberStyles.Float, CultureInfo.InvariantCulture, out float sc)) o.RenderScale = sc;
                    else o.Fail($"unknown option '{args[i]}'");
                    positional++;
                    break;
            }
        }
        return o;
    }

    string? Fail(string message) { Error ??= message; return null; }
}
