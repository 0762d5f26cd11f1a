using Engine;

namespace Game;

/// <summary>
/// The companion of a ghost (and of a gliding figure): keeps it turned to the camera while the player is
/// not hiding, and hides it with the screen effects of a scare cleared.
/// </summary>
public sealed class v_MusuhOnCamera : Behaviour
{
    public Camera? cam;
    /// <summary>The object keeps turning to face the camera.</summary>
    public bool IsHadapPlayer;

    TweenHandle lookTween;

    protected override void OnEnable() => cam = Camera.Main;

    protected override void OnFixedStep()
    {
        if (v_SystemGame.PlayeImmune || !IsHadapPlayer || cam == null) return;
        // The newest turn replaces the last one, so the turns never pile up.
        lookTween.Kill();
        lookTween = Tween.LookAtY(Transform, cam.Transform.Position, 0.125f);
    }

    /// <summary>Hides the object (with the ghost's fading sound) and clears the drunk and black-and-white effects; the hub tells the screens.</summary>
    public void v_Reset()
    {
        v_VFX_Camera.ClearView();
        var voice = GetComponent<GhostVoice>();
        if (voice != null) voice.Hilang();
        SceneObject.SetActive(false);
    }

    /// <summary>Does nothing; a target for scene bindings.</summary>
    public void v_CheckOnCamera() { }
}
