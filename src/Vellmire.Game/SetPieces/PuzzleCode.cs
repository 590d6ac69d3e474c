using Vellmire.Engine;

namespace Vellmire.Game.SetPieces;

/// <summary>The check the painting and piece puzzles share: positions against a code, in order.</summary>
internal static class PuzzleCode
{
    /// <summary>
    /// Whether every position equals its code entry, stopping at the first that differs; <paramref name="last"/>
    /// when there is nothing to compare. A missing element or code entry counts as a difference.
    /// </summary>
    public static bool Check<T>(IReadOnlyList<T?> elements, Func<T, int> position, IReadOnlyList<int> code, bool last)
        where T : Component
    {
        bool correcto = last;
        for (int i = 0; i < elements.Count; i++)
        {
            T? element = elements[i];
            if (element == null || i >= code.Count || position(element) != code[i])
            {
                return false;
            }
            correcto = true;
        }
        return correcto;
    }

    /// <summary>Logs one line when the list holds a missing element or is longer than its code.</summary>
    public static void Report<T>(Component owner, IReadOnlyList<T?> elements, IReadOnlyList<int> code, string elementsField, string codeField)
        where T : Component
    {
        if (elements.Count > code.Count)
        {
            owner.Log.Error($"{owner}: {elementsField} has {elements.Count} entries, {codeField} only {code.Count}");
        }
        int missing = elements.Count(e => e == null);
        if (missing > 0)
        {
            owner.Log.Error($"{owner}: {missing} of {elementsField} missing");
        }
    }
}
