namespace Vellmire.Raylib;

/// <summary>The device the window plays: a desktop with keyboard and mouse, or a phone driven by touch controls.</summary>
public enum HostPlatform
{
    Desktop = 0,

    /// <summary>No cursor lock; looking comes from the touch look area only. The mouse stands in for a finger.</summary>
    Android = 1,
}
