/*
 * Measures the game in its real window and prints one line per figure. Run reads the options,
 * times the chapter load if asked, and then for each chosen point saves pictures on request and
 * calls Measure. Measure alternates InWindow, which steps through the quality levels in one
 * window, with BareReplay on the same world, and pools the samples of all rounds. The window host
 * calls back after each frame, and those callbacks drive the measurement and end it by quitting
 * the world.
 */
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
/// frame's draws replayed by a bare raylib window give the baseline. Game and baseline take turns over a
/// few rounds, so a busy machine slows both alike; the figures are medians over all rounds' frames.
/// </summary>
public static class WindowBench
{
    private const int Width = RaylibHostOptions.DefaultWidth;
    private const int Height = RaylibHostOptions.DefaultHeight;
    /// <summary>
    /// InWindow measures the levels in this order, using the position as its phase number. Level 2
    /// must stay in the list, because Measure takes it as the reference for the other figures.
    /// </summary>
    private static readonly int[] Levels = [2, 1, 0];

    public static int Run(string[] args, TextWriter output)
    {
        int frames = Option(args, "--frames", 240);
        int warmUp = Option(args, "--warmup", 60);
        int rounds = Option(args, "--rounds", 3);
        // No "--points" gives an empty list, which selects everything. "load" selects the chapter
        // load and the other names must match a measuring point exactly, so "--points load,tunnel"
        // runs the load and one point.
        string[] only = Value(args, "--points")?.Split(',') ?? [];
        string? pictures = Value(args, "--pictures");
        output.WriteLine($"{Environment.ProcessorCount} processors, {Width}x{Height}, {rounds} rounds of {frames} frames per figure after {warmUp}; medians");
        if (only.Length == 0 || only.Contains("load"))
        {
            ChapterLoad(output);
        }
        foreach (MeasuringPoint point in MeasuringPoint.Chapter1.Where(p => only.Length == 0 || only.Contains(p.Name)))
        {
            if (pictures is not null)
            {
                Pictures(point, pictures, output);
            }
            Measure(point, rounds, frames, warmUp, output);
        }
        return 0;
    }

