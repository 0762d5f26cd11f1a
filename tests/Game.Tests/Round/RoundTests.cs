/*
 * Plays whole rounds in the real house and checks the set-up for each difficulty, the clock,
 * winning, losing, the stored best time and the restart. The level reads difficulty, mode and
 * ghost as it loads, so they are passed to HouseLevel's constructor; the tests then take items or
 * lives and read the counters, canvases and Prefs. A win comes at the tenth item, but its screen
 * opens only after the cut scene, so WatchCutScene has to run before that screen is checked. A
 * loss comes when the third life goes and shows its screen at once.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Round;

public class RoundTests
{
    [Theory]
    [InlineData(0, 7.3f, 10f, 18f, 15f, 30f, 3, 5)]
    [InlineData(1, 7.3f, 12f, 20f, 12f, 25f, 1, 5)]
    [InlineData(2, 7.6f, 15f, 25f, 15f, 30f, 0, 3)]
    public void The_difficulty_sets_the_ghost_the_comeback_and_the_round(int id, float speed, float stayMin, float stayMax, float backMin, float backMax, int extraItems, int clubs)
    {
        using var level = new HouseLevel(id);
        Assert.Equal(speed, level.Ghost.Speed);
        Assert.Equal(new Vector2(stayMin, stayMax), level.Ghost.LamaDurasi);
        Assert.InRange(level.Ghost.StayTime, stayMin, stayMax);
        Assert.Equal(new Vector2(backMin, backMax), level.Player.WaktuSpawnMusuh);
        Assert.InRange(level.Player.ReappearanceTime, backMin, backMax);
        // Ten items win, and the extras are spares: 13 are shown at difficulty 0, 11 at 1 and
        // exactly 10 at 2.
        Assert.Equal(10 + extraItems, level.ShownItems.Count);
        Assert.Equal(clubs, level.Clubs.Count);
        Assert.True(v_SystemGame.GameActive);
        Assert.Equal(1, Log.Count("ID Kesulitan : " + id));
        Assert.Equal(GameLevel.NamaTingkat[id], level.Game.GetComponent<v_SystemTingkatKesulitan>()!.TeksTulisanTingkat!.Value);
        Assert.Equal("Tingkat Kesulitan : " + GameLevel.NamaTingkat[id], level.Game.GetComponent<v_SystemTingkatKesulitan>()!.TeksTingkatAkhir!.Value);
    }

    /// <summary>
    /// Id 7 must leave an error and then act as 0 throughout: 10 + 3 items, and a best time stored
    /// under the key ending in 0.
    /// </summary>
    [Fact]
    public void An_unknown_difficulty_is_logged_and_plays_as_the_first()
    {
        using var level = new HouseLevel(7);
        Assert.True(Log.Contains("ID Kesulitan tidak dikenal: 7", LogLevel.Error));
        Assert.Equal(1, Log.Count("ID Kesulitan : 0"));
        Assert.Equal(13, level.ShownItems.Count);
        Assert.Equal("Game_Biasa_0", level.Game.BestTimeKey);
    }

    [Fact]
    public void The_set_up_shows_the_first_places_of_the_shuffle_and_drops_the_clubs_after_a_gap()
    {
        // The first draw swaps the last place to the front; every later draw leaves its place alone.
        var random = new ScriptedRandom { IntRule = (lo, hi) => hi - 1 };
        // The queued 0 serves the first draw, and the rule answers the draws after it.
        random.Ints.Enqueue(0);
        using var level = new HouseLevel(0, ModeGame.Biasa, random);
        var places = level.Game.ObjectLabubu;
        int last = ItemPlaces.Positions.Length;

        // The swap sends Item_01 to the back, so the 13 shown are the last place plus Item_02 to
        // Item_13.
        var expectedShown = new[] { $"Item_{last:00}" }.Concat(Enumerable.Range(2, 12).Select(i => $"Item_{i:00}"));
        Assert.Equal(expectedShown.Order(), level.ShownItems.Select(o => o.Name).Order());

        // Places 0-12 hold items, 13 stays empty, 14-18 lend their positions to the five clubs.
        var clubSpots = places.Skip(14).Take(5).Select(p => p.Transform.Position).ToList();
        Assert.Equal(5, level.Clubs.Count);
        Assert.All(level.Clubs, club => Assert.Contains(clubSpots, spot => Vector3.Distance(spot, club.Transform.Position) < 0.01f));
        // Index 13 is the gap between items and clubs, so a full set-up at this difficulty needs
        // 13 + 1 + 5 = 19 places.
        Assert.DoesNotContain(level.Clubs, club => Vector3.Distance(places[13].Transform.Position, club.Transform.Position) < 0.01f);
    }

    /// <summary>
    /// Minutes are not folded into hours and may outgrow two digits: 6000 s is 100 times 60, so it
    /// reads 100:00.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(59, "00:59")]
    [InlineData(60, "01:00")]
    [InlineData(61, "01:01")]
    [InlineData(3599, "59:59")]
    [InlineData(6000, "100:00")]
    public void Time_text(int seconds, string expected) => Assert.Equal(expected, v_SystemGame.TeksWaktu(seconds));

    /// <summary>
    /// 51 steps of 0.02 s make 1.02 s. The span is measured from the first tick to the second, so
    /// frames stepped while loading do not count.
    /// </summary>
    [Fact]
    public void The_clock_counts_a_second_every_51_steps_and_shows_it()
    {
        using var level = new HouseLevel();
        int start = level.Game.TimerPermainan;
        Assert.Equal(0, start);
        level.Host.StepUntil(() => level.Game.TimerPermainan == 1, 200, 0.02f);
        float firstSecond = Time.Elapsed;
        level.Host.StepUntil(() => level.Game.TimerPermainan == 2, 200, 0.02f);
        Assert.Equal(1.02f, Time.Elapsed - firstSecond, 2);
        Assert.Equal("00:02", level.Game.TeksWaktuInGame!.Value);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 5)]
    [InlineData(2, 10)]
    public void Ten_items_taken_by_aim_and_tap_win_the_round(int difficulty, int coins)
    {
        using var level = new HouseLevel(difficulty);
        // Both start as true, so the checks below also fail if the win event is never raised.
        bool activeAtWin = true, ghostShownAtWin = true;
        level.Game.OnMenang.AddListener(() =>
        {
            activeAtWin = v_SystemGame.GameActive;
            ghostShownAtWin = level.Ghost.SceneObject.ActiveSelf;
        });
        // The ghost is hidden when a level starts, so it is shown here to prove that the win hides
        // it.
        level.Ghost.SceneObject.SetActive(true);

        level.TakeItems(9);
        Assert.Equal(9, level.Game.DataLabubu);
        Assert.Equal("9/10", SceneObject.Find("JumlahItem")!.GetComponent<Text>()!.Value);
        Assert.False(level.Game.CanvasMenang!.ActiveSelf);

        level.TakeItems(1);
        Assert.Equal(10, level.Game.DataLabubu);
        Assert.False(activeAtWin);
        Assert.False(ghostShownAtWin);
        Assert.Equal(coins, v_SystemGachaHadiahSelesai.BaseKoin);
        // The reward is already set at the tenth item, while the win screen still waits for the
        // cut scene.
        Assert.False(level.Game.CanvasMenang!.ActiveSelf);
        level.WatchCutScene();
        Assert.True(level.Game.CanvasMenang.ActiveSelf);
        Assert.True(level.Game.CanvasAmbilHadiah!.ActiveSelf);
        Assert.Equal(level.Game.TimerPermainan, Prefs.GetInt("Game_Biasa_" + difficulty));
        Assert.Equal(CursorLockMode.None, Cursor.LockState);

        // The items left over count nothing once the round is won, and it can no longer be lost.
        level.TakeItems(1);
        // At difficulty 2 all ten items are gone by now, so there the extra take finds nothing to
        // aim at.
        Assert.Equal(10, level.Game.DataLabubu);
        level.Game.v_Kalah();
        Assert.False(level.Game.CanvasKalah!.ActiveSelf);
        // A loss would set the reward to 1, so an unchanged amount shows that the refused loss
        // paid nothing.
        Assert.Equal(coins, v_SystemGachaHadiahSelesai.BaseKoin);
    }

    [Fact]
    public void Taking_an_item_removes_it_plays_the_chime_and_grows_the_bar()
    {
        using var level = new HouseLevel();
        var item = level.ShownItems[0];
        level.AimAt(item);
        // Aiming alone must select the item and switch on its outline, before the button is
        // pressed.
        Assert.Same(item.GetComponent<v_ItemLabubu>(), level.Game.Item);
        Assert.True(item.GetComponentInChildren<Outline>()!.Enabled);
        int sounds = KumpulanSuara.instance!.source_sfx!.OneShotCount;

        level.Tap();
        Assert.True(item == null);
        Assert.Equal(1, level.Game.DataLabubu);
        Assert.Equal(sounds + 1, KumpulanSuara.instance.source_sfx.OneShotCount);
        // The bar grows over time, so it gets 2.4 s to reach its width before it is read.
        level.Host.Step(120, 0.02f);
        Assert.Equal(198f, level.Game.GambarIconAmbalabu!.SizeDelta.X, 0);
    }

    [Fact]
    public void The_best_time_is_kept_when_a_slower_round_follows()
    {
        using var level = new HouseLevel();
        // Lets the clock reach at least 1, because a stored 0 counts as no time and would not hold
        // against the slower round.
        level.Host.StepSeconds(1.1f);
        level.TakeItems(10);
        level.WatchCutScene();
        int first = level.Game.TimerPermainan;
        Assert.True(first >= 1);
        Assert.Equal(first, Prefs.GetInt("Game_Biasa_0"));

        // Loading the scene again in the same host keeps the stored time, which a new round has to
        // beat.
        level.Host.LoadScene(GameLevel.SceneName);
        level.Host.Step();
        level.Host.StepSeconds(4f);
        level.TakeItems(10);
        level.WatchCutScene();
        Assert.Equal(10, level.Game.DataLabubu);
        // Makes sure the second round really was slower; otherwise the unchanged best time would
        // prove nothing.
        Assert.True(level.Game.TimerPermainan > first);
        Assert.Equal(first, Prefs.GetInt("Game_Biasa_0"));
        Assert.Equal(v_SystemGame.TeksWaktu(first), level.Game.TeksHighScore!.Value);
        Assert.Equal(v_SystemGame.TeksWaktu(level.Game.TimerPermainan), level.Game.TeksScore!.Value);
    }

    /// <summary>
    /// Taken as a real time, 0 could never be beaten, so the first win has to overwrite it.
    /// </summary>
    [Fact]
    public void A_stored_zero_counts_as_no_time()
    {
        using var level = new HouseLevel();
        Prefs.SetInt("Game_Biasa_0", 0);
        level.Host.StepSeconds(2.2f);
        level.TakeItems(10);
        level.WatchCutScene();
        Assert.Equal(level.Game.TimerPermainan, Prefs.GetInt("Game_Biasa_0"));
        Assert.True(level.Game.TimerPermainan > 0);
    }

    [Fact]
    public void After_a_loss_a_tap_counts_nothing_and_the_round_cannot_be_won()
    {
        using var level = new HouseLevel();
        // A round starts with three lives, so the third call is the one that loses it.
        for (int i = 0; i < 3; i++) level.Player.v_KurangDarah();
        Assert.True(level.Game.CanvasKalah!.ActiveSelf);
        Assert.False(v_SystemGame.GameActive);
        Assert.Equal(1, v_SystemGachaHadiahSelesai.BaseKoin);

        var item = level.ShownItems[0];
        level.AimAt(item);
        level.Tap();
        // A taken item is destroyed and would compare equal to null, so this shows the tap left it
        // in place.
        Assert.True(item != null);
        Assert.Equal(0, level.Game.DataLabubu);

        // Even a forced win is refused after a loss. The cut scene's time is stepped anyway, so a
        // win screen that opens late would be caught.
        level.Game.v_ForceMenang();
        level.WatchCutScene();
        Assert.False(level.Game.CanvasMenang!.ActiveSelf);
        Assert.False(Prefs.HasKey("Game_Biasa_0"));
    }

    [Fact]
    public void Lives_falling_to_zero_open_the_lose_screen_once_and_the_bar_stops_at_empty()
    {
        using var level = new HouseLevel();
        // Gives the bar 2 s to settle at its full width before it is read.
        level.Host.Step(100, 0.02f);
        Assert.Equal(558f, level.Player.GambarDarah!.SizeDelta.X, 0);

        level.Player.v_KurangDarah();
        level.Player.v_KurangDarah();
        Assert.False(level.Game.CanvasKalah!.ActiveSelf);
        level.Player.v_KurangDarah();
        Assert.True(level.Game.CanvasKalah.ActiveSelf);

        // Closed by hand so that a second opening would show. The fourth call takes the lives to
        // -1: the count itself is not held at zero, only the bar is.
        level.Game.CanvasKalah.SetActive(false);
        level.Player.v_KurangDarah();
        Assert.Equal(-1, level.Player.DataDarah);
        Assert.False(level.Game.CanvasKalah.ActiveSelf);
        level.Host.Step(200, 0.02f);
        Assert.InRange(level.Player.GambarDarah.SizeDelta.X, 0f, 0.5f);
    }

    [Fact]
    public void A_set_up_short_of_places_uses_those_it_has_and_says_so()
    {
        using var level = new HouseLevel();
        var game = level.Game;
        // The clubs of the first set-up are removed, and a frame stepped, before the second one,
        // so that a club found afterwards could only come from the second.
        foreach (var club in level.Clubs) EngineObject.Destroy(club);
        level.Host.Step();
        game.ObjectLabubu = game.ObjectLabubu.Take(12).ToList();

        // Three extra items and five clubs ask for 19 places. With 12 at hand, items take them all
        // and no club is dropped.
        game.v_SetLabubu(3, 5);
        level.Host.Step();
        Assert.True(Log.Contains("Tempat item kurang: ada 12, perlu 19", LogLevel.Error));
        Assert.Equal(12, level.ShownItems.Count);
        Assert.Empty(level.Clubs);
        Assert.True(v_SystemGame.GameActive);
    }

    [Fact]
    public void The_reward_panel_restarts_the_level_with_a_fresh_round()
    {
        using var level = new HouseLevel();
        for (int i = 0; i < 3; i++) level.Player.v_KurangDarah();
        level.Host.Step(30);
        // The lose screen frees the cursor so the panel's button can be clicked.
        Assert.Equal(CursorLockMode.None, Cursor.LockState);
        Assert.True(Cursor.Visible);

        var old = level.Game;
        SceneObject.Find("TombolUlang")!.GetComponent<Button>()!.Click();
        // Restart goes through the transition overlay's fade.
        level.Host.StepSeconds(TransitionOverlay.LamaFade + 0.1f);
        // The Game property reads the current instance, so after the restart it gives the new
        // round's object, while the local still holds the old one.
        Assert.NotSame(old, level.Game);
        Assert.Equal(0, level.Game.DataLabubu);
        Assert.Equal(3, level.Player.DataDarah);
        Assert.True(v_SystemGame.GameActive);
        Assert.False(level.Game.CanvasKalah!.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void Items_wear_only_the_chosen_ghosts_look(int ghost)
    {
        using var level = new HouseLevel(ghost: ghost);
        foreach (var item in level.ShownItems)
        {
            var looks = item.GetComponent<v_ItemLabubu>()!.ListItem;
            // The flags are compared for all looks at once, so exactly the one at the ghost's
            // index may be on.
            Assert.Equal(Enumerable.Range(0, looks.Length).Select(i => i == ghost), looks.Select(l => l.ActiveSelf));
            // The outline is for the item being aimed at, so it must be off on items nobody has
            // looked at.
            Assert.False(looks[ghost].GetComponentInChildren<Outline>()!.Enabled);
        }
    }

    [Fact]
    public void A_hiding_flag_left_by_an_earlier_level_does_not_carry_over()
    {
        // The flag is static and outlives a level, so it is set before loading to show that the
        // new round clears it.
        v_SystemGame.PlayeImmune = true;
        using var level = new HouseLevel();
        Assert.False(v_SystemGame.PlayeImmune);
    }
}
