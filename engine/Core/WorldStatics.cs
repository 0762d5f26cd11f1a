using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Statics that belong to one run of the game (the current instance of a manager, a round flag, a
/// chosen setting). Each type registers how to put its statics back, in its static constructor beside
/// their declarations, and every new world (<see cref="World.Begin"/>) runs all of them, so a test, a
/// benchmark or a second world starts like a freshly started app. A new static is one more line in
/// its type's reset:
/// <code>static MyManager() => WorldStatics.Register(() => { instance = null; Count = 0; });</code>
/// A reset gives each static the value its declaration gives it. A type never touched still has those
/// values, so registering only on first use is enough. Caches of data that does not depend on the
/// world (generated meshes, sounds, fonts' tables) need no reset.
/// </summary>
public static class WorldStatics
{
    static readonly List<(Action Reset, string Owner)> resets = new();
    static readonly object gate = new();

    public static void Register(Action reset, [CallerFilePath] string owner = "")
    {
        ArgumentNullException.ThrowIfNull(reset);
        lock (gate) resets.Add((reset, Path.GetFileNameWithoutExtension(owner)));
    }

    internal static void ResetAll()
    {
        (Action Reset, string Owner)[] all;
        lock (gate) all = resets.ToArray();
        foreach (var (reset, owner) in all)
        {
            try { reset(); }
            catch (Exception e) { Log.Error($"Resetting the statics of {owner}: {e.Message}"); }
        }
    }
}
