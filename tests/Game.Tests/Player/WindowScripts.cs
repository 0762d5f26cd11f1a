/*
 * Maps script names to the methods that play them and picks the folder for their pictures.
 * WindowScriptProgram.Main looks its second argument up in All, runs the method with a new host
 * and an empty dictionary, then writes that dictionary out as key=value lines. Scripts call Shot
 * for the full path of a picture.
 */
using Engine;

namespace Game.Tests.Player;

/// <summary>The window scripts a child process can play, by name: each fills in the facts it saw.</summary>
public static class WindowScripts
{
    /// <summary>
    /// The returned number becomes the child process's exit code; Main itself returns 3 for an
    /// unknown name. Facts are written one per line, so a line break inside a value would split it.
    /// </summary>
    public delegate int Script(HeadlessHost host, Dictionary<string, string> facts);

    /// <summary>
    /// A name must match the one a test passes to WindowChild.RunPassing, letter case included. A
    /// repeated key would replace the earlier entry without an error, because the initializer goes
    /// through the indexer.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Script> All = new Dictionary<string, Script>
    {
        ["room-keyboard"] = PlayerWindowTests.KeyboardScript,
        ["room-touch"] = PlayerWindowTests.TouchScript,
        ["house-keyboard"] = (h, f) => HouseWalkWindowTests.WalkAndTakeScript(h, f, touch: false),
        ["house-touch"] = (h, f) => HouseWalkWindowTests.WalkAndTakeScript(h, f, touch: true),
        ["ghost-corridor"] = Ghost.GhostWindowTests.CorridorScript,
        ["ghost-jumpscares"] = Ghost.GhostWindowTests.JumpScareScript,
        ["jumpscare-wardrobe"] = Ghost.GhostWindowTests.WardrobeScript,
        ["f2-switch"] = InputModeWindowTests.SwitchScript,
        ["reward-round"] = Rewards.ScriptedRoundTests.RewardRoundScript,
        ["round-take-item"] = Round.RoundWindowTests.TakeItemScript,
        ["mode-banners"] = Round.ModeWindowTests.BannersScript,
        ["mode-poster"] = Round.ModeWindowTests.PosterScript,
        ["mode-sleeper"] = Round.ModeWindowTests.SleeperScript,
        ["mode-burn"] = Round.ModeWindowTests.BurnScript,
        ["range-held-items"] = Items.RangeWindowTests.HeldItemsScript,
        ["menu-flow"] = Menus.MenuWindowTests.MenuFlowScript,
        ["menu-ghosts-settings"] = Menus.GhostSettingsWindowTests.GhostsAndSettingsScript,
        ["hud-scale"] = Menus.GhostSettingsWindowTests.HudScaleScript,
        ["house-moves"] = MovesWindowTests.Script,
        ["range-use-and-fire"] = Items.RangeWindowTests.UseAndFireScript,
        ["locker-inside"] = Ghost.HidingWindowTests.LockerScript,
        ["locker-touch"] = Ghost.HidingWindowTests.LockerTouchScript,
        ["figure-window"] = Ghost.HidingWindowTests.FigureScript,
        ["house-effects"] = Presentation.SceneEffectsWindowTests.Script,
        ["cemetery-views"] = Cemetery.CemeteryWindowTests.ViewsScript,
        ["garden-views"] = Round.GardenWindowTests.ViewsScript,
    };

    /// <summary>Where the pictures go: the folder named by HANTU_SHOTS (the docs use it), else a temp folder.</summary>
    public static string Shots
    {
        get
        {
            var dir = Environment.GetEnvironmentVariable("HANTU_SHOTS") ?? Path.Combine(Path.GetTempPath(), "hantu-player-shots");
            // Does nothing when the folder already exists, so the property can be read again for
            // each picture.
            Directory.CreateDirectory(dir);
            return dir;
        }
    }

    /// <summary>
    /// Reading Shots creates the folder, so it exists by the time the path comes back. The name
    /// must carry its extension, as in "effects-door-open.png".
    /// </summary>
    public static string Shot(string name) => Path.Combine(Shots, name);
}
