using System.Numerics;

namespace Vellmire.Engine;

/// <summary>
/// One reading of a gamepad: the sticks (each axis -1 to 1, x right, y up), the triggers (0 to 1) and the
/// buttons held.
/// </summary>
public readonly record struct GamepadState(bool Connected, Vector2 LeftStick, Vector2 RightStick, float LeftTrigger, float RightTrigger, GamepadButtons Buttons)
{
    public static readonly GamepadState None = new(false, Vector2.Zero, Vector2.Zero, 0f, 0f, GamepadButtons.None);

    public bool Holds(GamepadButtons button) => (Buttons & button) != 0;
}
