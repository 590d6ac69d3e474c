/*
 * Runs three passes, over the build list, the prefabs and the scenes, and gathers their messages
 * in one ContentProblems, which drops repeats and keeps the order found. Problems are collected
 * rather than thrown, so a later pass still runs after an earlier one has reported something. The
 * passes share one SceneContent.
 */
using Vellmire.Engine.Assets;

namespace Vellmire.Engine.Scenes;

/// <summary>Checks a whole content folder: the build list, every prefab and every scene.</summary>
public static class ContentChecker
{
    /// <summary>Every problem found under <paramref name="contentRoot"/>, each "file: place: what is wrong"; empty when sound.</summary>
    public static IReadOnlyList<string> CheckAll(string contentRoot, ComponentTypes types, AssetCatalog assets) =>
        CheckAll(new DirectoryContentFiles(contentRoot), types, assets);

    public static IReadOnlyList<string> CheckAll(IContentFiles files, ComponentTypes types, AssetCatalog assets)
    {
        var problems = new ContentProblems();
        var content = new SceneContent(files, types, assets);
        if (BuildList.Read(files, problems) is { } list)
        {
            foreach ((int number, string file) in list.Files)
            {
                string path = $"{SceneContent.ScenesFolder}/{file}";
                // True with null text is the case of a missing file; a false result adds nothing
                // here.
                if (SceneJson.TryReadText(files, path, problems, out string? text) && text is null)
                {
                    problems.Add(BuildList.File, $"scenes/{number}", $"scene {number} is {path}, which does not exist");
                }
            }
        }
        foreach (string file in List(files, PrefabLibrary.Folder, problems))
        {
            // Cuts the folder, its slash and the extension: with a folder "prefabs",
            // "prefabs/ui/button.json" becomes "ui/button".
            problems.AddAll(content.CheckPrefab(file[(PrefabLibrary.Folder.Length + 1)..^".json".Length]));
        }
        foreach (string file in List(files, SceneContent.ScenesFolder, problems))
        {
            problems.AddAll(content.CheckScene(file));
        }
        return problems.All;
    }

    private static IReadOnlyList<string> List(IContentFiles files, string folder, ContentProblems problems)
    {
        try
        {
            return files.ListJson(folder);
        }
        catch (IOException e)
        {
            // The empty list lets the remaining passes go on after a folder fails to list.
            problems.Add(folder, string.Empty, e.Message);
            return [];
        }
    }
}
