using System.Text.Json;
using Vellmire.Engine.Assets;

namespace Vellmire.Engine.Scenes;

/// <summary>What reading one file needs: the registries, where problems go and the references to find at the end.</summary>
internal sealed class FileContext
{
    public FileContext(string file, SceneContent content, ContentProblems problems)
    {
        File = file;
        Content = content;
        Problems = problems;
    }

    public string File { get; }

    public SceneContent Content { get; }

    public ComponentTypes Types => Content.Types;

    public AssetCatalog Assets => Content.Assets;

    public ContentProblems Problems { get; }

    public List<ObjectReference> References { get; } = new();

    public List<PrefabField> PrefabFields { get; } = new();

    /// <summary>The assets field values in this file name.</summary>
    public HashSet<string> AssetNames { get; } = new(StringComparer.Ordinal);

    public void Report(string path, string message) => Problems.Add(File, path, message);

    public ObjectReference Refer(string path, JsonPlace where, Type? needs)
    {
        var reference = new ObjectReference(path, where, needs);
        References.Add(reference);
        return reference;
    }

    /// <summary>True when <paramref name="at"/> is an object; keys other than <paramref name="allowed"/> are reported.</summary>
    public bool CheckObject(JsonAt at, IReadOnlyCollection<string> allowed, string what)
    {
        if (at.Kind != JsonValueKind.Object)
        {
            Report(at.Path, $"expected {what} (a JSON object), got {SceneJson.Describe(at.Value)}");
            return false;
        }
        foreach (JsonProperty property in at.Value.EnumerateObject())
        {
            if (!allowed.Contains(property.Name))
            {
                string key = property.Name;
                Report(at.Child(key, property.Value).Path, $"unknown key '{key}' in {what}{NameHints.DidYouMean(key, allowed)}; keys are: {string.Join(", ", allowed)}");
            }
        }
        return true;
    }

    /// <summary>The string under <paramref name="key"/>; a missing key or another kind of value is reported.</summary>
    public string? RequiredString(JsonAt at, string key)
    {
        if (!at.TryGet(key, out JsonAt value))
        {
            Report(at.Path, $"missing \"{key}\"");
            return null;
        }
        return String(value);
    }

    public string? String(JsonAt value)
    {
        if (value.Kind != JsonValueKind.String)
        {
            Report(value.Path, $"expected a string, got {SceneJson.Describe(value.Value)}");
            return null;
        }
        return value.Value.GetString();
    }
}
