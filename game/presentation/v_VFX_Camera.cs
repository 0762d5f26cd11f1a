using Engine;

namespace Game;

/// <summary>
/// The hit camera effect: the view goes woozy and colourless with a glitch and a short shake, and the HUD
/// is told through the hub ("Ui_Hit", then "Ui_HitOff" when it is taken away). The effect comes on once
/// until it is reset, whichever copy of the component is called.
/// </summary>
public sealed class v_VFX_Camera : Behaviour
{
    public const float LamaGlitch = 1f, LamaGuncangan = 1f, KecepatanGuncangan = 50f;

    /// <summary>The effect is on. Shared by every copy; a new level clears it (<see cref="ClearForNewLevel"/>).</summary>
    public static bool IsPertamaKaliShow;
    static v_VFX_Camera() => WorldStatics.Register(() => IsPertamaKaliShow = false);

    public void v_MunculSFX()
    {
        if (IsPertamaKaliShow) return;
        ScreenEffects.Drunk(true);
        ScreenEffects.BlackAndWhite(true);
        ScreenEffects.Glitch(LamaGlitch);
        ScreenEffects.Shake(LamaGuncangan, KecepatanGuncangan);
        var hub = v_EventGlobal.instance;
        if (hub != null) hub.v_PanggilEvent(HubEvents.UiHit);
        else Log.Error($"Tidak ada EventGlobal untuk {HubEvents.UiHit}");
        // The flag follows the effects on screen, hub or not: otherwise it would never come on again.
        IsPertamaKaliShow = true;
    }

    public void v_Reset()
    {
        ClearView();
        IsPertamaKaliShow = false;
    }

    /// <summary>Takes the woozy grey view away and tells the screens through the hub.</summary>
    public static void ClearView()
    {
        ScreenEffects.Drunk(false);
        ScreenEffects.BlackAndWhite(false);
        var hub = v_EventGlobal.instance;
        if (hub != null) hub.v_PanggilEvent(HubEvents.UiHitOff);
        else Log.Error($"Tidak ada EventGlobal untuk {HubEvents.UiHitOff}");
    }

    /// <summary>A level starts clean: an effect left on in the level before neither shows nor blocks here.</summary>
    public static void ClearForNewLevel()
    {
        IsPertamaKaliShow = false;
        ScreenEffects.Drunk(false);
        ScreenEffects.BlackAndWhite(false);
    }
}
