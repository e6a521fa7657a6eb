/*
 * Builds one table pairing engine keys with Raylib keys when the type is first used, and
 * RaylibInput walks it at every sample.
 */
using Pinwick.Engine.Input;
using Raylib_cs;

namespace Pinwick.Desktop;

/// <summary>The Raylib key for each engine <see cref="Key"/>.</summary>
internal static class KeyMap
{
    /// <summary>
    /// RaylibInput keeps its held flags by index into this array, so the length and order must stay
    /// fixed while the program runs.
    /// </summary>
    public static readonly (Key Key, KeyboardKey Raylib)[] Pairs = Build();

    private static (Key, KeyboardKey)[] Build()
    {
        var pairs = new List<(Key, KeyboardKey)>();
        // Adding i works only while both enums number this run consecutively; the digit and
        // function-key loops rely on the same.
        for (int i = 0; i < 26; i++) pairs.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) pairs.Add((Key.D0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) pairs.Add((Key.F1 + i, KeyboardKey.F1 + i));
        pairs.AddRange(
        [
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
        ]);
        return pairs.ToArray();
    }
}
