using Vellmire.Engine;
using Vellmire.Engine.Physics;

namespace Vellmire.Game.Scripting;

/// <summary>A volume that invokes <see cref="evento"/> the first time the player walks in, then removes its object.</summary>
public sealed class Trigger : Component
{
    public EventHook evento = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag("Player"))
        {
            return;
        }
        evento.Invoke();
        Destroy(SceneObject);
    }
}
