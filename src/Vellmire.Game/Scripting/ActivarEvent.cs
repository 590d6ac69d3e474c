using Vellmire.Engine;
using Vellmire.Engine.Physics;

namespace Vellmire.Game.Scripting;

/// <summary>A volume that invokes <see cref="Evento"/> every time the player walks in, while it is armed.</summary>
public sealed class ActivarEvent : Component
{
    public EventHook Evento = new();
    public bool ActivarEvento;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag("Player") && ActivarEvento)
        {
            Evento.Invoke();
        }
    }
}
