using Vellmire.Engine;
using Vellmire.Engine.Scenes;

namespace Vellmire.Testing;

/// <summary>A scene source that notes every scene it is asked to build, in order, before building it.</summary>
public sealed class RecordingScenes : ISceneSource
{
    private readonly ISceneSource inner;
    private readonly List<int> started = new();

    public RecordingScenes(ISceneSource inner) => this.inner = inner;

    /// <summary>Scene numbers whose loading began.</summary>
    public IReadOnlyList<int> Started => started;

    public string? NameOf(int buildIndex) => inner.NameOf(buildIndex);

    public int IndexOf(string sceneName) => inner.IndexOf(sceneName);

    public IReadOnlyCollection<string> Prepare(int buildIndex) => inner.Prepare(buildIndex);

    public IEnumerable<float> Build(Scene scene)
    {
        started.Add(scene.BuildIndex);
        return inner.Build(scene);
    }
}
