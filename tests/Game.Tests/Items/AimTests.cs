/*
 * Drives the pistol's aim through the hub's aim input and checks the parts that aiming touches:
 * field of view, look sensitivity, crosshair, walking pace, bob and sway. HeldItemsFixture
 * supplies the running host, the held pistol and the shared fields. The aiming flag and the
 * sensitivity change within the input call, while the view and the crosshair follow over later
 * frames, so the tests step the host before reading those.
 */
using Engine;
using Game;

namespace Game.Tests.Items;

/// <summary>Aiming down the sights of the pistol: toggled by the aim input, the view narrows, and putting the gun away ends it all.</summary>
public class AimTests : HeldItemsFixture
{
    FirstPersonAim Pistol => Aim(ItemCatalog.PistolIndex);

    [Fact]
    public void The_aim_input_toggles_aiming_and_the_view_eases_to_the_aim_angle_and_back()
    {
        float rest = Camera.Main!.FieldOfView;
        hub.ADSInputDown(); hub.ADSInputUp();
        Assert.True(Pistol.isAiming);
        Assert.Equal(Pistol.aimSensitivityMultiplier, look.sensitivityMultiplier);
        host.Step(3);
        float early = Camera.Main.FieldOfView;
        host.Step(30);
        // After three frames the angle must be at least 0.5 away from both ends, which rules out a
        // jump to the aim angle as well as a view that has not begun to move.
        Assert.InRange(early, Pistol.aimFieldOfView + 0.5f, rest - 0.5f);
        Assert.Equal(Pistol.aimFieldOfView, Camera.Main.FieldOfView, 1);

        hub.ADSInputDown(); hub.ADSInputUp();
        Assert.False(Pistol.isAiming);
        Assert.Equal(1f, look.sensitivityMultiplier);
        host.Step(40);
        Assert.Equal(rest, Camera.Main.FieldOfView, 1);
    }

    [Fact]
    public void The_crosshair_and_the_walking_pace_follow_half_a_transition_after_the_aim_begins()
    {
        // The range's transition is 0.3 s: the crosshair goes about 0.15 s in.
        hub.ADSInputDown();
        // Six frames are 0.1 s, short of the half transition; four more make about 0.167 s, just
        // past it.
        host.Step(6);
        Assert.True(ui.crosshair!.ActiveSelf);
        host.Step(4);
        Assert.False(ui.crosshair.ActiveSelf);
        Assert.True(motor.defaultMovement!.forceWalkSpeed);
        Assert.True(bob.aiming);
    }

    [Fact]
    public void Putting_the_gun_away_while_aiming_ends_the_aim_whatever_comes_next()
    {
        hub.ADSInputDown();
        // Twenty frames outlast the 0.3 s transition, so the gun is put away from a settled aim
        // with the crosshair already hidden.
        host.Step(20);
        Assert.False(ui.crosshair!.ActiveSelf);
        holder.SwitchToItem(ItemCatalog.GolokIndex);
        host.Step(30);
        Assert.False(Pistol.isAiming);
        Assert.Equal(1f, look.sensitivityMultiplier);
        Assert.True(ui.crosshair.ActiveSelf);
        Assert.False(motor.defaultMovement!.forceWalkSpeed);
        Assert.False(bob.aiming);
        Assert.Equal(fov.initialFOV, fov.targetFOV);
    }

    [Fact]
    public void Aiming_is_refused_while_the_gun_may_not_aim_and_plays_its_sounds()
    {
        var sfx = holder.audioSource!;
        Pistol.canAim = false;
        hub.ADSInputDown();
        Assert.False(Pistol.isAiming);
        // The refused attempt must be silent, so the single sound counted below belongs to the
        // accepted one.
        Assert.Equal(0, sfx.OneShotCount);
        Pistol.canAim = true;
        Pistol.SwitchAiming(true);
        Assert.Equal(1, sfx.OneShotCount);
    }

    [Fact]
    public void The_sway_follows_the_look_and_never_goes_past_its_clamp()
    {
        var sway = Item(ItemCatalog.PistolIndex).Transform.GetChild(0).SceneObject.GetComponent<FirstPersonSway>()!;
        // With the look and the mouse input off, nothing from them replaces the camera input set
        // by hand. The steady 50 then pushes the sway against its clamp for 120 frames.
        Camera.Main!.GetComponent<CameraLook>()!.Enabled = false;
        hub.mouseCameraInput!.Enabled = false;
        hub.cameraInput = new System.Numerics.Vector2(0f, 50f);
        host.Step(120);
        Assert.Equal(sway.rotationClamp, sway.TargetRotation.Length(), 2);
        Assert.True(sway.TargetRotation.Y > 0f);
    }
}
