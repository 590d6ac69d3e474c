/*
 * Pairs the engine's integer key codes with raylib keys in one flat array that callers can walk.
 * Build lists the irregular keys one by one, then fills digits, keypad digits, letters and
 * function keys by counting from the first of each run. It runs once, when the static field is
 * initialised, and every reader shares the resulting array.
 */
using Raylib_cs;
using Vellmire.Engine;

namespace Vellmire.Raylib;

/// <summary>The game's key codes and the keyboard keys behind them.</summary>
internal static class KeyMap
{
    public static readonly (int Code, KeyboardKey Key)[] Keys = Build();

    private static (int, KeyboardKey)[] Build()
    {
        // Bare numbers are codes in the same numbering as the KeyCode constants, so a new entry
        // must not reuse a code already covered here or by the loops below.
        var keys = new List<(int, KeyboardKey)>
        {
            (KeyCode.Backspace, KeyboardKey.Backspace),
            (KeyCode.Tab, KeyboardKey.Tab),
            (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Space, KeyboardKey.Space),
            (39, KeyboardKey.Apostrophe),
            (44, KeyboardKey.Comma),
            (45, KeyboardKey.Minus),
            (46, KeyboardKey.Period),
            (47, KeyboardKey.Slash),
            (59, KeyboardKey.Semicolon),
            (61, KeyboardKey.Equal),
            (91, KeyboardKey.LeftBracket),
            (92, KeyboardKey.Backslash),
            (93, KeyboardKey.RightBracket),
            (96, KeyboardKey.Grave),
            (127, KeyboardKey.Delete),
            (266, KeyboardKey.KpDecimal),
            (267, KeyboardKey.KpDivide),
            (268, KeyboardKey.KpMultiply),
            (269, KeyboardKey.KpSubtract),
            (270, KeyboardKey.KpAdd),
            (271, KeyboardKey.KpEnter),
            (272, KeyboardKey.KpEqual),
            (KeyCode.UpArrow, KeyboardKey.Up),
            (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.LeftArrow, KeyboardKey.Left),
            (277, KeyboardKey.Insert),
            (278, KeyboardKey.Home),
            (279, KeyboardKey.End),
            (280, KeyboardKey.PageUp),
            (281, KeyboardKey.PageDown),
            (300, KeyboardKey.NumLock),
            (301, KeyboardKey.CapsLock),
            (302, KeyboardKey.ScrollLock),
            (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftShift, KeyboardKey.LeftShift),
            (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftControl, KeyboardKey.LeftControl),
            (307, KeyboardKey.RightAlt),
            (308, KeyboardKey.LeftAlt),
        };
        for (int digit = 0; digit <= 9; digit++)
        {
            // Counting works because both sides are consecutive: digit 7 pairs Alpha0 + 7 with
            // KeyboardKey.Seven.
            keys.Add((KeyCode.Alpha0 + digit, KeyboardKey.Zero + digit));
            // Takes codes 256 to 265, ending just before the keypad decimal at 266.
            keys.Add((256 + digit, KeyboardKey.Kp0 + digit));
        }
        for (int letter = 0; letter < 26; letter++)
        {
            keys.Add((KeyCode.A + letter, KeyboardKey.A + letter));
        }
        for (int f = 0; f < 12; f++)
        {
            // The last step, f = 11, adds F12.
            keys.Add((KeyCode.F1 + f, KeyboardKey.F1 + f));
        }
        return [.. keys];
    }
}
