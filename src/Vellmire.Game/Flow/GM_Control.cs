/*
 * Switches the cursor, the audio snapshots and the player's controls; an unset snapshot, object or
 * camera is skipped.
 */
namespace Vellmire.Game.Flow;

public sealed partial class GM
{
    public void MostrarCursor()
    {
        Input.CursorVisible = true;
        Input.CursorLocked = false;
    }

    public void OcultarCursor()
    {
        Input.CursorVisible = false;
        Input.CursorLocked = true;
    }

    public void EntradaAudio() => Shot1?.TransitionTo(SpeedTransition);

    public void SalirAudio() => Shot0?.TransitionTo(SpeedTransition);

    /// <summary>
    /// A zero transition time changes the mix at once, while the two methods above take
    /// SpeedTransition.
    /// </summary>
    public void PausaAudio() => Pausa?.TransitionTo(0f);

    /// <summary>True hands movement, look and the crosshair back to the player; false takes them away.</summary>
    public void ControlGame(bool valor)
    {
        if (gm != null && gm.plataforma == Platform.Android)
        {
            ControlMobil?.SetActive(valor);
        }
        // Static, so the value outlives the scene until a manager's Start sets it to true.
        movePlayer = valor;
        Crosshair?.SetActive(valor);
    }

    public void ControlCameraPlayer(bool activar)
    {
        if (cameraPlayer != null)
        {
            cameraPlayer.Enabled = activar;
        }
    }

    /// <summary>
    /// True shows the touch controls and false hides them, without checking the platform.
    /// </summary>
    public void OcultarControlMobil(bool estado) => ControlMobil?.SetActive(estado);
}
