namespace Vellmire;

/// <summary>
/// Finds the content folder: the one asked for, the one beside the program, or, for a program built in the
/// repository, the repository's. The current folder plays no part, so a stray content/ folder is never used.
/// </summary>
public static class ContentLocator
{
    public const string BuildListFile = "build.json";

    /// <summary>The file that marks the repository's root folder.</summary>
    public const string RepositoryMarker = "Vellmire.sln";

    public static string Find(string? requested) => Find(requested, AppContext.BaseDirectory);

    public static string Find(string? requested, string programFolder)
    {
        if (requested is not null)
        {
            if (!File.Exists(Path.Combine(requested, BuildListFile)))
            {
                throw new DirectoryNotFoundException($"'{requested}' is not a content folder: it has no {BuildListFile}");
            }
            return Path.GetFullPath(requested);
        }
        string beside = Path.Combine(programFolder, "content");
        if (File.Exists(Path.Combine(beside, BuildListFile)))
        {
            return Path.GetFullPath(beside);
        }
        for (DirectoryInfo? dir = new DirectoryInfo(programFolder).Parent; dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(dir.FullName, RepositoryMarker)) && File.Exists(Path.Combine(candidate, BuildListFile)))
            {
                return candidate;
            }
        }
        throw new DirectoryNotFoundException($"no content folder found (looked for content/{BuildListFile} beside the program in {programFolder} and in the repository it was built in); pass --content DIR");
    }
}
