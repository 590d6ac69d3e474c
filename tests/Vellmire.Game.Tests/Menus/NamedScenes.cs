using Vellmire.Engine;
using Vellmire.Engine.Scenes;

namespace Vellmire.Game.Tests.Menus;

/// <summary>A build list of scenes built by code, so a test can load a scene with a chosen name.</summary>
public sealed class NamedScenes : ISceneSource
{
    private readonly List<(string Name, Action<Scene> Build)> scenes = new();

    public NamedScenes Add(string name, Action<Scene>? build = null)
    {
        scenes.Add((name, build ?? (_ => { })));
        return this;
    }

    public string? NameOf(int buildIndex) => buildIndex >= 0 && buildIndex < scenes.Count ? scenes[buildIndex].Name : null;

    public int IndexOf(string sceneName) => scenes.FindIndex(s => s.Name == sceneName);

    public IEnumerable<float> Build(Scene scene)
    {
        scenes[scene.BuildIndex].Build(scene);
        yield return 1f;
    }
}
