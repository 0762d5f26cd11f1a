namespace Engine;

/// <summary>Where the game keeps its files: $XDG_DATA_HOME/hantu or ~/.local/share/hantu, or an override for tests.</summary>
public static class DataFolder
{
    static string? overridePath;

    public static string? Override
    {
        get => overridePath;
        set { overridePath = value; Changed?.Invoke(); }
    }

    /// <summary>Raised when the folder changes, so that stores reload from the new place.</summary>
    public static event Action? Changed;

    public static string Path
    {
        get
        {
            if (overridePath is not null) return overridePath;
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            var root = !string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg)
                ? xdg
                : System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            return System.IO.Path.Combine(root, "hantu");
        }
    }

    public static string File(string name) => System.IO.Path.Combine(Path, name);
}
