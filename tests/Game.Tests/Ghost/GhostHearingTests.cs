using System.Numerics;
using Engine;
using Game;
using Game.Tests.Round;
using Xunit.Abstractions;

namespace Game.Tests.Ghost;

/// <summary>
/// What a player standing still hears of the ghost, read from the mixer's output: its loop and steps
/// against the level's music and night sounds, as it walks up from far away.
/// </summary>
public class GhostHearingTests(ITestOutputHelper output)
{
    // A sound is clearly heard through a bed of music and wind when it is at least as loud as the bed
    // (0 dB); the ghost's whispers, giggles and steps lie mostly above the music's low drone, so at equal
    // level they stand out more than the figure says. From twice as far it may be half as loud (-6 dB):
    // softer than the bed, still plainly there.
    const float ClearOverBed = 1f, HeardOverBed = 0.5f;

    public static TheoryData<string, int> MapsAndGhosts() => new()
    {
        { GameLevel.SceneName, 0 },
        { GameLevel.SceneName, 4 },   // the quietest loop: small feet and a giggle
        { KuburanLevel.SceneName, 0 },
        { KuburanLevel.SceneName, 1 },
    };

    [Theory]
    [MemberData(nameof(MapsAndGhosts))]
    public void A_still_player_hears_the_ghost_coming_over_the_music_from_afar_and_louder_as_it_closes(string scene, int ghostIndex)
    {
        using var level = new HouseLevel(ghost: ghostIndex, scene: scene);
        level.SendGhostAway();
        level.Host.StepSeconds(3f);   // past the mode banner's gong
        var ghost = level.Ghost.SceneObject;
        var ghostVoice = ghost.GetComponent<AudioSource>()!;
        float bed = MixedLevel(level.Host, 8f);
        Assert.True(bed > 0.01f, $"the music and the night are silent ({bed})");

        // From here on only the ghost is heard, walking up to the player from the farthest place it can be.
        foreach (var source in SceneObject.FindAll<AudioSource>(includeInactive: true))
            if (source != ghostVoice) source.Mute = true;
        var plan = scene == KuburanLevel.SceneName ? KuburanLevel.Plan : GameLevel.Plan;
        var (stand, start) = FarthestApart(plan);
        PlacePlayer(level, stand);
        var ears = level.Camera;
        level.Ghost.v_SetLamaMusuh(new Vector2(999f, 999f));   // it stays out until it reaches the player
        ghost.Transform.Position = start;
        ghost.SetActive(true);
        level.Host.Step(15);   // the loop fades in from its start
        Drain();

        var heard = new List<(float Distance, bool Behind, float Level)>();
        while (ghost.ActiveSelf && heard.Count < 120)
        {
            level.Host.Step(15);
            float distance = Vector3.Distance(ears.Position, ghost.Transform.Position);
            bool behind = ghost.GetComponent<MuffleBehindWalls>()!.Closed > 0.5f;
            heard.Add((distance, behind, MixedLevel(level.Host, 0f) / bed));
            if (distance < 3f) break;
        }
        foreach (var (d, b, l) in heard) output.WriteLine($"{d,6:0.0} m {(b ? "behind a wall" : "in the open   ")} {l,6:0.00} x the bed");

        var atTwenty = heard.Where(h => h.Distance is > 16f and < 24f).ToList();
        Assert.NotEmpty(atTwenty);
        Assert.All(atTwenty, h => Assert.True(h.Level >= ClearOverBed, $"at {h.Distance:0.0} m only {h.Level:0.00} x the bed"));
        if (scene == GameLevel.SceneName) Assert.Contains(atTwenty, h => h.Behind);
        var far = heard.Where(h => h.Distance is > 25f and < 30f).ToList();
        Assert.All(far, h => Assert.True(h.Level >= HeardOverBed, $"at {h.Distance:0.0} m only {h.Level:0.00} x the bed"));
        float near = heard.Where(h => h.Distance < 8f).Select(h => h.Level).DefaultIfEmpty(0f).Max();
        Assert.True(near > 1.5f * atTwenty.Average(h => h.Level), $"close by {near:0.00}, at 20 m {atTwenty.Average(h => h.Level):0.00}");
        if (far.Count > 0) Assert.True(atTwenty.Average(h => h.Level) > far.Average(h => h.Level), "no louder at 20 m than at 28 m");
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void The_ghost_is_heard_from_its_side(float side)
    {
        using var level = new HouseLevel(scene: KuburanLevel.SceneName);
        level.SendGhostAway();
        var ghost = level.Ghost;
        var voice = ghost.SceneObject.GetComponent<AudioSource>()!;
        foreach (var source in SceneObject.FindAll<AudioSource>(includeInactive: true))
            if (source != voice) source.Mute = true;
        var ears = level.Camera;
        var flatRight = Vector3.Normalize(new Vector3(ears.Right.X, 0f, ears.Right.Z));
        ghost.Transform.Position = new Vector3(ears.Position.X, 0f, ears.Position.Z) + flatRight * side * 8f;
        ghost.TargetPos = ghost.Transform;   // it stands where it was put
        ghost.SceneObject.SetActive(true);
        level.Host.Step(30);
        Drain();
        level.Host.Step(60);
        var (left, right) = ChannelLevels(level.Host);
        float near = side > 0 ? right : left, away = side > 0 ? left : right;
        Assert.True(near > 2f * away, $"near ear {near:0.000}, far ear {away:0.000}");
    }

    static readonly float[] buffer = new float[AudioMixer.BufferFrames * AudioMixer.Channels];

    static void Drain()
    {
        while (Audio.Mixer.Read(buffer) > 0) { }
    }

    /// <summary>The loudness (RMS of both ears) of what the mixer has made since the last read, after playing on for some seconds.</summary>
    static float MixedLevel(HeadlessHost host, float seconds)
    {
        if (seconds <= 0f) { var (l, r) = ChannelLevels(host); return MathF.Sqrt((l * l + r * r) * 0.5f); }
        Drain();
        double sum = 0;
        long count = 0;
        for (float t = 0f; t < seconds; t += 0.5f)
        {
            host.Step(30);
            int frames = Audio.Mixer.Read(buffer);
            for (int i = 0; i < frames * 2; i++) sum += buffer[i] * (double)buffer[i];
            count += frames * 2;
        }
        return (float)Math.Sqrt(sum / Math.Max(1, count));
    }

    static (float Left, float Right) ChannelLevels(HeadlessHost host)
    {
        int frames = Audio.Mixer.Read(buffer);
        double l = 0, r = 0;
        for (int i = 0; i < frames; i++)
        {
            l += buffer[2 * i] * (double)buffer[2 * i];
            r += buffer[2 * i + 1] * (double)buffer[2 * i + 1];
        }
        int n = Math.Max(1, frames);
        return ((float)Math.Sqrt(l / n), (float)Math.Sqrt(r / n));
    }

    /// <summary>The item place and the ghost's spawn point of a map that lie farthest apart: the player stands at one, the ghost starts at the other.</summary>
    static (Vector3 Stand, Vector3 Spawn) FarthestApart(LevelPlan plan) =>
        plan.ItemPlaces.SelectMany(item => plan.SpawnPoints.Select(spawn => (item, spawn)))
            .MaxBy(p => Vector3.Distance(p.item, p.spawn));

    static void PlacePlayer(HouseLevel level, Vector3 near)
    {
        Assert.True(NavMesh.SamplePosition(near, out var floor, 3f), $"no floor by {near}");
        var player = SceneObject.FindWithTag("Player")!;
        player.Transform.Position = floor.Position + Vector3.UnitY * (PlayerRig.CapsuleHeight * 0.5f + PlayerRig.SkinWidth);
        level.Host.Step(2);
    }
}
