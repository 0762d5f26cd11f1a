using System.Text;

namespace Engine.Tests.Window;

/// <summary>
/// The start's code profile in the data folder: a start keeps it with its sum, and a start over a damaged
/// one (the runtime stopped the process on a mangled name in it) deletes it, starts and draws, and keeps a
/// sound one.
/// </summary>
public class StartupCodeProfileWindowTests
{
    [WindowFact]
    public void A_start_keeps_its_profile_and_a_damaged_one_is_recorded_anew()
    {
        var home = Path.Combine(Path.GetTempPath(), "hantu-profile-window-" + Guid.NewGuid().ToString("N"));
        var folder = Path.Combine(home, "hantu");
        var profile = Path.Combine(folder, StartupCodeProfile.FileName);
        var shot = Path.Combine(home, "start.png");
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = home };
        string[] args = ["--scene", "Game", "--screenshot", shot, "--frames", "20"];
        try
        {
            var r = AppProcess.Run(args, environment);
            Assert.True(r.ExitCode == 0, $"first start: exit {r.ExitCode}: {r.StdErr} {r.StdOut}");
            AssertKept(profile);

            // The name of an assembly loaded late (not yet loaded as the file is read) cut into nonsense: the
            // runtime throws on it as it plays the file back.
            var bytes = File.ReadAllBytes(profile);
            int at = bytes.AsSpan().LastIndexOf(Encoding.ASCII.GetBytes(", Version="));
            Assert.True(at > 0, "the profile names no assembly");
            bytes[at] = (byte)'q';
            File.WriteAllBytes(profile, bytes);

            r = AppProcess.Run(args, environment);
            Assert.True(r.ExitCode == 0, $"start over a damaged profile: exit {r.ExitCode}: {r.StdErr} {r.StdOut}");
            Assert.True(Picture.Load(shot).LumaSpread() > 5f, "the screenshot is flat");
            AssertKept(profile);
        }
        finally { Directory.Delete(home, true); }
    }

    /// <summary>The profile is there, not the damaged one, ending on the sum of what it holds; no run's own copy is left.</summary>
    static void AssertKept(string profile)
    {
        Assert.True(File.Exists(profile), "no profile kept");
        var bytes = File.ReadAllBytes(profile);
        Assert.True(bytes.AsSpan().IndexOf(Encoding.ASCII.GetBytes("q Version=")) < 0, "the damaged profile is still there");
        var body = bytes.AsSpan(0, bytes.Length - ContentHash.Size);
        Assert.Equal(ContentHash.Of(body), bytes[^ContentHash.Size..]);
        Assert.Equal([profile], Directory.GetFiles(Path.GetDirectoryName(profile)!, "*.jitprofile*"));
    }
}
