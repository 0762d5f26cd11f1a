/*
 * Checks how a ghost comes, turns and goes: its timed stay and return, a hit by the thrown club,
 * the choice of model, and the two components that hide a gliding or plain figure. The first tests
 * run in the full house through GhostLevel, whose Raised list tells which events ran; the last two
 * build a few objects in an empty host. TargetPos is cleared where the ghost must stand still, so
 * that it cannot reach the player and end the test with a scare.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Ghost;

public class GhostTests
{
    /// <summary>
    /// Drops the height, so that places are compared on the floor plan only.
    /// </summary>
    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    [Theory]
    [InlineData(0, 10f, 18f, 15f, 30f)]
    [InlineData(1, 12f, 20f, 12f, 25f)]
    [InlineData(2, 15f, 25f, 15f, 30f)]
    public void The_ghost_stays_its_drawn_time_hides_and_returns_at_the_farthest_spawn_point(int difficulty, float stayMin, float stayMax, float backMin, float backMax)
    {
        // Every float draw lands a quarter of the way into its range.
        var random = new ScriptedRandom { IntRule = (lo, hi) => lo, FloatRule = (lo, hi) => lo + (hi - lo) * 0.25f };
        using var level = new GhostLevel(difficulty: difficulty, random: random);
        // The same quarter rule as the scripted draws. At difficulty 0 the stay is 10 + 8 * 0.25 =
        // 12 s and the return takes 15 + 15 * 0.25 = 18.75 s.
        float stay = stayMin + (stayMax - stayMin) * 0.25f, back = backMin + (backMax - backMin) * 0.25f;
        // The ghost stands where it shows, so only its stay can hide it.
        level.Ghost.TargetPos = null;

        for (int showing = 1; showing <= 2; showing++)
        {
            // Sixty steps make a second, so this allows the drawn return time and one second more.
            Assert.True(level.Host.StepUntil(() => level.GhostObject.ActiveSelf, (int)((back + 1f) * 60)), "the ghost came back");
            Assert.Equal(stay, level.Ghost.StayTime, 3);
            var from = level.PlayerObject.Transform.Position;
            var farthest = SpawnPoints.Positions.OrderBy(p => Vector3.Distance(p, from)).Last();
            Assert.True(Vector2.Distance(Flat(farthest), Flat(level.GhostObject.Transform.Position)) < 1f);

            // For a stay of 12 s the ghost is still out at 11.8 and gone at 12.1.
            level.Host.StepSeconds(stay - 0.2f);
            Assert.True(level.GhostObject.ActiveSelf);
            int sounds = KumpulanSuara.instance!.source_sfx!.OneShotCount;
            level.Host.StepSeconds(0.3f);
            Assert.False(level.GhostObject.ActiveSelf);
            Assert.True(KumpulanSuara.instance.source_sfx.OneShotCount > sounds, "the ghost is heard fading");
            // This line is logged when the stay runs out but not when a club hits, so it tells the
            // two endings apart. Both raise the hit-off event.
            Assert.Equal(showing, Log.Count("Musuh Ilang"));
            Assert.Equal(showing, level.Raised.Count(r => r == HubEvents.UiHitOff));
        }
        Assert.DoesNotContain("OnActive", level.Raised);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]   // hiding in a locker does not stop a throw
    public void A_thrown_club_sends_the_ghost_away_and_leaves_its_effect_for_five_seconds(bool hiding)
    {
        using var level = new GhostLevel();
        level.PlacePlayer(new Vector3(0f, 0f, -7f));
        level.Ghost.TargetPos = null;
        // The ghost stands 3.5 m in front of the player, in the line of the throw.
        level.ShowGhost(new Vector3(0f, 0f, -3.5f));
        level.Host.Step();
        v_SystemGame.PlayeImmune = hiding;
        level.Player.NamaItemYangDiBawa = ClubKit.Nama;
        level.Player.v_BawaSenjata(true);

        level.Host.Input.Tap(Key.E);
        Assert.True(level.Host.StepUntil(() => !level.GhostObject.ActiveSelf, 90), "the club reached the ghost");
        // Taken at the step the ghost hides, which is where the effect's life is measured from.
        float hitAt = Time.Elapsed;
        Assert.True(ScreenEffects.State.Shaking);
        Assert.Null(SceneObject.FindWithTag("Bullet"));
        var effect = SceneObject.Find("EfekPukulanHantu");
        Assert.NotNull(effect);
        Assert.True(Vector2.Distance(Flat(effect!.Transform.Position), new Vector2(0f, -3.5f)) < 0.5f);
        // The effect gets one step to start its wail before the count is read.
        level.Host.Step();
        Assert.True(effect.GetComponent<GhostHitEffect>()!.Wail!.OneShotCount > 0, "the ghost wails");
        Assert.Equal(0, Log.Count("Musuh Ilang"));
        Assert.Contains(HubEvents.UiHitOff, level.Raised);
        Assert.DoesNotContain("OnActive", level.Raised);

        // Takes off the time already stepped since the hit, so the wait ends 0.1 s before the
        // effect's life does; the next 0.2 s carries it past the end.
        level.Host.StepSeconds(v_AIMusuh.LamaEfekPukulan - (Time.Elapsed - hitAt) - 0.1f);
        Assert.True(effect != null, "the effect is still there");
        level.Host.StepSeconds(0.2f);
        // The local still holds the same reference, so this passes only because a destroyed object
        // compares equal to null.
        Assert.True(effect == null, "the effect is gone after five seconds");
    }

    [Fact]
    public void Turning_to_a_target_keeps_a_single_turn_running_and_ends_facing_it()
    {
        using var level = new GhostLevel();
        level.PlacePlayer(new Vector3(0f, 0f, -6f));
        level.Ghost.TargetPos = null;
        level.Ghost.GetComponent<v_MusuhOnCamera>()!.IsHadapPlayer = false;
        level.Ghost.TargetRot = level.PlayerObject.Transform;
        level.ShowGhost(new Vector3(0f, 0f, 4f));
        // Identity faces +Z while the player is at -Z, so the ghost needs about a half turn.
        level.GhostObject.Transform.Rotation = Quaternion.Identity;

        level.Host.Step(30);
        // Y is cleared after the first normalizing, which shortens the vector, so it is normalized
        // again before the dot product.
        var toPlayer = Vector3.Normalize(level.PlayerObject.Transform.Position - level.GhostObject.Transform.Position) with { Y = 0f };
        Assert.True(Vector3.Dot(level.GhostObject.Transform.Forward, Vector3.Normalize(toPlayer)) > 0.99f);
        // Kill returns how many tweens it stopped, so 1 means that turns did not pile up. It also
        // ends the turn, so it has to come after the facing check.
        Assert.Equal(1, Tween.Kill(level.GhostObject.Transform));
    }

    [Fact]
    public void The_model_is_chosen_at_the_first_showing_and_kept_for_the_level()
    {
        using var level = new GhostLevel(ghost: 2);
        level.Ghost.TargetPos = null;
        var models = level.Ghost.ObjHantu;
        level.ShowGhost(new Vector3(0f, 0f, 4f));
        Assert.Equal(new[] { 2 }, Enumerable.Range(0, models.Length).Where(i => models[i]!.ActiveSelf));

        level.GhostObject.SetActive(false);
        // Changed while the ghost is hidden: a fresh choice at the next showing would bring up
        // model 4.
        v_AIMusuh.IDHantu = 4;
        level.ShowGhost(new Vector3(0f, 0f, 4f));
        Assert.Equal(new[] { 2 }, Enumerable.Range(0, models.Length).Where(i => models[i]!.ActiveSelf));
    }

    [Fact]
    public void A_gliding_figure_ends_where_its_target_was_when_it_showed_and_hides()
    {
        using var host = GameTestHost.Create();
        v_MoveToPlayer glide = null!;
        Transform target = null!;
        int hitOff = 0;
        host.Build(() =>
        {
            var hub = new SceneObject("hub").AddComponent<v_EventGlobal>();
            hub.Add(HubEvents.UiHitOff).AddListener(() => hitOff++);
            target = new SceneObject("target").Transform;
            target.Position = new Vector3(0f, 0f, 6f);
            var figure = new SceneObject("figure");
            // Switched off before its components are added, so the glide begins only when the test
            // shows it, with its target and time already set.
            figure.SetActive(false);
            glide = figure.AddComponent<v_MoveToPlayer>();
            glide.TargetPos = target;
            glide.LamaMove = 1f;
            figure.AddComponent<v_MusuhOnCamera>();
        });
        // Turned on beforehand so that the last check proves that hiding clears it.
        ScreenEffects.BlackAndWhite(true);
        glide.SceneObject.SetActive(true);
        host.StepSeconds(0.5f);
        // Half of the one second glide covers half of the 6 m.
        Assert.Equal(3f, glide.Transform.Position.Z, 0);
        // Moving the target midway shows that the end point was taken at the showing: the figure
        // must still finish at z = 6.
        target.Position = new Vector3(5f, 0f, 0f);

        host.StepSeconds(0.6f);
        Assert.False(glide.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(0f, 0f, 6f), glide.Transform.Position);
        Assert.Equal(1, hitOff);
        Assert.False(ScreenEffects.State.BlackAndWhite);
    }

    [Fact]
    public void Without_the_hub_a_hiding_ghost_still_hides_and_says_why()
    {
        using var host = GameTestHost.Create();
        v_MusuhOnCamera ghost = null!;
        host.Build(() => ghost = new SceneObject("ghost").AddComponent<v_MusuhOnCamera>());
        ScreenEffects.Drunk(true);
        // The host holds no event hub here, so raising the hit-off event fails; the object must
        // still hide and the drunk effect clear, with the event's name in an error log.
        ghost.v_Reset();
        Assert.False(ghost.SceneObject.ActiveSelf);
        Assert.Equal(0f, ScreenEffects.State.Drunk, 1);
        Assert.True(Log.Contains(HubEvents.UiHitOff, LogLevel.Error));
    }
}
