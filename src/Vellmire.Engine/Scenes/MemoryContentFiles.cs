namespace Vellmire.Engine.Scenes;

/// <summary>Content files held in memory, for tests, benchmarks and tools.</summary>
public sealed class MemoryContentFiles : IContentFiles
{
    private readonly Dictionary<string, string> files = new(StringComparer.Ordinal);

    /// <summary>Adds or replaces a file; returns this, so fixtures read as a list.</summary>
    public MemoryContentFiles Add(string relativePath, string text)
    {
        files[relativePath] = text;
        return this;
    }

    public string? ReadText(string relativePath) => files.GetValueOrDefault(relativePath);

    public IReadOnlyList<string> ListJson(string folder)
    {
        string prefix = folder.TrimEnd('/') + "/";
        return files.Keys
            .Where(p => p.StartsWith(prefix, StringComparison.Ordinal) && p.EndsWith(".json", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .ToArray();
    }
}
