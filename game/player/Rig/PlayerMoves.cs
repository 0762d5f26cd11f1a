using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The player's mechanics beyond walking and gravity (jumping, crouching, sliding, slope sliding,
/// climbing), the fall damage and respawn, and the player's own sounds, with this game's values.
/// </summary>
internal static class PlayerMoves
{
    /// <summary>Climbable things (ladders, shelf walls) sit on this layer of their own.</summary>
    public const int ClimbableLayer = 31;
    public const string ClimbableLayerName = "Panjat";

    /// <summary>A jump lifts the feet about 0.9 m: onto a chair or a table, not onto a high platform.</summary>
    public const float JumpVelocity = 4.2f;
    public const float CrouchHeight = 0.75f;

    public static void Add(SceneObject player)
    {
        Layers.SetName(ClimbableLayer, ClimbableLayerName);
        var jump = player.AddComponent<Jumping>();
        jump.jumpVelocity = JumpVelocity;
        jump.airJumps = 0;

        var crouch = player.AddComponent<Crouching>();
        crouch.crouchMode = Crouching.CrouchMode.Toggle;
        crouch.crouchHeight = CrouchHeight;
        crouch.crouchingSpeed = 10f;

        var slide = player.AddComponent<Sliding>();
        slide.slidingVelocity = 8f;
        slide.slideDuration = 0.7f;
        slide.slidingSpeedThreshold = 4f;
        slide.timeBetweenSlides = 1f;
        slide.endOfSlideCancelsCrouch = false;

        player.AddComponent<SlopeSliding>();

        var climb = player.AddComponent<Climbing>();
        climb.climbingSpeed = 1.6f;
        climb.climbingLayerMask = 1 << ClimbableLayer;

        var damage = player.AddComponent<DamageManager>();
        damage.fallDamage = 25;
        // Above the drop from a jump's apex, also a jump off a table (about 1.7 m).
        damage.fallDamageHeightThreshold = 3;

        // Where the player stood at the start, on the ground.
        var respawn = new SceneObject("TitikBangkit");
        respawn.Transform.Position = player.Transform.Position;
        player.AddComponent<PlayerRespawn>().respawnPosition = respawn.Transform;

        var sfx = player.AddComponent<SFXManager>();
        sfx.audioSource = player.GetComponent<AudioSource>();
        sfx.playerSFX = PlayerSounds.Set;
    }
}
