/*
 * Builds, once, the table of engine and Raylib key pairs that RaylibInputSource.Fill walks on each
 * read to poll the keyboard.
 */
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>Which Raylib key stands for each of our keys.</summary>
public static class RaylibInputKeys
{
    /// <summary>
    /// An engine key may appear in several rows, as Enter does, so a reader must combine them: Fill
    /// clears KeysHeld first, then ORs each row in, and either key holds Enter down.
    /// </summary>
    public static readonly (Key key, KeyboardKey raylib)[] Map = Build();

    static (Key, KeyboardKey)[] Build()
    {
        var map = new List<(Key, KeyboardKey)>();
        // Adding i pairs the keys correctly only while both enums number their letters
        // consecutively: i = 25 gives KeyboardKey.Z. A gap or reordering in Key would still
        // compile but mispair keys.
        for (int i = 0; i < 26; i++) map.Add((Key.A + i, KeyboardKey.A + i));
        // These are the digits of the main row, not the keypad; i = 9 reaches KeyboardKey.Nine.
        for (int i = 0; i < 10; i++) map.Add((Key.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        // Paired one by one, so these rows don't depend on how either enum is ordered.
        map.AddRange(new (Key, KeyboardKey)[]
        {
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace), (Key.Delete, KeyboardKey.Delete),
            (Key.Insert, KeyboardKey.Insert), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Minus, KeyboardKey.Minus), (Key.Equals, KeyboardKey.Equal), (Key.Comma, KeyboardKey.Comma),
            (Key.Period, KeyboardKey.Period), (Key.Slash, KeyboardKey.Slash), (Key.Semicolon, KeyboardKey.Semicolon),
            (Key.Apostrophe, KeyboardKey.Apostrophe), (Key.LeftBracket, KeyboardKey.LeftBracket),
            (Key.RightBracket, KeyboardKey.RightBracket), (Key.Backslash, KeyboardKey.Backslash), (Key.Grave, KeyboardKey.Grave),
            // The keypad's Enter does what Enter does.
            (Key.Enter, KeyboardKey.KpEnter),
        });
        return map.ToArray();
    }
}
