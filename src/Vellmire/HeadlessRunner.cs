/*
 * Steps a world by a constant frame length and times each step by the stopwatch, so slow frames
 * show in the figures but never change the simulated time.
 */
using System.Diagnostics;
using Vellmire.Engine;
using Vellmire.Engine.UI;

namespace Vellmire;

/// <summary>Runs a world without a window at a fixed 60 Hz and measures each frame.</summary>
public static class HeadlessRunner
{
    public const float FrameSeconds = 1f / 60f;

    public static FrameStats Run(World world, int frames)
    {
        // A presenter the caller has already set is kept.
        world.Presenter ??= new HeadlessPresenter();
        var stats = new FrameStats(frames);
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames && !world.QuitRequested; i++)
        {
            long start = Stopwatch.GetTimestamp();
            world.Step(FrameSeconds);
            stats.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        // Counts this thread's allocations only; the stats object was created before the first
        // reading.
        stats.BytesAllocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        return stats;
    }
}
