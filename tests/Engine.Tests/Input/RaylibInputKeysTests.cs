/*
 * Checks the key map both ways: each Key value but None and Count has an entry, and no window key
 * stands for two different engine keys.
 */
using Engine.RaylibBackend;

namespace Engine.Tests.InputTests;

public class RaylibInputKeysTests
{
    [Fact]
    public void Every_engine_key_has_one_window_key_and_no_window_key_serves_two()
    {
        var map = RaylibInputKeys.Map;
        var missing = Enum.GetValues<Key>().Where(k => k is not (Key.None or Key.Count) && map.All(m => m.key != k));
        Assert.Empty(missing);
        var shared = map.GroupBy(m => m.raylib).Where(g => g.Select(m => m.key).Distinct().Count() > 1).Select(g => g.Key);
        Assert.Empty(shared);
    }
}
