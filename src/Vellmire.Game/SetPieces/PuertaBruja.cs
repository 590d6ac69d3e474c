using Vellmire.Engine;

namespace Vellmire.Game.SetPieces;

/// <summary>The witch's door: a gate on <see cref="Evento"/> that fires only once one event has armed it, and every time after.</summary>
public sealed class PuertaBruja : Component
{
    public EventHook Evento = new();
    public bool activarEvento;

    public void ActivarEvento() => activarEvento = true;

    public void ActivarPuerta()
    {
        if (activarEvento)
        {
            Evento.Invoke();
        }
    }
}
