/*
 * Holds one list of key pairs and a reverse table derived from it, so held keys can be polled by
 * walking the list while a raylib code from the queue is looked up by index. Both are built once,
 * when the class is first used.
 */
using Raylib_cs;
using TapShot.Engine.Input;

namespace TapShot.Engine.Raylib;

internal static class KeyMap
{
    public static readonly (Key Key, KeyboardKey Raylib)[] All = Build();
    /// <summary>
    /// Must stay below All: static fields are initialised in textual order, and Reverse walks All.
    /// </summary>
    private static readonly Key[] ByRaylibCode = Reverse();

    /// <summary>The game's key for a raylib key code, or <see cref="Key.None"/>.</summary>
    public static Key ToKey(int raylibCode) => (uint)raylibCode < (uint)ByRaylibCode.Length ? ByRaylibCode[raylibCode] : Key.None;

    private static Key[] Reverse()
    {
        // A mapped code above KeyboardMenu's would throw here. Slots left unfilled keep Key's zero
        // value.
        var keys = new Key[(int)KeyboardKey.KeyboardMenu + 1];
        foreach (var (key, raylib) in All) keys[(int)raylib] = key;
        return keys;
    }

    private static (Key, KeyboardKey)[] Build()
    {
        var list = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Space, KeyboardKey.Space),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt), (Key.Slash, KeyboardKey.Slash),
        };
        // These runs need consecutive numbering in both enums: i = 2 pairs F3 with F3.
        for (var i = 0; i < 12; i++) list.Add((Key.F1 + i, KeyboardKey.F1 + i));
        for (var i = 0; i < 26; i++) list.Add((Key.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++) list.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        return list.ToArray();
    }
}
