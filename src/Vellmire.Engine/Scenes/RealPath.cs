namespace Vellmire.Engine.Scenes;

/// <summary>Where a path really leads, every symbolic link on the way followed, so a content folder can keep its files inside it.</summary>
public static class RealPath
{
    private const int MaxLinks = 40;

    /// <summary>The absolute path with each symbolic link in it followed; parts that do not exist are kept as written.</summary>
    public static string Of(string path)
    {
        int links = 0;
        return Resolve(Path.GetFullPath(path), ref links);
    }

    /// <summary>True when <paramref name="path"/> is <paramref name="folder"/> or lies under it (both real paths).</summary>
    public static bool IsInside(string folder, string path)
    {
        string withSeparator = folder.EndsWith(Path.DirectorySeparatorChar) ? folder : folder + Path.DirectorySeparatorChar;
        return path == folder || path.StartsWith(withSeparator, StringComparison.Ordinal);
    }

    private static string Resolve(string full, ref int links)
    {
        string root = Path.GetPathRoot(full)!;
        string result = root;
        foreach (string part in full[root.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            string next = Path.Combine(result, part);
            if (new FileInfo(next).LinkTarget is { } target)
            {
                if (++links > MaxLinks)
                {
                    throw new IOException($"'{full}' goes through too many symbolic links");
                }
                next = Resolve(Path.GetFullPath(Path.Combine(result, target)), ref links);
            }
            result = next;
        }
        return result;
    }
}
