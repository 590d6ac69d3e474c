namespace Vellmire.Window.Tests;

/// <summary>A test of the X11 window path, skipped on other systems.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "the X11 window path exists on Linux only";
        }
    }
}
