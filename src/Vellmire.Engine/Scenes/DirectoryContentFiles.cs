/*
 * Serves content files from one root folder on disk. Both public methods pass their argument
 * through FullPath, which settles the path as text and refuses one outside Root. ReadText then
 * resolves links as well and compares the result with realRoot.
 */
namespace Vellmire.Engine.Scenes;

/// <summary>
/// Content files in a folder on disk. Paths that would leave the folder are refused, and so are symbolic
/// links that lead out of it.
/// </summary>
public sealed class DirectoryContentFiles : IContentFiles
{
    private readonly string realRoot;

    public DirectoryContentFiles(string root)
    {
        Root = Path.GetFullPath(root);
        // Links in the root's own path are resolved too, so files still count as inside when the
        // content folder is itself reached through a link.
        realRoot = RealPath.Of(Root);
    }

    public string Root { get; }

    public string? ReadText(string relativePath)
    {
        string real = RealPath.Of(FullPath(relativePath));
        if (!RealPath.IsInside(realRoot, real))
        {
            throw new IOException($"'{relativePath}' is a symbolic link that leads outside the content folder, to {real}");
        }
        try
        {
            return File.ReadAllText(real);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    public IReadOnlyList<string> ListJson(string folder)
    {
        string full = FullPath(folder);
        if (!Directory.Exists(full))
        {
            return [];
        }
        try
        {
            // Enumeration is lazy, so ToArray must stay inside the try for a denied subfolder to
            // be caught. Sorting follows the separator change, so the order compares '/' paths.
            return Directory.EnumerateFiles(full, "*.json", SearchOption.AllDirectories)
                .Select(f => Path.GetRelativePath(Root, f).Replace(Path.DirectorySeparatorChar, '/'))
                .Order(StringComparer.Ordinal)
                .ToArray();
        }
        catch (UnauthorizedAccessException e)
        {
            throw new IOException($"the content folder '{folder}' cannot be listed: {e.Message}", e);
        }
    }

    private string FullPath(string relativePath)
    {
        // Combine drops Root when the argument is an absolute path, and GetFullPath folds "..", so
        // the check below sees where either really points.
        string full = Path.GetFullPath(Path.Combine(Root, relativePath));
        if (!RealPath.IsInside(Root, full))
        {
            throw new ArgumentException($"'{relativePath}' is outside the content folder", nameof(relativePath));
        }
        return full;
    }
}
