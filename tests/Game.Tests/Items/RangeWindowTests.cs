/*
 * Plays the practice range by script and checks what the run noted down. Each test starts a child
 * run by name and reads its facts, while the script methods fill a dictionary with those facts as
 * text, so keys and number formats must agree on both sides. A script is a chain of actions tied
 * to step numbers, which usually place the view, wait a few steps, press a key and read the
 * outcome later. Look holds the view where the script puts it.
 */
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
    public void The_range_shows_the_pistol_held_aimed_what_was_picked_up_and_the_inventory_panel()
    {
        var r = WindowChild.RunPassing("range-held-items");
        // The facts are joined into the failure message, so a failed check shows everything the
        // child run reported.
        Assert.True(r.Flag("aiming"), string.Join(" ", r.Facts));
        Assert.True(r.Number("aimFov") < 50f, string.Join(" ", r.Facts));
        // The order matters: it is the order in which the script picks the things up, after the
        // two starting slots.
        Assert.Equal("Senapan,Peluru Senapan,Golok", r["picked"]);
        Assert.Equal(ItemCatalog.GolokIndex.ToString(), r["held"]);
        Assert.True(r.Flag("panelOpen"), string.Join(" ", r.Facts));
        // Two starting slots and three pickups make five widgets.
        Assert.Equal("5", r["widgets"]);
        Assert.Equal("None", r["cursorOpen"]);
        Assert.False(r.Flag("panelClosed"));
        Assert.Equal("Locked", r["cursorClosed"]);
        WindowChild.AssertPictures("range-pistol.png", "range-aim.png", "range-inventory.png");
    }

    [WindowFact]
    public void The_range_shows_a_door_opened_a_shot_with_its_trail_and_impact_and_the_target_fallen()
    {
        var r = WindowChild.RunPassing("range-use-and-fire");
        Assert.Equal(Door.OpenState.ToString(), r["door"]);
        // The trail fades to about a quarter within the frame of its shot, and shows so in that frame's picture.
        Assert.True(r.Number("trailAlpha") > 0.2f, string.Join(" ", r.Facts));
        Assert.True(r.Flag("impact"), string.Join(" ", r.Facts));
        Assert.True(r.Flag("dead"), string.Join(" ", r.Facts));
        // The script's eye height is 1.7, so a head below 0.6 shows that the body has really gone
        // down, beyond the dead flag alone.
        Assert.True(r.Number("head") < 0.6f, string.Join(" ", r.Facts));
        Assert.True(r.Flag("touchFire"), string.Join(" ", r.Facts));
        Assert.False(r.Flag("touchZoom"), string.Join(" ", r.Facts));
        WindowChild.AssertPictures("range-door.png", "range-fire.png", "range-ragdoll.png", "range-touch.png");
    }

    /// <summary>Holds the view still at <paramref name="eye"/>, looking at <paramref name="target"/>.</summary>
    static void Look(Vector3 eye, Vector3 target)
    {
        var camera = PlayerRig.CameraOf(SceneObject.FindWithTag("Player")!)!;
        var look = camera.SceneObject.GetComponent<CameraLook>()!;
        // Both components could turn the view away from where it is put. Neither script enables
        // them again, so after the first Look the view is the script's to steer.
        look.Enabled = false;
        camera.SceneObject.GetComponent<AimAssist>()!.Enabled = false;
        camera.Root.Position = eye;
        // The root's own turn is cleared so that the rotation set next is the only one deciding
        // the direction. The target must differ from the eye, or there is no direction to look in.
        camera.Root.Rotation = Quaternion.Identity;
        camera.Rotation = Mathx.LookRotation(target - eye);
    }

    internal static int HeldItemsScript(HeadlessHost host, Dictionary<string, string> facts)
    {
        Services.Adverts = new FakeAdverts();
        // These stay null until step 2, because the scene is loaded only by Run at the end; later
        // steps share them through the closures.
        InventoryDisplay? panel = null;
        Camera? camera = null;
        // The chain is ordered by step number and not by its place in the code: the shots are
        // listed last, yet the one at 128 falls between the right button's press at 80 and its
        // release at 135.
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
                // The invariant culture keeps the decimal point the same whatever the machine's
                // locale, since the number is read back from text.
                facts["aimFov"] = camera!.FieldOfView.ToString(System.Globalization.CultureInfo.InvariantCulture);
            })
            .At(135, i => i.ReleaseMouse(1))
            // Into the warehouse: the rifle and its rounds on the table, the machete on the workbench.
            .At(140, _ => Look(new(-6.3f, 1.7f, 5.4f), new(-6.3f, 0.9f, 6.7f)))
            .At(146, i => i.Tap(Key.F))
            .At(160, _ => Look(new(-5.8f, 1.7f, 5.3f), new(-5.8f, 0.9f, 6.5f)))
            .At(166, i => i.Tap(Key.F))
            .At(180, _ => Look(new(-10.9f, 1.7f, 3.2f), new(-10.9f, 0.95f, 1.95f)))
            .At(186, i => i.Tap(Key.F))
            .At(200, _ =>
            {
                // Skipping two leaves out the pair the range hands out at the start, so only the
                // pickups are named.
                facts["picked"] = string.Join(",", panel!.inventory!.container.Skip(2).Select(s => s.item!.itemName));
                // The machete is picked up last, and the test expects it to be the item in hand by
                // now.
                facts["held"] = SceneObject.FindFirst<ItemManager>()!.CurrentItemIndex.ToString();
                Look(new(-8f, 1.7f, 3f), new(-12f, 1.2f, 10f));
            })
            .At(206, i => i.Tap(Key.Tab))
            .At(240, _ =>
            {
                facts["panelOpen"] = panel!.IsOpen.ToString();
                facts["widgets"] = panel.itemsDisplayed.Count.ToString();
                facts["cursorOpen"] = Cursor.LockState.ToString();
            })
            .At(250, i => i.Tap(Key.Tab))
            .At(260, _ =>
            {
                facts["panelClosed"] = panel!.IsOpen.ToString();
                facts["cursorClosed"] = Cursor.LockState.ToString();
            })
            .Shot(70, WindowScripts.Shot("range-pistol.png"))
            .Shot(128, WindowScripts.Shot("range-aim.png"))
            .Shot(238, WindowScripts.Shot("range-inventory.png"));
        // The run's length of 262 lies past the last reading at 260; a step added later than that
        // needs a larger number here.
        return run.Run(LatihanLevel.SceneName, 262, 1280, 720);
    }

    internal static int UseAndFireScript(HeadlessHost host, Dictionary<string, string> facts)
    {
        Services.Adverts = new FakeAdverts();
        EnemyController? enemy = null;
        Door? door = null;
        Gun? pistol = null;
        // The body is looked up at every call, because the view is aimed at it again on each step
        // from 141 to 330 while it moves and falls. The enemy must have been found, at step 2,
        // before the first call.
        Transform Torso() => enemy!.RagdollBodies.First(b => b.Name == "Badan").Transform;
        var eye = new Vector3(7.5f, 1.7f, -7.2f);
        var run = new ScriptedWindowRun(host)
            .At(2, _ =>
            {
                enemy = SceneObject.FindFirst<EnemyController>()!;
                door = SceneObject.FindFirst<Door>()!;
                pistol = SceneObject.FindFirst<Gun>()!;
            })
            // At the warehouse door, looking at it, then using it.
            .At(60, _ => Look(new(-2.6f, 1.7f, 4.2f), new(-4f, 1.4f, 4.9f)))
            .At(66, i => i.Tap(Key.F))
            .At(110, _ => facts["door"] = door!.animator!.GetInteger(Door.StateParameter).ToString())
            .At(112, _ => Look(new(-2.4f, 1.7f, 4.7f), new(-9f, 1.2f, 6.5f)))
            // Back at the firing line: the walking target stands in the lane and is shot until it falls.
            .At(140, _ =>
            {
                // The target is put straight into the lane: it shares the eye's x of 7.5 and
                // stands 1.5 + 7.2 = 8.7 ahead of it.
                enemy!.GetComponent<NavMeshAgent>()!.Warp(new Vector3(7.5f, 0f, 1.5f));
                // Only the first wander point is kept, so the target has no other point to choose;
                // the list must not be empty.
                enemy.wanderPoints = [enemy.wanderPoints[0]];
            })
            .Each(141, 330, _ => Look(eye, Torso().Position + (enemy!.dead ? Vector3.Zero : new Vector3(0f, 0.1f, 0f))))
            .At(150, i => i.HoldMouse(0))
            .At(151, _ =>
            {
                // Read one step after the fire button goes down at 150, while the trail is still
                // visible; a later reading would find it faded.
                facts["trailAlpha"] = pistol!.trailsFade[0].Alpha.ToString(System.Globalization.CultureInfo.InvariantCulture);
                facts["impact"] = pistol.BulletImpact!.IsPlaying.ToString();
            })
            .At(240, i => i.ReleaseMouse(0))
            .At(328, _ =>
            {
                // The button was released at 240, which leaves 88 steps for the body to settle
                // before its head height is read.
                facts["dead"] = enemy!.dead.ToString();
                facts["head"] = enemy.RagdollBodies.First(b => b.Name == "Kepala").Transform.Position.Y.ToString(System.Globalization.CultureInfo.InvariantCulture);
            })
            // The same place in touch mode: the held-item buttons on the right.
            .At(332, _ =>
            {
                InputSelector.SettedInput = InputMode.MobileTouch;
                // Setting the static choice comes first, since ApplyChosen then brings the running
                // selector in line with it.
                SceneObject.FindFirst<InputSelector>()!.ApplyChosen();
            })
            .At(344, _ =>
            {
                facts["touchFire"] = SceneObject.Find("FireButton")!.ActiveInHierarchy.ToString();
                var zoom = SceneObject.Find("ZoomButton");
                // A zoom button that does not exist counts as not shown, whereas a missing fire
                // button would make the script fail.
                facts["touchZoom"] = (zoom != null && zoom.ActiveInHierarchy).ToString();
            })
            .Shot(108, WindowScripts.Shot("range-door.png"))
            .Shot(150, WindowScripts.Shot("range-fire.png"))
            .Shot(326, WindowScripts.Shot("range-ragdoll.png"))
            .Shot(342, WindowScripts.Shot("range-touch.png"));
        // The length of 346 leaves room for the last reading at 344.
        return run.Run(LatihanLevel.SceneName, 346, 1280, 720);
    }
}
