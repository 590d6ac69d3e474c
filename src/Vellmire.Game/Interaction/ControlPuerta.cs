using Vellmire.Engine;

namespace Vellmire.Game.Interaction;

/// <summary>Lets scene hooks switch a door leaf's collider on and off.</summary>
public sealed class ControlPuerta : Component
{
    public ORV_DynamicObject? puerta;

    public void Activar() => puerta?.ActivarCollider();

    public void Desactivar() => puerta?.DesactivarCollider();
}
