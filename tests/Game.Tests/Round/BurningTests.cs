/*
 * Covers burning a doll at two levels. The first tests build a bare scene with two fire triggers
 * and a falling doll, and read DataLabubu to see how often the burn counted. The others load a
 * whole level in the BakarItem mode and check the tags, layers and components that a doll carries
 * while placed, thrown and landed, and which surfaces are tagged as ground for it.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Round;

public class BurningTests
{
    /// <summary>Two fire volumes overlapping and a doll thrown into the overlap.</summary>
    static (HeadlessHost host, v_SystemGame game, SceneObject doll) TwoFires(bool gameActive = true)
    {
        var host = GameTestHost.Create();
        v_SystemGame game = null!;
        SceneObject doll = null!;
        host.Build(() =>
        {
            game = new SceneObject("SystemGame").AddComponent<v_SystemGame>();
            // Unit cubes centred at x -0.2 and 0.2 both cover x from -0.3 to 0.3, so a doll
            // dropped at x 0 enters both triggers.
            foreach (var x in new[] { -0.2f, 0.2f })
            {
                var fire = new SceneObject("Api") { Tag = v_ItemBullet.TagApi };
                fire.Transform.Position = new Vector3(x, 0.5f, 0);
                var col = fire.AddComponent<BoxCollider>();
                col.Size = Vector3.One;
                col.IsTrigger = true;
            }
            doll = DollThrowKit.Thrown(GhostList.Get(0)).Instantiate(new Vector3(0, 3f, 0), Quaternion.Identity);
        });
        // GameActive is static, so it is set here for each test instead of being left as another
        // test had it.
        v_SystemGame.GameActive = gameActive;
        return (host, game, doll);
    }

    [Fact]
    public void A_doll_falling_into_two_overlapping_fires_burns_once()
    {
        var (host, game, doll) = TwoFires();
        using var _ = host;
        // The reference compares equal to null once the doll has been destroyed, so this waits for
        // the burn itself. The count must then be 1, although two triggers were touched.
        Assert.True(host.StepUntil(() => doll == null, 300));
        Assert.Equal(1, game.DataLabubu);
    }

    [Fact]
    public void A_doll_burned_after_the_round_ended_counts_nothing()
    {
        var (host, game, doll) = TwoFires(gameActive: false);
        using var _ = host;
        Assert.True(host.StepUntil(() => doll == null, 300));
        Assert.Equal(0, game.DataLabubu);
    }

    [Fact]
    public void The_thrown_doll_is_no_bullet_for_the_ghost_and_lands_as_a_throwable()
    {
        using var level = new HouseLevel(0, ModeGame.BakarItem);
        level.SendGhostAway();
        level.PickUp(level.ShownItems[0]);
        Assert.True(level.Player.v_GetItem(v_ItemBullet.NamaAnomali)!.ActiveSelf, "the doll in the hand");
        level.Host.Input.Tap(Key.E);
        level.Host.Step();
        // Single also checks that one key press threw exactly one object.
        var thrown = SceneObject.FindAll<v_CheckKenaTanah>().Single().SceneObject;
        Assert.NotEqual("Bullet", thrown.Tag);
        Assert.Equal(v_ItemBullet.NamaAnomali, thrown.GetComponent<v_ItemBullet>()!.NamaItem);
        level.Host.StepSeconds(3f);
        // The tag and layer change only on landing, which is why the same object is read again
        // after three seconds of falling.
        Assert.Equal(v_CheckModeGameplay.TagThrowable, thrown.Tag);
        Assert.Equal(GameLayers.ThrowableOnGround, thrown.Layer);
    }

    [Fact]
    public void Only_the_shown_dolls_become_throwables_in_the_burning_mode()
    {
        using var level = new HouseLevel(0, ModeGame.BakarItem);
        foreach (var place in level.Game.ObjectLabubu)
        {
            var bullet = place.GetComponent<v_ItemBullet>();
            // Hidden places must stay untagged and carry no v_ItemBullet, so both sides of the
            // split are checked.
            if (place.ActiveSelf) Assert.True(bullet != null && bullet.NamaItem == v_ItemBullet.NamaAnomali && place.CompareTag("Item_Bullet"), place.Name);
            else Assert.True(bullet == null && place.CompareTag("Untagged"), place.Name);
        }
    }

    [Fact]
    public void Every_floor_and_furniture_top_is_ground_to_land_on_and_no_wall_is()
    {
        using var level = new HouseLevel(0, ModeGame.BakarItem);
        // A ray down onto the tops of a few kinds of furniture, the big table among them, lands on ground.
        foreach (var (x, z) in new[] { (-8f, -7.4f), (6.5f, -6f), (8f, 9.4f), (11.6f, -5f), (-9f, 7.6f) })
        {
            Assert.True(Physics.Raycast(new Vector3(x, 2.6f, z), -Vector3.UnitY, out var hit, 3f), $"nothing under {x}, {z}");
            Assert.Equal(ThrowLandings.TagTanah, hit.Collider!.SceneObject.Tag);
        }
        var table = SceneObject.Find("MejaBesar");
        // One tagged collider is enough, because a table is made of several boxes and its legs
        // need not be ground.
        if (table != null) Assert.Contains(table.GetComponentsInChildren<BoxCollider>(), c => c.SceneObject.CompareTag(ThrowLandings.TagTanah));
        // The "or" patterns bind tighter than &&, so the tag test applies to all three names.
        Assert.DoesNotContain(SceneObject.FindAll<BoxCollider>(), c => c.SceneObject.Name is "Dinding" or "AtasPintu" or "Plafon" && c.SceneObject.CompareTag(ThrowLandings.TagTanah));
    }
}
