namespace Vellmire;

/// <summary>Finds the content folder: the one asked for, the one beside the program, or the repository's.</summary>
public static class ContentLocator
{
    public const string BuildListFile = "build.json";

    public static string Find(string? requested)
    {
        if (requested is not null)
        {
            if (!File.Exists(Path.Combine(requested, BuildListFile)))
            {
                throw new DirectoryNotFoundException($"'{requested}' is not a content folder: it has no {BuildListFile}");
            }
            return Path.GetFullPath(requested);
        }
        foreach (string start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (DirectoryInfo? dir = new(start); dir is not null; dir = dir.Parent)
            {
                string candidate = Path.Combine(dir.FullName, "content");
                if (File.Exists(Path.Combine(candidate, BuildListFile)))
                {
                    return candidate;
                }
            }
        }
        throw new DirectoryNotFoundException($"no content folder found (looked for content/{BuildListFile} beside the program and above the current folder); pass --content DIR");
    }
}
