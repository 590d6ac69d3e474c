namespace Vellmire.Raylib;

/// <summary>Every character the game's texts use: ASCII, Latin-1, Latin Extended-A, punctuation and Arabic with its presentation forms.</summary>
internal static class FontCodepoints
{
    private static readonly (int First, int Last)[] Ranges =
    [
        (0x0020, 0x007E),
        (0x00A0, 0x00FF),
        (0x0100, 0x017F),
        (0x0600, 0x06FF),
        (0x2010, 0x2027),
        (0x2030, 0x203A),
        (0x20AC, 0x20AC),
        (0xFB50, 0xFDFF),
        (0xFE70, 0xFEFF),
    ];

    public static int[] All { get; } = Ranges.SelectMany(r => Enumerable.Range(r.First, r.Last - r.First + 1)).ToArray();
}
