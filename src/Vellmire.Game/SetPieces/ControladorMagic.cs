using Vellmire.Engine;

namespace Vellmire.Game.SetPieces;

/// <summary>
/// The lamp puzzle: asked to check, it compares each lamp's state with <see cref="activacion"/> in order and
/// fires <see cref="EventoCorrecto"/> when all agree or <see cref="EventoIncorecto"/> at the first that does
/// not. Lists of different lengths are a content fault: the check then does nothing.
/// </summary>
public sealed class ControladorMagic : Component
{
    public List<MagicLamp?> magicLamps = new();
    public List<bool> activacion = new();
    public EventHook EventoCorrecto = new();
    public EventHook EventoIncorecto = new();

    public void Comprobar()
    {
        if (magicLamps.Count != activacion.Count)
        {
            return;
        }
        for (int i = 0; i < magicLamps.Count; i++)
        {
            if ((magicLamps[i]?.estado ?? false) != activacion[i])
            {
                EventoIncorecto.Invoke();
                return;
            }
        }
        EventoCorrecto.Invoke();
    }

    public void DesactivarLeds()
    {
        foreach (MagicLamp? lamp in magicLamps)
        {
            lamp?.ApagarLed();
        }
    }

    protected override void Start()
    {
        if (magicLamps.Count != activacion.Count)
        {
            Log.Error($"{this}: {nameof(magicLamps)} has {magicLamps.Count} entries, {nameof(activacion)} {activacion.Count}; the lamps are never checked");
        }
        int missing = magicLamps.Count(l => l == null);
        if (missing > 0)
        {
            Log.Error($"{this}: {missing} of {nameof(magicLamps)} missing");
        }
    }
}
