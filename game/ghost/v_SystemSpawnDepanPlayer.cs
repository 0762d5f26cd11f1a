using System.Collections;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The figure in front of the player: after a random 25 to 40 s in total of looking at nothing (out of a
/// window into the night) during a running round, not hiding, the screen glitches, a sting sounds, and a
/// moment later a figure stands right in front of the camera for 5 s and vanishes. Then a new wait is drawn.
/// </summary>
public sealed class v_SystemSpawnDepanPlayer : Behaviour
{
    public const int SlotSuara = 7;
    public const float LamaGlitch = 0.3f, JedaMunculDetik = 0.4f, LamaTampil = 5f, JedaSetelah = 1f;
    /// <summary>A wall nearer than this would put the figure at or behind the camera: it is not shown.</summary>
    public const float JarakTerdekat = 0.5f;

    public Camera? cam;
    /// <summary>The figure; hidden until it is shown.</summary>
    public SceneObject? objectToSpawn;
    public float spawnDistance = 5f;
    /// <summary>How far the forward probe looks for a surface; nothing within it counts as looking at nothing.</summary>
    public float maxRayDistance = 100f;
    /// <summary>The current wait in seconds; drawn from <see cref="LamaSpawn"/> on the first frame and after each showing.</summary>
    public float noHitDuration = 2f;
    /// <summary>A showing runs.</summary>
    public bool IsAktif;
    /// <summary>The figure drops from <see cref="PosYAwal"/> instead of standing at the player's height.</summary>
    public bool IsAnimasiY;
    public float PosYAwal;
    public Vector2 LamaSpawn = new(25f, 40f);
    public GameEvent OnMuncul = new();

    float timer;

    /// <summary>Seconds of looking at nothing counted towards the next showing.</summary>
    public float Counted => timer;

    protected override void OnStart() => noHitDuration = Rand.Range(LamaSpawn.X, LamaSpawn.Y);

    protected override void OnFrame()
    {
        if (cam == null) return;
        var view = cam.Transform;
        // A surface in front pauses the count; it does not clear it.
        if (Physics.Raycast(view.Position, view.Forward, maxRayDistance)) return;
        if (IsAktif || v_SystemGame.PlayeImmune || !v_SystemGame.GameActive) return;
        timer += Time.DeltaTime;
        if (timer < noHitDuration) return;
        IsAktif = true;
        StartRoutine(JedaMuncul());
    }

    // Runs to its end even if the round ends or the player hides meanwhile.
    IEnumerator JedaMuncul()
    {
        ScreenEffects.Glitch(LamaGlitch);
        var sound = KumpulanSuara.instance;
        if (sound != null) sound.Panggil_Suara(SlotSuara);
        else Log.Error("Tidak ada KumpulanSuara: penampakan tanpa suara");
        yield return Wait.Seconds(JedaMunculDetik);

        if (Place(out _))
        {
            OnMuncul.Invoke();
            SpawnObject();
            timer = 0f;
            yield return Wait.Seconds(LamaTampil);
            if (objectToSpawn != null) objectToSpawn.SetActive(false);
            yield return Wait.Seconds(JedaSetelah);
        }
        else
        {
            // Too close to a wall to stand there: the showing is spent as if it had happened.
            Log.Info("Penampakan batal: dinding terlalu dekat");
            timer = 0f;
            if (objectToSpawn != null) objectToSpawn.SetActive(false);
        }
        IsAktif = false;
        noHitDuration = Rand.Range(LamaSpawn.X, LamaSpawn.Y);
    }

    /// <summary>Places and shows the figure in front of the camera (not when a wall is too close).</summary>
    public void SpawnObject()
    {
        var own = Transform.Position;
        Transform.Position = new Vector3(own.X, PosYAwal, own.Z);
        if (objectToSpawn == null || !Place(out var spot)) return;

        objectToSpawn.SetActive(true);
        var figure = objectToSpawn.Transform;
        var player = PlayerController.Instance;
        if (IsAnimasiY)
        {
            figure.Position = new Vector3(spot.X, PosYAwal, spot.Y);
            if (player != null) Tween.MoveY(figure, player.Transform.Position.Y - 3.8f, 0.3f);
        }
        else if (player != null)
        {
            figure.Position = new Vector3(spot.X, player.Transform.Position.Y - 0.5f, spot.Y);
        }
        if (player == null) Log.Error("Tidak ada PlayerController: penampakan di tempat terakhirnya");
    }

    /// <summary>
    /// Where on the ground plan the figure stands: half a metre short of the surface ahead, or the full
    /// distance when nothing is there. False without a camera or when the surface is too close.
    /// </summary>
    bool Place(out Vector2 spot)
    {
        spot = default;
        if (cam == null) return false;
        var view = cam.Transform;
        var eye = view.Position;
        var forward = view.Forward;
        Vector3 at;
        if (Physics.Raycast(eye, forward, out var hit, spawnDistance))
        {
            if (hit.Distance < JarakTerdekat) return false;
            at = hit.Point - forward * 0.5f;
        }
        else at = eye + forward * spawnDistance;
        // On the ground plan the figure must still be ahead of the camera: a view straight down or up
        // would put it in the camera.
        var ahead = Vector2.Dot(new Vector2(at.X - eye.X, at.Z - eye.Z), Mathx.SafeNormalize(new Vector2(forward.X, forward.Z)));
        if (!(ahead > 0.01f)) return false;
        spot = new Vector2(at.X, at.Z);
        return true;
    }
}
