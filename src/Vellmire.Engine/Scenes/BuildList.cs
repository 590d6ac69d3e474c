/*
 * Turns build.json into a map from scene number to file name, sorted by number. Read is the way to
 * get an instance: it checks the outer shape first, then each entry, and adds faults to the
 * caller's ContentProblems. A bad entry is skipped and reading goes on, so one pass can report
 * several. BuildListSceneSource throws on those problems before it uses the result.
 */
using System.Globalization;
using System.Text.Json;

namespace Vellmire.Engine.Scenes;

/// <summary>build.json: {"scenes": {"0": "intro.json", ...}}, scene numbers to files in scenes/.</summary>
internal sealed class BuildList
{
    public const string File = "build.json";

    private BuildList(SortedDictionary<int, string> files)
    {
        Files = files;
    }

    /// <summary>Scene file names ("intro.json") by scene number.</summary>
    public SortedDictionary<int, string> Files { get; }

    /// <summary>
    /// Cuts the last five characters unchecked, so the name must already end in ".json", as Read
    /// ensures: "intro.json" gives "intro".
    /// </summary>
    public static string NameOf(string fileName) => fileName[..^".json".Length];

    public static BuildList? Read(IContentFiles files, ContentProblems problems)
    {
        using JsonDocument? document = SceneJson.Read(files, File, problems, "the build list does not exist");
        if (document is null)
        {
            return null;
        }
        JsonAt context = JsonAt.Root(document.RootElement);
        // Remembered so that problems already in the list do not make this read fail.
        int before = problems.Count;
        var found = new SortedDictionary<int, string>();
        if (context.Kind != JsonValueKind.Object || !context.TryGet("scenes", out JsonAt scenes) || scenes.Kind != JsonValueKind.Object)
        {
            problems.Add(File, string.Empty, "expected {\"scenes\": {\"0\": \"intro.json\", ...}}");
            return null;
        }
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach ((string key, JsonAt value) in scenes.Properties())
        {
            // NumberStyles.None admits digits only, so "-1", "+1" and " 1" are refused.
            if (!int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out int number))
            {
                problems.Add(File, value.Path, $"'{key}' is not a scene number (a whole number from 0)");
                continue;
            }
            string? fileName = value.Kind == JsonValueKind.String ? value.Value.GetString() : null;
            // The length test refuses a bare ".json", which would leave an empty scene name; the
            // slash tests refuse paths into other folders.
            if (fileName is null || !fileName.EndsWith(".json", StringComparison.Ordinal) || fileName.Length == ".json".Length
                || fileName.Contains('/') || fileName.Contains('\\'))
            {
                problems.Add(File, value.Path, $"expected a file name in scenes/ ending in .json, got {SceneJson.Describe(value.Value)}");
                continue;
            }
            if (!names.Add(NameOf(fileName)))
            {
                problems.Add(File, value.Path, $"scene file '{fileName}' is listed twice");
                continue;
            }
            found[number] = fileName;
        }
        // One bad entry rejects the whole list, so callers get a complete map or null.
        return problems.Count == before ? new BuildList(found) : null;
    }
}
