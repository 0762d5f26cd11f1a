using Engine;

namespace Game;

/// <summary>The other roots of one player rig, kept on the player so level code can reach them.</summary>
public sealed class PlayerRigParts : Component
{
    public Transform? cameraRig;
    /// <summary>The head-bob level of the camera rig: what hangs under it bobs with the view.</summary>
    public Transform? headbob;
    public Transform? camera;
    public InputManager? inputManager;
    public SceneObject? controlsCanvas;
    public v_SystemZoomCamera? zoom;
}
