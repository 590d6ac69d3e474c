namespace Vellmire.Window.Tests;

/// <summary>A window test that presses keys through the X server; skipped with the reason where it cannot.</summary>
public sealed class KeyPressFactAttribute : FactAttribute
{
    public KeyPressFactAttribute()
    {
        Skip = XTestKeys.SkipReason;
    }
}
