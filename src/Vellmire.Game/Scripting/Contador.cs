using Vellmire.Engine;

namespace Vellmire.Game.Scripting;

/// <summary>Counts one on the scene's shared counter <see cref="contatorIndex"/>; invokes <see cref="Evento"/> when it equals the goal.</summary>
public sealed class Contador : Component
{
    public int contatorIndex;
    public int activarEvento;
    public EventHook Evento = new();
    public EventHook EventoContar = new();

    public void Contar()
    {
        Objetivos? shared = Counters();
        if (shared is null)
        {
            return;
        }
        shared.contador[contatorIndex] += 1;
        EventoContar.Invoke();
        ActivarEvento();
    }

    public void ActivarEvento()
    {
        Objetivos? shared = Counters();
        if (shared is not null && shared.contador[contatorIndex] == activarEvento)
        {
            Evento.Invoke();
        }
    }

    /// <summary>The scene's counters when they have the entry this counter uses.</summary>
    private Objetivos? Counters()
    {
        Objetivos? shared = Objetivos.objetivos;
        if (shared == null)
        {
            Log.Error($"Contador en {SceneObject.Path}: la escena no tiene Objetivos");
            return null;
        }
        return shared.InRange(contatorIndex, shared.contador.Count, nameof(Objetivos.contador)) ? shared : null;
    }
}
