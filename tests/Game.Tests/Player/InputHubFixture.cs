using Engine;
using Game;

namespace Game.Tests.Player;

/// <summary>A headless world with an input hub and its four sources, as a level has them.</summary>
public class InputHubFixture : IDisposable
{
    protected readonly HeadlessHost host = new();
    protected InputManager hub = null!;
    protected KeyboardInput keyboard = null!;
    protected MouseCameraInput mouse = null!;
    protected TouchSwipeInput swipe = null!;

    protected InputHubFixture()
    {
        InputSelector.SettedInput = InputMode.MouseAndKeyboard;
        host.Build(() =>
        {
            var obj = new SceneObject("InputManager") { Tag = "InputManager" };
            hub = obj.AddComponent<InputManager>();
            hub.keyboardInput = keyboard = new SceneObject("Keyboard", obj).AddComponent<KeyboardInput>();
            hub.mouseCameraInput = mouse = new SceneObject("Mouse", obj).AddComponent<MouseCameraInput>();
            hub.touchSwipeInput = swipe = new SceneObject("Swipe", obj).AddComponent<TouchSwipeInput>();
            hub.editorScreenSwipeInput = new SceneObject("Editor", obj).AddComponent<EditorScreenSwipeInput>();
        });
        // Keyboard-and-mouse sources on, as a level starts by default.
        swipe.Enabled = false;
    }

    public void Dispose() => host.Dispose();
}
