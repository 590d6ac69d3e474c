using Vellmire.Engine.Assets;
using Vellmire.Engine.Rendering;

namespace Vellmire.Engine.Video;

/// <summary>
/// A video made by code: a number of frames at a frame rate, each drawn on request into a texture, or, for
/// a clip made to draw ahead, all drawn once on worker threads from <see cref="Prepare"/> and copied out.
/// </summary>
public sealed class VideoClip : Asset
{
    private readonly Action<int, Texture> drawFrame;
    private readonly bool drawAhead;
    private FramesAhead? ahead;

    /// <param name="drawFrame">Fills the texture (of <paramref name="width"/> by <paramref name="height"/>) with frame i.</param>
    /// <param name="drawAhead">
    /// Draw every frame once, ahead of playing, on worker threads that start at once, so a clip made while
    /// a scene loads is drawn by the time it plays (<paramref name="drawFrame"/> must then be safe to call
    /// from several threads at once); playing costs a copy per frame.
    /// </param>
    public VideoClip(int width, int height, int frameCount, double frameRate, Action<int, Texture> drawFrame, bool drawAhead = false)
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
        this.drawAhead = drawAhead;
        Prepare();
    }

    public int Width { get; }

    public int Height { get; }

    public int FrameCount { get; }

    /// <summary>Frames per second.</summary>
    public double FrameRate { get; }

    /// <summary>Seconds.</summary>
    public double Length => FrameCount / FrameRate;

    /// <summary>Starts drawing the frames of a clip made to draw ahead; nothing for the others or a second time.</summary>
    public void Prepare()
    {
        if (drawAhead && ahead is null && FrameCount > 0)
        {
            ahead = new FramesAhead(this, drawFrame);
        }
    }

    internal void Draw(int frame, Texture into)
    {
        Prepare();
        if (ahead is null || !ahead.CopyTo(frame, into))
        {
            drawFrame(frame, into);
        }
    }
}
