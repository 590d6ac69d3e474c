namespace Vellmire.Engine;

/// <summary>Size of the drawing surface in pixels, and the device's sleep timeout.</summary>
public sealed class Screen
{
    /// <summary>The sleep timeout that keeps the screen on.</summary>
    public const int NeverSleep = -1;

    public Screen(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public bool FullScreen { get; set; }

    public int SleepTimeout { get; set; } = NeverSleep;

    /// <summary>Frames per second the host should not exceed; 0 leaves it to the host.</summary>
    public int TargetFrameRate { get; set; }

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