    private static void Measure(MeasuringPoint point, int rounds, int frames, int warmUp, TextWriter output)
    {
        // Frames of all rounds share one set of statistics per level; the defaults give 3 x 240 =
        // 720 samples.
        Dictionary<int, FrameStats> game = Levels.ToDictionary(l => l, _ => new FrameStats(rounds * frames));
        Dictionary<int, double> gameCpu = Levels.ToDictionary(l => l, _ => 0.0);
        var bare = new FrameStats(rounds * frames);
        double bareCpu = 0;
        for (int round = 0; round < rounds; round++)
        {
            // The window ends by the world quitting, so each round plays to the point afresh.
            var run = new ContentWorld(1);
            point.Reach(run);
            World world = run.World;
            // Time is stopped only after the point is reached, since playing up to it needs time
            // to run.
            world.Time.TimeScale = 0f;
            InWindow(world, frames, warmUp, game, gameCpu);
            // InWindow leaves the world at the last level it measured, 0. The baseline is compared
            // with quality 2, so that level is restored before the frame is captured.
            world.GetSystem<QualitySettings>().SetQualityLevel(2);
            bareCpu += BareReplay.Measure(world, Width, Height, warmUp, frames, bare);
        }
        // Despite its name this is the number of counted frames per figure, by which the summed
        // processor times are divided.
        double perFrame = rounds * frames;
        double highCpu = gameCpu[2] / perFrame;
        double high = game[2].MedianMilliseconds;
        foreach (int level in Levels)
        {
            FrameStats s = game[level];
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{point.Name,-8} quality {level}: median {s.MedianMilliseconds,6:0.00} ms, mean {s.MeanMilliseconds,6:0.00}, p95 {s.Percentile95Milliseconds,6:0.00}, worst {s.WorstMilliseconds,6:0.00}, processor {gameCpu[level] / perFrame,6:0.00} ms, {s.BytesPerFrame,5:0} B/frame; {s.MedianMilliseconds / high:0.00} of quality 2 ({gameCpu[level] / perFrame / highCpu:0.00} by processor time)"));
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{point.Name,-8} bare raylib: median {bare.MedianMilliseconds,6:0.00} ms, mean {bare.MeanMilliseconds,6:0.00}, processor {bareCpu / perFrame,6:0.00} ms; quality 2 is {high / bare.MedianMilliseconds:0.00} times the bare frame ({highCpu / (bareCpu / perFrame):0.00} by processor time)"));
    }

    /// <summary>
    /// Chapter 1 loaded from the main menu's new-game button in the window: the longest frame from the click
    /// until a second after the chapter's first frame, and the time from the click to that first frame.
    /// </summary>
    private static void ChapterLoad(TextWriter output)
    {
        var run = new ContentWorld(13);
        run.Run(0.5);
        var frames = new List<(double Ms, string Scene)>();
        long last = Stopwatch.GetTimestamp();
        // Zero in clicked or arrived means that the event has not happened yet; the callback uses
        // both as its state.
        long clicked = 0;
        long arrived = 0;
        int after = 0;
        var host = new RaylibHost(new RaylibHostOptions
        {
            VSync = false,
            TargetFps = 0,
            AfterFrame = w =>
            {
                long now = Stopwatch.GetTimestamp();
                // This check comes before the click below, so the first recorded frame is the one
                // after the click.
                if (clicked != 0)
                {
                    frames.Add((Stopwatch.GetElapsedTime(last, now).TotalMilliseconds, w.SceneManager.ActiveSceneName));
                }
                last = now;
                // More than 60 frames pass before the click, which keeps the window's start-up out
                // of the figures.
                if (clicked == 0 && w.Time.FrameCount > 60)
                {
                    run.Click("CanvasMENU/MENU_PRINCIPAL/New game");
                    clicked = Stopwatch.GetTimestamp();
                    // Restarts the frame clock too, so the first recorded frame begins at the same
                    // instant as the load time.
                    last = clicked;
                }
                else if (arrived == 0 && w.SceneManager.ActiveSceneName == "1")
                {
                    arrived = now;
                }
                else if (arrived != 0 && ++after >= 60)
                {
                    w.Quit();
                }
            },
        });
        host.Run(run.World);
        (double worst, string scene) = frames.MaxBy(f => f.Ms);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"load     chapter 1 from the menu: {Stopwatch.GetElapsedTime(clicked, arrived).TotalMilliseconds:0} ms from the click to its first frame, {frames.Count} frames, worst {worst:0.0} ms (in scene \"{scene}\"), over 50 ms: {string.Join(", ", frames.Select((f, i) => (f.Ms, i)).Where(f => f.Ms > 50).Select(f => $"frame {f.i} {f.Ms:0} ms"))}"));
    }

    /// <summary>Saves what the window shows a second after the point at each quality level, as "point-qN.png" in <paramref name="folder"/>.</summary>
    private static void Pictures(MeasuringPoint point, string folder, TextWriter output)
    {
        Directory.CreateDirectory(folder);
        foreach (int level in Levels)
        {
            // Each picture needs a world played to the point afresh, because a window run takes
            // its world onward.
            var run = new ContentWorld(1);
            point.Reach(run);
            run.World.GetSystem<QualitySettings>().SetQualityLevel(level);
            string path = Path.Combine(folder, $"{point.Name}-q{level}.png");
            // The host waits for game time, which is not held still here: a point reached at 8 s
            // is pictured at 9 s.
            float after = (float)run.World.Time.GameTime + 1f;
            var host = new RaylibHost(new RaylibHostOptions { ScreenshotPath = path, ScreenshotAfterSeconds = after });
            output.WriteLine(host.Run(run.World) == RaylibHost.ExitOk ? $"saved {path}" : $"could not save {path}");
        }
    }

    /// <summary>Opens the game's window on the world and measures each quality level in turn, adding processor milliseconds to <paramref name="cpu"/>.</summary>
    private static void InWindow(World world, int frames, int warmUp, Dictionary<int, FrameStats> stats, Dictionary<int, double> cpu)
    {
        QualitySettings quality = world.GetSystem<QualitySettings>();
        int perLevel = warmUp + frames;
        int frame = 0;
        long last = Stopwatch.GetTimestamp();
        long allocated = 0;
        TimeSpan cpuAtStart = TimeSpan.Zero;
        quality.SetQualityLevel(Levels[0]);
        var host = new RaylibHost(new RaylibHostOptions
        {
            VSync = false,
            TargetFps = 0,
            AfterFrame = w =>
            {
                long now = Stopwatch.GetTimestamp();
                // With the default 60 + 240 frames, callbacks 0 to 299 belong to level 2, 300 to
                // 599 to level 1 and 600 to 899 to level 0; callback 900 quits.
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
                    cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
                    // Allocation is counted for the thread that runs the callback alone, whereas
                    // processor time covers the whole process.
                    allocated = GC.GetAllocatedBytesForCurrentThread();
                }
                if (inPhase >= warmUp)
                {
                    current.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
                }
                if (inPhase == perLevel - 1)
                {
                    current.BytesAllocated += GC.GetAllocatedBytesForCurrentThread() - allocated;
                    cpu[Levels[phase]] += (Process.GetCurrentProcess().TotalProcessorTime - cpuAtStart).TotalMilliseconds;
                    // Switching on a level's last frame leaves the cost of the change to the next
                    // level's warm-up. Min keeps the index in range after the last level, which
                    // then stays set.
                    quality.SetQualityLevel(Levels[Math.Min(phase + 1, Levels.Length - 1)]);
                }
                // Taking the time read on entry leaves no gap between one frame's interval and the
                // next.
                last = now;
            },
        });
        int code = host.Run(world);
        // Any other exit code means the phases may not have completed, so no figures are printed
        // from them.
        if (code != RaylibHost.ExitOk)
        {
            throw new InvalidOperationException($"the window ended with {code}");
        }
    }

    /// <summary>
    /// An absent option gives the fallback, but text that is not a whole number makes int.Parse
    /// throw.
    /// </summary>
    private static int Option(string[] args, string name, int fallback) =>
        Value(args, name) is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : fallback;

    /// <summary>
    /// Returns the argument after the first occurrence of the name. A name that comes last has no
    /// value and counts as absent: "--frames" alone gives null, and so the default of 240.
    /// </summary>
    private static string? Value(string[] args, string name)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }
}
