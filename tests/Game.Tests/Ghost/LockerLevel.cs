using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Ghost;

/// <summary>The house level with its lockers at hand: stand before one, aim at it, hide, leave.</summary>
public sealed class LockerLevel : IDisposable
{
    public readonly GhostLevel Level;
    public readonly List<string> Raised = new();

    public LockerLevel(int ghost = 0)
    {
        Level = new GhostLevel(ghost);
        foreach (var name in new[] { "MasukLocker", "KeluarLocker" })
            v_EventGlobal.instance!.Find(name)!.AddListener(() => Raised.Add(name));
    }

    public HeadlessHost Host => Level.Host;
    public SceneObject Player => Level.PlayerObject;
    public LockerHiding Hiding => Player.GetComponent<LockerHiding>()!;
    public v_SystemMasukLocker Finder => Player.GetComponent<v_SystemMasukLocker>()!;
    public LockerPrompts Prompts => SceneObject.FindFirst<LockerPrompts>(true)!;
    public Transform View => Level.House.Camera;

    public v_SystemLocker Locker(int spot) => SceneObject.Find(HouseLockers.Spots[spot].Name)!.GetComponent<v_SystemLocker>()!;
    public static Transform Point(v_SystemLocker locker, string name) => locker.Transform.Find(name)!;

    /// <summary>Stands the player on a locker's exit spot facing its door, and lets the sensor find it.</summary>
    public void StandBefore(v_SystemLocker locker)
    {
        var exit = Point(locker, "TitikKeluar");
        Level.PlacePlayer(exit.Position);
        var facing = Mathx.Euler(0f, locker.Transform.EulerAngles.Y + 180f, 0f);
        Player.Transform.Rotation = facing;
        var rig = View.Root;
        rig.Rotation = facing;
        View.LocalRotation = Quaternion.Identity;
        View.SceneObject.GetComponent<CameraLook>()!.rot = Vector2.Zero;
        Host.Step(3);
    }

    /// <summary>Stands before a locker and presses F.</summary>
    public void Enter(v_SystemLocker locker)
    {
        StandBefore(locker);
        Host.Input.Tap(Key.F);
        Host.Step();
    }

    /// <summary>The secondary mouse button, read by the next physics step.</summary>
    public void RightClick()
    {
        Host.Input.Click(1);
        Host.Step();
    }

    public void Dispose() => Level.Dispose();
}
