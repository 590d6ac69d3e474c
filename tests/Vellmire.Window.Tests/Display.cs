namespace Vellmire.Window.Tests;

public static class Display
{
    /// <summary>Whether a window can be shown: always on Windows and macOS, with DISPLAY or WAYLAND_DISPLAY elsewhere.</summary>
    public static bool Available =>
        OperatingSystem.IsWindows()
        || OperatingSystem.IsMacOS()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
