namespace Vellmire.Engine.Scenes;

/// <summary>Problems found in content files, each once, in the order found.</summary>
internal sealed class ContentProblems
{
    private readonly List<string> all = new();
    private readonly HashSet<string> seen = new(StringComparer.Ordinal);

    public int Count => all.Count;

    public IReadOnlyList<string> All => all;

    /// <summary>Adds "file: path: message" (the path is where in the file, like objects[2]/components[0]).</summary>
    public void Add(string file, string path, string message) =>
        Add(path.Length == 0 ? $"{file}: {message}" : $"{file}: {path}: {message}");

    public void Add(string problem)
    {
        if (seen.Add(problem))
        {
            all.Add(problem);
        }
    }

    public void AddAll(IEnumerable<string> problems)
    {
        foreach (string problem in problems)
        {
            Add(problem);
        }
    }

    public void ThrowIfAny()
    {
        if (all.Count > 0)
        {
            throw new SceneLoadException(all.ToArray());
        }
    }
}
