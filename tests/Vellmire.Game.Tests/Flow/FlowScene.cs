using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Preferences;
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;
using Vellmire.Game.Menus;

namespace Vellmire.Game.Tests.Flow;

/// <summary>
/// A wired game manager scene inside a build list, with what the flow needs beside it: the loader and its
/// bar, the pause controller's screens, the pause camera, the time stop on the pause screen, the menu
/// animation, the interface sounds, the settings screen with its controls, scripted keys and a probe that
/// records camera shakes.
/// </summary>
public sealed class FlowScene
{
    public const int MenuScene = 13;

    public FlowScene(GM.Modo mode = GM.Modo.Game, GM.Platform platform = GM.Platform.PC, IPreferenceStore? prefs = null, int scene = 3)
    {
        Base = new GameManagerScene(mode, platform, prefs, scenes: Scenes, startScene: scene);
        Scenes.ClearRequests();
        World.InputSource = Keys;
        GM gm = Base.Gm;
        gm.VolverMenu = MenuScene;

        CameraPuase = World.CreateObject("CameraPuase");
        CameraPuase.SetActive(false);
        Screen("PAUSA").AddComponent<Pausa>();

        Loader = World.CreateObject("Loading").AddComponent<LevelLoader>();
        Loader.Cargando_Slider = World.CreateObject("Cargando_Slider", Screen("CARGANDO").Transform).AddComponent<Slider>();
        gm.Loading = Loader;

        gm.ANIMENU = SlidingMenu();
        gm.SceneObject.AddComponent<AudioSource>().playOnAwake = false;
        ListenFor(nameof(AudioMENU.ClickAceptar));

        Control_Puasa pause = Base.Pause;
        pause.AJUSTES = Screen("AJUSTES");
        pause.PAUSA = Screen("PAUSA");
        pause.MainGame = Screen("MAINGAME");
        pause.CameraPuase = CameraPuase;
        pause.ActivarGameOver = Screen("GAME_OVER");
        pause.CARGANDO = Screen("CARGANDO");

        Shakes = Base.Player.SceneObject.AddComponent<ShakeProbe>();
        Settings = BuildSettings(Screen("AJUSTES"));
    }

    public MemoryScenes Scenes { get; } = MemoryScenes.Game();

    public ScriptedInput Keys { get; } = new();

    public GameManagerScene Base { get; }

    public World World => Base.World;

    public GM Gm => Base.Gm;

    public IPreferenceStore Prefs => Base.Prefs;

    public LevelLoader Loader { get; }

    public SceneObject CameraPuase { get; }

    public ShakeProbe Shakes { get; }

    public AjustesMENU Settings { get; }

    public Slider Bar => Loader.Cargando_Slider!;

    public string ActiveScene => World.SceneManager.ActiveSceneName;

    /// <summary>The main menu has been sent out of view (new game, continue) and not brought back.</summary>
    public bool MenuOut => Gm.ANIMENU!.Ani!.GetBool(AnimacionMenuPrincipal.EntrarParameter);

    /// <summary>Interface sounds playing; only the clip chosen with <see cref="ListenFor"/> sounds.</summary>
    public int SoundsPlaying => World.GetSystem<AudioSystem>().PlayingVoiceCount;

    /// <summary>Gives the interface sounds one long clip, in the named field only, so each play of it counts once.</summary>
    public void ListenFor(string clipField)
    {
        AudioMENU sounds = Gm.AudioMenu!;
        foreach (string field in new[] { nameof(AudioMENU.ClickAceptar), nameof(AudioMENU.ClickError) })
        {
            typeof(AudioMENU).GetField(field)!.SetValue(sounds, field == clipField ? LongClip : null);
        }
    }

    public SceneObject Screen(string name) => Base.Screen(name);

    public bool Active(string name) => Base.Active(name);

    public void RunUntil(double seconds) => Base.RunUntil(seconds);

    public void RunFor(double seconds) => Base.RunUntil(World.Time.GameTime + seconds);

    /// <summary>Runs past the two seconds in which the pause controller is still off.</summary>
    public void PassPauseDelay() => RunUntil(2.1);

    /// <summary>Escape goes down in one frame and comes up in the next.</summary>
    public void PressEscape()
    {
        Keys.Tap(KeyCode.Escape);
        World.Step(1f / 60f);
        World.Step(1f / 60f);
    }

    private static readonly AudioClip LongClip = new(new float[10_000], 1, 1_000);

    private AnimacionMenuPrincipal SlidingMenu()
    {
        SceneObject menu = World.CreateObject("MenuPrincipal");
        menu.AddComponent<Animator>().controller = new AnimatorController()
            .AddParameter(AnimacionMenuPrincipal.EntrarParameter, AnimatorParameterType.Bool)
            .AddState("Shown")
            .AddState("Hidden");
        return menu.AddComponent<AnimacionMenuPrincipal>();
    }

    private AjustesMENU BuildSettings(SceneObject screen)
    {
        AjustesMENU settings = screen.AddComponent<AjustesMENU>();
        settings.color01 = new(1f, 1f, 1f, 1f);
        settings.color02 = new(1f, 0f, 0f, 1f);
        settings.Boton_bajo = QualityButton(screen, "Bajo", settings.Grafic_bajo);
        settings.Boton_medio = QualityButton(screen, "Medio", settings.Grafic_medio);
        settings.Boton_alto = QualityButton(screen, "Alto", settings.Grafic_alto);

        settings.Volumen = World.CreateObject("Volumen", screen.Transform).AddComponent<Slider>();
        settings.Volumen.minValue = -80f;
        settings.Volumen.maxValue = 0f;
        settings.Volumen.onValueChanged.AddListener(settings.ControlVolumen);

        settings.sensibilidad = World.CreateObject("Sensibilidad", screen.Transform).AddComponent<Slider>();
        settings.sensibilidad.minValue = 0.1f;
        settings.sensibilidad.maxValue = 3f;

        settings.OnOFFPost = World.CreateObject("Post", screen.Transform).AddComponent<Toggle>();
        settings.OnOFFPost.onValueChanged.AddListener(settings.ControlPost);
        settings.OnOFFVibracion = World.CreateObject("Vibracion", screen.Transform).AddComponent<Toggle>();
        settings.OnOFFVibracion.isOn = false;
        settings.OnOFFVibracion.onValueChanged.AddListener(settings.ControlVibracion);
        return settings;
    }

    private Button QualityButton(SceneObject screen, string name, Action click)
    {
        SceneObject o = World.CreateObject(name, screen.Transform);
        o.AddComponent<Image>().color = new(0.5f, 0.5f, 0.5f, 1f);
        Button button = o.AddComponent<Button>();
        button.onClick.AddListener(click);
        return button;
    }
}
