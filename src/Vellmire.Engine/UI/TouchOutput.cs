using System.Numerics;

namespace Vellmire.Engine.UI;

/// <summary>
/// What the touch controls give this frame: whether they took the pointer (it is then no click), the
/// key held by a button (0 for none), the stick's axes and the look movement.
/// </summary>
public readonly record struct TouchOutput(bool Consumed, int HeldKey, Vector2 Move, Vector2 Look)
{
    public static readonly TouchOutput None = new(false, 0, Vector2.Zero, Vector2.Zero);
}
