namespace Engine.RaylibBackend;

/// <summary>
/// Tells ahead of time that a Linux machine has nothing to play sound on (no sound card, no sound
/// server, no ALSA configuration): then the game skips opening the device, which would only fail after
/// the system sound library has printed a screenful of errors.
/// </summary>
internal static class RaylibAudioProbe
{
    public static bool NothingToPlayOn() =>
        OperatingSystem.IsLinux() && NothingToPlayOn(p => Directory.Exists(p) || File.Exists(p), Environment.GetEnvironmentVariable);

    public static bool NothingToPlayOn(Func<string, bool> exists, Func<string, string?> env)
    {
        if (exists("/dev/snd")) return false;                       // a sound card
        if (!string.IsNullOrEmpty(env("PULSE_SERVER"))) return false;   // a sound server over the network
        string? home = env("HOME");
        if (exists("/etc/asound.conf") || (home is not null && exists(Path.Combine(home, ".asoundrc")))) return false;
        string? runtime = env("XDG_RUNTIME_DIR");
        if (runtime is not null && (exists(Path.Combine(runtime, "pulse", "native")) || exists(Path.Combine(runtime, "pipewire-0"))))
            return false;
        return true;
    }
}
