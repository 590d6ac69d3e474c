namespace Vellmire.Engine.Devices;

/// <summary>
/// The device a world plays on, chosen once at launch: the window backend, the touch controls and the game
/// all read it from <see cref="World.Platform"/>.
/// </summary>
public enum DevicePlatform
{
    /// <summary>Keyboard and mouse, the cursor locked while playing.</summary>
    Desktop = 0,

    /// <summary>On-screen touch controls (the mouse stands in for a finger on a desktop), no cursor lock, vibration.</summary>
    Android = 1,
}
