namespace Vellmire.Engine.Tests.Audio;

/// <summary>Level and pitch of a recorded stretch of sound.</summary>
public static class SignalMeasure
{
    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float s in samples)
        {
            peak = Math.Max(peak, MathF.Abs(s));
        }
        return peak;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples)
        {
            sum += s * (double)s;
        }
        return samples.Length == 0 ? 0f : (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>Frequency from the spacing of upward zero crossings, placed between samples by interpolation.</summary>
    public static float Frequency(ReadOnlySpan<float> samples, int sampleRate)
    {
        double first = -1;
        double last = -1;
        int crossings = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            if (samples[i - 1] < 0f && samples[i] >= 0f)
            {
                double at = i - 1 + samples[i - 1] / (double)(samples[i - 1] - samples[i]);
                if (first < 0)
                {
                    first = at;
                }
                last = at;
                crossings++;
            }
        }
        return crossings < 2 ? 0f : (float)((crossings - 1) * sampleRate / (last - first));
    }

    /// <summary>The largest jump between neighbouring samples: a click shows up as a big one.</summary>
    public static float LargestStep(ReadOnlySpan<float> samples)
    {
        float largest = 0f;
        for (int i = 1; i < samples.Length; i++)
        {
            largest = Math.Max(largest, MathF.Abs(samples[i] - samples[i - 1]));
        }
        return largest;
    }

    /// <summary>The amplitude of one sine frequency in a mix of several (its correlation with that frequency).</summary>
    public static float ToneLevel(ReadOnlySpan<float> samples, float hz, int sampleRate)
    {
        double re = 0;
        double im = 0;
        double w = 2 * Math.PI * hz / sampleRate;
        for (int i = 0; i < samples.Length; i++)
        {
            re += samples[i] * Math.Cos(w * i);
            im += samples[i] * Math.Sin(w * i);
        }
        return samples.Length == 0 ? 0f : (float)(2 * Math.Sqrt(re * re + im * im) / samples.Length);
    }
}
