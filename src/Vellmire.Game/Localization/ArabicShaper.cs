using System.Text;

namespace Vellmire.Game.Localization;

/// <summary>
/// Makes Arabic text drawable as it is stored: each letter takes its contextual form (isolated, initial,
/// medial, final), a lam followed by an alef becomes their ligature, and each line is put in visual order
/// for a right-to-left line, so the first character is the leftmost one drawn. Latin words and numbers
/// inside keep reading left to right; brackets are mirrored. Lines keep their order from top to bottom.
/// <see cref="Unshape"/> takes a stored text back to its letters in reading order.
/// </summary>
public static class ArabicShaper
{
    /// <summary>Logical text (letters in reading order) to the stored form: shaped and in visual order.</summary>
    public static string Shape(string logical) => PerLine(logical, static line => VisualOrder(JoinForms(line)));

    /// <summary>A stored text back to letters in reading order, ligatures split into lam and alef.</summary>
    public static string Unshape(string visual) => PerLine(visual, static line =>
    {
        var letters = new StringBuilder(line.Length + 4);
        foreach (char c in VisualOrder(line))
        {
            letters.Append(ArabicLetters.Letters(c));
        }
        return letters.ToString();
    });

    private static string PerLine(string text, Func<string, string> each) =>
        text.Contains('\n') ? string.Join('\n', text.Split('\n').Select(each)) : each(text);

    /// <summary>Replaces each letter by its form for the neighbours it joins and each lam-alef by its ligature.</summary>
    private static string JoinForms(string line)
    {
        var shaped = new StringBuilder(line.Length);
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            ArabicJoining joining = ArabicLetters.JoiningOf(c);
            if (joining is ArabicJoining.None or ArabicJoining.Transparent or ArabicJoining.Causing)
            {
                shaped.Append(ArabicLetters.Form(c, joinsBefore: false, joinsAfter: false));
                continue;
            }
            bool before = JoinsForward(Neighbour(line, i, -1));
            int next = NeighbourIndex(line, i, +1);
            if (c == ArabicLetters.Lam && next >= 0 && ArabicLetters.Ligature(line[next], before) is char ligature)
            {
                shaped.Append(ligature);
                shaped.Append(line, i + 1, next - i - 1);
                i = next;
                continue;
            }
            bool after = joining == ArabicJoining.Dual && next >= 0 && JoinsBackward(line[next]);
            shaped.Append(ArabicLetters.Form(c, before, after));
        }
        return shaped.ToString();
    }

    /// <summary>The character can join the one after it in reading order.</summary>
    private static bool JoinsForward(char? c) => c is char k && ArabicLetters.JoiningOf(k) is ArabicJoining.Dual or ArabicJoining.Causing;

    private static bool JoinsBackward(char c) => ArabicLetters.JoiningOf(c) is ArabicJoining.Dual or ArabicJoining.Right or ArabicJoining.Causing;

    private static char? Neighbour(string line, int i, int step)
    {
        int at = NeighbourIndex(line, i, step);
        return at < 0 ? null : line[at];
    }

    /// <summary>The nearest character before or after <paramref name="i"/> that is not a vowel mark, or -1.</summary>
    private static int NeighbourIndex(string line, int i, int step)
    {
        for (int at = i + step; at >= 0 && at < line.Length; at += step)
        {
            if (ArabicLetters.JoiningOf(line[at]) != ArabicJoining.Transparent)
            {
                return at;
            }
        }
        return -1;
    }

    /// <summary>
    /// The order of a right-to-left line on screen: the whole line reversed, with each run of left-to-right
    /// characters (Latin words, numbers, and the spaces and signs between two of them) reversed back, and
    /// brackets in the right-to-left parts mirrored. Doing it twice gives the line back.
    /// </summary>
    internal static string VisualOrder(string line)
    {
        int n = line.Length;
        bool[] leftToRight = BidiRuns.LeftToRight(line);
        var visual = new char[n];
        for (int i = 0; i < n; i++)
        {
            char c = line[n - 1 - i];
            visual[i] = leftToRight[n - 1 - i] ? c : BidiRuns.Mirror(c);
        }
        int start = 0;
        while (start < n)
        {
            if (!leftToRight[n - 1 - start])
            {
                start++;
                continue;
            }
            int end = start;
            while (end + 1 < n && leftToRight[n - 1 - (end + 1)])
            {
                end++;
            }
            Array.Reverse(visual, start, end - start + 1);
            start = end + 1;
        }
        return new string(visual);
    }
}
