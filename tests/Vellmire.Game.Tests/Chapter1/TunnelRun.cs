using Vellmire;
using Vellmire.Engine;
using Vellmire.Engine.Assets;
using Vellmire.Engine.Devices;
using Vellmire.Engine.Diagnostics;
using Vellmire.Engine.Preferences;
using Vellmire.Engine.Scenes;
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;
using Vellmire.Game.Interaction;
using Vellmire.Game.Localization;
using Vellmire.Game.Player;
using Vellmire.Game.Scripting;
using Vellmire.Game.SetPieces;

namespace Vellmire.Game.Tests.Chapter1;

/// <summary>
/// The game over the repository's content folder as the executable starts it, on either platform: the
/// game's assets and the animation data, the build list with the platform stamped on each game manager,
/// in-memory preferences, recording devices and a log. Records which scenes began to load. Resets the
/// game's statics.
/// </summary>
public sealed class TunnelRun
{
    public TunnelRun(int scene, GM.Platform platform = GM.Platform.PC, IPreferenceStore? prefs = null)
    {
        GM.ResetStatics();
        Control_Puasa.ResetStatics();
        AjustesMENU.ResetStatics();
        GameEvent.ResetStatics();
        ControladorNivel1.ResetStatics();
        ORV_RaycastManager.ResetStatics();
        ORV_Footsteps.ResetStatics();
        Objetivos.ResetStatics();
        var game = new VellmireGame();
        AssetCatalog assets = RepositoryContent.CreateAssets();
        var content = new SceneContent(new DirectoryContentFiles(Root), new ComponentTypes([.. game.ComponentAssemblies]), assets);
        Scenes = new RecordingScenes(new LaunchSceneSource(new BuildListSceneSource(content), platform, debugOverlays: false));
        Prefs = prefs ?? new MemoryPreferenceStore();
        World = new World(new WorldOptions
        {
            Preferences = Prefs,
            Devices = new HeadlessDeviceServices("en"),
            Log = new Log(LogSink),
            Assets = assets,
            Scenes = Scenes,
        });
        Assert.True(World.SceneManager.LoadScene(scene), string.Join(Environment.NewLine, LogSink.Lines.Select(l => l.Line)));
    }

    public static string Root => RepositoryContent.Root;

    public World World { get; }

    public IPreferenceStore Prefs { get; }

    public RecordingScenes Scenes { get; }

    public MemoryLogSink LogSink { get; } = new();

    public string ActiveScene => World.SceneManager.ActiveSceneName;

    public IEnumerable<string> Errors => LogSink.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Line);

    /// <summary>An object by path, active or not.</summary>
    public SceneObject? Find(string path) =>
        World.ActiveScene.Objects.FirstOrDefault(o => !o.IsDestroyed && (o.Path == path || o.Path.EndsWith("/" + path, StringComparison.Ordinal)));

    public SceneObject Object(string path) => Find(path) ?? throw new InvalidOperationException($"no object '{path}' in scene '{ActiveScene}'");

    public T Get<T>(string path) where T : class => Object(path).GetComponent<T>()
        ?? throw new InvalidOperationException($"'{path}' has no {typeof(T).Name}");

    public void Step() => World.Step(1f / 60f);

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
            Assert.True(World.Time.RealTimeSinceStartup < end, $"timed out waiting for {what} in scene '{ActiveScene}'{Environment.NewLine}{string.Join(Environment.NewLine, Errors)}");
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
