/*
 * Takes parsed options to a process result. The constructor locates the content and registers
 * assets and component types; after that CheckContent validates the content, or Run sets up
 * preferences and logging, builds a world, loads the scene and hands it to HeadlessRunner or
 * WindowRunner. Animation problems found during construction are shared by both: CheckContent
 * counts them as failures, while Run logs them and carries on.
 */
using Vellmire.Engine;
using Vellmire.Engine.Assets;
using Vellmire.Engine.Devices;
using Vellmire.Engine.Diagnostics;
using Vellmire.Engine.Preferences;
using Vellmire.Engine.Scenes;
using Vellmire.Game;
using Vellmire.Game.Flow;

namespace Vellmire;

/// <summary>Builds the world the options ask for and runs it, in the window or headless.</summary>
public sealed class GameLauncher
{
    /// <summary>
    /// The position is what gets stored as the language preference, "es" as 2, so reordering would
    /// change the meaning of saved settings. Every code CommandLine accepts must be here, or
    /// IndexOf would store -1.
    /// </summary>
    private static readonly string[] LanguageCodes = ["ar", "en", "es", "fr"];

    private readonly LaunchOptions options;
    private readonly IGameDefinition game = new VellmireGame();
    private readonly AssetCatalog assets;
    private readonly ComponentTypes types;
    private readonly List<string> assetProblems = new();

    public GameLauncher(LaunchOptions options)
    {
        this.options = options;
        // Throws when no content folder is found, and must come first because the asset catalog is
        // read from it.
        ContentRoot = ContentLocator.Find(options.ContentRoot);
        assets = GameAssets.Create(game, ContentRoot, assetProblems);
        types = new ComponentTypes([.. game.ComponentAssemblies]);
    }

    public string ContentRoot { get; }

    public int CheckContent(TextWriter output)
    {
        // Registering and checking both read the animation folder and may report the same problem,
        // so repeats are dropped.
        List<string> problems =
        [
            .. assetProblems.Concat(GameAssets.CheckAnimation(assets, ContentRoot)).Distinct(StringComparer.Ordinal),
            .. ContentChecker.CheckAll(ContentRoot, types, assets),
        ];
        foreach (string problem in problems)
        {
            output.WriteLine(problem);
        }
        output.WriteLine(problems.Count == 0 ? $"content is sound: {ContentRoot}" : $"{problems.Count} problem(s) in {ContentRoot}");
        return problems.Count == 0 ? 0 : 1;
    }

    public int Run(TextWriter output)
    {
        string prefsPath = options.PreferencesPath ?? FilePreferenceStore.DefaultPath();
        // Holds early lines in memory, because the log file's place depends on the preferences,
        // and those need a log while they load.
        var opening = new MemoryLogSink();
        var log = new Log(new TextLogSink(Console.Error), opening);
        var prefs = new FilePreferenceStore(prefsPath, log);
        OpenLogFile(log, opening, prefs);
        foreach (string problem in assetProblems)
        {
            log.Error($"animation data left out: {problem}");
        }
        if (options.Language is not null)
        {
            // Written before the world is created, so the world starts with the chosen language in
            // its preferences.
            prefs.SetInt("idioma", Array.IndexOf(LanguageCodes, options.Language));
        }
        InputScript? script = options.InputScriptPath is { } scriptPath ? InputScript.Load(scriptPath) : null;
        World world = CreateWorld(log, prefs);
        if (!world.SceneManager.LoadScene(options.Scene))
        {
            output.WriteLine($"scene {options.Scene} could not be loaded; the log above says why");
            return 1;
        }
        log.Info($"scene {options.Scene} \"{world.SceneManager.ActiveSceneName}\" loaded from {ContentRoot}");
        if (options.Headless)
        {
            // Without a script the world keeps the input source it was created with. In the window
            // the script is passed to WindowRunner instead.
            world.InputSource = script ?? world.InputSource;
            FrameStats stats = HeadlessRunner.Run(world, options.Frames);
            if (options.Stats)
            {
                output.WriteLine(stats.Report());
            }
            return 0;
        }
        FrameMeter? meter = options.Stats ? new FrameMeter() : null;
        int code = WindowRunner.Run(world, options, game.Title, script, meter);
        if (meter is not null)
        {
            output.WriteLine(meter.Stats.Report());
        }
        return code;
    }

    /// <summary>The log file goes beside the preferences, only where they are kept: never into a folder the game may not use.</summary>
    private static void OpenLogFile(Log log, MemoryLogSink opening, FilePreferenceStore prefs)
    {
        // Removed on every path, so the memory sink stops collecting even when no file is opened;
        // its lines stay readable for the replay below.
        log.RemoveSink(opening);
        if (prefs.NotKeptReason is not null
            || LogFile.Open(Path.Combine(Path.GetDirectoryName(prefs.Path)!, "vellmire.log")) is not { } file)
        {
            return;
        }
        // The early lines are replayed before the file joins the log, which keeps them ahead of
        // later ones and writes each once.
        foreach ((LogLevel level, string line) in opening.Lines)
        {
            file.Write(level, line);
        }
        log.AddSink(file);
    }

    private World CreateWorld(Log log, IPreferenceStore prefs)
    {
        // Headless runs take the language from environment variables through a device service that
        // needs no window.
        IDeviceServices devices = options.Headless
            ? new HeadlessDeviceServices(SystemLanguage.FromEnvironment(Environment.GetEnvironmentVariable))
            : new DesktopDeviceServices(log, () => { });
        var content = new SceneContent(new DirectoryContentFiles(ContentRoot), types, assets);
        var world = new World(new WorldOptions
        {
            Log = log,
            Preferences = prefs,
            Devices = devices,
            Platform = options.Android ? DevicePlatform.Android : DevicePlatform.Desktop,
            FontFile = options.FontPath,
            Assets = assets,
            Scenes = new LaunchSceneSource(new BuildListSceneSource(content), options.Debug),
            RandomSeed = options.Seed,
        });
        // Done before the world is returned, so the actions exist when Run loads the first scene.
        game.DefineActions(world.Input.Actions);
        return world;
    }
}
