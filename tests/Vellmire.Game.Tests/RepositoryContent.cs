using System.Runtime.CompilerServices;
using Vellmire;
using Vellmire.Engine.Assets;

namespace Vellmire.Game.Tests;

/// <summary>The repository's content folder and the asset catalog a run of the game makes from it.</summary>
public static class RepositoryContent
{
    public static string Root { get; } = FindContent();

    /// <summary>A fresh catalog as the launcher builds it; broken animation data fails the test.</summary>
    public static AssetCatalog CreateAssets()
    {
        var problems = new List<string>();
        AssetCatalog assets = GameAssets.Create(new VellmireGame(), Root, problems);
        if (problems.Count > 0)
        {
            throw new InvalidOperationException(string.Join(Environment.NewLine, problems));
        }
        return assets;
    }

    private static string FindContent([CallerFilePath] string here = "")
    {
        for (DirectoryInfo? dir = new FileInfo(here).Directory; dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "build.json")))
            {
                return candidate;
            }
        }
        throw new DirectoryNotFoundException($"no content folder above {here}");
    }
}
