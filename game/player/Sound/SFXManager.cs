using Engine;

namespace Game;

/// <summary>
/// The player's own sounds: jump, slide, landing from more than a metre, hurt, death, and the footsteps
/// that the head-bob's walk and run clips call for. Quiet while the game's effect sounds are off.
/// </summary>
public sealed class SFXManager : Behaviour
{
    PlayerController? _playerController;
    public AudioSource? audioSource;
    public PlayerSFX? playerSFX;
    HealthManager? _healthManager;

    /// <summary>The last clip started (for tests and the log; null before the first).</summary>
    public AudioClip? LastPlayed { get; private set; }

    protected override void OnCreate()
    {
        _playerController = GetComponent<PlayerController>();
        _healthManager = GetComponent<HealthManager>();
    }

    protected override void OnStart()
    {
        var pc = _playerController!;
        pc.jumping!.OnJump += PlayJumpSFX;
        GetComponent<Sliding>()!.OnSlide.AddListener(PlaySlideSFX);
        pc.collisions!.onFall.AddListener(PlayLandSFX);
        _healthManager!.OnDamage.AddListener(PlayDamagedSFX);
        _healthManager.OnDeath.AddListener(PlayDeathSFX);
    }

    public void PlayJumpSFX() => PlayRandom(playerSFX!.jumpSFX);
    public void PlaySlideSFX() => PlayRandom(playerSFX!.slideSFX);

    /// <summary>Settling onto the floor or a small hop makes no thud: only falls of more than a metre.</summary>
    public void PlayLandSFX(float fallHeight)
    {
        if (fallHeight > 1f) PlayRandom(playerSFX!.landSFX);
    }

    public void PlayDamagedSFX() => PlayRandom(playerSFX!.damagedSFX);
    public void PlayDeathSFX() => PlayRandom(playerSFX!.deathSFX);
    public void PlayWalkSFX() => PlayRandom(playerSFX!.walkSFX);
    public void PlayRunSFX() => PlayRandom(playerSFX!.runSFX);

    public void PlayRandom(List<AudioClip> clips)
    {
        if (clips.Count == 0) return;
        var clip = clips[Rand.Range(0, clips.Count)];
        LastPlayed = clip;
        if (!KumpulanSuara.SuaraEfekAktif) return;
        audioSource!.PlayOneShot(clip);
    }
}
