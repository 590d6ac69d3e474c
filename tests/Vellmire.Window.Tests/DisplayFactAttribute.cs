namespace Vellmire.Window.Tests;

/// <summary>
/// A test that opens a real window. Without a display it is skipped with the reason, unless CI is set:
/// there it must run (under xvfb-run) and fails if no window opens.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        Skip = Display.SkipReason;
    }
}
