using Engine;

namespace Hantu.App;

public static class Program
{
    public static int Main(string[] args)
    {
        Log.ToConsole();
        // Until the window lands: run the headless loop on an empty scene and leave cleanly.
        SceneManager.Register("Empty", () => { });
        using var world = World.Begin();
        world.SwitchScene("Empty");
        for (int i = 0; i < 60; i++) world.RunFrame(1f / 60f);
        Log.Info("Hantu ran 60 frames headless.");
        return 0;
    }
}
