using Vellmire.Engine;

namespace Vellmire.Game.SetPieces;

/// <summary>What the gem box and the single gem slot share: the done slot leaves the interaction layer for good.</summary>
internal static class GemSlots
{
    /// <summary>Seconds a slot ignores clicks after one that did not finish it.</summary>
    public const float ClickLockSeconds = 1f;

    /// <summary>Removes <paramref name="slot"/> from its object and moves the object to the default layer, where it can no longer be clicked.</summary>
    public static void Seal(Component slot)
    {
        slot.SceneObject.Layer = 0;
        slot.Destroy(slot);
    }
}
