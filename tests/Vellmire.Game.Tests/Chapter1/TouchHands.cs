using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.UI;

namespace Vellmire.Game.Tests.Chapter1;

/// <summary>
/// One finger on the phone's on-screen controls: it drags in the look area, holds the stick, or touches a
/// button, and lifts between gestures as a finger must. The pointer goes through the same touch-control
/// logic as on a device, and its output reaches the game's input as the window's input source passes it.
/// </summary>
public sealed class TouchHands : IHands, IInputSource
{
    /// <summary>Where a look drag starts; drags stay in 660..1070 x 40..470, clear of the buttons.</summary>
    private static readonly Vector2 LookStart = new(865f, 255f);

    private readonly World world;
    private readonly TouchControlsInput touch = new();
    private Gesture gesture;
    private Vector2 pointer;
    private bool down;
    private int pressKey;
    private int pressFrames;

    public TouchHands(World world)
    {
        this.world = world;
        world.InputSource = this;
    }

    private enum Gesture
    {
        None,
        Look,
        Stick,
        Button,
    }

    public bool LookWhileWalking => false;

    public bool Busy => pressFrames > 0;

    /// <summary>Keys the touch buttons held, frame by frame, for checking what reached the game.</summary>
    public List<int> KeysSeen { get; } = new();

    private float Scale => TouchControls.ScaleFor(world.Screen);

    public void Look(float x, float y)
    {
        if (!Begin(Gesture.Look, LookStart))
        {
            return;
        }
        TouchControls? controls = world.FindSystem<CanvasSystem>()?.ActiveTouchControls;
        float perUnit = Scale / (controls?.lookScale ?? 0.12f);
        Vector2 next = pointer + new Vector2(x, -y) * perUnit;
        if (next.X is > 660f and < 1070f && next.Y is > 40f and < 470f)
        {
            pointer = next;
        }
        else
        {
            Lift();
        }
    }

    public void Walk(float forward)
    {
        if (forward == 0f)
        {
            Rest();
            return;
        }
        TouchControls? controls = world.FindSystem<CanvasSystem>()?.ActiveTouchControls;
        if (controls is null)
        {
            return;
        }
        Vector2 center = controls.StickCenter(world.Screen);
        Begin(Gesture.Stick, center);
        pointer = center + new Vector2(0f, -forward * controls.stickRadius * 0.95f * Scale);
    }

    public void Press(int key)
    {
        pressKey = key;
        pressFrames = 3;
    }

    public void Rest()
    {
        if (pressFrames == 0)
        {
            Lift();
        }
    }

    public void Poll(Input input, Time time)
    {
        CarryOutPress();
        TouchOutput output = touch.Update(world, pointer, down);
        KeysSeen.Add(output.HeldKey);
        foreach (int code in new[] { KeyCode.Mouse0, KeyCode.Mouse1, KeyCode.F, KeyCode.Escape })
        {
            input.SetKey(code, output.HeldKey == code);
        }
        input.SetAxis("Horizontal", output.Move.X);
        input.SetAxis("Vertical", output.Move.Y);
        input.SetAxis("Mouse X", output.Look.X);
        input.SetAxis("Mouse Y", output.Look.Y);
    }

    /// <summary>A press is a lift, a touch on the button for a frame, and a lift.</summary>
    private void CarryOutPress()
    {
        if (pressFrames == 0)
        {
            return;
        }
        pressFrames--;
        if (pressFrames == 1)
        {
            TouchControls controls = world.FindSystem<CanvasSystem>()?.ActiveTouchControls
                ?? throw new InvalidOperationException("no touch controls to press on");
            TouchButton button = controls.Buttons.Single(b => b.Key == pressKey);
            gesture = Gesture.Button;
            pointer = TouchControls.ButtonCenter(button, world.Screen);
            down = true;
        }
        else
        {
            Lift();
        }
    }

    /// <summary>Starts the gesture at <paramref name="at"/> unless it is the one under way; false while the finger is still lifting.</summary>
    private bool Begin(Gesture wanted, Vector2 at)
    {
        if (pressFrames > 0)
        {
            return false;
        }
        if (gesture == wanted && down)
        {
            return true;
        }
        if (down)
        {
            Lift();
            return false;
        }
        gesture = wanted;
        pointer = at;
        down = true;
        return false;
    }

    private void Lift()
    {
        down = false;
        gesture = Gesture.None;
    }
}
