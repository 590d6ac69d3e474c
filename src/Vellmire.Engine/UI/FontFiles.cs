namespace Vellmire.Engine.UI;

/// <summary>
/// Where the text font comes from: the file the player gave (<see cref="World.FontFile"/>), or the first
/// of the usual system fonts with Latin and Arabic letters. The window and the game's lettered pictures
/// both look here.
/// </summary>
public static class FontFiles
{
    public static readonly IReadOnlyList<string> SystemCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/local/share/fonts/DejaVuSans.ttf",
        "/System/Library/Fonts/Supplemental/Arial Unicode.ttf",
        "/Library/Fonts/Arial Unicode.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        @"C:\Windows\Fonts\arial.ttf",
        @"C:\Windows\Fonts\segoeui.ttf",
        @"C:\Windows\Fonts\tahoma.ttf",
    ];

    /// <summary>The first four bytes of a TrueType, OpenType or font collection file.</summary>
    private static readonly byte[][] Signatures = [[0, 1, 0, 0], "true"u8.ToArray(), "OTTO"u8.ToArray(), "ttcf"u8.ToArray()];

    /// <summary>
    /// The font file to load; throws <see cref="FileNotFoundException"/> with every place looked at when there
    /// is none, and <see cref="InvalidDataException"/> when the file given is not a font.
    /// </summary>
    public static string Find(string? setting)
    {
        if (setting is not null)
        {
            if (!File.Exists(setting))
            {
                throw new FileNotFoundException($"the font file '{setting}' given in the settings does not exist", setting);
            }
            CheckIsFont(setting);
            return setting;
        }
        var candidates = new List<string>();
        string? home = Environment.GetEnvironmentVariable("HOME");
        if (!string.IsNullOrEmpty(home))
        {
            candidates.Add(Path.Combine(home, ".local/share/fonts/DejaVuSans.ttf"));
            candidates.Add(Path.Combine(home, ".fonts/DejaVuSans.ttf"));
        }
        candidates.AddRange(SystemCandidates);
        foreach (string path in candidates)
        {
            if (File.Exists(path))
            {
                return path;
            }
        }
        throw new FileNotFoundException(
            "no interface font found. Install DejaVu Sans (Debian and Ubuntu: apt-get install fonts-dejavu-core) "
            + "or pass a TrueType file with Latin and Arabic letters as the font setting. Looked in: "
            + string.Join(", ", candidates));
    }

    /// <summary>raylib would draw a file that is no font with its own pixel font, which has no Arabic; such a file is refused.</summary>
    private static void CheckIsFont(string path)
    {
        byte[] head = new byte[4];
        int read;
        try
        {
            using FileStream stream = File.OpenRead(path);
            read = stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"the font file '{path}' cannot be read: {e.Message}", e);
        }
        if (read < head.Length || !Signatures.Any(s => head.AsSpan().SequenceEqual(s)))
        {
            throw new InvalidDataException($"the font file '{path}' is not a TrueType or OpenType font");
        }
    }
}
