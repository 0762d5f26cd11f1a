namespace Engine.Tests.Window;

/// <summary>A test that runs the built app without needing a display: skipped when the app is not built.</summary>
public sealed class AppBuiltFactAttribute : FactAttribute
{
    public AppBuiltFactAttribute()
    {
        if (AppProcess.AppDll is null) Skip = "the app is not built (dotnet build Hantu.slnx)";
    }
}
