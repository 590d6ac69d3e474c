using System.Numerics;

namespace Vellmire.Engine;

/// <summary>
/// A gamepad played from a script, through the same <see cref="GamepadInput"/> as a real one: tests and
/// bots set its sticks, triggers and buttons. It presses and releases only the keys its buttons give, and
/// sets the movement and look axes while a stick is tilted (and once more to rest), so it can play over
/// another source. Rumbles asked of the pad are recorded while it is plugged in.
/// </summary>
public sealed class ScriptedGamepad : IInputSource
{
    private readonly GamepadInput pad = new();
    private readonly HashSet<int> pressed = new();
    private readonly List<int> letGo = new();
    private readonly List<int> rumbles = new();
    private bool moved;
    private bool looked;

    /// <summary>What the pad reads; plugged in with nothing touched to begin with.</summary>
    public GamepadState State { get; set; } = GamepadState.None with { Connected = true };

    public IReadOnlyList<int> Rumbles => rumbles;

    public bool Connected
    {
        get => State.Connected;
        set => State = State with { Connected = value };
    }

    public Vector2 LeftStick
    {
        get => State.LeftStick;
        set => State = State with { LeftStick = value };
    }

    public Vector2 RightStick
    {
        get => State.RightStick;
        set => State = State with { RightStick = value };
    }

    public float LeftTrigger
    {
        get => State.LeftTrigger;
        set => State = State with { LeftTrigger = value };
    }

    public float RightTrigger
    {
        get => State.RightTrigger;
        set => State = State with { RightTrigger = value };
    }

    public void Hold(GamepadButtons buttons) => State = State with { Buttons = State.Buttons | buttons };

    public void Release(GamepadButtons buttons) => State = State with { Buttons = State.Buttons & ~buttons };

    /// <summary>Lets go of every button, trigger and stick (the pad stays plugged in).</summary>
    public void Rest() => State = GamepadState.None with { Connected = State.Connected };

    public void Poll(Input input, Time time)
    {
        input.GamepadConnected = State.Connected;
        pad.Update(State, GamepadInput.InMenu(input), input.GamepadLookSensitivity, time.UnscaledDeltaTime, input.Actions);
        foreach (int code in pressed)
        {
            if (!pad.Holds(code))
            {
                letGo.Add(code);
            }
        }
        foreach (int code in letGo)
        {
            input.Release(code);
            pressed.Remove(code);
        }
        letGo.Clear();
        foreach (int code in pad.HeldKeys)
        {
            input.Press(code);
            pressed.Add(code);
        }
        bool moving = pad.Move != Vector2.Zero;
        if (moving || moved)
        {
            input.SetAxis("Horizontal", pad.Move.X);
            input.SetAxis("Vertical", pad.Move.Y);
        }
        bool looking = pad.Look != Vector2.Zero;
        if (looking || looked)
        {
            input.SetAxis("Mouse X", pad.Look.X);
            input.SetAxis("Mouse Y", pad.Look.Y);
        }
        (moved, looked) = (moving, looking);
        int rumble = input.TakeRumble();
        if (rumble > 0 && State.Connected)
        {
            rumbles.Add(rumble);
        }
    }
}
