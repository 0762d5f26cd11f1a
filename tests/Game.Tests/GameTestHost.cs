using Engine;
using Game;

namespace Game.Tests;

/// <summary>A headless host that starts like a fresh app: game statics reset and the game's scenes registered.</summary>
public static class GameTestHost
{
    public static HeadlessHost Create(int seed = 12345)
    {
        var host = new HeadlessHost(seed);
        GameStatics.Reset();
        GameLauncher.RegisterScenes();
        return host;
    }
}
