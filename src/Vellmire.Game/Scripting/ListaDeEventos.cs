/*
 * Keeps a cursor, evento, into a list of hooks. ActivarEvento runs the hook under it,
 * SiguienteEvento moves and then runs, AumetarContador and ConfigurarEvento only move it, and
 * ActivarEventoNumero runs a given hook without touching it.
 */
using Vellmire.Engine;

namespace Vellmire.Game.Scripting;

/// <summary>An ordered list of hooks stepped through by index; out-of-range steps are refused with an error line.</summary>
public sealed class ListaDeEventos : Component
{
    public const string FueraDeLista = "El valor introducido es mas alto que la lista de Eventos";

    public int evento;
    public List<EventHook> Eventos = new();

    public void ActivarEvento()
    {
        if (Exists(evento))
        {
            Eventos[evento].Invoke();
        }
        else
        {
            Refuse();
        }
    }

    public void SiguienteEvento()
    {
        // With three hooks and the cursor at 2, one call moves it to 3 and logs the refusal; later
        // calls end here silently.
        if (evento >= Eventos.Count)
        {
            return;
        }
        evento += 1;
        if (evento < Eventos.Count)
        {
            ActivarEvento();
        }
        else
        {
            Refuse();
        }
    }

    public void AumetarContador()
    {
        // Unlike SiguienteEvento, the cursor stays on the last entry: with three hooks, 2 is
        // refused and remains 2.
        if (evento + 1 >= Eventos.Count)
        {
            Refuse();
            return;
        }
        evento += 1;
    }

    public void ConfigurarEvento(int valor)
    {
        if (!Exists(valor))
        {
            Refuse();
            return;
        }
        evento = valor;
    }

    /// <summary>
    /// The cursor is read when the delay ends, so moving it meanwhile changes which hook runs.
    /// </summary>
    public void ActivarEventoTime(float time) => Invoke(nameof(ActivarEvento), time);

    public void ActivarEventoNumero(int index)
    {
        if (Exists(index))
        {
            Eventos[index].Invoke();
        }
        else
        {
            Refuse();
        }
    }

    private bool Exists(int index) => index >= 0 && index < Eventos.Count;

    private void Refuse() => Log.Error(FueraDeLista);
}
