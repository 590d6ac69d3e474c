using System.Diagnostics;
using Vellmire.Engine;
using Vellmire.Raylib;

namespace Vellmire;

/// <summary>Measures the window's frames, from the end of one to the end of the next, and the bytes the main thread allocated.</summary>
public sealed class FrameMeter : IHostModule
{
    private long lastFrame;
    private long allocatedAtOpen;

    public FrameStats Stats { get; private set; } = new();

    public void Open(World world)
    {
        Stats = new FrameStats(4096);
        allocatedAtOpen = GC.GetAllocatedBytesForCurrentThread();
        lastFrame = Stopwatch.GetTimestamp();
    }

    public void AfterFrame(World world)
    {
        long now = Stopwatch.GetTimestamp();
        Stats.Add(Stopwatch.GetElapsedTime(lastFrame, now).TotalMilliseconds);
        lastFrame = now;
    }

    public void Close(World world) => Stats.BytesAllocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtOpen;
}
