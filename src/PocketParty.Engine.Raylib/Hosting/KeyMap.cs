/*
 * Pairs the engine's keys with raylib's key codes in one table, built once when the type is
 * initialized. The host walks the table each frame to poll held keys, while TryGet uses a
 * dictionary derived from it to turn queued key presses back into engine keys.
 */
using PocketParty.Engine.Input;
using Raylib_cs;

namespace PocketParty.Engine.Raylib.Hosting;

/// <summary>Our keys to the window's keys.</summary>
internal static class KeyMap
{
    public static readonly (Key Key, KeyboardKey Raylib)[] All = Build();

    /// <summary>
    /// Static fields initialize in textual order, so this must stay below All, which would
    /// otherwise still be null. ToDictionary throws on a repeated raylib code, so a window key may
    /// appear only once in the table.
    /// </summary>
    private static readonly Dictionary<int, Key> ByRaylib = All.ToDictionary(p => (int)p.Raylib, p => p.Key);

    /// <summary>Our key for a window key code, or false for a key the game does not use.</summary>
    public static bool TryGet(int raylibKey, out Key key) => ByRaylib.TryGetValue(raylibKey, out key);

    private static (Key, KeyboardKey)[] Build()
    {
        var list = new List<(Key, KeyboardKey)>();
        // Counting from A relies on both enums numbering the letters in an unbroken run: i = 2
        // gives C on both sides.
        for (var i = 0; i < 26; i++)
        {
            list.Add((Key.A + i, KeyboardKey.A + i));
        }

        for (var i = 0; i < 10; i++)
        {
            list.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
            list.Add((Key.Keypad0 + i, KeyboardKey.Kp0 + i));
        }

        // These pairs are spelled out one by one; a key left out of the table is neither polled
        // nor recognised by TryGet.
        list.AddRange([
            (Key.KeypadEnter, KeyboardKey.KpEnter), (Key.KeypadPlus, KeyboardKey.KpAdd), (Key.KeypadMinus, KeyboardKey.KpSubtract),
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Comma, KeyboardKey.Comma), (Key.Period, KeyboardKey.Period), (Key.Slash, KeyboardKey.Slash),
            (Key.Semicolon, KeyboardKey.Semicolon), (Key.Apostrophe, KeyboardKey.Apostrophe), (Key.Minus, KeyboardKey.Minus),
            (Key.Equal, KeyboardKey.Equal), (Key.LeftBracket, KeyboardKey.LeftBracket), (Key.RightBracket, KeyboardKey.RightBracket),
            (Key.Backslash, KeyboardKey.Backslash), (Key.Grave, KeyboardKey.Grave),
            (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End), (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.Insert, KeyboardKey.Insert), (Key.Delete, KeyboardKey.Delete),
        ]);
        // i runs from 0 to 11, so the last pair is F1 + 11 = F12.
        for (var i = 0; i < 12; i++)
        {
            list.Add((Key.F1 + i, KeyboardKey.F1 + i));
        }

        return [.. list];
    }
}
