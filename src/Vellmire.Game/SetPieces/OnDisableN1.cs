using Vellmire.Engine;

namespace Vellmire.Game.SetPieces;

/// <summary>Chapter 1's disable relay: the first time it is disabled after play began, it invokes its hook.</summary>
public sealed class OnDisableN1 : Component
{
    public bool onDisable = true;
    public bool unaVez = true;
    public EventHook EventounaVez = new();

    protected override void OnDisable()
    {
        if (onDisable && ControladorNivel1.inicioDelJuego && unaVez)
        {
            EventounaVez.Invoke();
            unaVez = false;
        }
    }
}
