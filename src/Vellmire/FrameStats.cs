/*
 * Collects one time per frame through Add and a running byte total that the caller keeps in
 * BytesAllocated. Each figure is worked out from the list when it is read, so it can be asked for
 * at any moment but costs a full pass, or a sort for percentiles. With no frames the figures are
 * 0.
 */
using System.Globalization;

namespace Vellmire;

/// <summary>Frame times and allocations of a run, headless or in the window.</summary>
public sealed class FrameStats
{
    private readonly List<double> milliseconds;

    public FrameStats(int expectedFrames = 0)
    {
        // Only a starting capacity, not a limit.
        milliseconds = new List<double>(expectedFrames);
    }

    public long BytesAllocated { get; set; }

    public int Frames => milliseconds.Count;

    public void Add(double ms) => milliseconds.Add(ms);

    public double MeanMilliseconds => milliseconds.Count == 0 ? 0 : milliseconds.Average();

    public double MedianMilliseconds => Percentile(0.5);

    public double Percentile95Milliseconds => Percentile(0.95);

    public double Percentile99Milliseconds => Percentile(0.99);

    public double WorstMilliseconds => milliseconds.Count == 0 ? 0 : milliseconds.Max();

    public double BytesPerFrame => Frames == 0 ? 0 : (double)BytesAllocated / Frames;

    public string Report() => string.Create(CultureInfo.InvariantCulture, $"""
        frames: {Frames}
        mean ms/frame: {MeanMilliseconds:0.000}
        p95 ms/frame: {Percentile95Milliseconds:0.000}
        p99 ms/frame: {Percentile99Milliseconds:0.000}
        worst ms/frame: {WorstMilliseconds:0.000}
        bytes allocated/frame: {BytesPerFrame:0}
        """);

    private double Percentile(double fraction)
    {
        if (milliseconds.Count == 0)
        {
            return 0;
        }
        double[] sorted = [.. milliseconds.Order()];
        // Nearest rank, without interpolation: with 10 frames, 0.5 gives index 4 and 0.95 gives
        // ceil(9.5) - 1 = 9, the slowest. The clamp below covers a fraction of 0, which would give
        // -1.
        int index = (int)Math.Ceiling(fraction * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }
}
