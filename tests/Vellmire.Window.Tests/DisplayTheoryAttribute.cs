namespace Vellmire.Window.Tests;

/// <summary>A table of window cases, skipped like <see cref="DisplayFactAttribute"/> when there is no display.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        Skip = Display.SkipReason;
    }
}
