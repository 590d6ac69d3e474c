using Vellmire.Game.Flow;
using Vellmire.Game.Interaction;
using Vellmire.Game.Localization;
using Vellmire.Game.Player;
using Vellmire.Game.Scripting;
using Vellmire.Game.SetPieces;

namespace Vellmire.Game;

/// <summary>
/// The state the game keeps across scenes in static fields, put back with one call. A process starts in
/// this state; tests start each case from it. A type that adds a static adds its reset here.
/// </summary>
public static class GameStatics
{
    public static void Reset()
    {
        GM.ResetStatics();
        Control_Puasa.ResetStatics();
        AjustesMENU.ResetStatics();
        DevicePreferences.ResetStatics();
        GameEvent.ResetStatics();
        ORV_RaycastManager.ResetStatics();
        ORV_Footsteps.ResetStatics();
        Objetivos.ResetStatics();
        ControladorNivel1.ResetStatics();
        CheckpointMemory.ResetStatics();
        Comodidad.ResetStatics();
        LookOptions.ResetStatics();
    }
}
