namespace Vellmire.Window.Tests;

/// <summary>A measurement that prints figures and asserts none; it runs only when VELLMIRE_MEASURE=1 and a display is there.</summary>
public sealed class MeasureFactAttribute : FactAttribute
{
    public MeasureFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("VELLMIRE_MEASURE") != "1")
        {
            Skip = "a measurement: run with VELLMIRE_MEASURE=1 under xvfb-run -a";
        }
        else if (!Display.Available)
        {
            Skip = "no display: run the measurement under xvfb-run -a";
        }
    }
}
