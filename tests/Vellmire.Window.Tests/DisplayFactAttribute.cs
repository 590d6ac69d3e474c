namespace Vellmire.Window.Tests;

/// <summary>
/// A test that opens a real window. Without a display it is skipped with the reason, unless CI is set:
/// there it must run (under xvfb-run) and fails if no window opens.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!Display.Available && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI")))
        {
            Skip = "no display: set DISPLAY or run the window tests under xvfb-run -a";
        }
    }
}
