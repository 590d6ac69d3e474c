/*
 * Filters a sound one sample at a time. The factories and the Set methods turn a frequency and q
 * into coefficients through Angles and Set, and Process then applies them while carrying two
 * values from sample to sample. As a mutable struct it copies that memory on assignment, so a
 * running filter must be called through the same variable or array element. A default instance
 * outputs silence until it is tuned.
 */
using Vellmire.Engine.Audio;

namespace Vellmire.Game.Assets.Sounds;

/// <summary>A two-pole filter (low-pass, high-pass or band-pass); retuning keeps its state for sweeps.</summary>
internal struct Biquad
{
    private float b0;
    private float b1;
    private float b2;
    private float a1;
    private float a2;
    /// <summary>
    /// Memory carried between calls to Process; tuning leaves it alone, so a sweep goes on without
    /// a restart.
    /// </summary>
    private float z1;
    private float z2;

    public static Biquad LowPass(float hz, float q = 0.7071f)
    {
        var f = new Biquad();
        f.SetLowPass(hz, q);
        return f;
    }

    public static Biquad HighPass(float hz, float q = 0.7071f)
    {
        var f = new Biquad();
        f.SetHighPass(hz, q);
        return f;
    }

    /// <summary>Unity gain at the centre frequency; <paramref name="q"/> is centre over bandwidth.</summary>
    public static Biquad BandPass(float hz, float q)
    {
        var f = new Biquad();
        f.SetBandPass(hz, q);
        return f;
    }

    public void SetLowPass(float hz, float q)
    {
        (float cos, float alpha) = Angles(hz, q);
        Set((1f - cos) / 2f, 1f - cos, (1f - cos) / 2f, 1f + alpha, -2f * cos, 1f - alpha);
    }

    public void SetHighPass(float hz, float q)
    {
        (float cos, float alpha) = Angles(hz, q);
        Set((1f + cos) / 2f, -(1f + cos), (1f + cos) / 2f, 1f + alpha, -2f * cos, 1f - alpha);
    }

    public void SetBandPass(float hz, float q)
    {
        (float cos, float alpha) = Angles(hz, q);
        Set(alpha, 0f, -alpha, 1f + alpha, -2f * cos, 1f - alpha);
    }

    public float Process(float x)
    {
        float y = b0 * x + z1;
        // This needs z2 from the previous sample, so it must run before z2 is replaced.
        z1 = b1 * x - a1 * y + z2;
        z2 = b2 * x - a2 * y;
        return y;
    }

    private static (float Cos, float Alpha) Angles(float hz, float q)
    {
        // The clamp keeps the frequency above zero and below half the sample rate, where the
        // formulas hold.
        float w = 2f * MathF.PI * Math.Clamp(hz, 10f, AudioSystem.SampleRate * 0.45f) / AudioSystem.SampleRate;
        return (MathF.Cos(w), MathF.Sin(w) / (2f * Math.Max(0.1f, q)));
    }

    /// <summary>
    /// Dividing by a0 here, once per tuning, spares Process a division per sample.
    /// </summary>
    private void Set(float nb0, float nb1, float nb2, float a0, float na1, float na2)
    {
        b0 = nb0 / a0;
        b1 = nb1 / a0;
        b2 = nb2 / a0;
        a1 = na1 / a0;
        a2 = na2 / a0;
    }
}
