using System.Numerics;

namespace Vellmire.Engine;

/// <summary>
/// Turns a gamepad into the keys and axes the keyboard and mouse give. In play: the left stick is
/// "Horizontal"/"Vertical", the right stick the look axes, the right trigger or A the first mouse button
/// (use), the left trigger or X the second (examine), Y or the right bumper F (flashlight), the left bumper
/// or a press of the left stick left shift (run), B space (let go of a ladder), Start escape (pause). While an interface is worked with
/// the cursor free (a menu, the pause screen), A is Return (confirm), B and Start escape (back), and the
/// d-pad or the left stick step the selection with the arrow keys, again and again while held. A button
/// keeps the key it pressed until it is let go, even when play and menu change over in between. The keys
/// named here are the actions' first keys: where the player has bound an action to other keys, the pad
/// presses the key now in that place, so the pad follows the rebinding.
/// </summary>
public sealed class GamepadInput
{
    /// <summary>Stick travel that counts as rest, so a worn stick does not drift.</summary>
    public const float DeadZone = 0.2f;

    public const float TriggerDown = 0.6f;

    /// <summary>Look axis units per second at full tilt of the right stick, before the sensitivity.</summary>
    public const float LookUnitsPerSecond = 70f;

    /// <summary>Left stick tilt that steps a menu selection.</summary>
    public const float NavigateTilt = 0.55f;

    public const float RepeatDelay = 0.45f;

    public const float RepeatEvery = 0.13f;

    private static readonly Control[] Controls =
    [
        new(GamepadButtons.A, KeyCode.Mouse0, KeyCode.Return),
        new(GamepadButtons.B, KeyCode.Space, KeyCode.Escape),
        new(GamepadButtons.X, KeyCode.Mouse1, 0),
        new(GamepadButtons.Y, KeyCode.F, 0),
        new(GamepadButtons.LeftBumper, KeyCode.LeftShift, 0),
        new(GamepadButtons.LeftStick, KeyCode.LeftShift, 0),
        new(GamepadButtons.RightBumper, KeyCode.F, 0),
        new(GamepadButtons.Start, KeyCode.Escape, KeyCode.Escape),
        new(RightTrigger, KeyCode.Mouse0, 0),
        new(LeftTrigger, KeyCode.Mouse1, 0),
    ];

    /// <summary>The triggers as buttons, past the buttons' own bits.</summary>
    private const GamepadButtons RightTrigger = (GamepadButtons)(1 << 20);
    private const GamepadButtons LeftTrigger = (GamepadButtons)(1 << 21);

    private readonly HashSet<int> held = new();
    private readonly int[] latched = new int[Controls.Length];
    private int direction;
    private float directionHeld;
    private float nextRepeat;

    /// <summary>"Horizontal" and "Vertical" from the left stick, each -1 to 1.</summary>
    public Vector2 Move { get; private set; }

    /// <summary>"Mouse X" and "Mouse Y" from the right stick for this frame.</summary>
    public Vector2 Look { get; private set; }

    /// <summary>The key codes the pad holds this frame.</summary>
    public IReadOnlyCollection<int> HeldKeys => held;

    public bool Holds(int code) => held.Contains(code);

    /// <summary>Whether a pad works the interface now: the cursor is free and a control can be selected.</summary>
    public static bool InMenu(Input input) => !input.CursorLocked && input.InterfaceNavigable;

    /// <summary>Reads the pad for this frame; its buttons press the keys their actions have now in <paramref name="actions"/>.</summary>
    public void Update(GamepadState pad, bool inMenu, float lookSensitivity, float seconds, ActionMap? actions = null)
    {
        held.Clear();
        if (!pad.Connected)
        {
            Array.Clear(latched);
            direction = 0;
            Move = Vector2.Zero;
            Look = Vector2.Zero;
            return;
        }
        GamepadButtons down = pad.Buttons
            | (pad.RightTrigger >= TriggerDown ? RightTrigger : GamepadButtons.None)
            | (pad.LeftTrigger >= TriggerDown ? LeftTrigger : GamepadButtons.None);
        for (int i = 0; i < Controls.Length; i++)
        {
            Control control = Controls[i];
            if ((down & control.Button) == 0)
            {
                latched[i] = 0;
                continue;
            }
            if (latched[i] == 0)
            {
                int key = actions?.KeyNow(inMenu ? control.MenuKey : control.PlayKey) ?? (inMenu ? control.MenuKey : control.PlayKey);
                latched[i] = key == ActionMap.Unbound ? -1 : key;
            }
            if (latched[i] > 0)
            {
                held.Add(latched[i]);
            }
        }
        Vector2 move = Shape(pad.LeftStick);
        Move = move;
        Look = Shape(pad.RightStick) * (LookUnitsPerSecond * lookSensitivity * seconds);
        Navigate(inMenu ? NavigationKey(pad.Buttons, move) : 0, seconds);
    }

    /// <summary>A tilt past the dead zone, rescaled so the stick still reaches 1, and never past the unit circle.</summary>
    public static Vector2 Shape(Vector2 stick)
    {
        float length = stick.Length();
        if (length <= DeadZone)
        {
            return Vector2.Zero;
        }
        float reach = Math.Min(1f, (length - DeadZone) / (1f - DeadZone));
        return stick / length * reach;
    }

    /// <summary>The arrow key pulses: once when a direction is taken, then again after a pause and on at a steady rate.</summary>
    private void Navigate(int key, float seconds)
    {
        bool pulse = false;
        if (key != direction)
        {
            direction = key;
            directionHeld = 0f;
            nextRepeat = RepeatDelay;
            pulse = key != 0;
        }
        else if (key != 0)
        {
            directionHeld += seconds;
            if (directionHeld >= nextRepeat)
            {
                pulse = true;
                nextRepeat += RepeatEvery;
            }
        }
        if (pulse)
        {
            held.Add(key);
        }
    }

    private static int NavigationKey(GamepadButtons buttons, Vector2 stick)
    {
        if ((buttons & GamepadButtons.DpadUp) != 0 || stick.Y >= NavigateTilt)
        {
            return KeyCode.UpArrow;
        }
        if ((buttons & GamepadButtons.DpadDown) != 0 || stick.Y <= -NavigateTilt)
        {
            return KeyCode.DownArrow;
        }
        if ((buttons & GamepadButtons.DpadLeft) != 0 || stick.X <= -NavigateTilt)
        {
            return KeyCode.LeftArrow;
        }
        if ((buttons & GamepadButtons.DpadRight) != 0 || stick.X >= NavigateTilt)
        {
            return KeyCode.RightArrow;
        }
        return 0;
    }

    /// <summary>A pad control and the key it gives in play and in a menu (0 for none).</summary>
    private readonly record struct Control(GamepadButtons Button, int PlayKey, int MenuKey);
}
