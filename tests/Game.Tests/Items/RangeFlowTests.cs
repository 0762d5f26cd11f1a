using Engine;
using Game.Tests.Menus;

namespace Game.Tests.Items;

/// <summary>The way into the practice range from the title menu and back out with Escape, on the real scenes.</summary>
public class RangeFlowTests
{
    [Fact]
    public void The_menus_range_button_opens_the_range_with_a_fresh_inventory_and_escape_leads_back()
    {
        using var menu = new MenuFixture();
        menu.Settle();
        menu.Press("TombolLatihan");
        Assert.True(menu.Host.StepUntil(() => SceneManager.ActiveSceneName == LatihanLevel.SceneName, 300));
        menu.Host.Step(2);
        // The menu's sound manager lives on and plays the range's own track, then the menu's again.
        var manager = KumpulanSuara.instance!;
        Assert.Same(manager.ClipMusik[GameSounds.MusikLatihan], manager.source_bgm!.Clip);
        Assert.NotSame(manager.ClipMusik[GameSounds.MusikMenu], manager.source_bgm.Clip);
        var inventory = SceneObject.FindFirst<InventoryDisplay>(true)!.inventory!;
        Assert.Equal(2, inventory.container.Count);
        inventory.AddItem(inventory.container[1].item, 50);

        menu.Host.Input.Tap(Key.Escape);
        Assert.True(menu.Host.StepUntil(() => SceneManager.ActiveSceneName == MainMenu.SceneName, 120));
        menu.Host.Step();
        Assert.Same(manager, KumpulanSuara.instance);
        Assert.Same(manager.ClipMusik[GameSounds.MusikMenu], manager.source_bgm.Clip);
        menu.Settle();
        menu.Press("TombolLatihan");
        Assert.True(menu.Host.StepUntil(() => SceneManager.ActiveSceneName == LatihanLevel.SceneName, 300));
        menu.Host.Step(2);
        // What was picked up before is gone: the range hands out its starting pair again.
        var again = SceneObject.FindFirst<InventoryDisplay>(true)!.inventory!;
        Assert.NotSame(inventory, again);
        Assert.Equal(24, again.container[1].amount);
    }
}
