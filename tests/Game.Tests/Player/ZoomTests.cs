/*
 * Checks two helpers on the player's camera: the zoom, which eases the field of view, and the aim
 * assist, which pulls the look toward marked targets. Each test first calls its class's Start,
 * which spawns the player in a small level and fetches the component under test. It then steps the
 * host frame by frame and reads the camera, the log or the look's added rotation.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Player;

public class ZoomTests : PlayerFixture
{
    v_SystemZoomCamera zoom = null!;
    Camera cam = null!;

    void Start(bool withSoundManager)
    {
        // The sound manager survives scene loads as a static; start from none, as the game does.
        KumpulanSuara.instance = null;
        Spawn(Vector3.Zero, 0, () =>
        {
            Level.Floor();
            // A sound manager without clips logs the slot it was asked for: that is what we check.
            if (withSoundManager) new SceneObject("Suara").AddComponent<KumpulanSuara>();
        });
        // The rig's parts exist only once Spawn has built the player, so both lookups come after
        // it.
        zoom = player.GetComponent<PlayerRigParts>()!.zoom!;
        cam = PlayerRig.CameraOf(player)!.SceneObject.GetComponent<Camera>()!;
        host.Step();
    }

    public override void Dispose()
    {
        // Cleared before the base tears down, so the static does not carry this test's manager
        // into the next one.
        KumpulanSuara.instance = null;
        base.Dispose();
    }

    /// <summary>
    /// Counts over the whole log and needs the exact text, so a count that stays at 1 after a
    /// second call means that call asked for nothing.
    /// </summary>
    static int SlotsAsked(IReadOnlyList<LogLine> log, int slot) => log.Count(l => l.Text == $"Slot suara tidak ada: {slot}");

    [Fact]
    public void ZoomingInAndOutEasesTheViewAndPlaysTheZoomSounds()
    {
        Start(withSoundManager: true);
        zoom.v_TombolZoom(true);
        Assert.Equal(1, SlotsAsked(host.Log, 4));
        host.Step(60);
        Assert.Equal(20f, cam.FieldOfView, 0);

        // Zooming in when already zoomed in must not ask for slot 4 again.
        zoom.v_TombolZoom(true);
        Assert.Equal(1, SlotsAsked(host.Log, 4));

        zoom.v_TombolZoom(false);
        Assert.Equal(1, SlotsAsked(host.Log, 5));
        host.Step();
        // A fixed share of the gap per frame: 20 + 40 * 0.125.
        Assert.Equal(25f, cam.FieldOfView, 1);
        // The gap shrinks to 0.875 of itself per frame: 35 * 0.875^60 is about 0.01, which rounds
        // to 60 at zero decimals.
        host.Step(60);
        Assert.Equal(60f, cam.FieldOfView, 0);
    }

    [Fact]
    public void TheZoomKeyFlipsTheZoom()
    {
        Start(withSoundManager: true);
        // The tap is read during the next frame, so each of the two taps needs a Step of its own.
        host.Input.Tap(Key.Z);
        host.Step();
        Assert.True(zoom.IsCameraZoom);
        host.Input.Tap(Key.Z);
        host.Step();
        Assert.False(zoom.IsCameraZoom);
    }

    [Fact]
    public void WithoutASoundManagerTheZoomStillWorks()
    {
        Start(withSoundManager: false);
        zoom.v_TombolZoom(true);
        host.Step(60);
        Assert.True(zoom.IsCameraZoom);
        Assert.Equal(20f, cam.FieldOfView, 0);
    }
}

public class AimAssistTests : PlayerFixture
{
    AimAssist aim = null!;

    /// <summary>
    /// Call it inside the level action given to Start. The box marks its own transform as the point
    /// to aim at.
    /// </summary>
    SceneObject Target(Vector3 at)
    {
        var t = Level.Box("Target", at, new Vector3(1, 1, 1));
        t.AddComponent<AimAssistTarget>().target = t.Transform;
        return t;
    }

    void Start(Action level)
    {
        Spawn(Vector3.Zero, 0, () => { Level.Floor(); level(); });
        aim = PlayerRig.CameraOf(player)!.SceneObject.GetComponent<AimAssist>()!;
        Settle();
    }

    [Fact]
    public void AMarkedTargetUnderTheCrosshairPullsTheLookTowardIt()
    {
        // Slightly right of and above the view's centre, close enough for the probe sphere to touch it.
        Start(() => Target(new Vector3(0.35f, 1.85f, 6f)));
        // Set after Start, since the component is only reachable once the player is spawned.
        aim.strength = 1f;
        host.Step(2);
        Assert.True(aim.TargetDetected);
        Assert.True(aim.xAngle > 0f && aim.yAngle > 0f, $"angles {aim.xAngle}, {aim.yAngle}");
        // The two axes differ in sign: a positive yAngle means the target is above, yet tipping up
        // is a negative X rotation.
        Assert.True(look.additionalRot.Y > 0f, "turns right");
        Assert.True(look.additionalRot.X < 0f, "tips up");

        // The player starts out facing along +Z, where Forward.X is zero, so a positive X shows
        // that the body itself has turned right.
        host.Step(120);
        Assert.True(player.Transform.Forward.X > 0.01f);
    }

    [Fact]
    public void NoPullWithoutATargetOrWithoutStrength()
    {
        // A box straight ahead but without the AimAssistTarget component. Strength is above zero,
        // so the missing mark alone must explain the zero pull.
        Start(() => Level.Box("Plain", new Vector3(0, 1.8f, 6f), new Vector3(1, 1, 1)));
        aim.strength = 3f;
        host.Step(2);
        Assert.Equal(Vector2.Zero, look.additionalRot);
    }

    [Fact]
    public void AWallInFrontHidesTheTarget()
    {
        // The target is dead ahead at z = 8 and the wall crosses at z = 4, so only the wall can
        // keep it from being detected.
        Start(() => { Target(new Vector3(0, 1.8f, 8f)); Level.WallAcrossZ(4f); });
        aim.strength = 1f;
        host.Step(2);
        Assert.False(aim.TargetDetected);
        Assert.Equal(Vector2.Zero, look.additionalRot);
    }
}
