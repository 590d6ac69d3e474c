using Vellmire.Engine;
using Vellmire.Engine.Assets;
using Vellmire.Engine.Devices;
using Vellmire.Engine.Diagnostics;
using Vellmire.Engine.Preferences;
using Vellmire.Engine.Scenes;
using Vellmire.Engine.UI;
using Vellmire.Game;
using Vellmire.Game.Flow;

namespace Vellmire.Testing;

/// <summary>
/// The game over the repository's content folder as the executable starts it: the game's statics put back,
/// the game's assets and the animation data, the build list with the launch settings applied, in-memory
/// preferences, recording devices, scripted input and a log. Records which scenes began to load.
/// </summary>
public sealed class ContentWorld
{
    public const float Frame = 1f / 60f;

    public ContentWorld(int scene, IPreferenceStore? prefs = null, GM.Platform platform = GM.Platform.PC, string systemLanguage = "en")
    {
        GameStatics.Reset();
        AssetCatalog assets = RepositoryContent.CreateAssets();
        Scenes = new RecordingScenes(new LaunchSceneSource(new BuildListSceneSource(RepositoryContent.CreateContent(assets)), debugOverlays: false));
        Prefs = prefs ?? new MemoryPreferenceStore();
        Devices = new HeadlessDeviceServices(systemLanguage);
        World = new World(new WorldOptions
        {
            Preferences = Prefs,
            Devices = Devices,
            Platform = TestPlatform.Device(platform),
            Log = new Log(LogSink),
            Assets = assets,
            Scenes = Scenes,
            InputSource = Keys,
        });
        if (!World.SceneManager.LoadScene(scene))
        {
            throw new InvalidOperationException($"scene {scene} did not load:{Environment.NewLine}{string.Join(Environment.NewLine, LogSink.Lines.Select(l => l.Line))}");
        }
    }

    public static string Root => RepositoryContent.Root;

    public World World { get; }

    public IPreferenceStore Prefs { get; }

    public HeadlessDeviceServices Devices { get; }

    public RecordingScenes Scenes { get; }

    public MemoryLogSink LogSink { get; } = new();

    public ScriptedInput Keys { get; } = new();

    public string ActiveScene => World.SceneManager.ActiveSceneName;

    public IEnumerable<string> Errors => LogSink.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Line);

    /// <summary>An object by name or path, an active one first, else an inactive one whose path ends so.</summary>
    public SceneObject? Find(string path) =>
        World.Find(path)
        ?? World.ActiveScene.Objects.FirstOrDefault(o => !o.IsDestroyed && (o.Path == path || o.Path.EndsWith("/" + path, StringComparison.Ordinal)));

    public SceneObject Object(string path) => Find(path) ?? throw new InvalidOperationException($"no object '{path}' in scene '{ActiveScene}'");

    public T Get<T>(string path) where T : class => Object(path).GetComponent<T>()
        ?? throw new InvalidOperationException($"'{path}' has no {typeof(T).Name}");

    public bool Active(string path) => Object(path).ActiveInHierarchy;

    /// <summary>Bytes this thread allocated inside <see cref="Step"/> since <see cref="CountFrameBytes"/>: what the frames made, not the driver between them.</summary>
    public long FrameBytes { get; private set; }

    /// <summary>Frames that allocated something, and frames stepped, since <see cref="CountFrameBytes"/>.</summary>
    public (int Allocating, int All) CountedFrames { get; private set; }

    /// <summary>Starts counting <see cref="FrameBytes"/> and <see cref="CountedFrames"/> from zero.</summary>
    public void CountFrameBytes()
    {
        FrameBytes = 0;
        CountedFrames = (0, 0);
    }

    public void Step()
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        World.Step(Frame);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        FrameBytes += made;
        CountedFrames = (CountedFrames.Allocating + (made > 0 ? 1 : 0), CountedFrames.All + 1);
    }

    /// <summary>Steps frames for <paramref name="seconds"/> of real time, paused or not.</summary>
    public void Run(double seconds)
    {
        double end = World.Time.RealTimeSinceStartup + seconds;
        while (World.Time.RealTimeSinceStartup < end - 1e-9)
        {
            Step();
        }
    }

    /// <summary>Steps until <paramref name="done"/> holds; fails after <paramref name="timeout"/> seconds.</summary>
    public void RunUntil(Func<bool> done, double timeout, string what)
    {
        double end = World.Time.RealTimeSinceStartup + timeout;
        while (!done())
        {
            if (World.Time.RealTimeSinceStartup >= end)
            {
                throw new TimeoutException($"timed out waiting for {what} in scene '{ActiveScene}'{Environment.NewLine}{string.Join(Environment.NewLine, Errors)}");
            }
            Step();
        }
    }

    /// <summary>Clicks an interface button as a pointer would.</summary>
    public void Click(string path)
    {
        World.GetSystem<CanvasSystem>().Refresh();
        Get<Button>(path).Click();
    }
}
