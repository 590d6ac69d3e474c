using Vellmire.Engine;
using Vellmire.Engine.Physics;

namespace Vellmire.Game.Scripting;

/// <summary>
/// A volume that fires once for bodies tagged <see cref="detector"/>: <see cref="Evento"/> at once and
/// <see cref="EventoActivarDespues"/> <see cref="tiempo"/> seconds later, then (with <see cref="destruir"/>)
/// removes its object. <see cref="Activacion"/> re-arms it.
/// </summary>
public sealed class Detector : Component
{
    public string detector = "Player";
    public bool Activado = true;
    public bool destruir = true;
    public EventHook Evento = new();
    public float tiempo;
    public EventHook EventoActivarDespues = new();

    public void MiFuncion()
    {
        if (!Activado)
        {
            return;
        }
        Evento.Invoke();
        Invoke(nameof(ActivarDespues), tiempo);
        Activado = false;
    }

    public void Activacion(bool valor) => Activado = valor;

    public void Destruir() => Destroy(SceneObject);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(detector))
        {
            MiFuncion();
        }
    }

    private void ActivarDespues()
    {
        EventoActivarDespues.Invoke();
        if (destruir)
        {
            Destroy(SceneObject);
        }
    }
}
