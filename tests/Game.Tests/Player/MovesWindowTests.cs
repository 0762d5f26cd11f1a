using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Player;

/// <summary>
/// The player's moves and health in the real house, in a window: crouched under the study's big table,
/// halfway up its ladder, a hit with the red damage screen, and the death screen with the cursor free for
/// its button, which brings the player back. The ghost is kept out of the way.
/// </summary>
public class MovesWindowTests
{
    [WindowFact]
    public void UnderTheTableUpTheLadderHurtDeadAndBackOnYourFeet()
    {
        var r = WindowChild.RunPassing("house-moves");
        Assert.True(r.Flag("underTable"), "crawled under the table");
        Assert.True(r.Number("climbFeet") > 0.4f, $"climbed to {r["climbFeet"]}");
        Assert.True(r.Flag("damageShown"), "the damage screen played");
        Assert.True(r.Flag("deathPanel") && r.Flag("cursorFree"), "the death screen with a free cursor");
        Assert.True(r.Flag("respawned") && r.Flag("cursorLockedAfter"), "the button brought the player back");
        WindowChild.AssertPictures("moves-crouch-table.png", "moves-climb.png", "moves-damage.png", "moves-death.png");
    }

    internal static int Script(HeadlessHost host, Dictionary<string, string> facts)
    {
        Services.Adverts = new FakeAdverts();
        v_SystemTingkatKesulitan.IdKesulitan = 0;
        v_SystemGame.GameMode = ModeGame.Biasa;
        InputSelector.SettedInput = InputMode.MouseAndKeyboard;
        SceneObject Player() => SceneObject.FindWithTag("Player")!;
        HealthManager Health() => Player().GetComponent<HealthManager>()!;
        float Feet()
        {
            var cc = Player().GetComponent<CharacterController>()!;
            return Player().Transform.Position.Y - cc.Height * 0.5f - cc.SkinWidth;
        }
        bool underTable = false, damageShown = false, deathPanel = false, cursorFree = false;
        float climbFeet = 0f;
        SceneObject DeathPanel() => SceneObject.Find("LayarMati")!.Transform.GetChild(0).SceneObject;

        var run = new ScriptedWindowRun(host)
            .At(5, _ =>
            {
                var ghost = SceneObject.FindFirst<v_AIMusuh>(true);
                if (ghost != null) ghost.SceneObject.SetActive(false);
                PlayerPlacement.StandAt(Player(), new Vector3(7.7f, 0, HouseTable.Min.Y - 1.1f), 0f);
            })
            .At(15, i => i.Tap(Key.C))
            .At(45, i => i.Hold(Key.W))
            .At(150, i => i.Release(Key.W))
            // Turned to look out from under the table, past its legs, at the ladder and the study door.
            .At(155, _ => PlayerPlacement.StandAt(Player(), Player().Transform.Position - Vector3.UnitY * 0.4f, -90f))
            .At(170, _ => underTable = Player().GetComponent<PlayerState>()!.crouching
                && Player().Transform.Position.Z > HouseTable.Min.Y + 0.3f && Player().Transform.Position.Z < HouseTable.Max.Y)
            .Shot(175, WindowScripts.Shot("moves-crouch-table.png"))

            // Out, up on the feet, and to the ladder; looking down at the rungs and the table top.
            .At(180, _ => PlayerPlacement.StandAt(Player(), new Vector3(5.9f, 0, HouseTable.Max.Y - 0.4f), 90f))
            .At(185, i => i.Tap(Key.C))
            .Each(190, 210, i => i.MoveMouse(new Vector2(0, -95)))
            .At(215, i => i.Hold(Key.W))
            .Each(215, 262, _ => climbFeet = MathF.Max(climbFeet, Feet()))
            .Shot(262, WindowScripts.Shot("moves-climb.png"))
            .At(263, i => i.Release(Key.W))

            .At(300, _ => Health().Damage(25))
            .At(303, _ => damageShown = SceneObject.Find("LayarSakit")!.Transform.Find("EfekSakit/Tepi")!.SceneObject.ActiveSelf)
            .Shot(303, WindowScripts.Shot("moves-damage.png"))

            .At(360, _ => Health().Damage(100))
            .At(375, _ =>
            {
                deathPanel = DeathPanel().ActiveSelf;
                cursorFree = Cursor.LockState == CursorLockMode.None && Cursor.Visible;
            })
            .Shot(380, WindowScripts.Shot("moves-death.png"))
            .At(400, i =>
            {
                i.MousePosition = SceneObject.Find("LayarMati")!.GetComponentInChildren<UIButton>()!.GetComponent<RectTransform>()!.ScreenRect.Center;
                i.Click(0);
            });
        int exit = run.Run(GameLevel.SceneName, 420, 800, 450);
        facts["underTable"] = underTable.ToString();
        facts["climbFeet"] = climbFeet.ToString();
        facts["damageShown"] = damageShown.ToString();
        facts["deathPanel"] = deathPanel.ToString();
        facts["cursorFree"] = cursorFree.ToString();
        facts["respawned"] = (Health().Health == 100 && !DeathPanel().ActiveSelf).ToString();
        facts["cursorLockedAfter"] = (Cursor.LockState == CursorLockMode.Locked).ToString();
        return exit;
    }
}
