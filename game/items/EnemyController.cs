using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The practice range's walking target: wanders between its wander points over the nav mesh, takes
/// hits through <see cref="IDamageable"/>, falls as a ragdoll when its health runs out and stands up
/// again at a wander point after <see cref="respawnTime"/>.
/// </summary>
public sealed class EnemyController : Behaviour, IDamageable
{
    /// <summary>Closer than this on the ground plane, a wander point counts as reached.</summary>
    public const float ArrivalDistance = 2f;

    public Animator? animator;
    public Transform[] wanderPoints = [];
    public float respawnTime = 5f;
    float _currentRespawnTimer;
    NavMeshAgent? _agent;
    Vector3 _distination;
    bool generatedPoint;
    bool _distinationSet;
    float _targetDistance;
    public bool dead;
    EnemyStats? enemyStats;
    HealthManager? healthManager;
    Rigidbody[] rigidBodies = [];
    Collider[] colliders = [];
    (Transform bone, Vector3 position, Quaternion rotation)[] _restPose = [];
    bool _noPointsLogged;

    public Vector3 Destination => _distination;
    /// <summary>A wander point has been drawn and not reached yet.</summary>
    public bool HasDestination => generatedPoint;
    public IReadOnlyList<Rigidbody> RagdollBodies => rigidBodies;

    protected override void OnCreate()
    {
        var root = animator!.SceneObject;
        rigidBodies = root.GetComponentsInChildren<Rigidbody>().ToArray();
        colliders = root.GetComponentsInChildren<Collider>().ToArray();
        // Where each bone rests in the standing pose, to stand up from wherever it fell.
        _restPose = rigidBodies.Select(b => (b.Transform, b.Transform.LocalPosition, b.Transform.LocalRotation)).ToArray();
        SetRagdoll(false);
    }

    protected override void OnStart()
    {
        enemyStats = GetComponent<EnemyStats>();
        healthManager = GetComponent<HealthManager>();
        _agent = GetComponent<NavMeshAgent>();
        _currentRespawnTimer = respawnTime;
    }

    public void Damage(int value) => healthManager!.Damage(value);

    /// <summary>Lets the ragdoll go (true: bodies simulated, bone colliders on) or holds it for the animator.</summary>
    public void SetRagdoll(bool value)
    {
        foreach (var body in rigidBodies) body.IsKinematic = !value;
        foreach (var collider in colliders) collider.Enabled = value;
    }

    protected override void OnFrame()
    {
        if (!dead) Chase();
        RespawnTimer();
    }

    void Chase()
    {
        if (!generatedPoint)
        {
            GenerateDestinationPoint();
            return;
        }
        var d = _distination - Transform.Position;
        // Measured on the ground: a raised wander point is reached all the same.
        _targetDistance = new Vector2(d.X, d.Z).Length();
        if (!_distinationSet)
        {
            // A marker set above the ground (on a crate, at head height) is walked to where it stands.
            var goal = NavMesh.SamplePosition(_distination, out var onMesh, 5f) ? onMesh.Position : _distination;
            _agent!.SetDestination(goal);
            _distinationSet = true;
        }
        if (_targetDistance < ArrivalDistance) generatedPoint = false;
    }

    void GenerateDestinationPoint()
    {
        if (generatedPoint) return;
        if (wanderPoints.Length == 0)
        {
            if (!_noPointsLogged) Log.Error($"{SceneObject.Name} has no wander points: it stands still");
            _noPointsLogged = true;
            return;
        }
        // Every point can be drawn, the last one included.
        _distination = wanderPoints[Rand.Range(0, wanderPoints.Length)].Position;
        generatedPoint = true;
        _distinationSet = false;
    }

    void RespawnTimer()
    {
        if (!dead) return;
        _currentRespawnTimer -= Time.DeltaTime;
        if (_currentRespawnTimer > 0f) return;
        RespawnEnemy();
        _currentRespawnTimer = respawnTime;
    }

    public void KillEnemy()
    {
        _agent!.SetDestination(Transform.Position);
        dead = true;
        var capsule = GetComponent<CapsuleCollider>();
        if (capsule != null) capsule.Enabled = false;
        SetRagdoll(true);
        animator!.Enabled = false;
        Topple();
    }

    /// <summary>The blow that felled it carries on: the body tips away from the view, so stiff legs never leave it standing.</summary>
    void Topple()
    {
        var cam = Camera.Main;
        var away = cam == null ? Transform.Forward : Transform.Position - cam.Transform.Position;
        away.Y = 0f;
        away = Mathx.SafeNormalize(away);
        if (away == Vector3.Zero) away = Vector3.UnitZ;
        foreach (var body in rigidBodies)
        {
            // The higher the part, the harder it is thrown, as a figure pushed at the chest falls.
            float height = body.Transform.Position.Y - Transform.Position.Y;
            body.Velocity = away * (0.8f + height * 1.6f);
        }
    }

    public void RespawnEnemy()
    {
        animator!.Enabled = true;
        SetRagdoll(false);
        foreach (var (bone, position, rotation) in _restPose)
        {
            bone.LocalPosition = position;
            bone.LocalRotation = rotation;
        }
        dead = false;
        healthManager!.RestoreHealth();
        generatedPoint = false;
        if (wanderPoints.Length > 0)
        {
            var at = wanderPoints[Rand.Range(0, wanderPoints.Length)].Position;
            if (!_agent!.Warp(at)) Transform.Position = at;
        }
        var capsule = GetComponent<CapsuleCollider>();
        if (capsule != null) capsule.Enabled = true;
        healthManager.RestoreHealth();
        enemyStats!.UpdateEnemyHealthUI();
    }
}
