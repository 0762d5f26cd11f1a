using Engine;

namespace Game;

/// <summary>
/// Bobs the camera through an animator on its own object: the integer "State" follows the player's
/// state flags (0 idle, in the air, climbing or sliding; 1 walking; 2 running), and a jump or a landing
/// plays a short bob (3, 4) for one length of its clip.
/// </summary>
public sealed class CameraHeadbob : Behaviour
{
    public const string StateParameter = "State";
    public const string JumpClip = "JumpHeadbob", LandClip = "LandHeadbob";

    PlayerController? _playerController;
    PlayerState? _playerState;
    Animator? _headbobAnimator;
    bool _playJumpHeadbob;
    bool _playLandingHeadbob;
    float _jumpAnimationLength;
    float _landAnimationLength;
    // Kept for good: a landing every few steps on rough ground starts its timer without allocating.
    DelayedCall? _jumpTimer, _landTimer;

    public bool PlayingJump => _playJumpHeadbob;
    public bool PlayingLanding => _playLandingHeadbob;

    protected override void OnCreate()
    {
        var player = SceneObject.FindWithTag("Player");
        _playerController = player == null ? null : player.GetComponent<PlayerController>();
        _jumpTimer = new DelayedCall(this, () => _playJumpHeadbob = false);
        _landTimer = new DelayedCall(this, () => _playLandingHeadbob = false);
    }

    protected override void OnStart()
    {
        _headbobAnimator = GetComponent<Animator>();
        var pc = _playerController!;
        _playerState = pc.playerState;
        foreach (var clip in _headbobAnimator!.Clips)
        {
            if (clip.Name == JumpClip) _jumpAnimationLength = clip.Length;
            else if (clip.Name == LandClip) _landAnimationLength = clip.Length;
        }
        pc.jumping!.OnJump += PlayJumpHeadbob;
        pc.collisions!.OnLand += PlayLandingHeadbob;
    }

    protected override void OnFrame()
    {
        var animator = _headbobAnimator!;
        if (_playJumpHeadbob || _playLandingHeadbob)
        {
            if (_playLandingHeadbob)
            {
                // A landing ends a jump bob.
                animator.SetInteger(StateParameter, 4);
                _playJumpHeadbob = false;
            }
            else animator.SetInteger(StateParameter, 3);
            return;
        }
        var s = _playerState!;
        if (s.idle || s.inAir || s.climbing || s.sliding) animator.SetInteger(StateParameter, 0);
        if (s.walking) animator.SetInteger(StateParameter, 1);
        if (s.running) animator.SetInteger(StateParameter, 2);
    }

    // Starting a bob's timer drops the one running: the bob ends one clip length after the latest jump or landing.
    public void PlayJumpHeadbob()
    {
        _playJumpHeadbob = true;
        _jumpTimer!.Start(_jumpAnimationLength);
    }

    public void PlayLandingHeadbob()
    {
        _playLandingHeadbob = true;
        _landTimer!.Start(_landAnimationLength);
    }

    // Switched off mid-bob (a cut scene, a locker): its timers end with it, so the flags go too.
    protected override void OnDisable() => _playJumpHeadbob = _playLandingHeadbob = false;
}
