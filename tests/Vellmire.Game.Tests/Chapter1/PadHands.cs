using System.Numerics;
using Vellmire.Engine;

namespace Vellmire.Game.Tests.Chapter1;

/// <summary>
/// A gamepad in both hands, played through the engine's <see cref="ScriptedGamepad"/>: the left stick
/// walks, the right stick is tilted just enough to turn the view by what the bot asks for, and the game's
/// keys are the pad's buttons (use the right trigger, examine the left one, the flashlight Y, pause Start).
/// </summary>
public sealed class PadHands : IHands
{
    private readonly World world;
    private GamepadButtons pressing;
    private bool holding;
    private long pressedAt;

    public PadHands(World world)
    {
        this.world = world;
        Pad = new ScriptedGamepad();
        world.InputSource = Pad;
    }

    public ScriptedGamepad Pad { get; }

    public bool LookWhileWalking => true;

    /// <summary>A pressed button stays down until the game has had a frame to see it.</summary>
    public bool Busy => holding && world.Time.FrameCount <= pressedAt;

    /// <summary>Tilts the right stick so that the next frame of 1/60 s turns the view by these look-axis units.</summary>
    public void Look(float x, float y)
    {
        float perFullTilt = GamepadInput.LookUnitsPerSecond * world.Input.GamepadLookSensitivity * ContentWorld.Frame;
        Vector2 reach = new Vector2(x, y) / perFullTilt;
        float length = reach.Length();
        if (length < 1e-6f)
        {
            Pad.RightStick = Vector2.Zero;
            return;
        }
        float clamped = Math.Min(1f, length);
        Pad.RightStick = reach / length * (GamepadInput.DeadZone + clamped * (1f - GamepadInput.DeadZone));
    }

    public void Walk(float forward) => Pad.LeftStick = new Vector2(0f, forward);

    /// <summary>The button for the key, held one frame and let go the next.</summary>
    public void Press(int key)
    {
        (pressing, float trigger) = key switch
        {
            KeyCode.Mouse0 => (GamepadButtons.None, 1f),
            KeyCode.Mouse1 => (GamepadButtons.X, 0f),
            KeyCode.F => (GamepadButtons.Y, 0f),
            KeyCode.Escape => (GamepadButtons.Start, 0f),
            _ => throw new ArgumentException($"no pad button gives key {key}"),
        };
        Pad.Hold(pressing);
        Pad.RightTrigger = trigger;
        holding = true;
        pressedAt = world.Time.FrameCount;
    }

    public void Rest()
    {
        Pad.LeftStick = Vector2.Zero;
        Pad.RightStick = Vector2.Zero;
        if (holding && !Busy)
        {
            Pad.Release(pressing);
            Pad.RightTrigger = 0f;
            holding = false;
        }
    }
}
