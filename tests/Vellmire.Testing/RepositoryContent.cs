using System.Runtime.CompilerServices;
using Vellmire.Engine.Assets;
using Vellmire.Engine.Scenes;
using Vellmire.Game;

namespace Vellmire.Testing;

/// <summary>The repository's content folder and the asset catalog and scene content a run of the game makes from it.</summary>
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

    /// <summary>The scenes and prefabs of the content folder, read with the game's component types and <paramref name="assets"/>.</summary>
    public static SceneContent CreateContent(AssetCatalog assets) =>
        new(new DirectoryContentFiles(Root), new ComponentTypes([.. new VellmireGame().ComponentAssemblies]), assets);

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
