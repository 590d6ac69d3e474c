using System.Globalization;

namespace Vellmire;

/// <summary>Frame times and allocations of a headless run.</summary>
public sealed class FrameStats
{
    private readonly List<double> milliseconds;

    public FrameStats(int expectedFrames = 0)
    {
        milliseconds = new List<double>(expectedFrames);
    }

    public long BytesAllocated { get; set; }

    public int Frames => milliseconds.Count;

    public void Add(double ms) => milliseconds.Add(ms);

    public double MeanMilliseconds => milliseconds.Count == 0 ? 0 : milliseconds.Average();

    public double Percentile99Milliseconds
    {
        get
        {
            if (milliseconds.Count == 0)
            {
                return 0;
            }
            double[] sorted = [.. milliseconds.Order()];
            int index = (int)Math.Ceiling(0.99 * sorted.Length) - 1;
            return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
        }
    }

    public double BytesPerFrame => Frames == 0 ? 0 : (double)BytesAllocated / Frames;

    public string Report() => string.Create(CultureInfo.InvariantCulture, $"""
        frames: {Frames}
        mean ms/frame: {MeanMilliseconds:0.000}
        p99 ms/frame: {Percentile99Milliseconds:0.000}
        bytes allocated/frame: {BytesPerFrame:0}
        """);
}
