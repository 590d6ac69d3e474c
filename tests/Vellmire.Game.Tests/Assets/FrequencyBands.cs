/*
 * Measures where a sound's energy lies across frequency. The constructor cuts the samples into
 * overlapping windowed frames, runs Transform on each and adds the squared magnitudes into power;
 * the measures then read that array without changing it. The sums are not divided by the number of
 * frames, which does not matter because the measures are ratios or comparisons. They all leave out
 * bin 0, the constant offset.
 */
using System.Numerics;

namespace Vellmire.Game.Tests.Assets;

/// <summary>The average spectrum of a sound, from overlapping windowed FFTs, and the measures taken from it.</summary>
public sealed class FrequencyBands
{
    /// <summary>
    /// Must be a power of two, since Transform halves and doubles its way through the data.
    /// </summary>
    private const int Size = 4096;

    /// <summary>
    /// Half the bins are enough: for real input the upper half mirrors the lower.
    /// </summary>
    private readonly double[] power = new double[Size / 2];
    private readonly int sampleRate;

    public FrequencyBands(ReadOnlySpan<float> samples, int sampleRate)
    {
        this.sampleRate = sampleRate;
        var frame = new Complex[Size];
        // Frames start every 2048 samples and must fit whole: 10000 samples give starts at 0, 2048
        // and 4096. The Max lets a sound shorter than one frame still get a single frame, filled
        // up with zeros.
        for (int start = 0; start + Size <= Math.Max(samples.Length, Size); start += Size / 2)
        {
            for (int i = 0; i < Size; i++)
            {
                // A Hann window, zero at both ends, so that the cut edges of a frame do not smear
                // energy over other bins.
                double window = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (Size - 1));
                float sample = start + i < samples.Length ? samples[start + i] : 0f;
                frame[i] = new Complex(sample * window, 0);
            }
            Transform(frame);
            for (int k = 0; k < power.Length; k++)
            {
                power[k] += frame[k].Magnitude * frame[k].Magnitude;
            }
        }
    }

    /// <summary>The power-weighted mean frequency: where the sound's energy sits.</summary>
    public double Centroid
    {
        get
        {
            double weighted = 0;
            double total = 0;
            for (int k = 1; k < power.Length; k++)
            {
                weighted += power[k] * Frequency(k);
                total += power[k];
            }
            // Needs some energy above bin 0; pure silence divides zero by zero and gives NaN.
            return weighted / total;
        }
    }

    /// <summary>The frequency of the strongest bin.</summary>
    public double Peak
    {
        get
        {
            int best = 1;
            for (int k = 1; k < power.Length; k++)
            {
                // On a tie the lower frequency wins.
                if (power[k] > power[best])
                {
                    best = k;
                }
            }
            return Frequency(best);
        }
    }

    /// <summary>Share of the energy between two frequencies.</summary>
    public double Share(double fromHz, double toHz)
    {
        double inside = 0;
        double total = 0;
        for (int k = 1; k < power.Length; k++)
        {
            total += power[k];
            // The upper limit is excluded, so neighbouring ranges never count a bin twice.
            if (Frequency(k) >= fromHz && Frequency(k) < toHz)
            {
                inside += power[k];
            }
        }
        return inside / total;
    }

    private double Frequency(int bin) => bin * (double)sampleRate / Size;

    /// <summary>
    /// An in-place radix-2 FFT: it first reorders the data, then merges ever longer blocks.
    /// </summary>
    private static void Transform(Complex[] data)
    {
        int n = data.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            // Steps j as a counter with its bits reversed, by carrying from the top bit down. For
            // n = 8, i = 1, 2, 3 gives j = 4, 2, 6.
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }
            j ^= bit;
            // Swaps each pair once; without the test the second visit would undo the first.
            if (i < j)
            {
                (data[i], data[j]) = (data[j], data[i]);
            }
        }
        for (int length = 2; length <= n; length <<= 1)
        {
            double angle = -2 * Math.PI / length;
            var step = new Complex(Math.Cos(angle), Math.Sin(angle));
            for (int i = 0; i < n; i += length)
            {
                Complex w = Complex.One;
                for (int k = 0; k < length / 2; k++)
                {
                    // Both values are read before either is written, because the results replace
                    // them in place.
                    Complex even = data[i + k];
                    Complex odd = data[i + k + length / 2] * w;
                    data[i + k] = even + odd;
                    data[i + k + length / 2] = even - odd;
                    w *= step;
                }
            }
        }
    }
}
