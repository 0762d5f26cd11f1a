using System.Numerics;
using Engine;
using Game.Tests.Ghost;
using Game.Tests.Player;
using Game.Tests.Presentation;

namespace Game.Tests.Cemetery;

/// <summary>The cemetery in a real window: from inside the gate, among the graves as lightning strikes, inside the chapel.</summary>
public class CemeteryWindowTests
{
    static readonly string[] Pictures = ["cemetery-gate.png", "cemetery-lightning.png", "cemetery-chapel.png"];

    [WindowFact]
    public void The_cemetery_is_seen_from_the_gate_under_lightning_and_inside_the_chapel()
    {
        var r = WindowChild.RunPassing("cemetery-views");
        Assert.True(r.Flag("struck"), "the lightning struck");
        WindowChild.AssertPictures(Pictures);
    }

    internal static int ViewsScript(HeadlessHost host, Dictionary<string, string> facts)
    {
        HidingWindowTests.Prepare();
        var flash = new StormShot(Pictures[1]);
        var run = new ScriptedWindowRun(host)
            .At(200, _ =>
            {
                StormShot.HoldTheStorm();
                HidingWindowTests.Stand(new Vector3(0.6f, 0f, -37.5f), 0f);
            })
            .Shot(230, WindowScripts.Shot(Pictures[0]))
            // Between the south-west rows, looking across the graves to a crypt.
            .At(260, _ => HidingWindowTests.Stand(new Vector3(-7.75f, 0f, -26.5f), -70f))
            .At(290, _ => StormShot.Strike())
            .Each(291, 330, _ => flash.Watch())
            // Inside the chapel's door, looking up the aisle to the altar.
            .At(360, _ => HidingWindowTests.Stand(new Vector3(0f, 0f, 23f), 0f))
            .Shot(390, WindowScripts.Shot(Pictures[2]))
            .At(400, _ => facts["struck"] = flash.Taken.ToString());
        return run.Run(KuburanLevel.SceneName, 402);
    }
}
