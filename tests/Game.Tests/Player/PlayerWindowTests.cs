/*
 * Runs the player in a real window and checks what came of it. Each test starts a child process,
 * where a script builds the room, plays input at set frame numbers, takes pictures and writes its
 * results into a dictionary of texts. The test then reads those facts by name, so the names in a
 * script and its test must match.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Player;

/// <summary>
/// The player in a real window, driven by a script in a child process: keyboard and mouse, then touch
/// with the mouse as a finger, in a small dark room.
/// </summary>
public class PlayerWindowTests
{
    const string Room = "PlayerTestRoom";

    [WindowFact]
    public void KeyboardAndMouseWalkSprintTurnAndZoom()
    {
        var r = WindowChild.RunPassing("room-keyboard");
        Assert.True(r.Number("walked") > 3f, $"walked {r["walked"]}");
        // The lowest value seen during the sprint, because the energy may have recovered by the
        // end of the run.
        Assert.True(r.Number("lowestEnergy") < 90f, $"energy {r["lowestEnergy"]}");
        Assert.True(r.Flag("zoomed"));
        WindowChild.AssertPictures("player-keyboard-start.png", "player-keyboard-walk.png", "player-keyboard-sprint.png", "player-keyboard-zoom.png");
    }

    [WindowFact]
    public void TouchModeWalksWithTheStickAndLooksBySwiping()
    {
        var r = WindowChild.RunPassing("room-touch");
        Assert.True(r.Number("walkedForward") > 1.5f, $"walked {r["walkedForward"]}");
        // The swipe goes right, which turns the yaw up from 0; a turn to the left would fall
        // outside this range.
        Assert.InRange(r.Number("yawAfterSwipe"), 5f, 180f);
        WindowChild.AssertPictures("player-touch-walk.png");
    }

    internal static int KeyboardScript(HeadlessHost host, Dictionary<string, string> facts)
    {
        InputSelector.SettedInput = InputMode.MouseAndKeyboard;
        SceneObject? player = null;
        // The room is built only when the run loads the scene, so player is null until then and
        // the steps below may use it only once frames are running.
        SceneManager.Register(Room, () => player = BuildRoom());
        // Starts at 100, so if sprinting costs nothing it stays there and the test's limit of 90
        // fails.
        float lowestEnergy = 100f;
        // W is held from frame 20 to 150 with a slight turn on the way, and the sprint covers the
        // last 40 of those frames. The turn to the wardrobe waits until the player has been let
        // go.
        var run = new ScriptedWindowRun(host)
            .At(20, i => i.Hold(Key.W))
            .Each(40, 100, i => i.MoveMouse(new Vector2(2, 0)))
            .At(110, i => i.Hold(Key.LeftShift))
            .Each(110, 150, _ => lowestEnergy = MathF.Min(lowestEnergy, player!.GetComponent<DefaultMovement>()!.DataEnergyLari))
            .At(150, i => { i.Release(Key.LeftShift); i.Release(Key.W); })
            // Turn to the wardrobe (one mouse pixel turns 0.024 degrees), then zoom in on it.
            .At(170, i =>
            {
                // The with applies to the player's position alone; the target already has y = 0,
                // so the difference is level.
                var to = new Vector3(3.5f, 0, 6f) - player!.Transform.Position with { Y = 0 };
                float turn = Mathx.SignedAngle(player.Transform.Forward with { Y = 0 }, to, Vector3.UnitY);
                // Turns degrees into mouse pixels: 30 degrees would take 30 / 0.024 = 1250 pixels.
                i.MoveMouse(new Vector2(turn / 0.024f, 0));
            })
            .At(210, i => i.Tap(Key.Z))
            .Shot(19, WindowScripts.Shot("player-keyboard-start.png"))
            .Shot(105, WindowScripts.Shot("player-keyboard-walk.png"))
            .Shot(145, WindowScripts.Shot("player-keyboard-sprint.png"))
            .Shot(260, WindowScripts.Shot("player-keyboard-zoom.png"));
        // Ends just after the last picture, at frame 260.
        int exit = run.Run(Room, 262);
        // The start point is the spawn at z = -10 with the body's centre 0.95 m above the feet.
        // This is the straight distance from it, not the length of the path.
        facts["walked"] = Vector3.Distance(player!.Transform.Position, new Vector3(0, 0.95f, -10)).ToString();
        facts["lowestEnergy"] = lowestEnergy.ToString();
        facts["zoomed"] = player.GetComponent<PlayerRigParts>()!.zoom!.IsCameraZoom.ToString();
        return exit;
    }

    internal static int TouchScript(HeadlessHost host, Dictionary<string, string> facts)
    {
        InputSelector.SettedInput = InputMode.MobileTouch;
        SceneObject? player = null;
        SceneManager.Register(Room, () => player = BuildRoom());
        Vector3 before = default;
        float yawAfterSwipe = 0f;
        // The mouse plays one finger at a time: it drags the stick up 60 pixels and holds it until
        // frame 100, then presses elsewhere at frame 110 and swipes right by 6 pixels a frame.
        var run = new ScriptedWindowRun(host)
            .At(20, i =>
            {
                // Taken just before the stick is touched, so any settling after the spawn is left
                // out of the distance.
                before = player!.Transform.Position;
                i.MousePosition = SceneObject.Find("Joystick")!.GetComponent<RectTransform>()!.ScreenRect.Center;
                i.HoldMouse(0);
            })
            .At(21, i => i.MoveMouse(new Vector2(0, 60)))
            .At(100, i => i.ReleaseMouse(0))
            .At(110, i => { i.MousePosition = new Vector2(700, 300); i.HoldMouse(0); })
            .Each(111, 150, i => i.MoveMouse(new Vector2(6, 0)))
            .At(150, i => i.ReleaseMouse(0))
            .At(160, _ => yawAfterSwipe = Mathx.ToEuler(player!.Transform.Rotation).Y)
            .Shot(90, WindowScripts.Shot("player-touch-walk.png"))
            .Shot(165, WindowScripts.Shot("player-touch-look.png"));
        int exit = run.Run(Room, 167);
        // Only z counts: the player spawns facing +z, and the swipe that turns it comes after the
        // stick is let go.
        facts["walkedForward"] = (player!.Transform.Position.Z - before.Z).ToString();
        facts["yawAfterSwipe"] = yawAfterSwipe.ToString();
        return exit;
    }

    /// <summary>A dark room with a few pieces of furniture: enough to see the torch, the walk and the turn.</summary>
    static SceneObject BuildRoom()
    {
        RenderSettings.AmbientColor = new Color(0.05f, 0.05f, 0.07f);
        var wall = new Material(new Color(0.45f, 0.42f, 0.38f));
        var wood = new Material(new Color(0.42f, 0.27f, 0.15f));
        // One metre thick with its centre at -0.5, so the walking surface is at y = 0, where the
        // player's feet are placed.
        Solid("Floor", new Vector3(0, -0.5f, 0), new Vector3(14, 1, 24), new Material(new Color(0.3f, 0.26f, 0.22f)));
        Solid("North", new Vector3(0, 1.5f, 12), new Vector3(14, 3, 0.3f), wall);
        Solid("South", new Vector3(0, 1.5f, -12), new Vector3(14, 3, 0.3f), wall);
        Solid("East", new Vector3(7, 1.5f, 0), new Vector3(0.3f, 3, 24), wall);
        Solid("West", new Vector3(-7, 1.5f, 0), new Vector3(0.3f, 3, 24), wall);
        Solid("Table", new Vector3(-1.5f, 0.4f, -3), new Vector3(1.6f, 0.8f, 0.9f), wood);
        Solid("Wardrobe", new Vector3(3.5f, 1f, 6f), new Vector3(1.4f, 2f, 0.7f), wood);
        Solid("Crate", new Vector3(2.5f, 0.3f, 2f), new Vector3(0.6f, 0.6f, 0.6f), wood);
        Solid("Shelf", new Vector3(-4f, 0.9f, 8f), new Vector3(2f, 1.8f, 0.5f), wood);
        // Near the south wall, which leaves most of the room's 24 m ahead for the walk.
        return PlayerRig.Build(new Vector3(0, 0, -10));
    }

    static void Solid(string name, Vector3 centre, Vector3 size, Material material)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = centre;
        // The scale sizes both the collider and the drawn box, so what is seen and what is bumped
        // into stay the same.
        obj.Transform.LocalScale = size;
        obj.AddComponent<BoxCollider>();
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Box();
        r.Material = material;
    }
}
