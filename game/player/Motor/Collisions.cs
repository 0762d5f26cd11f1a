using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Probes around the player's capsule every frame: ground below, the slope under it, an obstacle at the
/// feet, room above the head; and tells the others when the player lands after a fall.
/// </summary>
public sealed class Collisions : Behaviour
{
#pragma warning disable CS8981 // a lower-case name other code already subscribes by
    public delegate void landing();
#pragma warning restore CS8981

    PlayerController? _playerController;
    public int groundLayer = Layers.DefaultQueryMask;
    public int ignoredLayers = 1 << Layers.IgnoreRaycast;
    public bool isGrounded;
    public bool frontCollision;
    public float slopeAngle;
    public float aboveDistance;
    public Vector3 slopeNormal;
    public RaycastHit frontHit;
    public RaycastHit aboveHit;
    public RaycastHit downHit;
    public RaycastHit groundHit;
    float _lastYPos;
    float _initialHeight;
    bool _landed;
    bool _fallingStarted;
    public FallEvent onFall = new();
    Vector3 _castPos;
    CharacterController? _CC;

    public event landing? OnLand;

    protected override void OnCreate() => _playerController = GetComponent<PlayerController>();

    /// <summary>Room above the head for a capsule of the given standing height (jumping and standing up ask).</summary>
    public bool HasHeadroom(float standingHeight) => aboveDistance >= standingHeight * 0.5f + _CC!.SkinWidth;

    protected override void OnStart()
    {
        // The level's first ground contact is no fall, wherever the player starts (also below y = 0).
        _lastYPos = Transform.Position.Y;
        _CC = _playerController!.characterController;
        _initialHeight = _CC!.Height;
    }

    protected override void OnFrame()
    {
        var cc = _CC!;
        float height = cc.Height, radius = cc.Radius, skin = cc.SkinWidth;
        _castPos = Transform.Position;
        var down = -Vector3.UnitY;

        isGrounded = Physics.SphereCast(_castPos, radius, down, out groundHit, height * 0.5f - radius + 2f * skin, groundLayer, false);

        Physics.SphereCast(_castPos, radius, down, out downHit, height + 2f * skin, groundLayer, false);
        slopeNormal = downHit.Normal;
        slopeAngle = Mathx.Angle(Vector3.UnitY, slopeNormal);

        var feet = _castPos - Vector3.UnitY * (height * 0.5f - radius);
        frontCollision = Physics.SphereCast(feet, radius, Transform.Forward, out frontHit, radius * 0.5f, ~ignoredLayers, false);

        float reach = (_initialHeight + skin) * 2f;
        float top = height * 0.5f + skin;
        aboveDistance = Physics.SphereCast(_castPos, radius, Vector3.UnitY, out aboveHit, reach, ~ignoredLayers, false)
            ? Vector3.Distance(aboveHit.Point, Transform.Position) - top
            : reach - top;

        DetectLanding();
    }

    void DetectLanding()
    {
        float y = Transform.Position.Y;
        if (!_fallingStarted && !isGrounded && _playerController!.playerVelocity.Y < 0f)
        {
            _lastYPos = y;
            _fallingStarted = true;
        }
        if (!isGrounded) { _landed = false; return; }
        if (_landed) return;
        _landed = true;
        _fallingStarted = false;
        if (y < _lastYPos)
        {
            OnLand?.Invoke();
            onFall.Invoke(MathF.Abs(y - _lastYPos));
        }
        _lastYPos = y;
    }
}
