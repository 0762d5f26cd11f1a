using Engine;
using Game;

namespace Game.Tests;

/// <summary>A headless host (whose new world resets every registered static) with the game's scenes registered.</summary>
public static class GameTestHost
{
    public static HeadlessHost Create(int seed = 12345)
    {
        var host = new HeadlessHost(seed);
        GameLauncher.RegisterScenes();
        return host;
    }
}
