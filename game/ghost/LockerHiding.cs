using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The player's body while hiding: entering a locker puts the player inside it looking out through the
/// gap of the door, with the movement switched off and the torch turned low; leaving puts the player back
/// in front of the door with everything as it was. Bound by the scene to each locker's enter and leave.
/// </summary>
public sealed class LockerHiding : Behaviour
{
    /// <summary>How bright the torch stays while hiding (a full beam on the inside of a door only dazzles).</summary>
    public float TorchWhileHiding = 0.25f;
    public Light? Torch;

    PlayerController? motor;
    PlayerRigParts? parts;
    bool hiding;
    float torchWas;

    /// <summary>The player is inside a locker.</summary>
    public bool Hiding => hiding;

    protected override void OnCreate()
    {
        motor = GetComponent<PlayerController>();
        parts = GetComponent<PlayerRigParts>();
    }

    /// <summary>Into the locker: stands at <paramref name="inside"/> (feet) facing along its forward, the door.</summary>
    public void Masuk(Transform inside)
    {
        if (hiding) return;
        hiding = true;
        Moves(false);
        if (Torch != null)
        {
            torchWas = Torch.Intensity;
            Torch.Intensity = torchWas * TorchWhileHiding;
        }
        Stand(inside);
    }

    /// <summary>Out of the locker: stands at <paramref name="outside"/> facing away from the door.</summary>
    public void Keluar(Transform outside)
    {
        if (!hiding) return;
        hiding = false;
        // Only the living walk out: a dead player's moves wait for the respawn.
        var health = motor == null ? null : motor.healthManager;
        Moves(health == null || health.Health > 0);
        if (Torch != null) Torch.Intensity = torchWas;
        Stand(outside);
    }

    /// <summary>
    /// Switches walking, jumping, crouching, sliding and climbing on or off. Going in, a slide, a climb, a
    /// jump and a crouch that run are ended, so nothing carries on inside the wardrobe.
    /// </summary>
    void Moves(bool on)
    {
        if (motor == null) return;
        var slide = motor.sliding;
        var climb = GetComponent<Climbing>();
        var jump = motor.jumping;
        var crouch = motor.crouching;
        if (motor.defaultMovement != null) motor.defaultMovement.mechanicEnabled = on;
        if (slide != null)
        {
            if (!on) slide.CancelSlide();
            slide.mechanicEnabled = on;
        }
        if (climb != null) climb.mechanicEnabled = on;
        if (jump != null)
        {
            if (!on) jump.ResetJumping();
            jump.mechanicEnabled = on;
        }
        if (crouch != null)
        {
            crouch.mechanicEnabled = on;
            if (!on) crouch.Crouch(false);
        }
    }

    /// <summary>Puts the player's feet at a point, facing its forward, with the view level and the camera there at once.</summary>
    void Stand(Transform at)
    {
        float half = PlayerRig.CapsuleHeight * 0.5f + PlayerRig.SkinWidth;
        var facing = Mathx.Euler(0f, at.EulerAngles.Y, 0f);
        Transform.Position = at.Position + Vector3.UnitY * half;
        Transform.Rotation = facing;

        if (parts == null || parts.camera == null || parts.cameraRig == null) return;
        var look = parts.camera.SceneObject.GetComponent<CameraLook>();
        if (look != null) look.rot.X = 0f;
        parts.camera.LocalRotation = Quaternion.Identity;
        var reference = GetComponent<SetCameraReferencePosition>();
        var anchor = reference == null ? null : reference.cameraReference;
        if (anchor != null) anchor.Position = Transform.Position + Vector3.UnitY * (PlayerRig.CapsuleHeight * 0.5f - 0.1f);
        parts.cameraRig.Rotation = facing;
        parts.cameraRig.Position = anchor != null ? anchor.Position : Transform.Position;
    }
}
