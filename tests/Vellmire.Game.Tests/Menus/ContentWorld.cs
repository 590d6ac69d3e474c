/*
 * Starts the real game content without a window, so menu tests can click, press keys and read what
 * the player would see. The constructor clears the statics, builds a world over the content folder
 * and loads one scene by its build index. Tests then alternate Click or Keys with Run, since input
 * and scene changes take effect as frames pass. Passing the same preference store to a second
 * instance imitates a restart.
 */
using Vellmire.Engine;
using Vellmire.Engine.Assets;
using Vellmire.Engine.Devices;
using Vellmire.Engine.Diagnostics;
using Vellmire.Engine.Preferences;
using Vellmire.Engine.Scenes;
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;
using Vellmire.Game.Localization;

namespace Vellmire.Game.Tests.Menus;

/// <summary>
/// A world over the repository's own content folder, as the game starts it: the game's assets and the
/// animation data, the build list, in-memory preferences and recording devices. Resets the game's statics.
/// </summary>
public sealed class ContentWorld
{
    /// <summary>
    /// The statics are cleared before the world exists, so nothing from an earlier test reaches the
    /// components as the scene loads. With no store given, preferences start empty.
    /// </summary>
    public ContentWorld(int scene, IPreferenceStore? prefs = null, string systemLanguage = "en")
    {
        GM.ResetStatics();
        Control_Puasa.ResetStatics();
        AjustesMENU.ResetStatics();
        GameEvent.ResetStatics();
        var game = new VellmireGame();
        // The scene content and the world share this one catalogue.
        AssetCatalog assets = RepositoryContent.CreateAssets();
        var content = new SceneContent(new DirectoryContentFiles(Root), new ComponentTypes([.. game.ComponentAssemblies]), assets);
        Prefs = prefs ?? new MemoryPreferenceStore();
        Devices = new HeadlessDeviceServices(systemLanguage);
        World = new World(new WorldOptions
        {
            Preferences = Prefs,
            Devices = Devices,
            Log = new Log(LogSink),
            Assets = assets,
            Scenes = new BuildListSceneSource(content),
            InputSource = Keys,
        });
        // A failed load stops the test here and shows the collected log lines as the message.
        Assert.True(World.SceneManager.LoadScene(scene), string.Join(Environment.NewLine, LogSink.Lines.Select(l => l.Line)));
    }

    /// <summary>The repository's content folder, found from this file's place in the tree.</summary>
    public static string Root => RepositoryContent.Root;

    public World World { get; }

    public IPreferenceStore Prefs { get; }

    public HeadlessDeviceServices Devices { get; }

    public MemoryLogSink LogSink { get; } = new();

    public ScriptedInput Keys { get; } = new();

    public string ActiveScene => World.SceneManager.ActiveSceneName;

    public IEnumerable<string> Errors => LogSink.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Line);

    /// <summary>
    /// Falls back to a search of the whole scene when World.Find returns null, and throws if that
    /// finds nothing either, so callers never receive null.
    /// </summary>
    public SceneObject Object(string path) => World.Find(path) ?? FindInactive(path);

    public T Get<T>(string path) where T : Component => Object(path).GetComponent<T>()
        ?? throw new InvalidOperationException($"'{path}' has no {typeof(T).Name}");

    public bool Active(string path) => Object(path).ActiveInHierarchy;

    public void Click(string path)
    {
        World.GetSystem<CanvasSystem>().Refresh();
        Get<Button>(path).Click();
    }

    public void Run(double seconds)
    {
        double end = World.Time.GameTime + seconds;
        while (World.Time.GameTime < end - 1e-9)
        {
            World.Step(1f / 60f);
        }
    }

    /// <summary>
    /// Compares the last name first, then the path's ending: "CanvasMENU/BRILLO" needs an object
    /// called BRILLO whose path ends in that text. The first match in scene order wins.
    /// </summary>
    private SceneObject FindInactive(string path)
    {
        string[] names = path.Split('/');
        foreach (SceneObject o in World.ActiveScene.Objects)
        {
            if (o.Name == names[^1] && o.Path.EndsWith(path, StringComparison.Ordinal))
            {
                return o;
            }
        }
        throw new InvalidOperationException($"no object at '{path}' in scene '{ActiveScene}'");
    }
}
