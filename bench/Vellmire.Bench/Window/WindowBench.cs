using System.Diagnostics;
using System.Globalization;
using Vellmire.Engine;
using Vellmire.Engine.Rendering;
using Vellmire.Raylib;
using Vellmire.Testing;

namespace Vellmire.Bench.Window;

/// <summary>
/// Chapter 1 in the real window at its measuring points: each point is reached by playing without a window,
/// then the window opens there (time held still, no vsync) and measures each quality level; the same
/// frame's draws replayed by a bare raylib window give the baseline. Prints the figures and the ratios.
/// </summary>
public static class WindowBench
{
    private const int Width = RaylibHostOptions.DefaultWidth;
    private const int Height = RaylibHostOptions.DefaultHeight;
    private static readonly int[] Levels = [2, 1, 0];

    public static int Run(string[] args, TextWriter output)
    {
        int frames = Option(args, "--frames", 240);
        int warmUp = Option(args, "--warmup", 60);
        string[] only = Value(args, "--points")?.Split(',') ?? [];
        output.WriteLine($"{Environment.ProcessorCount} processors, {Width}x{Height}, {frames} frames per figure after {warmUp}");
        foreach (MeasuringPoint point in MeasuringPoint.Chapter1.Where(p => only.Length == 0 || only.Contains(p.Name)))
        {
            Measure(point, frames, warmUp, output);
        }
        return 0;
    }

    private static void Measure(MeasuringPoint point, int frames, int warmUp, TextWriter output)
    {
        var run = new ContentWorld(1);
        point.Reach(run);
        World world = run.World;
        world.Time.TimeScale = 0f;
        Dictionary<int, FrameStats> game = InWindow(world, frames, warmUp);
        world.GetSystem<QualitySettings>().SetQualityLevel(2);
        double bare = BareReplay.Measure(world, Width, Height, warmUp, frames);
        double high = game[2].MeanMilliseconds;
        foreach (int level in Levels)
        {
            FrameStats s = game[level];
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{point.Name,-8} quality {level}: mean {s.MeanMilliseconds,6:0.00} ms, p95 {s.Percentile95Milliseconds,6:0.00}, worst {s.WorstMilliseconds,6:0.00}, {s.BytesPerFrame,5:0} B/frame, {s.MeanMilliseconds / high:0.00} of quality 2"));
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{point.Name,-8} bare raylib: mean {bare,6:0.00} ms; quality 2 is {high / bare:0.00} times the bare frame"));
    }

    /// <summary>Opens the game's window on the world and measures each quality level in turn.</summary>
    private static Dictionary<int, FrameStats> InWindow(World world, int frames, int warmUp)
    {
        QualitySettings quality = world.GetSystem<QualitySettings>();
        var stats = Levels.ToDictionary(l => l, _ => new FrameStats(frames));
        int perLevel = warmUp + frames;
        int frame = 0;
        long last = Stopwatch.GetTimestamp();
        long allocated = 0;
        quality.SetQualityLevel(Levels[0]);
        var host = new RaylibHost(new RaylibHostOptions
        {
            VSync = false,
            TargetFps = 0,
            AfterFrame = w =>
            {
                long now = Stopwatch.GetTimestamp();
                int phase = frame / perLevel;
                int inPhase = frame % perLevel;
                frame++;
                if (phase >= Levels.Length)
                {
                    w.Quit();
                    return;
                }
                FrameStats current = stats[Levels[phase]];
                if (inPhase == warmUp)
                {
                    allocated = GC.GetAllocatedBytesForCurrentThread();
                }
                if (inPhase >= warmUp)
                {
                    current.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
                }
                if (inPhase == perLevel - 1)
                {
                    current.BytesAllocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
                    quality.SetQualityLevel(Levels[Math.Min(phase + 1, Levels.Length - 1)]);
                }
                last = now;
            },
        });
        int code = host.Run(world);
        if (code != RaylibHost.ExitOk)
        {
            throw new InvalidOperationException($"the window ended with {code}");
        }
        return stats;
    }

    private static int Option(string[] args, string name, int fallback) =>
        Value(args, name) is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : fallback;

    private static string? Value(string[] args, string name)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }
}
