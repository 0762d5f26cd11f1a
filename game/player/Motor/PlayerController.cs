using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The player's motor. Each movement mechanic owns one velocity slot and writes only that; every frame the
/// motor moves the capsule by the sum of the slots, then measures the velocity that really resulted.
/// </summary>
public sealed class PlayerController : Behaviour
{
    const int InitialSlots = 128;

    /// <summary>The motor of the current level.</summary>
    public static PlayerController? Instance;
    static PlayerController() => WorldStatics.Register(() => Instance = null);

    public InputManager? inputManager;
    public PlayerState? playerState;
    public Collisions? collisions;
    public DefaultMovement? defaultMovement;
    public Jumping? jumping;
    public Crouching? crouching;
    public SlopeSliding? slopeSliding;
    public Sliding? sliding;
    public Gravity? gravity;
    public HealthManager? healthManager;
    public PlayerRespawn? playerRespawn;
    public CharacterController? characterController;
    public float CCInitialHeight;

    public Vector3[] velocities = new Vector3[InitialSlots];
    public int velocityVectorsCount;
    public Vector3 velocity;
    Vector3 _lastPlayerPos;
    public Vector3 playerVelocity;

    protected override void OnCreate()
    {
        Instance = this;
        // Each partner is looked up on its own: one that is missing leaves only its own reference empty.
        var hub = SceneObject.FindWithTag("InputManager");
        inputManager = hub == null ? null : hub.GetComponent<InputManager>();
        healthManager = GetComponent<HealthManager>();
        playerRespawn = GetComponent<PlayerRespawn>();
        playerState = GetComponent<PlayerState>();
        collisions = GetComponent<Collisions>();
        defaultMovement = GetComponent<DefaultMovement>();
        jumping = GetComponent<Jumping>();
        crouching = GetComponent<Crouching>();
        slopeSliding = GetComponent<SlopeSliding>();
        sliding = GetComponent<Sliding>();
        gravity = GetComponent<Gravity>();
        characterController = GetComponent<CharacterController>();
        if (characterController != null) CCInitialHeight = characterController.Height;
    }

    /// <summary>
    /// Alive and not hiding: a mechanic that ends (a slide, a climb) may hand the walking back. A dead player
    /// walks again only through the respawn, a hiding one only when leaving the locker.
    /// </summary>
    public bool CanMove => (healthManager == null || healthManager.Health > 0) && !v_SystemGame.PlayeImmune;

    protected override void OnStart() => _lastPlayerPos = Transform.Position;

    /// <summary>Claims the next velocity slot for a mechanic (the table grows past its first 128).</summary>
    public int ClaimVelocitySlot()
    {
        if (velocityVectorsCount == velocities.Length) Array.Resize(ref velocities, velocities.Length * 2);
        return velocityVectorsCount++;
    }

    protected override void OnFrame()
    {
        velocity = Vector3.Zero;
        for (int i = 0; i < velocityVectorsCount; i++) velocity += velocities[i];
        float dt = Time.DeltaTime;
        if (characterController != null && characterController.Enabled) characterController.Move(velocity * dt);
        var pos = Transform.Position;
        playerVelocity = (pos - _lastPlayerPos) / dt;
        _lastPlayerPos = pos;
    }
}
