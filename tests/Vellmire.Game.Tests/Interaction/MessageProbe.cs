/*
 * Messages reach a component by method name, so each handler's spelling is the contract and its
 * body only appends that name. Tests put a probe beside the real components and compare the list
 * after a click.
 */
using Vellmire.Engine;

namespace Vellmire.Game.Tests.Interaction;

/// <summary>Records, in order, every message of the click vocabulary its object receives.</summary>
public sealed class MessageProbe : Component
{
    /// <summary>
    /// Nothing clears it, so a second click adds to the first one's entries.
    /// </summary>
    public List<string> Received { get; } = new();

    private void doorJammed() => Received.Add(nameof(doorJammed));

    private void doorOpenClose() => Received.Add(nameof(doorOpenClose));

    private void doorLocked() => Received.Add(nameof(doorLocked));

    private void removeWasLocked() => Received.Add(nameof(removeWasLocked));

    private void OpenDoor() => Received.Add(nameof(OpenDoor));

    private void EventClick() => Received.Add(nameof(EventClick));

    private void PlaySound() => Received.Add(nameof(PlaySound));

    private void ZTOpenDoor() => Received.Add(nameof(ZTOpenDoor));

    private void ZTLockedDoor() => Received.Add(nameof(ZTLockedDoor));
}
