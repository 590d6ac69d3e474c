/*
 * Builds a headless world around one GM so that tests can run it without content files. The
 * constructor resets the statics, creates the world, loads the start scene if one is given, and
 * then adds the camera, the player, the canvas and the manager with its screens. The manager is
 * wired while inactive and activated last, so its wake-up sees a complete scene. Afterwards tests
 * move time with RunUntil and look at screens by name.
 */
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Devices;
using Vellmire.Engine.Diagnostics;
using Vellmire.Engine.Preferences;
using Vellmire.Engine.Rendering;
using Vellmire.Engine.Scenes;
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;
using Vellmire.Game.Menus;
using Vellmire.Game.Player;

namespace Vellmire.Game.Tests.Flow;

/// <summary>A scene with a wired game manager, its screens, a player and a camera, built in code.</summary>
public sealed class GameManagerScene
{
    /// <param name="scenes">The build list, for scene loads.</param>
    /// <param name="startScene">The scene of that list the manager is built in (its name is the active scene's).</param>
    public GameManagerScene(
        GM.Modo mode,
        GM.Platform platform = GM.Platform.PC,
        IPreferenceStore? prefs = null,
        string language = "en",
        ISceneSource? scenes = null,
        int? startScene = null)
    {
        // Has to come first: static fields of GM outlive a scene, and values left by an earlier
        // test would otherwise reach this one.
        GameStatics.Reset();
        Prefs = prefs ?? new MemoryPreferenceStore();
        Devices = new HeadlessDeviceServices(language);
        World = new World(new WorldOptions
        {
            Preferences = Prefs,
            Devices = Devices,
            Platform = TestPlatform.Device(platform),
            Log = new Log(LogSink),
            Scenes = scenes,
        });
        if (startScene is int start)
        {
            // Loaded before any object is created, so that everything below is built inside this
            // scene and not replaced by the load.
            World.SceneManager.LoadScene(start);
        }
        Mixer = new AudioMixer(World.Time, "Master");

        SceneObject camera = World.CreateObject("UICamera");
        camera.Tag = Camera.MainCameraTag;
        MainCamera = camera.AddComponent<Camera>();

        SceneObject playerObject = World.CreateObject("Player");
        Player = playerObject.AddComponent<FirstPersonController>();

        SceneObject canvas = World.CreateObject("Canvas");
        Canvas = canvas.AddComponent<Canvas>();

        SceneObject manager = World.CreateObject("Game Manager");
        // On an active object GM would wake inside AddComponent, before its fields are set.
        // Inactive, it waits for SetActive(true) at the end of the constructor.
        manager.SetActive(false);
        Pause = manager.AddComponent<Control_Puasa>();
        manager.AddComponent<AudioMENU>();
        Gm = manager.AddComponent<GM>();
        Gm.ModoGame = mode;
        Gm.Player = Player;
        Gm.player = playerObject.Transform;
        Gm.CanvasMENU = Canvas;
        Gm.MASTER_AUDIO = Mixer;
        Gm.Shot0 = Mixer.AddSnapshot("Shot0", -80f);
        Gm.Shot1 = Mixer.AddSnapshot("Shot1", 0f);
        Gm.Pausa = Mixer.AddSnapshot("Pausa", -10f, 800f);
        Gm.SpeedTransition = 1f;
        Gm.UICamera = camera;
        foreach (string name in ScreenNames)
        {
            SceneObject screen = World.CreateObject(name, canvas.Transform);
            // GetField finds public fields only, so a name that is not a public field of GM gives
            // null and stops the constructor with a NullReferenceException.
            typeof(GM).GetField(name)!.SetValue(Gm, screen);
        }
        manager.SetActive(true);
    }

    /// <summary>
    /// Each entry is both the name of the scene object and the name of the GM field it is put into,
    /// so renaming a field means changing it here too.
    /// </summary>
    public static readonly string[] ScreenNames =
    [
        "ControlMobil", "Ver_PC", "Linterna", "ToggleVibracion", "TogglePostProcess", "MAINGAME", "Crosshair",
        "FondoNegro", "FondoNegro2", "FondoGame", "INTRO", "MENU_PRINCIPAL", "MENU_Continuar", "AJUSTES",
        "CAPITULOS", "SALIR", "NUEVO_JUEGO", "CRIDITOS", "PAUSA", "CARGANDO", "GAME_OVER", "AURICULARES",
    ];

    public World World { get; }

    public IPreferenceStore Prefs { get; }

    public HeadlessDeviceServices Devices { get; }

    public MemoryLogSink LogSink { get; } = new();

    public AudioMixer Mixer { get; }

    public Camera MainCamera { get; }

    public Canvas Canvas { get; }

    public FirstPersonController Player { get; }

    public Control_Puasa Pause { get; }

    public GM Gm { get; }

    public SceneObject Screen(string name) => (SceneObject)typeof(GM).GetField(name)!.GetValue(Gm)!;

    public bool Active(string name) => Screen(name).ActiveSelf;

    /// <summary>Runs frames of 1/60 s up to the given game time.</summary>
    public void RunUntil(double seconds)
    {
        // Runs whole frames and stops at the first one that reaches the target, so 0.1 s from zero
        // takes 6 frames. The small margin saves an extra frame when the summed time falls short
        // by rounding alone. A time already reached runs nothing.
        while (World.Time.GameTime < seconds - 1e-9)
        {
            World.Step(1f / 60f);
        }
    }
}
