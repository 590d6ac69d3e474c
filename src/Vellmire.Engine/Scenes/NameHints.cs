namespace Vellmire.Engine.Scenes;

/// <summary>Wording for error messages: lists of names and "did you mean" hints for a misspelt one.</summary>
internal static class NameHints
{
    private const int MaxListed = 12;

    /// <summary>" (did you mean 'X'?)" for the closest name within two edits, or nothing.</summary>
    public static string DidYouMean(string wrong, IEnumerable<string> known)
    {
        string? best = null;
        int bestDistance = 3;
        foreach (string candidate in known)
        {
            int distance = EditDistance(wrong.ToLowerInvariant(), candidate.ToLowerInvariant());
            if (distance < bestDistance)
            {
                best = candidate;
                bestDistance = distance;
            }
        }
        return best is null ? string.Empty : $" (did you mean '{best}'?)";
    }

    /// <summary>The names joined by commas, cut after a dozen.</summary>
    public static string List(IEnumerable<string> names)
    {
        List<string> all = names.ToList();
        if (all.Count == 0)
        {
            return "none";
        }
        string shown = string.Join(", ", all.Take(MaxListed));
        return all.Count > MaxListed ? $"{shown}, ... ({all.Count} in all)" : shown;
    }

    private static int EditDistance(string a, string b)
    {
        if (Math.Abs(a.Length - b.Length) > 2)
        {
            return int.MaxValue;
        }
        int[] previous = new int[b.Length + 1];
        int[] current = new int[b.Length + 1];
        for (int j = 0; j <= b.Length; j++)
        {
            previous[j] = j;
        }
        for (int i = 1; i <= a.Length; i++)
        {
            current[0] = i;
            for (int j = 1; j <= b.Length; j++)
            {
                int substitute = previous[j - 1] + (a[i - 1] == b[j - 1] ? 0 : 1);
                current[j] = Math.Min(substitute, Math.Min(previous[j], current[j - 1]) + 1);
            }
            (previous, current) = (current, previous);
        }
        return previous[b.Length];
    }
}
