using System.Numerics;
using Engine;
using Game;
using Game.Tests.Player;

namespace Game.Tests.Items;

/// <summary>
/// The practice range in a real window, played through real input in a child process: the pistol held
/// at the firing line, aimed down its sights with the right mouse button, and the inventory panel opened
/// with Tab. Screenshots go to the folder named by HANTU_SHOTS (the docs use them).
/// </summary>
public class RangeWindowTests
{
    [WindowFact]
    public void The_range_shows_the_pistol_held_aimed_and_the_inventory_panel()
    {
        var r = WindowChild.Run("range-held-items");
        Assert.True(r.ExitCode == 0, r.Output);
        Assert.True(r.Flag("aiming"), r.Output);
        Assert.True(r.Number("aimFov") < 50f, string.Join(" ", r.Facts));
        Assert.True(r.Flag("panelOpen"), string.Join(" ", r.Facts) + r.Output);
        Assert.Equal("7", r["widgets"]);
        Assert.Equal("None", r["cursorOpen"]);
        Assert.False(r.Flag("panelClosed"), r.Output);
        Assert.Equal("Locked", r["cursorClosed"]);
        foreach (var f in new[] { "range-pistol.png", "range-aim.png", "range-inventory.png" })
            Assert.True(new FileInfo(WindowScripts.Shot(f)).Length > 1000, f);
    }

    internal static int HeldItemsScript(HeadlessHost host, Dictionary<string, string> facts)
    {
        Services.Adverts = new FakeAdverts();
        InventoryDisplay? panel = null;
        Camera? camera = null;
        var run = new ScriptedWindowRun(host)
            .At(2, _ =>
            {
                panel = SceneObject.FindFirst<InventoryDisplay>(true);
                camera = Camera.Main;
            })
            .At(80, i => i.HoldMouse(1))
            .At(130, _ =>
            {
                var aim = SceneObject.FindFirst<FirstPersonAim>()!;
                facts["aiming"] = aim.isAiming.ToString();
                facts["aimFov"] = camera!.FieldOfView.ToString(System.Globalization.CultureInfo.InvariantCulture);
            })
            .At(135, i => i.ReleaseMouse(1))
            .At(136, i => i.Tap(Key.Tab))
            .At(190, _ =>
            {
                facts["panelOpen"] = panel!.IsOpen.ToString();
                facts["widgets"] = panel.itemsDisplayed.Count.ToString();
                facts["cursorOpen"] = Cursor.LockState.ToString();
            })
            .At(200, i => i.Tap(Key.Tab))
            .At(210, _ =>
            {
                facts["panelClosed"] = panel!.IsOpen.ToString();
                facts["cursorClosed"] = Cursor.LockState.ToString();
            })
            .Shot(70, WindowScripts.Shot("range-pistol.png"))
            .Shot(128, WindowScripts.Shot("range-aim.png"))
            .Shot(185, WindowScripts.Shot("range-inventory.png"));
        return run.Run(LatihanLevel.SceneName, 212, 1280, 720);
    }
}
