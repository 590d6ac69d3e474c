namespace Vellmire.Engine;

public sealed partial class Input
{
    private int rumbleMilliseconds;

    /// <summary>Whether the game's window has the focus; the device's source sets it each frame (a script can too).</summary>
    public bool HasFocus { get; set; } = true;

    /// <summary>Whether the interface showed a control that can take the selection, as of the last frame.</summary>
    public bool InterfaceNavigable { get; internal set; }

    /// <summary>Whether a gamepad is plugged in, as of this frame.</summary>
    public bool GamepadConnected { get; set; }

    /// <summary>Multiplies how fast the right stick turns the view.</summary>
    public float GamepadLookSensitivity { get; set; } = 1f;

    /// <summary>Asks the gamepad, if one is plugged in, to rumble; the longest request of a frame wins.</summary>
    public void RumbleGamepad(int milliseconds) => rumbleMilliseconds = Math.Max(rumbleMilliseconds, milliseconds);

    /// <summary>The rumble asked for since the last call, in milliseconds (0 for none); the pad's source takes it.</summary>
    public int TakeRumble()
    {
        int asked = rumbleMilliseconds;
        rumbleMilliseconds = 0;
        return asked;
    }
}
