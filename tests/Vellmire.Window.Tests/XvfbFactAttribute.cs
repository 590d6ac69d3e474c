namespace Vellmire.Window.Tests;

/// <summary>A test that starts its own virtual display. Without Xvfb it is skipped with the reason, unless CI is set: there it must run.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (!XvfbServer.Available && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI")))
        {
            Skip = "no Xvfb: install the xvfb package to try displays that fail";
        }
    }
}
