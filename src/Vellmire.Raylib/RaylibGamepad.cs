using System.Numerics;
using Raylib_cs;
using Vellmire.Engine;
using static Raylib_cs.Raylib;

namespace Vellmire.Raylib;

/// <summary>
/// The first gamepad raylib reports, looked for again every frame so a pad plugged in while playing is
/// picked up and one pulled out lets go of everything.
/// </summary>
internal sealed class RaylibGamepad
{
    private const int MostPads = 4;

    private static readonly (GamepadButton From, GamepadButtons To)[] Buttons =
    [
        (GamepadButton.RightFaceDown, GamepadButtons.A),
        (GamepadButton.RightFaceRight, GamepadButtons.B),
        (GamepadButton.RightFaceLeft, GamepadButtons.X),
        (GamepadButton.RightFaceUp, GamepadButtons.Y),
        (GamepadButton.LeftTrigger1, GamepadButtons.LeftBumper),
        (GamepadButton.RightTrigger1, GamepadButtons.RightBumper),
        (GamepadButton.MiddleLeft, GamepadButtons.Back),
        (GamepadButton.MiddleRight, GamepadButtons.Start),
        (GamepadButton.LeftThumb, GamepadButtons.LeftStick),
        (GamepadButton.RightThumb, GamepadButtons.RightStick),
        (GamepadButton.LeftFaceUp, GamepadButtons.DpadUp),
        (GamepadButton.LeftFaceDown, GamepadButtons.DpadDown),
        (GamepadButton.LeftFaceLeft, GamepadButtons.DpadLeft),
        (GamepadButton.LeftFaceRight, GamepadButtons.DpadRight),
    ];

    /// <summary>The pad read in the last frame, or -1.</summary>
    public int Index { get; private set; } = -1;

    public GamepadState Read()
    {
        Index = -1;
        for (int i = 0; i < MostPads && Index < 0; i++)
        {
            if (IsGamepadAvailable(i))
            {
                Index = i;
            }
        }
        if (Index < 0)
        {
            return GamepadState.None;
        }
        GamepadButtons held = GamepadButtons.None;
        foreach ((GamepadButton from, GamepadButtons to) in Buttons)
        {
            if (IsGamepadButtonDown(Index, from))
            {
                held |= to;
            }
        }
        var left = new Vector2(Axis(GamepadAxis.LeftX), -Axis(GamepadAxis.LeftY));
        var right = new Vector2(Axis(GamepadAxis.RightX), -Axis(GamepadAxis.RightY));
        return new GamepadState(true, left, right, Trigger(GamepadAxis.LeftTrigger, GamepadButton.LeftTrigger2), Trigger(GamepadAxis.RightTrigger, GamepadButton.RightTrigger2), held);
    }

    /// <summary>Rumbles the pad read last; raylib does so where its platform layer can.</summary>
    public void Rumble(int milliseconds)
    {
        if (Index >= 0 && milliseconds > 0)
        {
            SetGamepadVibration(Index, 1f, 1f, milliseconds / 1000f);
        }
    }

    private float Axis(GamepadAxis axis) => (int)axis < GetGamepadAxisCount(Index) ? GetGamepadAxisMovement(Index, axis) : 0f;

    /// <summary>An analog trigger rests at -1 and reads 0 to 1 here; a pad with only a button gives 0 or 1.</summary>
    private float Trigger(GamepadAxis axis, GamepadButton button)
    {
        float analog = (int)axis < GetGamepadAxisCount(Index) ? (GetGamepadAxisMovement(Index, axis) + 1f) / 2f : 0f;
        return IsGamepadButtonDown(Index, button) ? 1f : Math.Clamp(analog, 0f, 1f);
    }
}
