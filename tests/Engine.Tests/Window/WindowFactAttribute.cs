using Engine.RaylibBackend;

namespace Engine.Tests.Window;

/// <summary>A test that opens the game's window: skipped, with the reason, when no display can be reached or the app is not built.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        Skip = WhyNot();
    }

    // Asked once: attributes are built on several threads, and the X library is not safe across threads.
    static readonly Lazy<string?> reason = new(Check);

    internal static string? WhyNot() => reason.Value;

    static string? Check()
    {
        if (DisplayCheck.Problem() is string why) return $"no display ({why}); run under Xvfb: bash .ci/run";
        if (AppProcess.AppDll is null) return "the app is not built (dotnet build Hantu.slnx)";
        return null;
    }
}
