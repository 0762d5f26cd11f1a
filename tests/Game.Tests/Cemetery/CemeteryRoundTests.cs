/*
 * Plays the cemetery scene without a window, by building a HouseLevel on it and stepping its host
 * frame by frame. Each test owns a fresh level, sends the ghost away first, and then drives the
 * game through input, camera rotation or plain waiting. Results are read from the scene's
 * components, from listeners on their events and from the saved preferences.
 */
using System.Numerics;
using Engine;
using Game;
using Game.Tests.Round;

namespace Game.Tests.Cemetery;

/// <summary>The cemetery played headless: every mode won, a locker used, the figure in front of the player.</summary>
public class CemeteryRoundTests
{
    /// <summary>
    /// Modes come from the enum, so a newly added one is tested at difficulties 0, 1 and 2 without
    /// a change here.
    /// </summary>
    public static TheoryData<ModeGame, int> ModesAndDifficulties()
    {
        var data = new TheoryData<ModeGame, int>();
        foreach (var mode in Enum.GetValues<ModeGame>())
            for (int difficulty = 0; difficulty < 3; difficulty++) data.Add(mode, difficulty);
        return data;
    }

    [Theory]
    [MemberData(nameof(ModesAndDifficulties))]
    public void A_round_in_each_mode_at_each_difficulty_is_won_at_its_tenth_item(ModeGame mode, int difficulty)
    {
        using var level = new HouseLevel(difficulty, mode, scene: KuburanLevel.SceneName);
        level.SendGhostAway();
        // A counter rather than a flag, so a win raised twice fails as well as one raised early.
        int won = 0;
        level.Game.OnMenang.AddListener(() => won++);
        Assert.True(level.ShownItems.Count >= 10, $"{level.ShownItems.Count} shown");
        for (int i = 1; i <= 10; i++)
        {
            // Each action must raise DataLabubu by exactly one: after the ninth the win count is
            // still 0, after the tenth it is 1.
            ModeRoundTests.DoOwnAction(level, mode);
            Assert.Equal(i, level.Game.DataLabubu);
            Assert.Equal(i == 10 ? 1 : 0, won);
        }
        level.WatchCutScene();
        Assert.True(level.Game.CanvasMenang!.ActiveSelf);
        // The time is stored under scene, mode name and difficulty joined by underscores, so
        // renaming an enum member changes the key.
        Assert.Equal(level.Game.TimerPermainan, Prefs.GetInt(KuburanLevel.SceneName + "_" + mode + "_" + difficulty));
        Assert.Equal("Kuburan", PilihanLeaderboard.KataMap(KuburanLevel.SceneName));
    }

    [Fact]
    public void The_crypt_door_hides_the_player_and_lets_them_out()
    {
        using var level = new HouseLevel(scene: KuburanLevel.SceneName);
        level.SendGhostAway();
        var locker = SceneObject.Find("Pintu_KriptaBaratDaya")!.GetComponent<v_SystemLocker>()!;
        var exit = locker.Transform.Find("TitikKeluar")!;
        var player = level.Player.SceneObject;
        // Stands the player over the exit point, raised by half the capsule plus the skin width so
        // the capsule does not start in the ground.
        player.Transform.Position = exit.Position + Vector3.UnitY * (PlayerRig.CapsuleHeight * 0.5f + PlayerRig.SkinWidth);
        level.Host.Step(2);
        // Half a turn from the locker's own yaw: a locker at 90 degrees gives 270.
        var facing = Mathx.Euler(0f, locker.Transform.EulerAngles.Y + 180f, 0f);
        player.Transform.Rotation = facing;
        // Body, camera root, camera and the look component's stored angles are all set, so that
        // none keeps an older direction when F is pressed.
        level.Camera.Root.Rotation = facing;
        level.Camera.LocalRotation = Quaternion.Identity;
        level.Camera.SceneObject.GetComponent<CameraLook>()!.rot = Vector2.Zero;
        level.Host.Step(3);

        level.Host.Input.Tap(Key.F);
        level.Host.Step();
        Assert.True(locker.IsLockerActive);
        Assert.True(v_SystemGame.PlayeImmune);
        // The same locker is left with mouse button 1, and the 1.5 seconds give the exit time to
        // finish.
        level.Host.Input.Click(1);
        level.Host.StepSeconds(1.5f);
        Assert.False(locker.IsLockerActive);
    }

    [Fact]
    public void A_player_staring_at_the_open_sky_meets_the_figure()
    {
        using var level = new HouseLevel(scene: KuburanLevel.SceneName);
        level.SendGhostAway();
        var spawner = SceneObject.FindFirst<v_SystemSpawnDepanPlayer>()!;
        var look = level.Camera.SceneObject.GetComponent<CameraLook>();
        // Switched off before the rotation is set by hand, so mouse look has no part in where the
        // camera points.
        if (look != null) look.Enabled = false;
        // Up the empty main path, over the wall and into the sky: no ray comes back.
        level.Camera.Rotation = Mathx.LookRotation(Vector3.Normalize(new Vector3(0f, 0.6f, 1f)), Vector3.UnitY);
        // Up to 3000 steps, 50 seconds at 60 steps a second; the wait ends as soon as the figure
        // is active.
        Assert.True(level.Host.StepUntil(() => spawner.objectToSpawn!.ActiveSelf, 60 * 50), "the figure never came");
        var ahead = spawner.objectToSpawn!.Transform.Position - level.Camera.Position;
        // The view points along +Z, so this asks for more than one unit ahead on that axis; height
        // is left out because the camera looks upward.
        Assert.True(Vector3.Dot(new Vector3(ahead.X, 0, ahead.Z), Vector3.UnitZ) > 1f, "in front of the player");
    }

    [Fact]
    public void Lightning_strikes_over_the_graves_within_its_interval_and_lights_the_open_ground()
    {
        using var level = new HouseLevel(scene: KuburanLevel.SceneName);
        level.SendGhostAway();
        var petir = SceneObject.FindFirst<EfekPetir>()!;
        var glow = SceneObject.FindFirst<LightningGlow>()!;
        int strikes = 0;
        petir.OnPetir.AddListener(() => strikes++);
        // The return value is not needed, as the count is asserted next. The limit is 1320 steps,
        // or 22 seconds.
        level.Host.StepUntil(() => strikes > 0, 60 * 22);
        Assert.True(strikes > 0, "no lightning in 22 s");
        level.Host.Step(3);
        // One lit light is enough here. Max throws on an empty set, so this also proves there are
        // lights for the Assert.All below, which would pass on none.
        Assert.True(glow.Lights.Max(l => l.Intensity) > 0f, "the flash lights nothing");
        // The flash lights are high over the cemetery, reaching the ground.
        Assert.All(glow.Lights, l => Assert.True(l.Transform.Position.Y > 10f && l.Range > l.Transform.Position.Y));
    }
}
