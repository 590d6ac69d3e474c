/*
 * Runs a separate window for each of nine chapters and times it frame by frame through the
 * AfterFrame callback. After a settling period the callback steps through the quality levels 2, 1
 * and 0, collects timings for each, and quits the world, which lets the run return and the figures
 * be printed.
 */
using System.Diagnostics;
using Vellmire;
using Vellmire.Engine.Rendering;
using Vellmire.Raylib;
using Xunit.Abstractions;

namespace Vellmire.Window.Tests;

/// <summary>
/// Frame time of each chapter in the window at each quality level, without vsync: the player where the
/// chapter starts, with the flashlight on. Prints the figures; asserts nothing about speed.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ChapterFrameTimeMeasurement(ITestOutputHelper output)
{
    private const int SettleFrames = 150;
    private const int MeasuredFrames = 360;

    [MeasureFact]
    public void Frame_time_of_every_chapter_at_each_quality_level()
    {
        for (int chapter = 1; chapter <= 9; chapter++)
        {
            Measure(chapter);
        }
        output.WriteLine($"{Environment.ProcessorCount} processors");
    }

    private void Measure(int chapter)
    {
        var run = new ContentWorld(chapter);
        QualitySettings quality = run.World.GetSystem<QualitySettings>();
        int[] levels = [2, 1, 0];
        var frames = levels.ToDictionary(l => l, _ => new List<double>());
        var clock = Stopwatch.StartNew();
        int frame = 0;
        var options = new RaylibHostOptions
        {
            VSync = false,
            TargetFps = 0,
            Modules = [new InputScriptModule(InputScript.Parse("1.0 hold 102\n1.2 release 102\n", "flashlight"))],
            AfterFrame = w =>
            {
                // Time since the previous callback, so it covers one whole frame, including
                // drawing.
                double ms = clock.Elapsed.TotalMilliseconds;
                clock.Restart();
                int measured = frame - SettleFrames;
                frame++;
                if (measured < 0)
                {
                    return;
                }
                int phase = measured / MeasuredFrames;
                if (phase >= levels.Length)
                {
                    w.Quit();
                    return;
                }
                // The first 30 frames of each level are left out, so the cost of switching does
                // not count; 330 timings remain per level.
                if (measured % MeasuredFrames >= 30)
                {
                    frames[levels[phase]].Add(ms);
                }
                // Chooses the level for the next frame: at measured 359 the quotient becomes 1, so
                // frame 360 is already drawn at the second level. The clamp holds the last level
                // at 1079, where the quotient is 3.
                quality.SetQualityLevel(levels[Math.Min(levels.Length - 1, (measured + 1) / MeasuredFrames)]);
            },
        };

        Host.Run(run.World, options);

        foreach (int level in levels)
        {
            // Sorted, so the median and the percentile can be read by index: of 330 timings, 165
            // and 313.
            List<double> ms = [.. frames[level].Order()];
            output.WriteLine(
                $"chapter {chapter}, level {level} {QualitySettings.Presets[level].Name}: mean {ms.Average():F1} ms, "
                + $"median {ms[ms.Count / 2]:F1} ms, 95th percentile {ms[(int)(ms.Count * 0.95)]:F1} ms over {ms.Count} frames");
        }
    }
}
