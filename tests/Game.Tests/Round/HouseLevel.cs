using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Round;

/// <summary>A real level (the house unless another map is named) loaded in a headless host, with the moves a player makes in it.</summary>
public sealed class HouseLevel : IDisposable
{
    public readonly HeadlessHost Host;

    /// <param name="realAdverts">The stand-in adverts, the start-up advert included (it stands the game still while it shows); else a fake that never shows one.</param>
    public HouseLevel(int difficulty = 0, ModeGame mode = ModeGame.Biasa, IRandomSource? random = null, int ghost = 0, bool realAdverts = false, string scene = GameLevel.SceneName)
    {
        Host = GameTestHost.Create(realAdverts: realAdverts);
        if (random is not null) Rand.Source = random;
        v_SystemTingkatKesulitan.IdKesulitan = difficulty;
        v_SystemGame.GameMode = mode;
        v_AIMusuh.IDHantu = ghost;
        Host.LoadScene(scene);
        Host.Step();
    }

    /// <summary>The level already loaded in a host (reached through the menu and the loading screen).</summary>
    public HouseLevel(HeadlessHost host) => Host = host;

    public v_SystemGame Game => v_SystemGame.instance!;
    public v_SystemPlayer Player => v_SystemPlayer.instance!;
    public v_AIMusuh Ghost => SceneObject.FindFirst<v_AIMusuh>(true)!;
    public Transform Camera => PlayerRig.CameraOf(SceneObject.FindWithTag("Player")!)!;

    public List<SceneObject> ShownItems => Game.ObjectLabubu.Where(p => p != null && p.ActiveSelf).ToList();
    public List<SceneObject> Clubs => SceneObject.FindAll<v_ItemBullet>().Select(b => b.SceneObject).Where(o => o.CompareTag("Item_Bullet")).ToList();

    /// <summary>Puts the view right above an item, looking down on it, and lets the aim find it.</summary>
    public void AimAt(SceneObject item)
    {
        // The test holds the view itself: the mouse look and the aim assist would turn it back.
        var look = Camera.SceneObject.GetComponent<CameraLook>();
        if (look != null) look.Enabled = false;
        var assist = Camera.SceneObject.GetComponent<AimAssist>();
        if (assist != null) assist.Enabled = false;
        var rig = Camera.Root;
        var target = item.Transform.Position + new Vector3(0, 0.2f, 0);
        rig.Position = target + new Vector3(0, 1.4f, 0);
        Camera.Rotation = Mathx.LookRotation(-Vector3.UnitY, Vector3.UnitZ);
        Host.Step(3);
    }

    /// <summary>A tap of the primary button, and the frames for it to be read and the item to go.</summary>
    public void Tap()
    {
        Host.Input.Click(0);
        Host.Step(3);
    }

    public void TakeItems(int count)
    {
        foreach (var item in ShownItems.Take(count).ToList())
        {
            AimAt(item);
            Tap();
        }
    }

    /// <summary>Lets the win's cut scene play to its end, where the win screen opens.</summary>
    public void WatchCutScene() => Host.StepSeconds(16f);

    public void Dispose() => Host.Dispose();
}
