/*
 * Checks the player's side of a round in the real house: the wait before the hidden ghost returns,
 * and the life of a club from pick-up to throw to landing. Each test loads a fresh level, sets up
 * a position or a carried item directly, steps the host and reads the outcome from tags, the
 * carried state, sound counts and the log. A club changes its tag as it goes: Item_Bullet while it
 * can be taken, Bullet while it flies.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Round;

public class PlayerRoundStateTests
{
    [Fact]
    public void The_hidden_ghost_comes_back_after_its_time_at_the_farthest_spawn_point()
    {
        // Float draws take their lower bound: stay 10 s, come back after 15 s.
        var random = new ScriptedRandom { IntRule = (lo, hi) => lo };
        // The random source goes in through the constructor because the comeback time is drawn
        // while the level loads. At difficulty 0 the range is 15 to 30 s, so the lower bound gives
        // 15.
        using var level = new HouseLevel(0, ModeGame.Biasa, random);
        Assert.Equal(15f, level.Player.ReappearanceTime);
        var ghost = level.Ghost.SceneObject;
        Assert.False(ghost.ActiveSelf);

        // 14.5 s is still too early, and the 0.6 s after it brings the total to 15.1 s, just past
        // the wait.
        level.Host.StepSeconds(14.5f);
        Assert.False(ghost.ActiveSelf);
        level.Host.StepSeconds(0.6f);
        Assert.True(ghost.ActiveSelf);
        Assert.Equal(1, Log.Count("Spawn Musuh"));

        var from = level.Player.Transform.Position;
        var farthest = SpawnPoints.Positions.OrderBy(p => Vector3.Distance(p, from)).Last();
        // Height is ignored, and the slack of 2 leaves room for what the ghost has walked since it
        // appeared.
        Assert.True(Vector2.Distance(Flat(farthest), Flat(ghost.Transform.Position)) < 2f);
    }

    [Fact]
    public void The_ghost_stays_hidden_while_no_round_runs()
    {
        using var level = new HouseLevel();
        v_SystemGame.GameActive = false;
        // 40 s is longer than the longest wait of 30 s at this difficulty, so a wait that ran on
        // without a round would have ended by now.
        level.Host.StepSeconds(40f);
        Assert.False(level.Ghost.SceneObject.ActiveSelf);
        Assert.Equal(0, Log.Count("Spawn Musuh"));
    }

    [Fact]
    public void A_club_within_reach_is_picked_up_shown_in_hand_and_thrown_along_the_view()
    {
        using var level = new HouseLevel();
        var club = level.Clubs[0];
        // Only the body is moved and the view is not turned to the club, so being near is enough
        // for the tap to take it.
        level.Player.Transform.Position = club.Transform.Position + new Vector3(0.8f, 0.9f, 0);
        level.Host.Step(3);
        // The count so far is the baseline, so only a sound played by the tap can raise it.
        int sounds = KumpulanSuara.instance!.source_sfx!.OneShotCount;

        level.Tap();
        Assert.True(club == null);
        Assert.True(level.Player.IsBawaSenjata);
        Assert.Equal(ClubKit.Nama, level.Player.NamaItemYangDiBawa);
        Assert.True(level.Player.v_GetItem(ClubKit.Nama)!.ActiveSelf);
        Assert.True(KumpulanSuara.instance.source_sfx.OneShotCount > sounds);

        sounds = KumpulanSuara.instance.source_sfx.OneShotCount;
        level.Host.Input.Tap(Key.E);
        level.Host.Step();
        Assert.False(level.Player.IsBawaSenjata);
        Assert.True(KumpulanSuara.instance.source_sfx.OneShotCount > sounds, "the throw swishes");
        Assert.False(level.Player.v_GetItem(ClubKit.Nama)!.ActiveSelf);
        var thrown = SceneObject.FindAll<v_CheckKenaTanah>().Single().SceneObject;
        Assert.Equal("Bullet", thrown.Tag);
        // A dot product above 1 demands real speed along the view, not just some movement.
        Assert.True(Vector3.Dot(thrown.GetComponent<Rigidbody>()!.Velocity, level.Camera.Forward) > 1f);
    }

    [Fact]
    public void A_thrown_club_that_lands_on_the_floor_can_be_picked_up_again()
    {
        using var level = new HouseLevel();
        level.Player.NamaItemYangDiBawa = ClubKit.Nama;
        level.Player.v_BawaSenjata(true);
        level.Host.Input.Tap(Key.E);
        level.Host.Step();
        var thrown = SceneObject.FindAll<v_CheckKenaTanah>().Single().SceneObject;
        Assert.Equal("Bullet", thrown.Tag);

        level.Host.StepSeconds(3f);
        // With this tag back, the club is again among those HouseLevel.Clubs lists.
        Assert.Equal("Item_Bullet", thrown.Tag);
        Assert.Equal(GameLayers.ThrowableOnGround, thrown.Layer);
        Assert.True(thrown.Transform.Position.Z > GameLevel.PlayerStart.Z + 2f, "it flew along the corridor");
    }

    [Fact]
    public void A_throwable_of_an_unknown_kind_is_left_where_it_lies()
    {
        using var level = new HouseLevel();
        var club = level.Clubs[0];
        // Renamed before the tap, so the pick-up meets a kind it has no hand item for: the club
        // stays, the hand stays empty and the name is logged.
        club.GetComponent<v_ItemBullet>()!.NamaItem = "Batu";
        level.Player.Transform.Position = club.Transform.Position + new Vector3(0.8f, 0.9f, 0);
        level.Host.Step(3);

        level.Tap();
        Assert.True(club != null);
        Assert.False(level.Player.IsBawaSenjata);
        Assert.True(Log.Contains("Jenis senjata tidak dikenal: \"Batu\"", LogLevel.Error));
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
