/*
 * Brings a game manager up in two stages. Awake fixes the platform, creates the missing
 * preferences, copies the stored values into the statics and shows the screens of the scene's mode
 * through Inicio. Start then applies those values to graphics, audio, vibration and canvas, so it
 * depends on Awake having loaded them. The player and the pause controller are held disabled
 * meanwhile and switched on by delayed calls.
 */
using Vellmire.Engine.Audio;
using Vellmire.Engine.Devices;
using Vellmire.Engine.Preferences;
using Vellmire.Engine.Rendering;
using Vellmire.Engine.UI;
using Vellmire.Game.Menus;

namespace Vellmire.Game.Flow;

public sealed partial class GM
{
    private IPreferenceStore Prefs => World.Preferences;

    protected override void Awake()
    {
        // Comes first because the touch controls and the defaults for "Post" and "Vibracion" are
        // chosen from it further down.
        plataforma = World.Platform == DevicePlatform.Android ? Platform.Android : Platform.PC;
        if (gm == null)
        {
            gm = this;
        }
        else if (gm != this)
        {
            Destroy(SceneObject);
        }
        ActivarFondo();
        AudioMenu = GetComponent<AudioMENU>();
        // Must be found before Inicio, whose EnablePause does nothing while this is null.
        Mi_PAUSA = GetComponent<Control_Puasa>();
        // Runs before the reads below, which pass no fallback of their own.
        CreateMissingKeys();
        DevicePreferences.Load(World);
        ControlPreferences.Load(Input.Actions, Prefs);
        Sensibilidad = Prefs.GetFloat("Sensibilidad");
        IdiomaID = Prefs.GetInt("idioma");
        // With NivelMaximo 12, a stored 15 gives 12 if scene 12 is named "12"; the preference
        // itself keeps 15.
        SceneID = ClampToExistingChapters(Prefs.GetInt("nivel"));
        PrimeraVez = Prefs.GetInt("PrimeraVez");
        // The intro only ever switches this button on, so it has to be off before Inicio runs.
        MENU_Continuar?.SetActive(false);
        Inicio();
        ConfigurarPlataforma();
        ApplyPlatformSettings();
        PostID = Prefs.GetInt("Post");
        if (!Prefs.HasKey("Volumen"))
        {
            Prefs.SetFloat("Volumen", 0f);
        }
        VolumenID = Prefs.GetFloat("Volumen");
        if (!Prefs.HasKey("Nivel1"))
        {
            Prefs.SetInt("Nivel1", 0);
        }
        Nivel1ID = Prefs.GetInt("Nivel1");
        // The player stays off until ActivarPlayer, which Start schedules.
        if (Player != null)
        {
            Player.Enabled = false;
        }
    }

    protected override void Start()
    {
        // Ends in ConfigurarPost, which writes PostID back to "Post"; Awake must have read it by
        // now or the stored choice would be overwritten.
        Iniciar_Grafic();
        if (Mi_PAUSA != null)
        {
            // Overrides the enabling done by MODOGAME in Awake, so the pause key does nothing for
            // the first two seconds.
            Mi_PAUSA.Enabled = false;
        }
        Invoke(nameof(ActivarPausa), 2f);
        MASTER_AUDIO?.SetFloat("Master", VolumenID);
        VolumeChannels.Apply(Prefs, MASTER_AUDIO);
        ConfigurarPost();
        ConfigurarVibracion();
        ConfigurarCanvas();
        RepiterNivel1();
        EntradaAudio();
        Invoke(nameof(ActivarPlayer), 0.01f);
        // A static that ControlGame(false) may have left false in the previous scene.
        movePlayer = true;
        if (player != null)
        {
            audioPlayer = player.SceneObject.GetComponent<AudioSource>();
        }
    }

    /// <summary>In the intro and the menu the chapter-1 opening is due again.</summary>
    public void RepiterNivel1()
    {
        if (ModoGame == Modo.Intro || ModoGame == Modo.Menu)
        {
            Nivel1ID = 0;
            Prefs.SetInt("Nivel1", 0);
        }
    }

    private void CreateMissingKeys()
    {
        if (!Prefs.HasKey("nivel"))
        {
            Prefs.SetInt("nivel", 1);
            Log.Info("se ha iniciado el nivel");
        }
        if (!Prefs.HasKey("idioma"))
        {
            Log.Info("se ha eligido el idioma");
            Language();
        }
        if (!Prefs.HasKey("PrimeraVez"))
        {
            Prefs.SetInt("PrimeraVez", 0);
            Log.Info("se ha creado PrimeraVez");
        }
        if (!Prefs.HasKey("Sensibilidad"))
        {
            Prefs.SetFloat("Sensibilidad", 1f);
        }
    }

    private void ApplyPlatformSettings()
    {
        bool pc = plataforma == Platform.PC;
        // Defaults are written only for a missing key, so a stored choice survives: a PC starts
        // with post-processing 1 and vibration 0, Android with the reverse.
        if (!Prefs.HasKey("Post"))
        {
            Prefs.SetInt("Post", pc ? 1 : 0);
        }
        PostID = Prefs.GetInt("Post");
        if (!Prefs.HasKey("Vibracion"))
        {
            Prefs.SetInt("Vibracion", pc ? 0 : 1);
        }
        VibracionID = Prefs.GetInt("Vibracion");
        TogglePostProcess?.SetActive(pc);
        ToggleVibracion?.SetActive(!pc);
        Ver_PC?.SetActive(pc);
        Linterna?.SetActive(pc);
    }

    /// <summary>Stores the default language from the system language: ar 0, en 1, es 2, fr 3, anything else 1.</summary>
    private void Language()
    {
        int idioma = World.Devices.SystemLanguage switch
        {
            "ar" => 0,
            "en" => 1,
            "es" => 2,
            "fr" => 3,
            _ => 1,
        };
        // Only stored here; Awake reads it into IdiomaID afterwards. A system language of "de"
        // stores 1.
        Prefs.SetInt("idioma", idioma);
    }

    private void ActivarFondo()
    {
        FondoNegro2?.SetActive(true);
        Destroy(FondoNegro2, 3f);
    }

    private void ConfigurarPlataforma() => ControlMobil?.SetActive(plataforma == Platform.Android);

    private void ConfigurarCanvas()
    {
        if (CanvasMENU == null)
        {
            return;
        }
        if (ModoGame == Modo.Game)
        {
            CanvasMENU.renderMode = CanvasRenderMode.ScreenSpaceOverlay;
        }
        else
        {
            CanvasMENU.renderMode = CanvasRenderMode.ScreenSpaceCamera;
            // Outside chapters the canvas is drawn through a camera, so it is handed the scene's
            // main one.
            CanvasMENU.worldCamera = Camera.Main(World);
        }
    }

    private void ActivarPlayer()
    {
        if (Player != null)
        {
            Player.Enabled = true;
        }
    }

    /// <summary>
    /// Runs in menus too; Control_Puasa checks for Modo.Game itself before it opens or closes
    /// anything.
    /// </summary>
    private void ActivarPausa()
    {
        if (Mi_PAUSA != null)
        {
            Mi_PAUSA.Enabled = true;
        }
    }
}
