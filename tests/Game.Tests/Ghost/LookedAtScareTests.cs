/*
 * Tests a scare that fires once it has been looked at for long enough: time adds up while the box
 * is near the middle of the view and in range, after one clear sight of it. Setup places one
 * v_TriggerOnCamera in a ScareRoom and counts its firings in Fired. The tests then turn the
 * camera, move the wall or step time, and compare that count.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Ghost;

public class LookedAtScareTests
{
    /// <summary>
    /// Distance is below Range, so by default the range does not stop the count. The last test
    /// brings the range down to 5 to put the box out of reach.
    /// </summary>
    const float Distance = 6f, Range = 8f, Duration = 2f;

    sealed class Setup : IDisposable
    {
        public readonly ScareRoom Room = new();
        public v_TriggerOnCamera Trigger = null!;
        public int Fired;

        /// <summary>A scare box ahead at a viewport x across the view.</summary>
        public Setup(float viewportX = 0.5f, float? wall = null)
        {
            // The wall goes up before the trigger exists, so there is no early frame with a clear
            // view.
            if (wall.HasValue) Room.WallAt(wall);
            var cam = Room.Camera;
            // Turns a viewport x into a world x: half is half the view's height at this distance,
            // and the aspect widens it. For 0.95 the factor is (0.95 - 0.5) * 2 = 0.9, nine tenths
            // of the way from the centre to the right edge.
            float half = MathF.Tan(cam.FieldOfView * 0.5f * MathF.PI / 180f) * Distance;
            float x = (viewportX - 0.5f) * 2f * half * cam.Aspect;
            Room.Host.Build(() =>
            {
                var obj = new SceneObject("Boneka");
                obj.Transform.Position = new Vector3(x, ScareRoom.EyeHeight, Distance);
                obj.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.3f);
                Trigger = obj.AddComponent<v_TriggerOnCamera>();
                Trigger.JarakPandang = Range;
                Trigger.DurasiMelihat = Duration;
                Trigger.EventTrigger.AddListener(() => Fired++);
            });
            Room.Host.Step();
            // Confirms the placement with the camera's own projection, so a misplaced box fails
            // here and not as a puzzling scare result.
            Assert.Equal(viewportX, cam.WorldToViewportPoint(Trigger.Transform.Position).X, 3);
        }

        public void Dispose() => Room.Dispose();
    }

    /// <summary>
    /// The rows bracket the limits without fixing them: the left one lies between 0.05 and 0.12,
    /// the right one between 0.88 and 0.95.
    /// </summary>
    [Theory]
    [InlineData(0.05f, false)]
    [InlineData(0.95f, false)]
    [InlineData(0.12f, true)]
    [InlineData(0.88f, true)]
    [InlineData(0.5f, true)]
    public void Only_the_middle_of_the_view_counts_and_the_scare_fires_after_its_duration(float viewportX, bool fires)
    {
        using var s = new Setup(viewportX);
        s.Room.Host.StepSeconds(Duration - 0.15f);
        Assert.Equal(0, s.Fired);
        // The looks so far come to 1.85 s of the 2 s needed, so 0.3 s more crosses the mark. Boxes
        // at the edge get 6 s more and must still not fire.
        s.Room.Host.StepSeconds(fires ? 0.3f : 6f);
        Assert.Equal(fires ? 1 : 0, s.Fired);
        if (!fires) return;
        Assert.True(s.Trigger.IsPertamaKaliShow);
        Assert.True(ScreenEffects.State.Glitching);
        Assert.True(ScreenEffects.State.Shaking);
    }

    [Fact]
    public void Separate_looks_add_up()
    {
        using var s = new Setup();
        s.Room.Host.StepSeconds(1.5f);
        s.Room.Look(120f);
        s.Room.Host.StepSeconds(3f);
        Assert.Equal(0, s.Fired);
        s.Room.Look(0f);
        // 1.5 s and 0.55 s pass the 2 s together but not singly, so this fires just if the first
        // look was kept while the view was turned away.
        s.Room.Host.StepSeconds(0.55f);
        Assert.Equal(1, s.Fired);
    }

    [Theory]
    [InlineData(false, false)]   // a wall in the way from the start: never a clear view
    [InlineData(true, true)]     // seen clearly once: a wall put up later does not stop the count
    public void The_count_needs_a_clear_view_once(bool seenFirst, bool fires)
    {
        using var s = new Setup(wall: seenFirst ? null : 3f);
        if (seenFirst)
        {
            s.Room.Host.StepSeconds(0.5f);
            s.Room.WallAt(3f);
        }
        s.Room.Host.StepSeconds(Duration + 0.5f);
        Assert.Equal(fires ? 1 : 0, s.Fired);
    }

    [Fact]
    public void A_fired_scare_waits_for_its_reset_which_hides_it_and_a_shown_again_one_needs_a_new_clear_view_and_full_look()
    {
        using var s = new Setup();
        s.Room.Host.StepSeconds(Duration + 0.1f);
        s.Room.Host.StepSeconds(5f);
        Assert.Equal(1, s.Fired);

        s.Trigger.v_Reset();
        Assert.False(s.Trigger.SceneObject.ActiveSelf);
        Assert.False(s.Trigger.IsPertamaKaliShow);
        Assert.Equal(new[] { "Ui_HitOff" }, s.Room.Raised);

        // The wall is up before the box is shown again, so a clear view remembered from before the
        // reset would let these 3 s fire it.
        s.Room.WallAt(3f);
        s.Trigger.SceneObject.SetActive(true);
        s.Room.Host.StepSeconds(Duration + 1f);
        Assert.Equal(1, s.Fired);
        s.Room.WallAt(null);
        // 1.8 s in clear view is still short of the duration, which shows that the time behind the
        // wall was not counted. The next 0.3 s completes it.
        s.Room.Host.StepSeconds(Duration - 0.2f);
        Assert.Equal(1, s.Fired);
        s.Room.Host.StepSeconds(0.3f);
        Assert.Equal(2, s.Fired);
    }

    [Fact]
    public void Nothing_counts_while_the_player_hides_or_beyond_the_range()
    {
        using var s = new Setup();
        v_SystemGame.PlayeImmune = true;
        // Setup has already stepped the host with the box in view, so the count may not be zero;
        // the test compares with what is there.
        float looked = s.Trigger.LookedFor;
        s.Room.Host.StepSeconds(Duration + 1f);
        Assert.Equal(looked, s.Trigger.LookedFor);
        v_SystemGame.PlayeImmune = false;
        s.Trigger.JarakPandang = Distance - 1f;
        s.Room.Host.StepSeconds(Duration + 1f);
        Assert.Equal(0, s.Fired);
    }
}
