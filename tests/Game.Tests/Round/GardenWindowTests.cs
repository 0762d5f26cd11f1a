using System.Numerics;
using Engine;
using Game.Tests.Ghost;
using Game.Tests.Player;
using Game.Tests.Presentation;

namespace Game.Tests.Round;

/// <summary>The house's back garden in a real window: from the back door at night, through the arch in the hedge, back at the house from the yard, and the far garden with the shed as lightning strikes.</summary>
public class GardenWindowTests
{
    static readonly string[] Pictures = ["garden-backdoor.png", "garden-arch.png", "garden-lightning.png", "garden-house.png"];

    [WindowFact]
    public void The_back_garden_is_seen_from_the_back_door_the_arch_the_yard_and_under_lightning()
    {
        var r = WindowChild.RunPassing("garden-views");
        Assert.True(r.Flag("struck"), "the lightning struck");
        WindowChild.AssertPictures(Pictures);
    }

    internal static int ViewsScript(HeadlessHost host, Dictionary<string, string> facts)
    {
        HidingWindowTests.Prepare();
        var flash = new StormShot(Pictures[2]);
        var run = new ScriptedWindowRun(host)
            .At(200, _ =>
            {
                StormShot.HoldTheStorm();
                // In the back doorway, looking out over the yard.
                HidingWindowTests.Stand(new Vector3(HouseGarden.BackDoorX, 0f, 10.6f), -28f);
            })
            .Shot(230, WindowScripts.Shot(Pictures[0]))
            // In the yard by the east wall, looking north through the arch into the far garden.
            .At(260, _ => HidingWindowTests.Stand(new Vector3(12.6f, 0f, 24.5f), -8f))
            .Shot(290, WindowScripts.Shot(Pictures[1]))
            // Out on the yard's path, looking back at the house: the porch bulb, the study's window.
            .At(300, _ => HidingWindowTests.Stand(new Vector3(3f, 0f, 21.5f), 168f))
            .Shot(330, WindowScripts.Shot(Pictures[3]))
            // In the far garden, looking west past the old grave to the shed.
            .At(340, _ => HidingWindowTests.Stand(new Vector3(2f, 0f, 43f), -70f))
            .At(370, _ => StormShot.Strike())
            .Each(371, 410, _ => flash.Watch())
            .At(420, _ => facts["struck"] = flash.Taken.ToString());
        return run.Run(GameLevel.SceneName, 422);
    }
}
