using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The player's side of a round: the lives and their bar, the timer that brings the hidden ghost back,
/// and the throwables the player picks up, carries and throws.
/// </summary>
public sealed class v_SystemPlayer : Behaviour
{
    /// <summary>Width of the lives bar per life.</summary>
    public const float LebarPerNyawa = 186f;
    /// <summary>How far from a spawn point the nav mesh may lie for the ghost to be moved there.</summary>
    public const float JarakNavMesh = 2f;

    /// <summary>One kind of throwable: its name, its model in the hand, and what a throw creates.</summary>
    public sealed class GroupItem
    {
        public string NamaItem = "";
        public SceneObject? ObjectSenjata;
        public Prefab? BulletSenjata;
    }

    public static v_SystemPlayer? instance;
    static v_SystemPlayer() => WorldStatics.Register(() => instance = null);

    public int DataDarah = 3;
    public RectTransform? GambarDarah;
    public Vector2 WaktuSpawnMusuh;
    public Sensor? SensorSpawnMusuh;
    public SceneObject? ObjMusuh;
    public bool IsBawaSenjata;
    public float KekuatanLempar = 20f;
    public Transform? PosSpawnSenjata;
    public Sensor? SensorCheckItem;
    public string NamaItemYangDiBawa = "";
    public List<GroupItem> Item = new();
    public GameEvent OnPunyaSenjata = new(), OnLemparSenjata = new();

    float s;
    float WaktuSpawnNext = 15f;

    public float ReappearanceTime => WaktuSpawnNext;

    protected override void OnEnable() => instance = this;

    protected override void OnFixedStep()
    {
        if (ObjMusuh != null && !ObjMusuh.ActiveSelf && v_SystemGame.GameActive)
        {
            s += Time.DeltaTime;
            if (s >= WaktuSpawnNext)
            {
                s = 0f;
                v_SpawnMusuh();
                instance = this;
                Log.Info("Spawn Musuh");
            }
        }

        if (GambarDarah != null)
        {
            // Lives may go below zero; the bar stops at empty.
            float w = GambarDarah.SizeDelta.X;
            float target = Math.Max(0, DataDarah) * LebarPerNyawa;
            float next = Math.Max(0f, w + (target - w) * 0.125f);
            GambarDarah.SizeDelta = new Vector2(next, GambarDarah.SizeDelta.Y);
        }

        if (Input.GetMouseButtonDown(0)) v_AmbilBullet();
        if (Input.GetKeyDown(Key.E)) v_LemparSenjata();
    }

    public void v_setMusuhSpawn(Vector2 WaktuSpawn)
    {
        WaktuSpawnMusuh = WaktuSpawn;
        WaktuSpawnNext = Rand.Range(WaktuSpawn.X, WaktuSpawn.Y);
    }

    /// <summary>Takes one life; at none left the jump scare's idle event opens the lose screen.</summary>
    public void v_KurangDarah()
    {
        DataDarah -= 1;
        if (DataDarah <= 0 && v_SystemJumpScare.Instance != null) v_SystemJumpScare.Instance.onIdle.Invoke();
    }

    // Room for every spawn point of a level: the ghost's first return grows nothing.
    readonly List<SceneObject> spawnPoints = new(32);

    /// <summary>Brings the ghost back at the farthest spawn point the spawn sensor sees.</summary>
    public void v_SpawnMusuh()
    {
        if (SensorSpawnMusuh == null || ObjMusuh == null) return;
        SensorSpawnMusuh.Pulse();
        var points = SensorSpawnMusuh.GetDetectionsByDistance(spawnPoints);
        if (points.Count == 0) return;
        var farthest = points[points.Count - 1];
        Log.Info(farthest.Name);
        if (GetNavMeshPosition(farthest.Transform.Position, JarakNavMesh, out var onMesh))
            ObjMusuh.Transform.Position = onMesh;
        ObjMusuh.SetActive(true);
    }

    public bool GetNavMeshPosition(Vector3 position, float maxDistance, out Vector3 navMeshPosition)
    {
        if (NavMesh.SamplePosition(position, out var hit, maxDistance))
        {
            navMeshPosition = hit.Position;
            return true;
        }
        navMeshPosition = Vector3.Zero;
        return false;
    }

    /// <summary>Picks up the throwable within reach, if the hands are free and its kind is known.</summary>
    public void v_AmbilBullet()
    {
        if (IsBawaSenjata || SensorCheckItem == null) return;
        var seen = SensorCheckItem.Detections;
        if (seen.Count == 0) return;
        var target = seen[0];
        var bullet = target.GetComponent<v_ItemBullet>();
        string kind = bullet != null ? bullet.NamaItem : "";
        // A kind without a hand model and a thrown template would leave the player carrying nothing.
        if (CariGroup(kind) == null)
        {
            Log.Error($"Jenis senjata tidak dikenal: \"{kind}\" pada {target.Name}");
            return;
        }
        NamaItemYangDiBawa = kind;
        if (KumpulanSuara.instance != null) KumpulanSuara.instance.Panggil_Suara(6);
        v_BawaSenjata(true);
        EngineObject.Destroy(target);
        OnPunyaSenjata.Invoke();
    }

    /// <summary>Throws the carried throwable along the camera's view.</summary>
    public void v_LemparSenjata()
    {
        if (!IsBawaSenjata) return;
        var template = v_GetItemBullet(NamaItemYangDiBawa);
        if (template == null || PosSpawnSenjata == null)
        {
            Log.Error($"Tidak bisa melempar \"{NamaItemYangDiBawa}\"");
            return;
        }
        var camera = Camera.Main;
        Vector3 direction = camera != null ? camera.Transform.Forward : PosSpawnSenjata.Forward;
        var thrown = template.Instantiate(PosSpawnSenjata.Position, Quaternion.Identity);
        var body = thrown.GetComponent<Rigidbody>();
        if (body != null) body.Velocity = direction * KekuatanLempar;
        v_BawaSenjata(false);
        OnLemparSenjata.Invoke();
    }

    public void v_BawaSenjata(bool set)
    {
        IsBawaSenjata = set;
        var model = v_GetItem(NamaItemYangDiBawa);
        if (model != null) model.SetActive(set);
    }

    public SceneObject? v_GetItem(string Namaitem) => CariGroup(Namaitem)?.ObjectSenjata;

    public Prefab? v_GetItemBullet(string Namaitem) => CariGroup(Namaitem)?.BulletSenjata;

    GroupItem? CariGroup(string name)
    {
        foreach (var group in Item)
            if (string.Equals(group.NamaItem, name, StringComparison.Ordinal)) return group;
        return null;
    }
}
