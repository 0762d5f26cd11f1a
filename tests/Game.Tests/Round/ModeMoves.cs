using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Round;

/// <summary>The moves of the burning and holding modes in the real house: hold on a poster or a sleeper, throw a doll into a fire.</summary>
public static class ModeMoves
{
    /// <summary>Keeps the ghost away for the whole test: the rounds here are about the items.</summary>
    public static void SendGhostAway(this HouseLevel level)
    {
        level.Ghost.SceneObject.SetActive(false);
        level.Player.v_setMusuhSpawn(new Vector2(100000f, 100000f));
    }

    public static List<v_ItemInteractable> ShownHeld(this HouseLevel level) =>
        level.ShownItems.Select(p => p.GetComponentInChildren<v_ItemInteractable>()).Where(h => h != null).ToList()!;

    /// <summary>Looks at a held object from a little way off (a poster from in front, a sleeper from beside it) and lets the hold find it.</summary>
    public static void LookAt(this HouseLevel level, v_ItemInteractable held)
    {
        HoldViewStill(level);
        var col = held.GetComponent<BoxCollider>()!;
        var target = held.Transform.TransformPoint(col.Center);
        var outward = held.CompareTag(ModeTags.Poster) ? held.Transform.Forward : held.Transform.Parent!.Right;
        var eye = target + Vector3.Normalize(new Vector3(outward.X, 0, outward.Z)) * 1.4f;
        eye.Y = held.CompareTag(ModeTags.Poster) ? target.Y : 1.6f;
        level.Camera.Root.Position = eye;
        level.Camera.Rotation = Mathx.LookRotation(Vector3.Normalize(target - eye), Vector3.UnitY);
        level.Host.Step(3);
    }

    /// <summary>Holds the left mouse button down for a number of physics steps (frames of 0.02 s), then lets go.</summary>
    public static void HoldMouse(this HouseLevel level, int steps, bool release = true)
    {
        level.Host.Input.HoldMouse(0);
        level.Host.Step(steps, 0.02f);
        if (!release) return;
        level.Host.Input.ReleaseMouse(0);
        level.Host.Step(2, 0.02f);
    }

    /// <summary>Walks up to a shown doll and taps: in the burning mode that picks it up.</summary>
    public static void PickUp(this HouseLevel level, SceneObject doll)
    {
        level.Player.Transform.Position = doll.Transform.Position + new Vector3(0.6f, 0.95f, 0);
        level.Host.Step(3);
        level.Tap();
    }

    /// <summary>Stands before a fire, looks into it and throws what is carried; waits for it to land or burn.</summary>
    public static void ThrowInto(this HouseLevel level, SceneObject fire)
    {
        HoldViewStill(level);
        var volume = fire.GetComponent<BoxCollider>()!;
        var heart = fire.Transform.TransformPoint(volume.Center);
        var way = Vector3.Normalize(new Vector3(GameLevel.PlayerStart.X - heart.X, 0, GameLevel.PlayerStart.Z - heart.Z));
        if (fire.Name == "ApiPerapian") way = Vector3.UnitX;
        if (fire.Name == "ApiKompor") way = -Vector3.UnitX;
        var stand = heart + way * 1.8f;
        level.Player.Transform.Position = new Vector3(stand.X, 0.95f, stand.Z);
        // With the look held still the view does not follow the body: put it at the body's eyes.
        level.Camera.Root.Position = new Vector3(stand.X, 1.75f, stand.Z);
        level.Host.Step(3);
        var eye = level.Camera.Position;
        level.Camera.Rotation = Mathx.LookRotation(Vector3.Normalize(heart - eye), Vector3.UnitY);
        level.Host.Step(1);
        level.Host.Input.Tap(Key.E);
        level.Host.Step(90);
    }

    static void HoldViewStill(HouseLevel level)
    {
        var look = level.Camera.SceneObject.GetComponent<CameraLook>();
        if (look != null) look.Enabled = false;
        var assist = level.Camera.SceneObject.GetComponent<AimAssist>();
        if (assist != null) assist.Enabled = false;
    }
}
