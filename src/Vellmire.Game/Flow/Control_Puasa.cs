using Vellmire.Engine;
using Vellmire.Game.Menus;

namespace Vellmire.Game.Flow;

/// <summary>The pause controller beside the game manager; enabled only where pausing is allowed.</summary>
public sealed class Control_Puasa : Component
{
    /// <summary>Pausing is allowed; a chapter script may clear it for the rest of its scene.</summary>
    public static bool pausa;

    public SceneObject? AJUSTES;
    public SceneObject? PAUSA;
    public SceneObject? MainGame;
    public SceneObject? CameraPuase;
    public SceneObject? ActivarGameOver;
    public SceneObject? CARGANDO;
    public AudioMENU? Audio;

    private Transform? player;
    private bool focoAntes = true;

    /// <summary>Puts the statics back to their program-start values (tests start each case from here).</summary>
    public static void ResetStatics() => pausa = false;

    protected override void Start()
    {
        pausa = true;
        Audio = GetComponent<AudioMENU>();
        player = World.Find("Player")?.Transform;
    }

    /// <summary>Escape opens the pause screen, goes back from settings to it, or closes it; the first case that holds acts.</summary>
    protected override void Update()
    {
        PausarSinFoco();
        if (!pausa || !Input.Actions.Down(GameActions.Pause) || GM.gm == null)
        {
            return;
        }
        bool enJuego = GM.gm.ModoGame == GM.Modo.Game;
        bool hayJugador = HayJugador;
        bool bloqueado = Bloqueado;
        if (PuedeAbrir())
        {
            AbrirPausa();
        }
        else if (ScreenState.IsOpen(AJUSTES) && !bloqueado && hayJugador && enJuego)
        {
            PAUSA?.SetActive(true);
            AJUSTES?.SetActive(false);
            MainGame?.SetActive(false);
            CameraPuase?.SetActive(true);
            MostrarCursor();
            Audio?.Aceptar();
        }
        else if (!ScreenState.IsOpen(AJUSTES) && !bloqueado && enJuego)
        {
            PAUSA?.SetActive(false);
            MainGame?.SetActive(true);
            CameraPuase?.SetActive(false);
            Audio?.Aceptar();
            MostrarCursor();
            GM.gm.EntradaAudio();
        }
    }

    private bool HayJugador => player != null && player.SceneObject.IsAlive;

    private bool Bloqueado => ScreenState.IsOpen(CARGANDO) || ScreenState.IsOpen(ActivarGameOver);

    /// <summary>The pause screen can open: nothing else is shown, there is a player and a chapter is played.</summary>
    private bool PuedeAbrir() =>
        !ScreenState.IsOpen(PAUSA) && !ScreenState.IsOpen(AJUSTES) && !Bloqueado && HayJugador
        && GM.gm != null && GM.gm.ModoGame == GM.Modo.Game;

    private void AbrirPausa()
    {
        PAUSA?.SetActive(true);
        MainGame?.SetActive(false);
        CameraPuase?.SetActive(true);
        MostrarCursor();
        GM.gm?.PausaAudio();
    }

    /// <summary>The window lost the focus: the pause screen opens as the escape key would open it.</summary>
    private void PausarSinFoco()
    {
        bool perdido = focoAntes && !Input.HasFocus;
        focoAntes = Input.HasFocus;
        if (perdido && pausa && PuedeAbrir())
        {
            AbrirPausa();
        }
    }

    public void MostrarCursor()
    {
        Input.CursorVisible = true;
        Input.CursorLocked = false;
    }

    public void Reanudar()
    {
        PAUSA?.SetActive(false);
        MainGame?.SetActive(true);
        CameraPuase?.SetActive(false);
        if (GM.gm != null)
        {
            GM.gm.EntradaAudio();
        }
    }

    /// <summary>The on-screen pause button: opens the pause screen, goes back to it from settings, or closes it.</summary>
    public void Boton_escape()
    {
        if (ScreenState.IsOpen(AJUSTES))
        {
            PAUSA?.SetActive(true);
            AJUSTES?.SetActive(false);
            MainGame?.SetActive(false);
            CameraPuase?.SetActive(true);
            MostrarCursor();
        }
        else if (!ScreenState.IsOpen(PAUSA))
        {
            PAUSA?.SetActive(true);
            MainGame?.SetActive(false);
            CameraPuase?.SetActive(true);
            MostrarCursor();
        }
        else
        {
            PAUSA?.SetActive(false);
            MainGame?.SetActive(true);
            CameraPuase?.SetActive(false);
        }
    }

    public void Ajustes()
    {
        AJUSTES?.SetActive(true);
        MainGame?.SetActive(false);
        CameraPuase?.SetActive(true);
        MostrarCursor();
    }

    /// <summary>Back from settings to the pause screen; the settings screen's own back action closes it.</summary>
    public void Ajustes_Atras()
    {
        PAUSA?.SetActive(true);
        MainGame?.SetActive(false);
        CameraPuase?.SetActive(true);
        MostrarCursor();
    }

    public void Activar_MAIN_GAME()
    {
        MainGame?.SetActive(true);
        CameraPuase?.SetActive(false);
    }
}
