using Vellmire.Engine.Assets;
using Vellmire.Engine.Rendering;

namespace Vellmire.Engine.Video;

/// <summary>A video made by code: a number of frames at a frame rate, each drawn on request into a texture.</summary>
public sealed class VideoClip : Asset
{
    private readonly Action<int, Texture> drawFrame;

    /// <param name="drawFrame">Fills the texture (of <paramref name="width"/> by <paramref name="height"/>) with frame i.</param>
    public VideoClip(int width, int height, int frameCount, double frameRate, Action<int, Texture> drawFrame)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfNegative(frameCount);
        if (!(frameRate > 0) || !double.IsFinite(frameRate))
        {
            throw new ArgumentOutOfRangeException(nameof(frameRate));
        }
        Width = width;
        Height = height;
        FrameCount = frameCount;
        FrameRate = frameRate;
        this.drawFrame = drawFrame;
    }

    public int Width { get; }

    public int Height { get; }

    public int FrameCount { get; }

    /// <summary>Frames per second.</summary>
    public double FrameRate { get; }

    /// <summary>Seconds.</summary>
    public double Length => FrameCount / FrameRate;

    internal void Draw(int frame, Texture into) => drawFrame(frame, into);
}
