using System.Numerics;
using Raylib_cs;
using Vellmire.Engine;
using Vellmire.Engine.Devices;
using Vellmire.Engine.UI;
using static Raylib_cs.Raylib;

namespace Vellmire.Raylib;

/// <summary>
/// Keyboard, mouse, gamepad and touch controls into the world's input each frame: keys by the game's
/// codes (the movement axes follow the keys bound to the game's actions), the touch stick and the left
/// stick as "Horizontal" and "Vertical", the mouse delta as "Mouse X"/"Mouse Y" while the cursor is
/// locked (and the touch look area and the right stick), whether the window has the focus, and the
/// cursor state the game asked for.
/// </summary>
internal sealed class RaylibInput : IInputSource
{
    /// <summary>Axis units per pixel of mouse movement.</summary>
    public const float MouseAxisPerPixel = 0.1f;

    private readonly World world;
    private readonly TouchControlsInput touch = new();
    private readonly RaylibGamepad gamepad = new();
    private readonly GamepadInput pad = new();
    private bool cursorDisabled;
    private bool skipDelta = true;

    public RaylibInput(World world) => this.world = world;

    public void Poll(Input input, Time time)
    {
        input.HasFocus = IsWindowFocused();
        ApplyCursor(input);
        GamepadState padState = gamepad.Read();
        input.GamepadConnected = padState.Connected;
        pad.Update(padState, GamepadInput.InMenu(input), input.GamepadLookSensitivity, time.UnscaledDeltaTime, input.Actions);
        gamepad.Rumble(input.TakeRumble());
        Vector2 pointer = GetMousePosition();
        bool pointerDown = IsMouseButtonDown(MouseButton.Left);
        input.MousePosition = pointer;
        TouchOutput fromTouch = cursorDisabled ? TouchOutput.None : touch.Update(world, pointer, pointerDown);

        int touchKey = input.Actions.KeyNow(fromTouch.HeldKey);
        foreach ((int code, KeyboardKey key) in KeyMap.Keys)
        {
            input.SetKey(code, IsKeyDown(key) || touchKey == code || pad.Holds(code));
        }
        bool click = pointerDown && !fromTouch.Consumed;
        input.SetKey(KeyCode.Mouse0, click || touchKey == KeyCode.Mouse0 || pad.Holds(KeyCode.Mouse0));
        input.SetKey(KeyCode.Mouse1, IsMouseButtonDown(MouseButton.Right) || touchKey == KeyCode.Mouse1 || pad.Holds(KeyCode.Mouse1));
        input.SetKey(KeyCode.Mouse2, IsMouseButtonDown(MouseButton.Middle) || touchKey == KeyCode.Mouse2 || pad.Holds(KeyCode.Mouse2));

        input.SetAxis("Horizontal", Math.Clamp(fromTouch.Move.X + pad.Move.X, -1f, 1f));
        input.SetAxis("Vertical", Math.Clamp(fromTouch.Move.Y + pad.Move.Y, -1f, 1f));

        Vector2 look = fromTouch.Look + pad.Look;
        if (cursorDisabled && !skipDelta)
        {
            Vector2 delta = GetMouseDelta();
            look += new Vector2(delta.X, -delta.Y) * MouseAxisPerPixel;
        }
        skipDelta = false;
        input.SetAxis("Mouse X", look.X);
        input.SetAxis("Mouse Y", look.Y);
    }

    /// <summary>Locks, frees, shows or hides the system cursor as the game asked; a phone has no cursor lock.</summary>
    private void ApplyCursor(Input input)
    {
        bool wantDisabled = input.CursorLocked && world.Platform == DevicePlatform.Desktop;
        if (wantDisabled != cursorDisabled)
        {
            if (wantDisabled)
            {
                DisableCursor();
            }
            else
            {
                EnableCursor();
            }
            cursorDisabled = wantDisabled;
            skipDelta = true;
        }
        if (cursorDisabled)
        {
            return;
        }
        bool wantHidden = !input.CursorVisible && world.Platform == DevicePlatform.Desktop;
        if (wantHidden != IsCursorHidden())
        {
            if (wantHidden)
            {
                HideCursor();
            }
            else
            {
                ShowCursor();
            }
        }
    }
}
