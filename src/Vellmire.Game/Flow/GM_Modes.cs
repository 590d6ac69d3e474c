/*
 * Sets up the screens for the scene's mode. Awake calls Inicio once SceneID and Mi_PAUSA are set,
 * and Inicio picks one of three layouts, each of which closes the secondary screens and sets the
 * pause controller. The intro alone has a second step, a delayed call that frees the cursor and
 * shows the headphones note.
 */
using Vellmire.Engine;

namespace Vellmire.Game.Flow;

public sealed partial class GM
{
    private void Inicio()
    {
        switch (ModoGame)
        {
            case Modo.Intro:
                // The cursor stays hidden until INICIARINTRO shows it again.
                OcultarCursor();
                MODOINTRO();
                Invoke(nameof(INICIARINTRO), 6f);
                break;
            case Modo.Menu:
                MODOMENU();
                break;
            case Modo.Game:
                MODOGAME();
                break;
        }
    }

    private void MODOINTRO()
    {
        UICamera?.SetActive(true);
        MAINGAME?.SetActive(false);
        FondoNegro?.SetActive(true);
        FondoGame?.SetActive(false);
        INTRO?.SetActive(true);
        MENU_PRINCIPAL?.SetActive(false);
        // Has no branch to hide the button; Awake has already switched it off.
        if (SceneID > 1)
        {
            MENU_Continuar?.SetActive(true);
        }
        HideScreens();
        EnablePause(false);
    }

    private void MODOMENU()
    {
        UICamera?.SetActive(true);
        MAINGAME?.SetActive(false);
        FondoNegro?.SetActive(true);
        FondoGame?.SetActive(true);
        INTRO?.SetActive(false);
        MENU_PRINCIPAL?.SetActive(true);
        // A reached chapter of 1 hides the button, 2 or more shows it.
        MENU_Continuar?.SetActive(SceneID > 1);
        HideScreens();
        EnablePause(false);
        MostrarCursor();
    }

    private void MODOGAME()
    {
        UICamera?.SetActive(false);
        MAINGAME?.SetActive(true);
        FondoNegro?.SetActive(false);
        FondoGame?.SetActive(false);
        INTRO?.SetActive(false);
        MENU_PRINCIPAL?.SetActive(false);
        HideScreens();
        // Start disables it again and re-enables it after two seconds.
        EnablePause(true);
    }

    /// <summary>Six seconds into the intro: the headphones note, recorded as seen once.</summary>
    private void INICIARINTRO()
    {
        MostrarCursor();
        // Guards only the stored flag; the note below is shown on every intro.
        if (PrimeraVez == 0)
        {
            PrimeraVez = 1;
            Prefs.SetInt("PrimeraVez", 1);
        }
        AURICULARES?.SetActive(true);
    }

    private void HideScreens()
    {
        foreach (SceneObject? screen in new[] { AJUSTES, CAPITULOS, SALIR, NUEVO_JUEGO, CRIDITOS, PAUSA, CARGANDO, GAME_OVER, AURICULARES })
        {
            // Screens the scene leaves unset are null here and are skipped.
            screen?.SetActive(false);
        }
    }

    private void EnablePause(bool enabled)
    {
        if (Mi_PAUSA != null)
        {
            Mi_PAUSA.Enabled = enabled;
        }
    }
}
