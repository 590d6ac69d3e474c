namespace Vellmire.Engine.Scenes;

/// <summary>A scene or prefab that cannot be built; the message lists every problem found.</summary>
public sealed class SceneLoadException : Exception
{
    public SceneLoadException(string message)
        : base(message)
    {
        Problems = [message];
    }

    public SceneLoadException(string message, Exception inner)
        : base(message, inner)
    {
        Problems = [message];
    }

    /// <summary>One exception for several problems, each "file: path in the file: what is wrong".</summary>
    public SceneLoadException(IReadOnlyList<string> problems)
        : base(Describe(problems))
    {
        Problems = problems;
    }

    public IReadOnlyList<string> Problems { get; }

    private static string Describe(IReadOnlyList<string> problems) =>
        problems.Count == 1
            ? problems[0]
            : $"{problems.Count} problems:{Environment.NewLine}  {string.Join(Environment.NewLine + "  ", problems)}";
}
