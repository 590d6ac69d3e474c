using System.Numerics;

namespace Vellmire.Engine;

/// <summary>
/// A gamepad played from a script, through the same <see cref="GamepadInput"/> as a real one: tests and
/// bots set its sticks, triggers and buttons. It is the world's only input while it is in use: it sets
/// the movement and look axes and presses and releases the keys its buttons give. Rumbles asked of the
/// pad are recorded while it is plugged in.
/// </summary>
public sealed class ScriptedGamepad : IInputSource
{
    private readonly World world;
    private readonly GamepadInput pad = new();
    private readonly HashSet<int> pressed = new();
    private readonly List<int> letGo = new();
    private readonly List<int> rumbles = new();

    public ScriptedGamepad(World world) => this.world = world;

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
        pad.Update(State, GamepadInput.InMenu(world, input), input.GamepadLookSensitivity, time.UnscaledDeltaTime, input.Actions);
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
        input.SetAxis("Horizontal", pad.Move.X);
        input.SetAxis("Vertical", pad.Move.Y);
        input.SetAxis("Mouse X", pad.Look.X);
        input.SetAxis("Mouse Y", pad.Look.Y);
        int rumble = input.TakeRumble();
        if (rumble > 0 && State.Connected)
        {
            rumbles.Add(rumble);
        }
    }
}
