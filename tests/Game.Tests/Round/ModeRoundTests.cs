using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Round;

/// <summary>Each of the four modes played to its win in the real house, by that mode's own action.</summary>
public class ModeRoundTests
{
    [Theory]
    [InlineData(ModeGame.Biasa)]
    [InlineData(ModeGame.BakarItem)]
    [InlineData(ModeGame.BakarPoster)]
    [InlineData(ModeGame.BanguninOrang)]
    public void A_round_in_each_mode_is_won_at_its_tenth_item_by_its_own_action(ModeGame mode)
    {
        using var level = new HouseLevel(0, mode);
        level.SendGhostAway();
        int won = 0;
        level.Game.OnMenang.AddListener(() => won++);
        Assert.Equal(13, level.ShownItems.Count);

        // The other modes' actions count nothing here.
        TryOtherActions(level, mode);
        Assert.True(level.Game.DataLabubu == 0, string.Join("\n", Log.Lines.Select(l => l.Text)));

        for (int i = 1; i <= 10; i++)
        {
            DoOwnAction(level, mode);
            Assert.Equal(i, level.Game.DataLabubu);
            Assert.Equal(i == 10 ? 1 : 0, won);
        }
        Assert.False(v_SystemGame.GameActive);
        level.WatchCutScene();
        Assert.True(level.Game.CanvasMenang!.ActiveSelf);
        Assert.Equal(level.Game.TimerPermainan, Prefs.GetInt("Game_" + mode + "_0"));
    }

    internal static void DoOwnAction(HouseLevel level, ModeGame mode)
    {
        switch (mode)
        {
            case ModeGame.Biasa:
                level.TakeItems(1);
                break;
            case ModeGame.BakarItem:
                var doll = level.ShownItems.First();
                level.PickUp(doll);
                Assert.Equal(v_ItemBullet.NamaAnomali, level.Player.NamaItemYangDiBawa);
                Assert.True(level.Player.IsBawaSenjata);
                level.ThrowInto(Fires(level)[level.Game.DataLabubu % 2]);
                Assert.False(level.Player.IsBawaSenjata);
                break;
            default:
                var held = level.ShownHeld().First(h => !h.CompareTag("Untagged"));
                level.LookAt(held);
                level.HoldMouse(HoldRig.Steps + 2);
                level.Host.Step(2);
                break;
        }
    }

    static void TryOtherActions(HouseLevel level, ModeGame mode)
    {
        var first = level.ShownItems[0];
        // A tap on what is shown takes nothing unless dolls are taken in this mode.
        if (mode != ModeGame.Biasa)
        {
            level.AimAt(first);
            level.Tap();
            Assert.True(first != null);
            if (level.Player.IsBawaSenjata) level.Player.v_BawaSenjata(false);
        }
        // A long hold finishes nothing unless this is a hold mode: there is nothing to hold.
        if (mode is ModeGame.Biasa or ModeGame.BakarItem)
        {
            Assert.DoesNotContain(SceneObject.FindAll<v_ItemInteractable>(), h => h.SceneObject.ActiveInHierarchy);
            level.HoldMouse(HoldRig.Steps + 10);
        }
        // A club thrown into the fireplace stays a club; only the burning mode lights the fires.
        var fireplace = AllFires().Single(f => f.Name == "ApiPerapian");
        Assert.Equal(mode == ModeGame.BakarItem, fireplace.ActiveInHierarchy);
        level.Player.NamaItemYangDiBawa = ClubKit.Nama;
        level.Player.v_BawaSenjata(true);
        level.ThrowInto(fireplace);
        Assert.Contains(SceneObject.FindAll<v_ItemBullet>(), b => b.NamaItem == ClubKit.Nama && b.SceneObject.CompareTag("Item_Bullet") && b.Transform.Position.X < -10f);
        // No doll is anywhere to take in a hold mode.
        if (mode is ModeGame.BakarPoster or ModeGame.BanguninOrang)
            Assert.DoesNotContain(SceneObject.FindAll<v_ItemLabubu>(), d => d.SceneObject.ActiveInHierarchy);
    }

    static List<SceneObject> AllFires() => SceneObject.FindAll<FireFlicker>(true).Select(f => f.SceneObject).ToList();

    static List<SceneObject> Fires(HouseLevel level) => AllFires().Where(f => f.ActiveInHierarchy).ToList();
}
