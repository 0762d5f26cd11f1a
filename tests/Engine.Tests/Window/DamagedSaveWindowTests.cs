namespace Engine.Tests.Window;

/// <summary>
/// The app started over the two save files that used to stop it at every start: it opens the house,
/// draws it, and sorts the file out (a damaged one moved aside, a wrong value left for the game to ignore).
/// </summary>
public class DamagedSaveWindowTests
{
    [WindowTheory]
    [InlineData("""{"KoinZembo":1,"KoinZembo":2}""", true)]
    [InlineData("""{"Kontrol":"x"}""", false)]
    public void The_game_starts_and_draws_over_a_save_that_used_to_stop_it(string save, bool movedAside)
    {
        var home = Path.Combine(Path.GetTempPath(), "hantu-save-window-" + Guid.NewGuid().ToString("N"));
        var folder = Path.Combine(home, "hantu");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "save.json"), save);
        var shot = Path.Combine(home, "start.png");
        try
        {
            var r = AppProcess.Run(["--scene", "Game", "--screenshot", shot, "--frames", "40"],
                new Dictionary<string, string?> { ["XDG_DATA_HOME"] = home });
            Assert.True(r.ExitCode == 0, $"app exit {r.ExitCode}: {r.StdErr} {r.StdOut}");
            var pic = Picture.Load(shot);
            Assert.True(pic.LumaSpread() > 5f, "the screenshot is flat");
            var aside = Directory.GetFiles(folder, "save.json.damaged-*");
            Assert.Equal(movedAside, aside.Length == 1);
            if (movedAside) Assert.Equal(save, File.ReadAllText(aside[0]));
            // The game plays on with a save it writes again (the look's sensitivity, kept at its first start).
            Assert.Contains("Sensitif", File.ReadAllText(Path.Combine(folder, "save.json")));
        }
        finally { Directory.Delete(home, true); }
    }
}
