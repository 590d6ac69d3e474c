using Vellmire.Engine;

namespace Vellmire.Game.Interaction;

/// <summary>Turns the door messages of the <see cref="ORV_DynamicObject"/> on the same object into hooks.</summary>
public sealed class ZT_DynamicObjectDoor : Component
{
    public EventHook openDoor = new();
    public EventHook lockedDoor = new();

    public void ZTOpenDoor() => openDoor.Invoke();

    public void ZTLockedDoor() => lockedDoor.Invoke();
}
