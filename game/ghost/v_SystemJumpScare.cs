using System.Collections;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Runs every jump scare of the level: a ghost's scare face springs up in front of the camera with a red
/// flash and a shaking view, and at the end of the scare the player loses a life. The last life lost
/// raises <see cref="onIdle"/> (from the player's round state), which the scene binds to the lose screen.
/// </summary>
public sealed class v_SystemJumpScare : Behaviour
{
    /// <summary>Where the face starts below the view and where it springs to.</summary>
    public const float TinggiAwal = -2.5f, TinggiAkhir = 0.2f, LamaMuncul = 0.1f;
    public const float KecepatanGuncangan = 500f;

    /// <summary>The level's jump scare; the last one enabled.</summary>
    public static v_SystemJumpScare? Instance;
    /// <summary>A scare runs (until the last of overlapping scares ends): no locker can be entered meanwhile.</summary>
    public static bool JumpScareActive;
    static v_SystemJumpScare() => WorldStatics.Register(() => { Instance = null; JumpScareActive = false; });

    /// <summary>The parent of the scare faces, under the camera; its local height is driven in a scare.</summary>
    public Transform? RootJumpScare;
    /// <summary>Length of a scare and of its camera shake, in seconds.</summary>
    public float LamaJumpScare = 1.5f;
    /// <summary>One scare face per ghost number, children of the root.</summary>
    public SceneObject?[] ObjJumpScare = [];
    public GameEvent OnActive = new();
    /// <summary>A scare ended with lives left, in the touch controls (the scene shows the controls again).</summary>
    public GameEvent OnSelesai = new();
    /// <summary>The lose hook, raised by the player's round state when the last life is gone.</summary>
    public GameEvent onIdle = new();

    // Scares may overlap; the flag stays up until the last of them has ended.
    int running;

    protected override void OnCreate()
    {
        // A flag left up by a scare cut short in an earlier level must not keep this level's lockers shut.
        running = 0;
        JumpScareActive = false;
    }

    protected override void OnEnable() => Instance = this;

    protected override void OnDisable()
    {
        // Deactivating ends the scares' routines before their end step: nothing would lower the flag.
        running = 0;
        JumpScareActive = false;
    }

    protected override void OnFrame()
    {
        // A quick way to see a scare during play; like every scare it waits for a running round.
        if (Input.GetKeyDown(Key.Alpha1) && BolehJumpScare) v_PanggilJumpScare(0);
    }

    /// <summary>Whether a scare may start now: the round runs and the player is not hiding.</summary>
    public static bool BolehJumpScare => v_SystemGame.GameActive && !v_SystemGame.PlayeImmune;

    /// <summary>Starts a scare showing the face of a ghost number.</summary>
    public void v_PanggilJumpScare(int IDJumpScare)
    {
        SembunyikanSemua();
        if (RootJumpScare != null)
        {
            // A second scare restarts the spring-up from below.
            Tween.Kill(RootJumpScare);
            RootJumpScare.LocalPosition = new Vector3(0f, TinggiAwal, 0f);
            Tween.LocalMoveY(RootJumpScare, TinggiAkhir, LamaMuncul);
            RootJumpScare.SceneObject.SetActive(true);
        }
        JumpScare(true);
        if (IDJumpScare >= 0 && IDJumpScare < ObjJumpScare.Length && ObjJumpScare[IDJumpScare] != null)
            ObjJumpScare[IDJumpScare]!.SetActive(true);
        else
            Log.Error($"Wajah jump scare {IDJumpScare} tidak ada");
        ScreenEffects.ColorFlash(new Color(1f, 0f, 0f, 1f));
        ScreenEffects.Shake(LamaJumpScare, KecepatanGuncangan);
        StartRoutine(SelesaiJumpScare());
    }

    IEnumerator SelesaiJumpScare()
    {
        yield return Wait.Seconds(LamaJumpScare);
        JumpScare(false);
        v_Reset();
    }

    /// <summary>The start (true) and the end (false) of a scare.</summary>
    public void JumpScare(bool set)
    {
        running = set ? running + 1 : Math.Max(0, running - 1);
        JumpScareActive = running > 0;
        if (set)
        {
            OnActive.Invoke();
            return;
        }

        SembunyikanSemua();
        if (RootJumpScare != null) RootJumpScare.SceneObject.SetActive(false);
        Log.Info("Selesai JumpScare");
        var player = v_SystemPlayer.instance;
        if (player == null)
        {
            Log.Error("Tidak ada SystemPlayer: nyawa tidak dikurangi");
            return;
        }
        player.v_KurangDarah();
        if (player.DataDarah >= 1 && InputSelector.SettedInput == InputMode.MobileTouch) OnSelesai.Invoke();
    }

    /// <summary>Clears the drunk and black-and-white effects and tells the screens through the hub.</summary>
    public void v_Reset()
    {
        ScreenEffects.Drunk(false);
        ScreenEffects.BlackAndWhite(false);
        var hub = v_EventGlobal.instance;
        if (hub != null) hub.v_PanggilEvent(HubEvents.UiHitOff);
    }

    void SembunyikanSemua()
    {
        foreach (var face in ObjJumpScare) if (face != null) face.SetActive(false);
    }
}
