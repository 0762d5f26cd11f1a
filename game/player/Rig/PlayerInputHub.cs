/*
 * Creates one tagged hub object, gives each input source its own child object and stores the
 * sources in the hub's fields. PlayerRig calls this before building the player and camera.
 */
using Engine;

namespace Game;

/// <summary>The input hub of a level with its four sources as children, and the input-mode switch.</summary>
internal static class PlayerInputHub
{
    public static InputManager Build()
    {
        var hubObj = new SceneObject("InputManager") { Tag = "InputManager" };
        var hub = hubObj.AddComponent<InputManager>();
        hub.keyboardInput = new SceneObject("KeyboardInput", hubObj).AddComponent<KeyboardInput>();
        hub.mouseCameraInput = new SceneObject("MouseCameraInput", hubObj).AddComponent<MouseCameraInput>();
        hub.touchSwipeInput = new SceneObject("TouchSwipeInput", hubObj).AddComponent<TouchSwipeInput>();
        hub.editorScreenSwipeInput = new SceneObject("EditorScreenSwipeInput", hubObj).AddComponent<EditorScreenSwipeInput>();
        // Must sit on the hub's own object: PlayerRig gets it from there to bind the on-screen
        // controls.
        hubObj.AddComponent<InputSelector>();
        hubObj.AddComponent<InputModeHotkey>();
        return hub;
    }
}
