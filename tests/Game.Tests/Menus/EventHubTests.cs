/*
 * Checks how the global event hub picks and runs a reaction when a name is raised. Hub fills a hub
 * with entries whose listeners write a tag into a list, and the tests raise names through the
 * static instance and compare what was written. That instance is shared, so each test creates its
 * own host and builds its hubs before raising.
 */
using Engine;
using Game;

namespace Game.Tests.Menus;

public class EventHubTests
{
    /// <summary>
    /// An entry with withEvent false is still added to the hub's list but holds a null event, so
    /// the search can find a name that has nothing to run.
    /// </summary>
    static (v_EventGlobal hub, List<string> raised) Hub(params (string name, bool withEvent)[] entries)
    {
        var raised = new List<string>();
        v_EventGlobal hub = null!;
        var obj = new SceneObject("hub");
        hub = obj.AddComponent<v_EventGlobal>();
        for (int i = 0; i < entries.Length; i++)
        {
            var (name, withEvent) = entries[i];
            // The index tells entries of one name apart: the second Ui_Hit would write "Ui_Hit#1".
            string tag = name + "#" + i;
            if (withEvent)
            {
                var evt = hub.Add(name);
                evt.AddListener(() => raised.Add(tag));
            }
            else hub.EventGame.Add(new v_EventGlobal._Event(name, null));
        }
        return (hub, raised);
    }

    [Theory]
    [InlineData("Ui_Hit", "Ui_Hit#0")]        // two entries of a name: the first wins
    [InlineData("ui_hit", "")]                // letter case matters
    [InlineData("MasukLocker", "")]           // a first entry without an event hides the later one
    [InlineData("Tidak_Ada", "")]             // an unknown name does nothing
    [InlineData("KeluarLocker", "KeluarLocker#4")]
    public void Raises_only_the_first_entry_of_the_exact_name(string name, string expected)
    {
        using var host = GameTestHost.Create();
        List<string> raised = null!;
        host.Build(() =>
        {
            (_, raised) = Hub(("Ui_Hit", true), ("Ui_Hit", true), ("MasukLocker", false), ("MasukLocker", true), ("KeluarLocker", true));
        });
        v_EventGlobal.instance!.v_PanggilEvent(name);
        // Joining the list catches extra raises as well: had both Ui_Hit entries run, the text
        // would be "Ui_Hit#0,Ui_Hit#1".
        Assert.Equal(expected, string.Join(",", raised));
    }

    [Fact]
    public void The_hub_enabled_last_takes_the_raise()
    {
        using var host = GameTestHost.Create();
        List<string> first = null!, second = null!;
        host.Build(() => (_, first) = Hub(("Ui_Hit", true)));
        host.Build(() => (_, second) = Hub(("Ui_Hit", true)));
        v_EventGlobal.instance!.v_PanggilEvent("Ui_Hit");
        // The earlier hub has an entry of the same name, yet it must stay silent: a raise is not
        // passed on to every hub.
        Assert.Empty(first);
        Assert.Single(second);
    }

    [Fact]
    public void A_reaction_that_raises_its_own_name_is_refused_instead_of_recursing()
    {
        using var host = GameTestHost.Create();
        int runs = 0;
        host.Build(() =>
        {
            var hub = new SceneObject("hub").AddComponent<v_EventGlobal>();
            var hitOff = hub.Add("Ui_HitOff");
            hub.Add("Ui_Hit").AddListener(() => runs += 10);
            // Raising a different name from inside a reaction is allowed, so Ui_Hit runs; raising
            // the name already running is refused and logged.
            hitOff.AddListener(() =>
            {
                runs++;
                hub.v_PanggilEvent("Ui_Hit");
                hub.v_PanggilEvent("Ui_HitOff");
            });
        });
        v_EventGlobal.instance!.v_PanggilEvent("Ui_HitOff");
        // One run of the reaction adds 1 and the nested Ui_Hit adds 10. A recursive run would push
        // the sum past 11.
        Assert.Equal(11, runs);
        Assert.True(Log.Contains("Ui_HitOff", LogLevel.Error));

        // The name is free again once its raise is over.
        v_EventGlobal.instance.v_PanggilEvent("Ui_HitOff");
        Assert.Equal(22, runs);
    }
}
