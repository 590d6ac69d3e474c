namespace Vellmire.Game.Localization;

/// <summary>
/// Which characters of a right-to-left line read left to right, after the bidirectional rules that matter
/// for the game's texts: Latin letters and digits do; Arabic letters do not; a sign between two digits
/// ("3.5", "12:30") belongs to the number; spaces and other signs take the direction of the strong
/// characters on both sides when those agree, else the line's (right to left). Digits count as right to
/// left for the signs around them, as in the Unicode rules, so "1 2" in Arabic text reads "2 1" on screen.
/// </summary>
internal static class BidiRuns
{
    private enum Kind
    {
        Neutral,
        Left,
        Right,
        Number,
    }

    public static bool[] LeftToRight(string line)
    {
        int n = line.Length;
        var kinds = new Kind[n];
        for (int i = 0; i < n; i++)
        {
            kinds[i] = KindOf(line[i]);
        }
        for (int i = 1; i + 1 < n; i++)
        {
            if (kinds[i] == Kind.Neutral && IsNumberSeparator(line[i]) && kinds[i - 1] == Kind.Number && KindOf(line[i + 1]) == Kind.Number)
            {
                kinds[i] = Kind.Number;
            }
        }
        var result = new bool[n];
        int start = 0;
        while (start < n)
        {
            if (kinds[start] != Kind.Neutral)
            {
                result[start] = kinds[start] != Kind.Right;
                start++;
                continue;
            }
            int end = start;
            while (end + 1 < n && kinds[end + 1] == Kind.Neutral)
            {
                end++;
            }
            bool leftBefore = start > 0 && kinds[start - 1] == Kind.Left;
            bool leftAfter = end + 1 < n && kinds[end + 1] == Kind.Left;
            for (int i = start; i <= end; i++)
            {
                result[i] = leftBefore && leftAfter;
            }
            start = end + 1;
        }
        return result;
    }

    /// <summary>The mirrored bracket of <paramref name="c"/> in right-to-left text, or itself.</summary>
    public static char Mirror(char c) => c switch
    {
        '(' => ')',
        ')' => '(',
        '[' => ']',
        ']' => '[',
        '{' => '}',
        '}' => '{',
        '<' => '>',
        '>' => '<',
        '«' => '»',
        '»' => '«',
        _ => c,
    };

    private static bool IsNumberSeparator(char c) => c is '.' or ',' or ':' or '/';

    private static Kind KindOf(char c)
    {
        if (c is >= '0' and <= '9' or >= '\u0660' and <= '\u0669')
        {
            return Kind.Number;
        }
        if (c is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF')
        {
            return c == '\u060C' ? Kind.Neutral : Kind.Right;
        }
        return char.IsLetter(c) ? Kind.Left : Kind.Neutral;
    }
}
