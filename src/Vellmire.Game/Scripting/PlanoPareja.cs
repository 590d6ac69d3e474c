using Vellmire.Engine;
using Vellmire.Game.Flow;
using Vellmire.Game.SetPieces;

namespace Vellmire.Game.Scripting;

/// <summary>
/// The last shot: from its first frame the player's camera, interface, touch controls and the woman's
/// stand-in are put away and the player can neither move nor pause, for good. <see cref="Iralfinal"/>
/// invokes <see cref="Evento"/> (the way to the ending) and lets the sound go.
/// </summary>
public sealed class PlanoPareja : Component
{
    public SceneObject? CanvasPlayer;
    public SceneObject? ControlMobil;
    public SceneObject? Mujer;
    public SceneObject? CameraPlayer;
    public EventHook Evento = new();

    public void Iralfinal()
    {
        Evento.Invoke();
        GM.gm?.SalirAudio();
    }

    protected override void Start()
    {
        MissingReferences.Report(this, (nameof(CameraPlayer), CameraPlayer), (nameof(CanvasPlayer), CanvasPlayer));
        GM.movePlayer = false;
        CameraPlayer?.SetActive(false);
        CanvasPlayer?.SetActive(false);
        ControlMobil?.SetActive(false);
        Mujer?.SetActive(false);
        Control_Puasa.pausa = false;
    }

    /// <summary>The game manager's delayed hand-over at a scene's start must not give control back during the shot.</summary>
    protected override void LateUpdate()
    {
        GM.movePlayer = false;
        Control_Puasa.pausa = false;
    }
}
