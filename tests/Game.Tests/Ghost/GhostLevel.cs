using System.Numerics;
using Engine;
using Game;
using Game.Tests.Round;

namespace Game.Tests.Ghost;

/// <summary>The house level with the handles the ghost and scare tests need: where to stand, what shows, what ran.</summary>
public sealed class GhostLevel : IDisposable
{
    public readonly HouseLevel House;
    public readonly List<string> Raised = new();

    public GhostLevel(int ghost = 0, int difficulty = 0, IRandomSource? random = null)
    {
        House = new HouseLevel(difficulty, ModeGame.Biasa, random, ghost);
        Scare.OnActive.AddListener(() => Raised.Add("OnActive"));
        Scare.OnSelesai.AddListener(() => Raised.Add("OnSelesai"));
        Scare.onIdle.AddListener(() => Raised.Add("onIdle"));
        v_EventGlobal.instance!.Find(HubEvents.UiHitOff)!.AddListener(() => Raised.Add(HubEvents.UiHitOff));
    }

    public HeadlessHost Host => House.Host;
    public v_AIMusuh Ghost => House.Ghost;
    public SceneObject GhostObject => House.Ghost.SceneObject;
    public v_SystemJumpScare Scare => v_SystemJumpScare.Instance!;
    public v_SystemPlayer Player => House.Player;
    public SceneObject PlayerObject => SceneObject.FindWithTag("Player")!;
    public Transform Root => Scare.RootJumpScare!;

    /// <summary>The scare face that shows, or -1.</summary>
    public int FaceShown => Array.FindIndex(Scare.ObjJumpScare, f => f != null && f.ActiveSelf);

    /// <summary>Puts the player's feet at a point of the house (the controller takes the teleport).</summary>
    public void PlacePlayer(Vector3 feet)
    {
        PlayerObject.Transform.Position = feet + Vector3.UnitY * (PlayerRig.CapsuleHeight * 0.5f + PlayerRig.SkinWidth);
        Host.Step(2);
    }

    /// <summary>Shows the ghost at a point, as its return would.</summary>
    public void ShowGhost(Vector3 feet)
    {
        GhostObject.Transform.Position = feet;
        GhostObject.SetActive(true);
    }

    public void Dispose() => House.Dispose();
}
