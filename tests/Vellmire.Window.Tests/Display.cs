namespace Vellmire.Window.Tests;

public static class Display
{
    /// <summary>Why window tests are skipped here: no display and not under CI (where they must run); null to run them.</summary>
    public static string? SkipReason =>
        !Available && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"))
            ? "no display: set DISPLAY, or run bash tests/run, which starts a virtual display (package xvfb)"
            : null;

    /// <summary>Whether a window can be shown: always on Windows and macOS, with DISPLAY or WAYLAND_DISPLAY elsewhere.</summary>
    public static bool Available =>
        OperatingSystem.IsWindows()
        || OperatingSystem.IsMacOS()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
