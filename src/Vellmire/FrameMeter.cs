using System.Diagnostics;
using Vellmire.Engine;
using Vellmire.Raylib;

namespace Vellmire;

/// <summary>
/// Measures the window's frames, from the end of one to the end of the next, and the bytes the main thread
/// allocated in them. The first <see cref="WarmUpFrames"/> frames (the scene's first uploads to the GPU, the
/// font's first sizes) are left out, so the figures are those of steady play; the meter's own bookkeeping
/// is not counted.
/// </summary>
public sealed class FrameMeter : IHostModule
{
    public const int WarmUpFrames = 60;

    private long lastFrame;
    private long allocatedAfterLast;
    private int seen;

    public FrameStats Stats { get; private set; } = new();

    public void Open(World world)
    {
        Stats = new FrameStats(4096);
        seen = 0;
        lastFrame = Stopwatch.GetTimestamp();
        allocatedAfterLast = GC.GetAllocatedBytesForCurrentThread();
    }

    public void AfterFrame(World world)
    {
        long now = Stopwatch.GetTimestamp();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        if (++seen > WarmUpFrames)
        {
            Stats.BytesAllocated += allocated - allocatedAfterLast;
            Stats.Add(Stopwatch.GetElapsedTime(lastFrame, now).TotalMilliseconds);
        }
        lastFrame = now;
        allocatedAfterLast = GC.GetAllocatedBytesForCurrentThread();
    }

    public void Close(World world)
    {
    }
}
