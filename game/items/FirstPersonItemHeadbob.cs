using Engine;

namespace Game;

/// <summary>
/// Bobs the held items on a jump and on a landing: drives the integer "State" of the animator on its own
/// object (4 jump, 5 landing, 0 at rest or while aiming). Each bob lasts its clip ("Jump", "Land") and
/// then lets "State" fall back to 0, so no pose sticks while walking on.
/// </summary>
public sealed class FirstPersonItemHeadbob : Behaviour
{
    public const int Rest = 0, JumpState = 4, LandState = 5;
    public const string StateParameter = "State";

    PlayerController? _playerController;
    PlayerState? _playerState;
    public bool aiming;
    public bool playMovementAnimations;
    Animator? _anim;
    float _jumpClipLength;
    float _landClipLength;
    bool _playJumpHeadbob;
    bool _playLandHeadbob;
    // Kept for good: a bob on every landing allocates nothing.
    DelayedCall? _jump, _land;

    public bool JumpBobPlaying => _playJumpHeadbob;
    public bool LandBobPlaying => _playLandHeadbob;

    protected override void OnCreate()
    {
        var player = SceneObject.FindWithTag("Player");
        _playerController = player == null ? null : player.GetComponent<PlayerController>();
        _jump = new DelayedCall(this, JumpEnded);
        _land = new DelayedCall(this, LandEnded);
    }

    protected override void OnStart()
    {
        _playerState = _playerController!.playerState;
        playMovementAnimations = true;
        _anim = GetComponent<Animator>();
        GetAnimationClipsLenght(_anim!);
        _playerController.collisions!.OnLand += PlayLandingHeadbob;
        _playerController.jumping!.OnJump += PlayJumpHeadbob;
    }

    void GetAnimationClipsLenght(Animator animator)
    {
        foreach (var clip in animator.Clips)
        {
            if (clip.Name == "Jump") _jumpClipLength = clip.Length;
            else if (clip.Name == "Land") _landClipLength = clip.Length;
        }
    }

    public void PlayJumpHeadbob()
    {
        if (aiming) return;
        _playJumpHeadbob = true;
        _jump!.Start(_jumpClipLength);
    }

    public void PlayLandingHeadbob()
    {
        if (aiming) return;
        _playLandHeadbob = true;
        _land!.Start(_landClipLength);
    }

    void JumpEnded()
    {
        _playJumpHeadbob = false;
        BobEnded();
    }

    void LandEnded()
    {
        _playLandHeadbob = false;
        BobEnded();
    }

    // The last bob over: back to rest at once, even while walking, so the bob pose never sticks.
    void BobEnded()
    {
        if (!_playJumpHeadbob && !_playLandHeadbob) SetAnimation(Rest);
    }

    void SetAnimation(int TransitionInt)
    {
        if (_anim != null) _anim.SetInteger(StateParameter, TransitionInt);
    }

    protected override void OnFrame() => ManageAnimations();

    void ManageAnimations()
    {
        var state = _playerState!;
        if (aiming) SetAnimation(Rest);
        else if (_playLandHeadbob) SetAnimation(LandState);
        else if (_playJumpHeadbob) SetAnimation(JumpState);
        else if (!playMovementAnimations) SetAnimation(Rest);
        else if (state.idle || state.inAir || state.climbing || state.sliding) SetAnimation(Rest);
    }

    // Switched off mid-bob (a cut scene, a locker): the routines end here, so their flags must too.
    protected override void OnDisable()
    {
        _playJumpHeadbob = false;
        _playLandHeadbob = false;
    }
}
