namespace Engine;

/// <summary>Where the game keeps its files: $XDG_DATA_HOME/NAME or ~/.local/share/NAME, or an override for tests.</summary>
public static class DataFolder
{
    static string? overridePath;
    static string name = (System.Reflection.Assembly.GetEntryAssembly()?.GetName().Name ?? "engine").ToLowerInvariant();

    /// <summary>The folder's own name, which the app sets to its game's (by default the program's name in lower case).</summary>
    public static string Name
    {
        get => name;
        set
        {
            // One plain folder name: never a way out of the user's data folder.
            if (string.IsNullOrWhiteSpace(value) || value is "." or ".." || value.IndexOfAny(System.IO.Path.GetInvalidFileNameChars()) >= 0 || value.Contains('\\'))
                throw new ArgumentException($"'{value}' is not a folder name.", nameof(value));
            name = value;
            Changed?.Invoke();
        }
    }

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
            return System.IO.Path.Combine(root, name);
        }
    }

    public static string File(string name) => System.IO.Path.Combine(Path, name);
}
