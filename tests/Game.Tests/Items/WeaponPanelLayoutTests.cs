using Engine;
using Game;

namespace Game.Tests.Items;

/// <summary>The weapon panel reads at a glance: each of its parts in a place of its own inside it, the name clear of the picture.</summary>
public class WeaponPanelLayoutTests
{
    [Fact]
    public void The_panels_parts_lie_inside_it_and_apart_with_the_name_clear_of_the_icon()
    {
        using var host = GameTestHost.Create();
        var canvas = UiFactory.Canvas("Kontrol");
        var ui = canvas.SceneObject.AddComponent<UIManager>();
        var info = WeaponPanel.Build(ui);
        host.Step();
        var panel = info.GetComponent<RectTransform>()!.Rect;
        Component[] parts = [info.itemIcon!, info.itemName!, info.ammunitionIcon!, info.ammunitionCount!, info.totalAmmunition!];
        var rects = parts.Select(p => (name: p.SceneObject.Name, rect: p.GetComponent<RectTransform>()!.Rect)).ToArray();

        foreach (var (name, rect) in rects)
            Assert.True(rect.X >= panel.X && rect.XMax <= panel.XMax && rect.Y >= panel.Y && rect.YMax <= panel.YMax, $"{name} sticks out of the panel");
        for (int i = 0; i < rects.Length; i++)
            for (int j = i + 1; j < rects.Length; j++)
                Assert.False(rects[i].rect.Intersect(rects[j].rect) is { Width: > 0f, Height: > 0f }, $"{rects[i].name} covers {rects[j].name}");
        // A line's worth of air between the picture and its name (the name's box already pads its letters).
        Assert.True(rects[0].rect.Y - rects[1].rect.YMax >= 8f, "the name touches the icon");
    }
}
