using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A scare object that reacts to being watched: once the player has looked at it, close enough and having
/// had a clear view of it, for long enough in total, the screen glitches, the view shakes and the scene's
/// reaction runs. It fires once until <see cref="v_Reset"/> re-arms it (and hides it until the scene shows
/// it again). Needs a collider of its own for the clear view.
/// </summary>
public sealed class v_TriggerOnCamera : Behaviour
{
    /// <summary>The middle of the view, across, in which looking counts.</summary>
    public const float TepiKiri = 0.1f, TepiKanan = 0.9f;
    public const float LamaGlitch = 0.5f, LamaGuncangan = 1f, KecepatanGuncangan = 50f;

    /// <summary>How far looking counts, and the longest clear-view ray, in metres.</summary>
    public float JarakPandang = 10f;
    /// <summary>Seconds of looking needed.</summary>
    public float DurasiMelihat = 2f;
    public Camera? cam;
    /// <summary>The scare has fired; nothing counts until it is re-armed.</summary>
    public bool IsPertamaKaliShow;
    public GameEvent EventTrigger = new();

    float s;
    // Once seen clearly, looking counts even when something comes between: the player knows it is there.
    bool isClearView;

    /// <summary>Seconds of looking counted so far.</summary>
    public float LookedFor => s;

    protected override void OnEnable() => cam = Camera.Main;

    protected override void OnFrame()
    {
        if (!v_SystemGame.PlayeImmune) v_CheckOnCamera();
    }

    public void v_CheckOnCamera()
    {
        if (cam == null) return;
        var at = Transform.Position;
        var view = cam.WorldToViewportPoint(at);
        if (view.Z < 0f || view.Y < 0f || view.Y > 1f || view.X < TepiKiri || view.X > TepiKanan) return;

        var eye = cam.Transform.Position;
        var toward = Mathx.SafeNormalize(at - eye);
        if (Physics.Raycast(eye, toward, out var hit, JarakPandang) && hit.Transform == Transform) isClearView = true;

        if (Vector3.Distance(eye, at) > JarakPandang || !isClearView || IsPertamaKaliShow) return;
        s += Time.DeltaTime;
        if (s >= DurasiMelihat) v_Jumpscare();
    }

    public void v_Jumpscare()
    {
        if (IsPertamaKaliShow) return;
        ScreenEffects.Glitch(LamaGlitch);
        ScreenEffects.Shake(LamaGuncangan, KecepatanGuncangan);
        EventTrigger.Invoke();
        IsPertamaKaliShow = true;
        s = 0f;
    }

    /// <summary>Clears the scare's screen effects, re-arms the trigger and hides its object.</summary>
    public void v_Reset()
    {
        ScreenEffects.Drunk(false);
        ScreenEffects.BlackAndWhite(false);
        var hub = v_EventGlobal.instance;
        if (hub == null)
        {
            Log.Error("Tidak ada EventGlobal: pemicu tidak disiapkan lagi");
            return;
        }
        hub.v_PanggilEvent("Ui_HitOff");
        IsPertamaKaliShow = false;
        isClearView = false;
        SceneObject.SetActive(false);
    }
}
