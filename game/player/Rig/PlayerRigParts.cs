using Engine;

namespace Game;

/// <summary>The other roots of one player rig, kept on the player so level code can reach them.</summary>
public sealed class PlayerRigParts : Component
{
    public Transform? cameraRig;
    public Transform? camera;
    public InputManager? inputManager;
    public SceneObject? controlsCanvas;
    public v_SystemZoomCamera? zoom;
}
