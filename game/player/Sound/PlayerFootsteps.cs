using Engine;

namespace Game;

/// <summary>
/// Footsteps: a step sound every stride the player covers on the ground (quicker steps when sprinting),
/// and a heavier one on landing from a fall. Quiet while the game's effect sounds are switched off.
/// </summary>
public sealed class PlayerFootsteps : Behaviour
{
    public float stride = 0.75f;
    public float volume = 0.45f;
    /// <summary>Falls shorter than this land without a thud (settling onto the floor, small steps).</summary>
    public float landingHeight = 0.4f;

    PlayerController? _player;
    AudioSource? _source;
    float _travelled;

    static AudioClip[]? steps;
    static AudioClip[] Steps => steps ??= new[] { SoundKit.Footstep(1), SoundKit.Footstep(2), SoundKit.Footstep(3), SoundKit.Footstep(4) };

    public int StepsPlayed { get; private set; }

    protected override void OnCreate()
    {
        _player = GetComponent<PlayerController>();
        _source = GetComponent<AudioSource>();
    }

    protected override void OnStart() => _player!.collisions!.onFall.AddListener(OnFall);

    protected override void OnFrame()
    {
        var col = _player!.collisions!;
        var v = _player.playerVelocity;
        float speed = MathF.Sqrt(v.X * v.X + v.Z * v.Z);
        if (!col.isGrounded || speed < 0.3f || !float.IsFinite(speed)) return;
        _travelled += speed * Time.DeltaTime;
        if (_travelled < stride) return;
        _travelled = 0f;
        Play(speed > 5f ? volume * 1.3f : volume);
    }

    void OnFall(float height)
    {
        if (height >= landingHeight) Play(Math.Min(1f, volume * 2f));
    }

    void Play(float loudness)
    {
        StepsPlayed++;
        if (!KumpulanSuara.SuaraEfekAktif || _source == null) return;
        _source.PlayOneShot(Steps[Rand.Range(0, Steps.Length)], loudness, Rand.Range(0.9f, 1.1f));
    }
}
