using System.Numerics;
using Engine;

namespace Game;

/// <summary>The camera rig: root (follows the player's anchor), pivot, and the main camera with the torch.</summary>
internal static class PlayerCameraRig
{
    public static (Transform Root, Camera Camera, v_SystemZoomCamera Zoom) Build(SceneObject player, Quaternion facing)
    {
        var root = new SceneObject("CameraRig");
        root.Transform.Position = player.Transform.Position + Vector3.UnitY * (PlayerRig.CapsuleHeight * 0.5f - 0.1f);
        root.Transform.Rotation = facing;
        var pivot = new SceneObject("CameraPivot", root);

        var camObj = new SceneObject("Main Camera", pivot) { Tag = "MainCamera" };
        var cam = camObj.AddComponent<Camera>();
        cam.FieldOfView = 60f;
        cam.NearClip = 0.05f;
        cam.FarClip = 80f;
        cam.BackgroundColor = Color.Black;
        camObj.AddComponent<AudioListener>();
        camObj.AddComponent<CameraLook>();
        camObj.AddComponent<FieldOfView>();
        camObj.AddComponent<AimAssist>().radius = 0.25f;

        // The torch is the player's only light: a narrow, warm beam that moves with the view.
        var torchObj = new SceneObject("Torch", camObj);
        torchObj.Transform.LocalPosition = new Vector3(0.08f, -0.06f, 0.1f);
        var torch = torchObj.AddComponent<Light>();
        torch.Type = LightType.Spot;
        torch.Color = Color.FromBytes(255, 236, 200, 255);
        torch.Intensity = 1.6f;
        torch.Range = 14f;
        torch.SpotAngle = 42f;

        var zoomObj = new SceneObject("Zoom", root);
        var zoom = zoomObj.AddComponent<v_SystemZoomCamera>();
        zoom.Kamera = cam;
        zoomObj.AddComponent<ZoomKey>().zoom = zoom;
        return (root.Transform, cam, zoom);
    }
}
