namespace Vellmire.Engine.Audio;

/// <summary>
/// The end of the mix: the mixer's gain (glided across each block), its low-pass filter (two one-pole
/// stages, off when wide open) and a soft limiter that rounds peaks off instead of clipping them.
/// </summary>
internal sealed class MasterBus
{
    /// <summary>Samples below this level pass untouched; above it they bend smoothly towards 1.</summary>
    public const float LimiterKnee = 0.9f;

    private const float OpenCutoffHz = 20000f;

    private readonly int sampleRate;
    private readonly float[] stage1 = new float[2];
    private readonly float[] stage2 = new float[2];
    private float gain = 1f;
    private bool filtering;

    public MasterBus(int sampleRate)
    {
        this.sampleRate = sampleRate;
    }

    public void Process(Span<float> stereo, float targetGain, float lowPassHz)
    {
        int frames = stereo.Length / 2;
        float gainStep = (targetGain - gain) / Math.Max(1, frames);
        bool filter = lowPassHz < OpenCutoffHz;
        if (filter && !filtering && frames > 0)
        {
            for (int c = 0; c < 2; c++)
            {
                stage1[c] = stereo[c] * gain;
                stage2[c] = stage1[c];
            }
        }
        filtering = filter;
        float coefficient = 1f - MathF.Exp(-2f * MathF.PI * Math.Max(10f, lowPassHz) / sampleRate);
        for (int i = 0; i < frames; i++)
        {
            gain += gainStep;
            for (int c = 0; c < 2; c++)
            {
                float x = stereo[i * 2 + c] * gain;
                if (filter)
                {
                    stage1[c] += (x - stage1[c]) * coefficient;
                    stage2[c] += (stage1[c] - stage2[c]) * coefficient;
                    x = stage2[c];
                }
                stereo[i * 2 + c] = Limit(x);
            }
        }
        gain = targetGain;
    }

    public static float Limit(float x)
    {
        float magnitude = MathF.Abs(x);
        if (magnitude <= LimiterKnee)
        {
            return x;
        }
        float bent = LimiterKnee + (1f - LimiterKnee) * MathF.Tanh((magnitude - LimiterKnee) / (1f - LimiterKnee));
        return MathF.CopySign(bent, x);
    }
}
