/*
 * Checks the cycle of the figure that appears ahead of a player who looks at nothing: count up to
 * a drawn wait, glitch, show the figure, hide it, draw the next wait. Setup builds the spawner in
 * a bare room and feeds it waits from a scripted queue, so each test can step to just before and
 * just after a change. Walls set through the room decide whether the count runs and where the
 * figure stands.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Ghost;

public class FigureTests
{
    sealed class Setup : IDisposable
    {
        public readonly ScareRoom Room;
        public readonly ScriptedRandom Random = new();
        public v_SystemSpawnDepanPlayer Spawner = null!;
        public SceneObject Figure = null!;
        public int Shown;

        /// <summary>The figure's spawner in the bare room; the waits it draws come from <paramref name="waits"/>.</summary>
        public Setup(float[] waits, bool sound = true, bool player = true, float shortest = 25f)
        {
            // The waits are queued before the spawner exists, because it has already drawn its
            // first one when the constructor returns.
            foreach (var w in waits) Random.Floats.Enqueue(w);
            Room = new ScareRoom(Random, sound, player);
            Room.Host.Build(() =>
            {
                Figure = ScareFigures.BuildFigure(null);
                Spawner = new SceneObject("SpawnDepanPlayer").AddComponent<v_SystemSpawnDepanPlayer>();
                Spawner.cam = Room.Camera;
                Spawner.objectToSpawn = Figure;
                // The range the spawner passes to its draw. Tests with a 2 second wait lower the
                // shortest to 1 so that the scripted value lies inside it.
                Spawner.LamaSpawn = new Vector2(shortest, 40f);
                Spawner.OnMuncul.AddListener(() => Shown++);
            });
            Room.Host.Step();
        }

        /// <summary>
        /// Gives 0 without a sound manager, so the setup also works in a room built with no sound.
        /// </summary>
        public int Sounds => KumpulanSuara.instance == null ? 0 : KumpulanSuara.instance.source_sfx!.OneShotCount;

        public void Dispose() => Room.Dispose();
    }

    [Fact]
    public void After_the_drawn_wait_of_looking_at_nothing_the_figure_stands_ahead_for_five_seconds_and_a_new_wait_is_drawn()
    {
        using var s = new Setup([30f, 26f]);
        Assert.Equal(30f, s.Spawner.noHitDuration);
        Assert.Equal((25f, 40f, false), s.Random.Calls[^1]);

        // Twenty seconds of nothing, ten facing a wall (paused, kept), then the last ten.
        s.Room.Host.StepSeconds(20f);
        s.Room.WallAt(2f);
        s.Room.Host.StepSeconds(10f);
        Assert.Equal(20f, s.Spawner.Counted, 0);
        s.Room.WallAt(null);
        // 20 + 9.7 = 29.7 seconds counted, just short of the drawn 30. Had the ten seconds at the
        // wall counted, the spawner would be active by now.
        s.Room.Host.StepSeconds(9.7f);
        Assert.False(s.Spawner.IsAktif);

        int sounds = s.Sounds;
        Assert.True(s.Room.Host.StepUntil(() => s.Spawner.IsAktif, 30));
        float began = Time.Elapsed;
        Assert.True(ScreenEffects.State.Glitching);
        Assert.Equal(sounds + 1, s.Sounds);
        Assert.False(s.Figure.ActiveSelf);

        Assert.True(s.Room.Host.StepUntil(() => s.Figure.ActiveSelf, 60));
        // The glitch and its sound come first and the figure follows about 0.4 seconds later; the
        // other tests rely on this gap.
        Assert.Equal(0.4f, Time.Elapsed - began, 1);
        Assert.Equal(1, s.Shown);
        var at = s.Figure.Transform.Position;
        Assert.Equal(new Vector3(0f, s.Room.PlayerObject.Transform.Position.Y - 0.5f, 5f), at);
        Assert.Equal(0f, s.Spawner.Counted, 1);

        // Times from the showing: at 4.9 s the figure stands, at 5.05 it is hidden, at 5.95 the
        // spawner is still active and at 6.1 it is free again, with the second queued wait drawn.
        s.Room.Host.StepSeconds(4.9f);
        Assert.True(s.Figure.ActiveSelf);
        s.Room.Host.StepSeconds(0.15f);
        Assert.False(s.Figure.ActiveSelf);
        Assert.True(s.Spawner.IsAktif);
        s.Room.Host.StepSeconds(0.9f);
        Assert.True(s.Spawner.IsAktif);
        s.Room.Host.StepSeconds(0.15f);
        Assert.False(s.Spawner.IsAktif);
        Assert.Equal(26f, s.Spawner.noHitDuration);
    }

    [Theory]
    [InlineData(2f, 1.5f)]     // half a metre short of a wall, along the view
    [InlineData(null, 5f)]     // nothing within reach: the full distance ahead
    [InlineData(0.3f, null)]   // a wall right in the face: no figure, the wait starts again
    public void The_figure_stands_in_front_of_the_camera_never_at_or_behind_it(float? wall, float? expectedZ)
    {
        using var s = new Setup([2f, 27f], shortest: 1f);
        s.Room.Host.StepSeconds(2.05f);
        Assert.True(s.Spawner.IsAktif);
        // The wall goes up only after the 2 second wait has run out, since an earlier one would
        // pause the count. It is in place before the figure's 0.4 seconds end, and the place is
        // worked out from it: 2 - 0.5 = 1.5, while 0.3 - 0.5 would fall behind the camera.
        if (wall.HasValue) s.Room.WallAt(wall.Value);
        s.Room.Host.StepSeconds(0.45f);
        Assert.Equal(expectedZ.HasValue, s.Figure.ActiveSelf);
        if (expectedZ.HasValue)
        {
            Assert.Equal(expectedZ.Value, s.Figure.Transform.Position.Z, 3);
            return;
        }
        Assert.Equal(0, s.Shown);
        // With no figure to show, the spawner is free at once, without the six seconds a shown
        // figure takes.
        Assert.False(s.Spawner.IsAktif);
        Assert.Equal(27f, s.Spawner.noHitDuration);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_missing_sound_manager_or_player_still_hides_the_figure_and_rearms(bool sound, bool player)
    {
        using var s = new Setup([2f, 31f], sound, player, shortest: 1f);
        s.Room.Host.StepSeconds(2.05f);
        Assert.True(s.Spawner.IsAktif);
        s.Room.Host.StepSeconds(0.45f);
        Assert.True(s.Figure.ActiveSelf);
        // Covers the five seconds of showing and the one after it, with a little to spare.
        s.Room.Host.StepSeconds(6.1f);
        Assert.False(s.Figure.ActiveSelf);
        Assert.False(s.Spawner.IsAktif);
        Assert.Equal(31f, s.Spawner.noHitDuration);
    }

    /// <summary>
    /// Each case trips one condition alone: immune within a round, then not immune outside one.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void No_count_while_hiding_or_out_of_a_round(bool immune, bool active)
    {
        using var s = new Setup([2f], shortest: 1f);
        v_SystemGame.PlayeImmune = immune;
        v_SystemGame.GameActive = active;
        // Read after the setup's own step, which may already have counted a little; five seconds
        // would otherwise run well past the 2 second wait.
        float counted = s.Spawner.Counted;
        s.Room.Host.StepSeconds(5f);
        Assert.Equal(counted, s.Spawner.Counted);
        Assert.False(s.Spawner.IsAktif);
    }
}
