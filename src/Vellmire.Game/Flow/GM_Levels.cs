using System.Globalization;

namespace Vellmire.Game.Flow;

public sealed partial class GM
{
    private int SceneTemporal;

    /// <summary>The common load path: loading screen on, player and touch controls off, sound out, background load.</summary>
    public void CargarJuego(int Escena)
    {
        CheckpointMemory.Loading();
        CARGANDO?.SetActive(true);
        GAME_OVER?.SetActive(false);
        if (Player != null)
        {
            Player.Enabled = false;
            Crosshair?.SetActive(false);
        }
        if (plataforma == Platform.Android)
        {
            ControlMobil?.SetActive(false);
        }
        if (Loading != null)
        {
            Loading.LoadLevel(Escena);
        }
        SalirAudio();
    }

    /// <summary>The end of a chapter: the next one loads half a second later; beyond the last nothing loads.</summary>
    public void NexLevel()
    {
        if (ModoGame != Modo.Game)
        {
            return;
        }
        if (!TryReadSceneNumber(out int n))
        {
            Log.Error("ERROR NOMBRE NIVEL");
            return;
        }
        SceneTemporal = n + 1;
        if (n + 1 > NivelMaximo)
        {
            SceneTemporal = NivelMaximo;
            SceneID = NivelMaximo;
            Log.Info("HAS COMPLITADO EL JUEGO");
            return;
        }
        if (Player != null)
        {
            Crosshair?.SetActive(false);
            Player.Enabled = false;
        }
        Invoke(nameof(exit_NexLevel), 0.5f);
        if (plataforma == Platform.Android)
        {
            ControlMobil?.SetActive(false);
        }
    }

    /// <summary>Stores the reached chapter only when it is higher, then loads it.</summary>
    private void exit_NexLevel()
    {
        if (SceneTemporal >= SceneID)
        {
            SceneID = SceneTemporal;
            Prefs.SetInt("nivel", SceneID);
        }
        CargarJuego(SceneTemporal);
    }

    /// <summary>New game: straight to chapter 1 without progress, otherwise the confirmation first.</summary>
    public void Nuevo_nivel()
    {
        if (SceneID < 2)
        {
            AudioMenu?.Aceptar();
            ANIMENU?.Salir();
            Invoke(nameof(LoadScene1), 0.5f);
        }
        else
        {
            ANIMENU?.Salir();
            Invoke(nameof(Nuevo_juego), 0.01f);
        }
    }

    public void Nuevo_juego() => NUEVO_JUEGO?.SetActive(true);

    private void LoadScene1() => CargarJuego(1);

    /// <summary>Starts over from chapter 1, discarding the progress.</summary>
    public void RestLevel() => Invoke(nameof(exit_RestLevel), 0.5f);

    private void exit_RestLevel()
    {
        Prefs.SetInt("nivel", 1);
        SceneID = Prefs.GetInt("nivel");
        CargarJuego(SceneID);
    }

    public void Continuar() => Invoke(nameof(exit_Continuar), 0.5f);

    private void exit_Continuar()
    {
        ANIMENU?.Salir();
        if (SceneID > 1)
        {
            CargarJuego(SceneID);
        }
    }

    /// <summary>Retry: may come from the paused game, so time runs again before the delayed half.</summary>
    public void Comenzar_de_nuevo()
    {
        Time.TimeScale = 1f;
        Invoke(nameof(exit_Comenzar_de_nuevo), 0.5f);
    }

    /// <summary>Loads the chapter again; after a death it resumes at the last checkpoint reached.</summary>
    private void exit_Comenzar_de_nuevo()
    {
        if (!TryReadSceneNumber(out int n))
        {
            Log.Error("ERROR DE NOMBRE DE NIVEL");
            return;
        }
        if (GAME_OVER != null && GAME_OVER.ActiveSelf)
        {
            CheckpointMemory.RetryAfterDeath();
        }
        CargarJuego(n);
    }

    public void Volver_Menu()
    {
        Time.TimeScale = 1f;
        CargarJuego(VolverMenu);
    }

    /// <summary>A chapter from the chapter list: locked ones only sound the error.</summary>
    public void Ir_Scene(int Nivel)
    {
        if (SceneID < Nivel)
        {
            AudioMenu?.Error();
            return;
        }
        AudioMenu?.Aceptar();
        CargarJuego(Nivel);
    }

    /// <summary>Deletes every stored preference; the next game manager recreates the defaults.</summary>
    public void Reset()
    {
        Prefs.DeleteAll();
        Log.Info("se han borrado todas las preferencias guardadas");
    }

    public void ExitGame() => World.Quit();

    /// <summary>
    /// A stored chapter beyond the last one the build list has (progress from a larger version of the game)
    /// counts as that last one; the stored value stays for when the chapter comes back.
    /// </summary>
    private int ClampToExistingChapters(int reached)
    {
        for (int n = Math.Min(reached, NivelMaximo); n >= 1; n--)
        {
            if (World.SceneManager.NameOf(n) == n.ToString(CultureInfo.InvariantCulture))
            {
                return n == reached ? reached : Clamped(reached, n);
            }
        }
        return reached;
    }

    private int Clamped(int reached, int last)
    {
        Log.Warning($"stored chapter {reached} is not in this build; the last chapter there is, {last}, counts as reached");
        return last;
    }

    /// <summary>A load that failed leaves the loading screen: back to the main menu, or back to play when the menu is what failed.</summary>
    internal void CargaFallida(int escena)
    {
        if (escena != VolverMenu && World.SceneManager.NameOf(VolverMenu) is not null)
        {
            Log.Error($"scene {escena} could not be loaded; back to the main menu");
            CargarJuego(VolverMenu);
            return;
        }
        Log.Error($"scene {escena} could not be loaded; the current scene stays");
        CARGANDO?.SetActive(false);
        if (Player != null)
        {
            Player.Enabled = true;
            Crosshair?.SetActive(true);
        }
        if (plataforma == Platform.Android)
        {
            ControlMobil?.SetActive(true);
        }
        EntradaAudio();
    }

    /// <summary>A chapter scene's name is its number.</summary>
    private bool TryReadSceneNumber(out int number) =>
        int.TryParse(World.SceneManager.ActiveSceneName, NumberStyles.Integer, CultureInfo.InvariantCulture, out number);
}
