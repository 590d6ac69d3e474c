/*
 * Starts the real game process with files and folders it cannot use, and checks its exit code and
 * messages. The constructor builds a tiny content tree and a preference file in a shared folder.
 * The theory takes permissions from one path, runs the game as an unprivileged user because root
 * would pass the permission bits, and then checks that the preferences are unchanged. Dispose
 * gives the permissions back before it deletes the tree.
 */
using System.Runtime.Versioning;

namespace Vellmire.Game.Tests.Executable;

/// <summary>The executable meets files it cannot use: a message and an exit code, never an unhandled exception.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class ExecutableErrorTests : IDisposable
{
    private const UnixFileMode Nothing = 0;
    /// <summary>
    /// Octal 555: everybody may list and enter the folder, but nobody may write into it.
    /// </summary>
    private const UnixFileMode ReadAndEnter = (UnixFileMode)0x16D;

    private readonly string root = GameProcess.SharedFolder();
    /// <summary>
    /// Paths whose mode a test has changed; Dispose reopens them.
    /// </summary>
    private readonly List<string> lockedAway = new();

    public ExecutableErrorTests()
    {
        Directory.CreateDirectory(Path.Combine(Content, "scenes"));
        Directory.CreateDirectory(Path.Combine(Content, "animation"));
        Directory.CreateDirectory(Prefs);
        File.WriteAllText(Path.Combine(Content, "build.json"), """{ "scenes": { "0": "intro.json" } }""");
        File.WriteAllText(Path.Combine(Content, "scenes", "intro.json"), """{ "objects": [ { "name": "Alone" } ] }""");
        File.WriteAllText(Path.Combine(Content, "animation", "nod.clip.json"), """{ "length": 1 }""");
        File.WriteAllText(PrefsFile, """{ "ints": { "nivel": 2 } }""");
        // Octal 777, because the game may run as another user than the one who created this folder
        // and must be able to write here until a test locks it.
        File.SetUnixFileMode(Prefs, (UnixFileMode)0x1FF);
    }

    private string Content => Path.Combine(root, "content");

    private string Prefs => Path.Combine(root, "prefs");

    private string PrefsFile => Path.Combine(Prefs, "preferences.json");

    public void Dispose()
    {
        // Without this, a folder left with no permissions could not be listed by an ordinary user
        // and the recursive delete would fail.
        foreach (string path in lockedAway)
        {
            File.SetUnixFileMode(path, (UnixFileMode)0x1FF);
        }
        Directory.Delete(root, recursive: true);
    }

    /// <summary>
    /// The locked path is relative to the root, and the bool picks a content check instead of a
    /// short headless run. Locked preferences still end with exit code 0 because the game plays on
    /// without keeping them; locked content ends with 1.
    /// </summary>
    public static TheoryData<string, string, UnixFileMode, bool, int, string> LockedFiles() => new()
    {
        { "an unreadable preference file", "prefs/preferences.json", Nothing, false, 0, "will not be kept: it cannot be read" },
        { "a preference folder that cannot be entered", "prefs", Nothing, false, 0, "will not be kept: it cannot be written" },
        { "a read-only preference folder", "prefs", ReadAndEnter, false, 0, "will not be kept: it cannot be written" },
        { "a content folder that cannot be read", "content/scenes", Nothing, true, 1, "scenes: the content folder 'scenes' cannot be listed" },
        { "an animation folder that cannot be read", "content/animation", Nothing, true, 1, "the animation folder cannot be listed" },
    };

    [PermissionsTheory]
    [MemberData(nameof(LockedFiles))]
    public void A_file_or_folder_the_game_may_not_use_gives_a_message_and_an_exit_code(
        string situation, string locked, UnixFileMode mode, bool check, int exitCode, string message)
    {
        string path = Path.Combine(root, locked);
        File.SetUnixFileMode(path, mode);
        // Noted before the game starts, so the path is reopened even when an assertion below
        // fails.
        lockedAway.Add(path);
        string[] run = check
            ? ["--check-content", "--content", Content]
            : ["--headless", "--frames", "5", "--content", Content, "--prefs", PrefsFile];

        GameProcess.Result result = GameProcess.Run(root, unprivileged: true, run);

        // The whole result goes into the failure message, since the exit code alone would not tell
        // why the process ended that way.
        Assert.True(result.ExitCode == exitCode, $"{situation}: {result}");
        Assert.Contains(message, result.Output + result.Errors);
        Assert.DoesNotContain("Unhandled exception", result.Errors);
        if (!check)
        {
            // The warning must name the preference file and appear on one line only, not once for
            // every attempt to save.
            Assert.Single(result.Errors.Split('\n'), l => l.Contains("will not be kept", StringComparison.Ordinal) && l.Contains(PrefsFile, StringComparison.Ordinal));
            // The locked path comes first, because the file cannot be reached while its folder is
            // closed. If the file itself was locked, the next line simply sets its mode again.
            File.SetUnixFileMode(path, (UnixFileMode)0x1FF);
            File.SetUnixFileMode(PrefsFile, (UnixFileMode)0x1B6);
            Assert.Equal("""{ "ints": { "nivel": 2 } }""", File.ReadAllText(PrefsFile));
        }
    }

    [Fact]
    public void An_input_script_that_is_a_folder_is_refused_with_a_message()
    {
        // The preference folder serves as a path that exists but is not a file. An unusable option
        // value ends with exit code 2, unlike the 1 of a failed content check.
        GameProcess.Result result = GameProcess.Run(root, unprivileged: false, "--headless", "--frames", "5", "--content", Content, "--prefs", PrefsFile, "--input", Prefs);

        Assert.True(result.ExitCode == 2, result.ToString());
        Assert.Contains($"vellmire: --input '{Prefs}' is a folder, not a script file", result.Errors);
    }

    [Fact]
    public void A_font_file_that_is_no_font_is_refused_instead_of_falling_back_to_a_font_without_arabic()
    {
        string notAFont = Path.Combine(root, "notes.ttf");
        File.WriteAllText(notAFont, "these are notes, not glyphs");

        GameProcess.Result result = GameProcess.Run(root, unprivileged: false,
            "--content", Content, "--prefs", PrefsFile, "--font", notAFont, "--screenshot", Path.Combine(root, "shot.png"), "--after", "0.2");

        Assert.True(result.ExitCode == 2, result.ToString());
        Assert.Contains($"the font file '{notAFont}' is not a TrueType or OpenType font", result.Errors);
        // No picture may exist, which shows the font was refused before the run got as far as its
        // screenshot.
        Assert.False(File.Exists(Path.Combine(root, "shot.png")));
    }
}
