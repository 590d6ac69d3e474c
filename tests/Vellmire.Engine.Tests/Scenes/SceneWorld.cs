using System.Runtime.CompilerServices;
using Vellmire.Engine.Assets;
using Vellmire.Engine.Diagnostics;
using Vellmire.Engine.Scenes;

namespace Vellmire.Engine.Tests.Scenes;

/// <summary>
/// Content in memory for a test: scenes get build numbers in the order they are added, then
/// <see cref="Start"/> makes a world that loads them. Assets "sfx/door" (sound) and "tex/wall" (picture).
/// </summary>
public sealed class SceneWorld
{
    public const float Frame = 1f / 60f;

    private static readonly ConditionalWeakTable<World, List<string>> Journals = new();

    private readonly List<string> sceneFiles = new();
    private SceneContent? content;

    public SceneWorld()
    {
        Assets.Register("sfx/door", _ => new TestSound());
        Assets.Register("tex/wall", _ => new TestPicture());
    }

    public MemoryContentFiles Files { get; } = new();

    public AssetCatalog Assets { get; } = new();

    public MemoryLogSink Log { get; } = new();

    public SceneContent Content => content ??= new SceneContent(Files, new ComponentTypes(typeof(SceneWorld).Assembly), Assets);

    public SceneWorld Scene(string name, string json)
    {
        Files.Add($"scenes/{name}.json", json);
        sceneFiles.Add($"{name}.json");
        return this;
    }

    /// <summary>A scene in the build list whose file is missing.</summary>
    public SceneWorld ListedOnly(string name)
    {
        sceneFiles.Add($"{name}.json");
        return this;
    }

    public SceneWorld Prefab(string name, string json)
    {
        Files.Add($"prefabs/{name}.json", json);
        return this;
    }

    public World Start()
    {
        string entries = string.Join(", ", sceneFiles.Select((file, i) => $"\"{i}\": \"{file}\""));
        Files.Add("build.json", $"{{\"scenes\": {{{entries}}}}}");
        return new World(new WorldOptions
        {
            Scenes = new BuildListSceneSource(Content),
            Assets = Assets,
            Log = new Log(Log),
        });
    }

    /// <summary>The lifecycle calls the world's <see cref="Recorder"/>s received, in order.</summary>
    public static List<string> Journal(World world) => Journals.GetOrCreateValue(world);

    /// <summary>The object at a path in the active scene, active or not.</summary>
    public static SceneObject Find(World world, string path)
    {
        string[] parts = path.Split('/', 2);
        SceneObject root = world.ActiveScene.RootObjects.First(r => r.Name == parts[0]);
        return parts.Length == 1 ? root : root.Transform.Find(parts[1])!.SceneObject;
    }
}
