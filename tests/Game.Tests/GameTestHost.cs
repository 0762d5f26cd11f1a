using Engine;
using Game;

namespace Game.Tests;

/// <summary>A headless host (whose new world resets every registered static) with the game's scenes registered.</summary>
public static class GameTestHost
{
    /// <param name="realAdverts">
    /// The stand-in adverts, the start-up advert included (it stands the game still while it shows);
    /// else a fake that never shows one, so that a level plays from its first frame.
    /// </param>
    public static HeadlessHost Create(int seed = 12345, bool realAdverts = false)
    {
        var host = new HeadlessHost(seed);
        if (!realAdverts) Services.Adverts = new FakeAdverts();
        GameLauncher.RegisterScenes();
        return host;
    }
}
