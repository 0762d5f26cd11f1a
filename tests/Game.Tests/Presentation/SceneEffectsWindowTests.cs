using System.Numerics;
using Engine;
using Game.Tests.Ghost;
using Game.Tests.Player;

namespace Game.Tests.Presentation;

/// <summary>
/// The house's scene effects in a real window: the bedroom in the dark and then lit by a lightning
/// strike through its window, and the study door swinging open as the player comes up to it.
/// </summary>
public class SceneEffectsWindowTests
{
    static readonly string[] Pictures = ["effects-storm-dark.png", "effects-storm-flash.png", "effects-door-open.png"];

    [WindowFact]
    public void LightningLightsTheBedroomAndTheStudyDoorSwingsOpen()
    {
        var r = WindowChild.RunPassing("house-effects");
        Assert.True(r.Flag("struck"), "the lightning struck");
        Assert.InRange(r.Number("doorYaw"), 80f, 120f); // open into the study
        WindowChild.AssertPictures(Pictures);
    }

    internal static int Script(HeadlessHost host, Dictionary<string, string> facts)
    {
        HidingWindowTests.Prepare();
        var petir = () => SceneObject.FindFirst<EfekPetir>()!;
        var glow = () => SceneObject.FindFirst<LightningGlow>()!;
        bool struck = false, flashShot = false;
        var run = new ScriptedWindowRun(host)
            .At(300, _ =>
            {
                var ghost = SceneObject.FindFirst<v_AIMusuh>(true);
                if (ghost != null) ghost.SceneObject.SetActive(false);
                // In the bedroom, the window onto the garden ahead and to the left.
                HidingWindowTests.Stand(new Vector3(-8.6f, 0f, 3.2f), -60f);
                petir().RentanWaktu = new Vector2(600f, 600f); // the script strikes by itself
                petir().v_Suara();
            })
            .Shot(330, WindowScripts.Shot(Pictures[0]))
            .At(340, _ => petir().v_Suara())
            .Each(341, 380, _ =>
            {
                struck |= glow().SinceStrike < LightningGlow.Length;
                // Past the first bright blink, while the second is on and the screen's flash has faded.
                float t = glow().SinceStrike;
                if (!flashShot && t >= 0.14f && t < 0.2f) { flashShot = true; ShotNow(Pictures[1]); }
            })
            // In the corridor facing the study's doorway: the door swings away into the room.
            .At(400, _ => HidingWindowTests.Stand(new Vector3(-0.3f, 0f, 7f), 90f))
            .Shot(428, WindowScripts.Shot(Pictures[2]))
            .At(501, _ =>
            {
                var door = SceneObject.Find("PintuKerja")!;
                facts["doorYaw"] = door.Transform.LocalEulerAngles.Y.ToString(System.Globalization.CultureInfo.InvariantCulture);
                facts["struck"] = (struck && flashShot).ToString();
            });
        return run.Run(GameLevel.SceneName, 503);
    }

    internal static void ShotNow(string name)
    {
        if (Engine.RaylibBackend.RaylibHost.Current?.Renderer is { } r) r.CapturePath = WindowScripts.Shot(name);
    }
}
