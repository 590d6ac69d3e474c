/*
 * Keeps the command-line help in step with the README and with the build list. Both tests pull
 * names or numbers out of text with generated regular expressions and compare them with
 * CommandLine.Usage. A README option or a scene number that the help does not mention therefore
 * fails a test.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Vellmire;

namespace Vellmire.Game.Tests.Executable;

public partial class HelpTextTests
{
    [Fact]
    public void Help_names_every_option_the_readme_lists()
    {
        string readme = File.ReadAllText(Path.Combine(RepositoryContent.Root, "..", "README.md"));
        string[] listed = readme.Split('\n')
            .Where(line => line.StartsWith("| `--", StringComparison.Ordinal))
            .SelectMany(line => OptionName().Matches(line).Select(m => m.Value))
            .Distinct()
            .ToArray();

        // Assert.All passes on an empty list, so a changed README table layout would otherwise
        // turn this test into one that checks nothing.
        Assert.NotEmpty(listed);
        Assert.All(listed, option => Assert.Matches($@"(^|\s){Regex.Escape(option)}\b", CommandLine.Usage));
    }

    [Fact]
    public void Help_names_exactly_the_scene_numbers_of_the_build_list()
    {
        using JsonDocument build = JsonDocument.Parse(
            File.ReadAllText(Path.Combine(RepositoryContent.Root, "build.json")),
            new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        int[] scenes = build.RootElement.GetProperty("scenes").EnumerateObject().Select(p => int.Parse(p.Name)).Order().ToArray();

        // Distinct allows the entry to mention a number twice, and sorting both sides makes the
        // comparison independent of their order.
        int[] named = SceneNumber().Matches(SceneEntry()).Select(m => int.Parse(m.Value)).Distinct().Order().ToArray();

        // Equality works both ways: a scene missing from the help fails, and so does a number the
        // build list does not have.
        Assert.Equal(scenes, named);
    }

    /// <summary>The lines of the --scene entry, up to the next option.</summary>
    private static string SceneEntry()
    {
        string[] lines = CommandLine.Usage.Split('\n');
        int first = Array.FindIndex(lines, l => l.TrimStart().StartsWith("--scene", StringComparison.Ordinal));
        // The search begins one line later so that it does not find --scene again. It relies on
        // another option following, because -1 would make the slice below throw.
        int next = Array.FindIndex(lines, first + 1, l => l.TrimStart().StartsWith("--", StringComparison.Ordinal));
        return string.Join('\n', lines[first..next])["--scene N".Length..];
    }

    [GeneratedRegex(@"--[a-z][a-z-]*")]
    private static partial Regex OptionName();

    [GeneratedRegex(@"\b\d+\b")]
    private static partial Regex SceneNumber();
}
