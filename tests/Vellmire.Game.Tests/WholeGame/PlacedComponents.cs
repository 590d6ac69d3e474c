using System.Text.Json;

namespace Vellmire.Game.Tests.WholeGame;

/// <summary>
/// The component types a content folder places where a player meets them: those written in the scenes of
/// the build list and in every prefab those scenes place or name in a field, followed to any depth.
/// </summary>
public static class PlacedComponents
{
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Type name to the scene files that place it, for the scenes numbered in the build list except <paramref name="leftOut"/>.</summary>
    public static IReadOnlyDictionary<string, SortedSet<string>> In(string contentRoot, params int[] leftOut)
    {
        var placed = new Dictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        using JsonDocument build = Read(Path.Combine(contentRoot, "build.json"));
        foreach (JsonProperty scene in build.RootElement.GetProperty("scenes").EnumerateObject())
        {
            if (leftOut.Contains(int.Parse(scene.Name, System.Globalization.CultureInfo.InvariantCulture)))
            {
                continue;
            }
            string file = scene.Value.GetString()!;
            foreach (string type in Walk(contentRoot, Path.Combine("scenes", file)))
            {
                if (!placed.TryGetValue(type, out SortedSet<string>? scenes))
                {
                    placed[type] = scenes = new SortedSet<string>(StringComparer.Ordinal);
                }
                scenes.Add(file);
            }
        }
        return placed;
    }

    private static HashSet<string> Walk(string contentRoot, string sceneFile)
    {
        var types = new HashSet<string>(StringComparer.Ordinal);
        var prefabs = new HashSet<string>(StringComparer.Ordinal);
        var pending = new Queue<string>();
        pending.Enqueue(sceneFile);
        while (pending.Count > 0)
        {
            using JsonDocument document = Read(Path.Combine(contentRoot, pending.Dequeue()));
            var named = new List<string>();
            Collect(document.RootElement, types, named);
            foreach (string prefab in named.Where(prefabs.Add))
            {
                pending.Enqueue(Path.Combine("prefabs", prefab + ".json"));
            }
        }
        return types;
    }

    /// <summary>Component types in "components" and "addComponents" lists; prefabs wherever a "prefab" names one.</summary>
    private static void Collect(JsonElement element, HashSet<string> types, List<string> prefabs)
    {
        if (element.ValueKind == JsonValueKind.Array)
        {
            foreach (JsonElement item in element.EnumerateArray())
            {
                Collect(item, types, prefabs);
            }
            return;
        }
        if (element.ValueKind != JsonValueKind.Object)
        {
            return;
        }
        foreach (JsonProperty property in element.EnumerateObject())
        {
            if (property.Name == "prefab" && property.Value.ValueKind == JsonValueKind.String)
            {
                prefabs.Add(property.Value.GetString()!);
            }
            else if (property.Name is "components" or "addComponents" && property.Value.ValueKind == JsonValueKind.Array)
            {
                foreach (JsonElement component in property.Value.EnumerateArray())
                {
                    if (component.ValueKind == JsonValueKind.Object && component.TryGetProperty("type", out JsonElement type) && type.ValueKind == JsonValueKind.String)
                    {
                        types.Add(type.GetString()!);
                    }
                }
            }
            Collect(property.Value, types, prefabs);
        }
    }

    private static JsonDocument Read(string path) => JsonDocument.Parse(File.ReadAllText(path), Options);
}
