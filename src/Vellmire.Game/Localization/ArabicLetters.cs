using System.Collections.Frozen;

namespace Vellmire.Game.Localization;

/// <summary>
/// The Arabic letters and their presentation forms (isolated, final, initial, medial): a letter that joins
/// both ways has four, one that joins only the letter before it has two, the hamza only one. The lam-alef
/// ligatures have an isolated and a final form.
/// </summary>
internal static class ArabicLetters
{
    public const char Lam = '\u0644';
    public const char Tatweel = '\u0640';

    /// <summary>Letter, then its forms from U+FE80 on, in the block's order.</summary>
    private static readonly (char Letter, char[] Forms)[] Table =
    [
        ('\u0621', ['\uFE80']),
        ('\u0622', ['\uFE81', '\uFE82']),
        ('\u0623', ['\uFE83', '\uFE84']),
        ('\u0624', ['\uFE85', '\uFE86']),
        ('\u0625', ['\uFE87', '\uFE88']),
        ('\u0626', ['\uFE89', '\uFE8A', '\uFE8B', '\uFE8C']),
        ('\u0627', ['\uFE8D', '\uFE8E']),
        ('\u0628', ['\uFE8F', '\uFE90', '\uFE91', '\uFE92']),
        ('\u0629', ['\uFE93', '\uFE94']),
        ('\u062A', ['\uFE95', '\uFE96', '\uFE97', '\uFE98']),
        ('\u062B', ['\uFE99', '\uFE9A', '\uFE9B', '\uFE9C']),
        ('\u062C', ['\uFE9D', '\uFE9E', '\uFE9F', '\uFEA0']),
        ('\u062D', ['\uFEA1', '\uFEA2', '\uFEA3', '\uFEA4']),
        ('\u062E', ['\uFEA5', '\uFEA6', '\uFEA7', '\uFEA8']),
        ('\u062F', ['\uFEA9', '\uFEAA']),
        ('\u0630', ['\uFEAB', '\uFEAC']),
        ('\u0631', ['\uFEAD', '\uFEAE']),
        ('\u0632', ['\uFEAF', '\uFEB0']),
        ('\u0633', ['\uFEB1', '\uFEB2', '\uFEB3', '\uFEB4']),
        ('\u0634', ['\uFEB5', '\uFEB6', '\uFEB7', '\uFEB8']),
        ('\u0635', ['\uFEB9', '\uFEBA', '\uFEBB', '\uFEBC']),
        ('\u0636', ['\uFEBD', '\uFEBE', '\uFEBF', '\uFEC0']),
        ('\u0637', ['\uFEC1', '\uFEC2', '\uFEC3', '\uFEC4']),
        ('\u0638', ['\uFEC5', '\uFEC6', '\uFEC7', '\uFEC8']),
        ('\u0639', ['\uFEC9', '\uFECA', '\uFECB', '\uFECC']),
        ('\u063A', ['\uFECD', '\uFECE', '\uFECF', '\uFED0']),
        ('\u0641', ['\uFED1', '\uFED2', '\uFED3', '\uFED4']),
        ('\u0642', ['\uFED5', '\uFED6', '\uFED7', '\uFED8']),
        ('\u0643', ['\uFED9', '\uFEDA', '\uFEDB', '\uFEDC']),
        ('\u0644', ['\uFEDD', '\uFEDE', '\uFEDF', '\uFEE0']),
        ('\u0645', ['\uFEE1', '\uFEE2', '\uFEE3', '\uFEE4']),
        ('\u0646', ['\uFEE5', '\uFEE6', '\uFEE7', '\uFEE8']),
        ('\u0647', ['\uFEE9', '\uFEEA', '\uFEEB', '\uFEEC']),
        ('\u0648', ['\uFEED', '\uFEEE']),
        ('\u0649', ['\uFEEF', '\uFEF0']),
        ('\u064A', ['\uFEF1', '\uFEF2', '\uFEF3', '\uFEF4']),
    ];

    /// <summary>The alefs that make a ligature after a lam, with the ligature's isolated and final forms.</summary>
    private static readonly (char Alef, char Isolated, char Final)[] LamAlef =
    [
        ('\u0622', '\uFEF5', '\uFEF6'),
        ('\u0623', '\uFEF7', '\uFEF8'),
        ('\u0625', '\uFEF9', '\uFEFA'),
        ('\u0627', '\uFEFB', '\uFEFC'),
    ];

    private static readonly FrozenDictionary<char, char[]> FormsOf = Table.ToFrozenDictionary(e => e.Letter, e => e.Forms);
    private static readonly FrozenDictionary<char, string> LetterOf = BuildLetters();

    public static ArabicJoining JoiningOf(char c)
    {
        if (c == Tatweel)
        {
            return ArabicJoining.Causing;
        }
        if (FormsOf.TryGetValue(c, out char[]? forms))
        {
            return forms.Length switch
            {
                4 => ArabicJoining.Dual,
                2 => ArabicJoining.Right,
                _ => ArabicJoining.None,
            };
        }
        return c is >= '\u064B' and <= '\u065F' or '\u0670' ? ArabicJoining.Transparent : ArabicJoining.None;
    }

    /// <summary>The form of a letter joined to the letter before it, after it, both or neither.</summary>
    public static char Form(char letter, bool joinsBefore, bool joinsAfter)
    {
        if (!FormsOf.TryGetValue(letter, out char[]? forms))
        {
            return letter;
        }
        int form = (joinsBefore, joinsAfter) switch
        {
            (true, true) => 3,
            (false, true) => 2,
            (true, false) => 1,
            _ => 0,
        };
        return forms[Math.Min(form, forms.Length - 1)];
    }

    /// <summary>The lam-alef ligature of a lam followed by <paramref name="alef"/>, or none when that alef makes none.</summary>
    public static char? Ligature(char alef, bool joinsBefore)
    {
        foreach ((char a, char isolated, char final) in LamAlef)
        {
            if (a == alef)
            {
                return joinsBefore ? final : isolated;
            }
        }
        return null;
    }

    /// <summary>The letters a presentation form stands for (two for a ligature); a letter that is none is itself.</summary>
    public static string Letters(char c) => LetterOf.TryGetValue(c, out string? letters) ? letters : c.ToString();

    private static FrozenDictionary<char, string> BuildLetters()
    {
        var letters = new Dictionary<char, string>();
        foreach ((char letter, char[] forms) in Table)
        {
            foreach (char form in forms)
            {
                letters[form] = letter.ToString();
            }
        }
        foreach ((char alef, char isolated, char final) in LamAlef)
        {
            letters[isolated] = letters[final] = $"{Lam}{alef}";
        }
        return letters.ToFrozenDictionary();
    }
}
