using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The ghost: while shown it walks to its target over the nav mesh every frame, turns to face a second
/// target when one is set, and hides again after a stay drawn from its range. Touching the player starts
/// the chosen ghost's jump scare; a thrown club sends it away and leaves an effect where it stood.
/// </summary>
public sealed class v_AIMusuh : Behaviour, ITriggerEnter
{
    /// <summary>How long the effect left by a club hit stays.</summary>
    public const float LamaEfekPukulan = 5f;

    /// <summary>The ghost chosen on the menu (0, the default one, at start); every per-ghost list of the game is indexed by it.</summary>
    public static int IDHantu;
    static v_AIMusuh() => WorldStatics.Register(() => IDHantu = 0);

    /// <summary>One model per ghost number, children of the ghost; exactly one shows.</summary>
    public SceneObject?[] ObjHantu = [];
    public NavMeshAgent? _nav;
    /// <summary>Where the ghost walks: the player, or a locker's stand point while the player hides in it.</summary>
    public Transform? TargetPos;
    /// <summary>What the ghost turns to face; absent leaves the facing to the agent.</summary>
    public Transform? TargetRot;
    /// <summary>The stay range in seconds: x the least, y the most.</summary>
    public Vector2 LamaDurasi = new(10, 18);
    /// <summary>The effect left where a thrown club struck.</summary>
    public Prefab? SpawnedObject;

    float TargetLama = 999f;
    float s;
    bool init;
    float speed = 3.5f;
    TweenHandle lookTween;

    /// <summary>The walking speed the difficulty set (the agent's speed once it has one).</summary>
    public float Speed => _nav != null ? _nav.Speed : speed;
    /// <summary>The stay time of the current showing.</summary>
    public float StayTime => TargetLama;

    protected override void OnEnable()
    {
        s = 0f;
        TargetLama = Rand.Range(LamaDurasi.X, LamaDurasi.Y);
        // The model is chosen once per level; a later change of the chosen ghost does not swap it.
        if (init) return;
        foreach (var model in ObjHantu) if (model != null) model.SetActive(false);
        if (IDHantu >= 0 && IDHantu < ObjHantu.Length && ObjHantu[IDHantu] != null)
        {
            ObjHantu[IDHantu]!.SetActive(true);
            init = true;
        }
        else Log.Error($"Model hantu {IDHantu} tidak ada; dicoba lagi saat muncul berikutnya");
    }

    protected override void OnFrame()
    {
        if (_nav != null && _nav.IsOnNavMesh && TargetPos != null) _nav.SetDestination(TargetPos.Position);

        if (TargetRot != null)
        {
            // The newest turn replaces the last one, so the turns never pile up on the ghost.
            lookTween.Kill();
            lookTween = Tween.LookAtY(Transform, TargetRot.Position, 0.1f);
        }

        if (s < TargetLama)
        {
            s += Time.DeltaTime;
            if (s >= TargetLama)
            {
                s = 0f;
                var onCamera = GetComponent<v_MusuhOnCamera>();
                if (onCamera == null) return;
                onCamera.v_Reset();
                Log.Info("Musuh Ilang");
            }
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        var obj = other.SceneObject;
        if (obj.CompareTag("Player") && !v_SystemGame.PlayeImmune && v_SystemGame.GameActive)
        {
            var scare = v_SystemJumpScare.Instance;
            if (scare == null)
            {
                Log.Error("Tidak ada JumpScare di level; hantu tetap di tempat");
                return;
            }
            scare.v_PanggilJumpScare(IDHantu);
            SceneObject.SetActive(false);
        }
        if (obj.CompareTag("Bullet")) Dipukul(obj);
    }

    /// <summary>A thrown club struck the ghost: the view shakes, the effect stays a while, the club is gone, the ghost hides.</summary>
    void Dipukul(SceneObject club)
    {
        ScreenEffects.Shake(2f, 500f);
        if (SpawnedObject != null)
        {
            var effect = SpawnedObject.Instantiate(Transform.Position, Quaternion.Identity);
            EngineObject.Destroy(effect, LamaEfekPukulan);
        }
        EngineObject.Destroy(club);
        var onCamera = GetComponent<v_MusuhOnCamera>();
        if (onCamera != null) onCamera.v_Reset();
    }

    protected override void OnDisable()
    {
        lookTween.Kill();
        // Gone from sight, the ghost attacks no locker any more.
        foreach (var locker in SceneObject.FindAll(lockers)) locker.IsLockerDiserang = false;
        lockers.Clear();
    }

    // Kept, with room for a level's lockers: the ghost hides every half minute or so, and its search allocates nothing.
    readonly List<v_SystemLocker> lockers = new(32);

    public void v_SetLamaMusuh(Vector2 Lama)
    {
        LamaDurasi = Lama;
        TargetLama = Rand.Range(Lama.X, Lama.Y);
    }

    public void v_SetSpeedMusuh(float Speed)
    {
        speed = Speed;
        if (_nav != null) _nav.Speed = Speed;
    }
}
