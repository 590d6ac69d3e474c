using Vellmire.Engine.Assets;
using Vellmire.Engine.Devices;
using Vellmire.Engine.Diagnostics;
using Vellmire.Engine.Preferences;
using Vellmire.Engine.Scenes;
using Vellmire.Engine.Scheduling;

namespace Vellmire.Engine;

/// <summary>
/// One running game: the active scene, its clock, its modules and the devices it talks to.
/// A host (the window or a headless runner) calls <see cref="Step"/> once per frame.
/// </summary>
public sealed partial class World
{
    private readonly List<WorldSystem> systems = new();
    private WorldSystem[] systemsInOrder = [];
    private readonly Dictionary<System.Type, WorldSystem> systemsByType = new();

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Log = options.Log ?? new Log();
        Preferences = options.Preferences ?? new MemoryPreferenceStore();
        Devices = options.Devices ?? new HeadlessDeviceServices();
        Platform = options.Platform;
        FontFile = options.FontFile;
        InputSource = options.InputSource;
        KeyboardLayout = options.KeyboardLayout ?? KeyboardLayoutTable.Us;
        Random = new WorldRandom(options.RandomSeed);
        Screen = new Screen(options.ScreenWidth, options.ScreenHeight);
        Assets = new AssetCache(this, options.Assets ?? new AssetCatalog());
        Lifecycle = new ComponentLifecycle(this);
        DelayedCalls = new DelayedCallScheduler(this);
        Routines = new RoutineRunner(this);
        SceneManager = new SceneManager(this, options.Scenes);
        ActiveScene = new Scene(this, string.Empty, -1) { IsLive = true };
    }

    public Time Time { get; } = new();

    public Input Input { get; } = new();

    public IInputSource? InputSource { get; set; }

    /// <summary>What the keys are called on the player's keyboard; the window sets the system's own.</summary>
    public IKeyboardLayout KeyboardLayout { get; set; }

    public WorldRandom Random { get; }

    public Log Log { get; }

    public IPreferenceStore Preferences { get; }

    public IDeviceServices Devices { get; }

    /// <summary>The device this world plays on, fixed at creation.</summary>
    public DevicePlatform Platform { get; }

    /// <summary>The font file the player chose, or none for the system search of <see cref="UI.FontFiles"/>.</summary>
    public string? FontFile { get; }

    public Screen Screen { get; }

    public AssetCache Assets { get; }

    public SceneManager SceneManager { get; }

    public Scene ActiveScene { get; internal set; }

    /// <summary>Draws the frame between LateUpdate and the end of the frame; none when headless.</summary>
    public IFramePresenter? Presenter { get; set; }

    /// <summary>Set by a quit request; the host ends its loop.</summary>
    public bool QuitRequested { get; private set; }

    internal ComponentLifecycle Lifecycle { get; }

    internal DelayedCallScheduler DelayedCalls { get; }

    internal RoutineRunner Routines { get; }

    public int PendingDelayedCalls => DelayedCalls.PendingCount;

    public int RunningRoutines => Routines.Count;

    /// <summary>A new object in the active scene.</summary>
    public SceneObject CreateObject(string name, Transform? parent = null) => ActiveScene.CreateObject(name, parent);

    /// <summary>The world's instance of a module, created on first use.</summary>
    public T GetSystem<T>() where T : WorldSystem, new() =>
        systemsByType.TryGetValue(typeof(T), out WorldSystem? existing) ? (T)existing : AddSystem(new T());

    /// <summary>The systems in use, in the order they run.</summary>
    public IReadOnlyList<WorldSystem> Systems => systemsInOrder;

    public T? FindSystem<T>() where T : WorldSystem =>
        systemsByType.TryGetValue(typeof(T), out WorldSystem? s) ? (T)s : null;

    public void Quit()
    {
        QuitRequested = true;
        Devices.Quit();
    }

    private T AddSystem<T>(T system) where T : WorldSystem
    {
        int place = SystemOrder.PlaceOf(typeof(T));
        system.World = this;
        systemsByType[typeof(T)] = system;
        int at = systems.FindIndex(s => SystemOrder.PlaceOf(s.GetType()) > place);
        systems.Insert(at < 0 ? systems.Count : at, system);
        systemsInOrder = [.. systems];
        return system;
    }
}
