using Vellmire.Engine.Rendering;

namespace Vellmire.Engine.Video;

/// <summary>
/// Every frame of a clip drawn once, on worker threads, roughly in playing order, and kept. Asking for a
/// frame that is not drawn yet waits for it; a frame whose drawing failed is drawn again by the caller.
/// </summary>
internal sealed class FramesAhead
{
    private readonly VideoClip clip;
    private readonly Action<int, Texture> drawFrame;
    private readonly byte[]?[] frames;
    private readonly bool[] failed;
    private readonly object gate = new();
    private int next = -1;

    public FramesAhead(VideoClip clip, Action<int, Texture> drawFrame)
    {
        this.clip = clip;
        this.drawFrame = drawFrame;
        frames = new byte[clip.FrameCount][];
        failed = new bool[clip.FrameCount];
        int workers = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);
        for (int i = 0; i < workers; i++)
        {
            // Normal priority: the frame that plays waits for them, so on a busy machine they must not fall behind.
            new Thread(DrawAll) { IsBackground = true, Name = $"video frames {clip.Name}" }.Start();
        }
    }

    /// <summary>Copies frame <paramref name="frame"/> into <paramref name="into"/>; false when it has to be drawn by the caller.</summary>
    public bool CopyTo(int frame, Texture into)
    {
        byte[]? pixels;
        lock (gate)
        {
            while ((pixels = frames[frame]) is null && !failed[frame])
            {
                Monitor.Wait(gate);
            }
        }
        if (pixels is null)
        {
            return false;
        }
        pixels.CopyTo(into.Pixels, 0);
        return true;
    }

    private void DrawAll()
    {
        for (int frame = Interlocked.Increment(ref next); frame < frames.Length; frame = Interlocked.Increment(ref next))
        {
            var picture = new Texture(clip.Width, clip.Height, new byte[clip.Width * clip.Height * 4]);
            bool drawn;
            try
            {
                drawFrame(frame, picture);
                drawn = true;
            }
            catch (Exception)
            {
                drawn = false;
            }
            lock (gate)
            {
                if (drawn)
                {
                    frames[frame] = picture.Pixels;
                }
                else
                {
                    failed[frame] = true;
                }
                Monitor.PulseAll(gate);
            }
        }
    }
}
