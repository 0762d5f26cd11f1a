using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The camera rig: root (follows the player's anchor), pivot, the head-bob level (its animator moves it a
/// few centimetres with the gait; anything that should bob with the view goes under it), and the main
/// camera with the torch.
/// </summary>
internal static class PlayerCameraRig
{
    public const string HeadbobName = "CameraHeadbob";

    public static (Transform Root, Transform Headbob, Camera Camera, v_SystemZoomCamera Zoom) Build(SceneObject player, Quaternion facing)
    {
        var root = new SceneObject("CameraRig");
        root.Transform.Position = player.Transform.Position + Vector3.UnitY * (PlayerRig.CapsuleHeight * 0.5f - 0.1f);
        root.Transform.Rotation = facing;
        var pivot = new SceneObject("CameraPivot", root);

        var bob = new SceneObject(HeadbobName, pivot);
        PlayerHeadbob.Build(bob);
        bob.AddComponent<CameraHeadbob>();
        bob.AddComponent<FootstepSFXTrigger>();

        var camObj = new SceneObject("Main Camera", bob) { Tag = "MainCamera" };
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
        torchObj.AddComponent<TorchSway>();

        var zoomObj = new SceneObject("Zoom", root);
        var zoom = zoomObj.AddComponent<v_SystemZoomCamera>();
        zoom.Kamera = cam;
        zoomObj.AddComponent<ZoomKey>().zoom = zoom;
        return (root.Transform, bob.Transform, cam, zoom);
    }
}
