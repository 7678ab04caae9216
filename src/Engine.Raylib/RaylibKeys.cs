/*
 * Builds one table pairing engine keys with raylib codes when the class is first used, then
 * derives from it the reverse lookup behind TryGetKey, so a key added to the table works in both
 * directions.
 */
using Raylib_cs;

namespace LittleStable.Engine.Raylib;

/// <summary>The keyboard keys the engine samples, with their raylib codes.</summary>
internal static class RaylibKeys
{
    public static readonly (Key Key, KeyboardKey Raylib)[] Map = Build();

    /// <summary>
    /// Must stay below Map: static initializers run in textual order, and Map would still be null
    /// above it. A raylib code listed twice makes ToDictionary throw.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, Key> ByCode = Map.ToDictionary(e => e.Raylib, e => e.Key);

    /// <summary>The engine key for a raylib key code, when the engine samples that key.</summary>
    public static bool TryGetKey(KeyboardKey code, out Key key) => ByCode.TryGetValue(code, out key);

    private static (Key, KeyboardKey)[] Build()
    {
        var map = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape),
            (Key.Enter, KeyboardKey.Enter),
            (Key.Backspace, KeyboardKey.Backspace),
            (Key.Delete, KeyboardKey.Delete),
            (Key.Tab, KeyboardKey.Tab),
            (Key.Space, KeyboardKey.Space),
            (Key.Left, KeyboardKey.Left),
            (Key.Right, KeyboardKey.Right),
            (Key.Up, KeyboardKey.Up),
            (Key.Down, KeyboardKey.Down),
            (Key.Home, KeyboardKey.Home),
            (Key.End, KeyboardKey.End),
            (Key.F11, KeyboardKey.F11),
        };
        // Relies on both enums numbering their letters consecutively: i = 25 pairs Key.A + 25 with
        // KeyboardKey.Z.
        for (int i = 0; i < 26; i++) map.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) map.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        return map.ToArray();
    }
}
