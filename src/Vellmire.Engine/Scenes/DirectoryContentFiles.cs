namespace Vellmire.Engine.Scenes;

/// <summary>Content files in a folder on disk; paths that would leave the folder are refused.</summary>
public sealed class DirectoryContentFiles : IContentFiles
{
    public DirectoryContentFiles(string root)
    {
        Root = Path.GetFullPath(root);
    }

    public string Root { get; }

    public string? ReadText(string relativePath)
    {
        string full = FullPath(relativePath);
        return File.Exists(full) ? File.ReadAllText(full) : null;
    }

    public IReadOnlyList<string> ListJson(string folder)
    {
        string full = FullPath(folder);
        if (!Directory.Exists(full))
        {
            return [];
        }
        return Directory.EnumerateFiles(full, "*.json", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Root, f).Replace(Path.DirectorySeparatorChar, '/'))
            .Order(StringComparer.Ordinal)
            .ToArray();
    }

    private string FullPath(string relativePath)
    {
        string full = Path.GetFullPath(Path.Combine(Root, relativePath));
        string rootWithSeparator = Root.EndsWith(Path.DirectorySeparatorChar) ? Root : Root + Path.DirectorySeparatorChar;
        if (full != Root && !full.StartsWith(rootWithSeparator, StringComparison.Ordinal))
        {
            throw new ArgumentException($"'{relativePath}' is outside the content folder", nameof(relativePath));
        }
        return full;
    }
}
