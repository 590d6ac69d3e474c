using System.Collections.Frozen;
using Vellmire.Engine;
using Vellmire.Game.Localization;

namespace Vellmire.Game.Menus;

/// <summary>
/// What a key is called on the controls screen: a key with a character as the player's keyboard layout
/// writes it, the others by their name in the current language (mouse buttons, shift, arrows...), or the
/// short name keyboards print whatever their language.
/// </summary>
public static class KeyNames
{
    public const string Unbound = "—";

    private static readonly FrozenDictionary<int, int> Rows = new Dictionary<int, int>
    {
        [KeyCode.Mouse0] = 270,
        [KeyCode.Mouse1] = 271,
        [KeyCode.Mouse2] = 272,
        [KeyCode.Space] = 273,
        [KeyCode.LeftShift] = 274,
        [KeyCode.RightShift] = 275,
        [KeyCode.LeftControl] = 276,
        [KeyCode.RightControl] = 277,
        [308] = 278,
        [307] = 279,
        [KeyCode.Escape] = 280,
        [KeyCode.Return] = 281,
        [KeyCode.Tab] = 282,
        [KeyCode.Backspace] = 283,
        [KeyCode.UpArrow] = 284,
        [KeyCode.DownArrow] = 285,
        [KeyCode.LeftArrow] = 286,
        [KeyCode.RightArrow] = 287,
    }.ToFrozenDictionary();

    private static readonly FrozenDictionary<int, string> Printed = new Dictionary<int, string>
    {
        [127] = "Del",
        [271] = "Num Enter",
        [277] = "Ins",
        [278] = "Home",
        [279] = "End",
        [280] = "PgUp",
        [281] = "PgDn",
        [300] = "Num Lock",
        [301] = "Caps Lock",
        [302] = "Scroll Lock",
        [266] = "Num .",
        [267] = "Num /",
        [268] = "Num *",
        [269] = "Num -",
        [270] = "Num +",
        [272] = "Num =",
    }.ToFrozenDictionary();

    public static string Of(int code, int idioma, IKeyboardLayout layout)
    {
        if (code == ActionMap.Unbound)
        {
            return Unbound;
        }
        if (Rows.TryGetValue(code, out int row))
        {
            return Language.TextOf(idioma, row);
        }
        if (Printed.TryGetValue(code, out string? printed))
        {
            return printed;
        }
        if (code is >= KeyCode.F1 and < KeyCode.F1 + 15)
        {
            return $"F{code - KeyCode.F1 + 1}";
        }
        if (code is >= 256 and <= 265)
        {
            return $"Num {code - 256}";
        }
        return layout.LabelOf(code) ?? $"#{code}";
    }
}
