namespace Vellmire.Engine.Scenes;

/// <summary>
/// The scenes of content/build.json: scene numbers to files in content/scenes; a scene's name is its
/// file name without ".json" ("0" -> intro.json is scene "intro").
/// </summary>
public sealed class BuildListSceneSource : ISceneSource
{
    private readonly SortedDictionary<int, string> files;

    /// <summary>Reads build.json; throws <see cref="SceneLoadException"/> when it is missing or malformed.</summary>
    public BuildListSceneSource(SceneContent content)
    {
        Content = content;
        var problems = new ContentProblems();
        BuildList? list = BuildList.Read(content.Files, problems);
        problems.ThrowIfAny();
        files = list!.Files;
    }

    public SceneContent Content { get; }

    /// <summary>Scene names by scene number.</summary>
    public IReadOnlyDictionary<int, string> SceneNames => files.ToDictionary(p => p.Key, p => BuildList.NameOf(p.Value));

    public string? NameOf(int buildIndex) => files.TryGetValue(buildIndex, out string? file) ? BuildList.NameOf(file) : null;

    public int IndexOf(string sceneName)
    {
        foreach ((int number, string file) in files)
        {
            if (BuildList.NameOf(file) == sceneName)
            {
                return number;
            }
        }
        return -1;
    }

    public IReadOnlyCollection<string> Prepare(int buildIndex) =>
        files.TryGetValue(buildIndex, out string? file) ? Content.PrepareScene($"{SceneContent.ScenesFolder}/{file}") : [];

    public IEnumerable<float> Build(Scene scene)
    {
        if (!files.TryGetValue(scene.BuildIndex, out string? file))
        {
            throw new SceneLoadException($"scene {scene.BuildIndex} ('{scene.Name}') is not in {BuildList.File}");
        }
        string path = $"{SceneContent.ScenesFolder}/{file}";
        foreach (float done in Content.BuildScene(path, scene, $"the file does not exist (scene {scene.BuildIndex} of {BuildList.File})"))
        {
            yield return done;
        }
    }
}
