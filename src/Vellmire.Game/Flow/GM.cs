using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Rendering;
using Vellmire.Engine.UI;
using Vellmire.Game.Menus;
using Vellmire.Game.Player;

namespace Vellmire.Game.Flow;

/// <summary>
/// The game manager: one per scene, on "Game Manager". Holds the state that outlives scenes in statics,
/// creates and loads the preferences, shows the screens of the scene's mode and serves buttons and hooks.
/// </summary>
public sealed partial class GM : Component
{
    public enum Modo
    {
        Intro = 0,
        Menu = 1,
        Game = 2,
    }

    public enum Platform
    {
        PC = 0,
        Android = 1,
    }

    public static GM? gm;
    public static int SceneID;
    public static int IdiomaID;
    public static int VibracionID;
    public static int PrimeraVez;
    public static int Nivel1ID;
    public static float VolumenID;
    public static float Sensibilidad = 1f;
    public static bool movePlayer = true;
    public static int PostID;
    public static bool Vibrador;

    public FirstPersonController? Player;
    public Camera? cameraPlayer;
    public LevelLoader? Loading;
    public Control_Puasa? Mi_PAUSA;
    public AnimacionMenuPrincipal? ANIMENU;
    public AudioMENU? AudioMenu;
    public int VolverMenu;
    public int NivelMaximo = 12;
    public Canvas? CanvasMENU;
    public AudioMixer? MASTER_AUDIO;
    public AudioMixerSnapshot? Shot0;
    public AudioMixerSnapshot? Shot1;
    public AudioMixerSnapshot? Pausa;
    public float SpeedTransition;
    public Modo ModoGame;
    /// <summary>The world's platform, taken when the manager is created (a scene value is replaced).</summary>
    public Platform plataforma;
    public SceneObject? ControlMobil;
    public SceneObject? Ver_PC;
    public SceneObject? Linterna;
    public SceneObject? ToggleVibracion;
    public SceneObject? TogglePostProcess;
    public SceneObject? UICamera;
    public SceneObject? MAINGAME;
    public SceneObject? Crosshair;
    public SceneObject? FondoNegro;
    public SceneObject? FondoNegro2;
    public SceneObject? FondoGame;
    public SceneObject? INTRO;
    public SceneObject? MENU_PRINCIPAL;
    public SceneObject? MENU_Continuar;
    public SceneObject? AJUSTES;
    public SceneObject? CAPITULOS;
    public SceneObject? SALIR;
    public SceneObject? NUEVO_JUEGO;
    public SceneObject? CRIDITOS;
    public SceneObject? PAUSA;
    public SceneObject? CARGANDO;
    public SceneObject? GAME_OVER;
    public SceneObject? AURICULARES;
    public Transform? player;

    /// <summary>The player's audio source, taken from <see cref="player"/> on the first frame; others play one-shots on it.</summary>
    public AudioSource? audioPlayer;

    /// <summary>Puts every static back to its program-start value (tests start each case from here).</summary>
    public static void ResetStatics()
    {
        gm = null;
        SceneID = 0;
        IdiomaID = 0;
        VibracionID = 0;
        PrimeraVez = 0;
        Nivel1ID = 0;
        VolumenID = 0f;
        Sensibilidad = 1f;
        movePlayer = true;
        PostID = 0;
        Vibrador = false;
    }
}
