using Vellmire.Engine;
using Vellmire.Engine.Scenes;

namespace Vellmire.Game.Tests.Flow;

/// <summary>
/// A build list held in memory: each scene builds in <see cref="Steps"/> equal steps, then runs its
/// contents, if any. Records every scene asked for, in order.
/// </summary>
public sealed class MemoryScenes : ISceneSource
{
    private readonly SortedDictionary<int, string> names = new();
    private readonly Dictionary<string, Action<Scene>> contents = new();
    private readonly List<int> requested = new();
    private readonly List<int> prepared = new();

    public MemoryScenes(params (int Number, string Name)[] buildList)
    {
        foreach ((int number, string name) in buildList)
        {
            names[number] = name;
        }
    }

    /// <summary>The game's numbering: 0 the intro, 1 to 12 the chapters named by number, 13 the menu.</summary>
    public static MemoryScenes Game() =>
        new([(0, "intro"), .. Enumerable.Range(1, 12).Select(n => (n, n.ToString(System.Globalization.CultureInfo.InvariantCulture))), (13, "menu")]);

    public int Steps { get; set; } = 4;

    public IReadOnlyList<int> Requested => requested;

    /// <summary>Scenes whose assets were asked to be made ahead, in order.</summary>
    public IReadOnlyList<int> Prepared => prepared;

    public void ClearRequests() => requested.Clear();

    /// <summary>What building the named scene puts into it.</summary>
    public void SetContents(string sceneName, Action<Scene> build) => contents[sceneName] = build;

    public string? NameOf(int buildIndex) => names.GetValueOrDefault(buildIndex);

    public int IndexOf(string sceneName)
    {
        foreach ((int number, string name) in names)
        {
            if (name == sceneName)
            {
                return number;
            }
        }
        return -1;
    }

    public IReadOnlyCollection<string> Prepare(int buildIndex)
    {
        prepared.Add(buildIndex);
        return [];
    }

    public IEnumerable<float> Build(Scene scene)
    {
        requested.Add(scene.BuildIndex);
        return BuildSteps(scene);
    }

    private IEnumerable<float> BuildSteps(Scene scene)
    {
        for (int step = 1; step <= Steps; step++)
        {
            yield return step / (float)Steps;
        }
        if (contents.TryGetValue(scene.Name, out Action<Scene>? build))
        {
            build(scene);
        }
    }
}
