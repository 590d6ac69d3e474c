/*
 * Shapes one block of interleaved stereo in place: each frame takes the gliding gain, then the
 * low-pass stages, then the limiter. Gain, filter stages and limiter carry their state from block
 * to block, so one instance must see the blocks of one mix in playing order.
 */
namespace Vellmire.Engine.Audio;

/// <summary>
/// The end of the mix: the mixer's gain (glided across each block), its low-pass filter (two one-pole
/// stages, off when wide open) and a limiter that keeps the sum under full scale.
/// </summary>
internal sealed class MasterBus
{
    private const float OpenCutoffHz = 20000f;

    private readonly int sampleRate;
    private readonly float[] stage1 = new float[2];
    private readonly float[] stage2 = new float[2];
    private readonly PeakLimiter limiter;
    private float gain = 1f;
    private bool filtering;

    public MasterBus(int sampleRate)
    {
        this.sampleRate = sampleRate;
        limiter = new PeakLimiter(sampleRate);
    }

    public void Process(Span<float> stereo, float targetGain, float lowPassHz)
    {
        int frames = stereo.Length / 2;
        float gainStep = (targetGain - gain) / Math.Max(1, frames);
        bool filter = lowPassHz < OpenCutoffHz;
        // When the filter switches on, both stages start at the first frame's level; starting from
        // old or zero values would make an audible jump.
        if (filter && !filtering && frames > 0)
        {
            for (int c = 0; c < 2; c++)
            {
                stage1[c] = stereo[c] * gain;
                stage2[c] = stage1[c];
            }
        }
        filtering = filter;
        // One-pole smoothing factor: 1000 Hz at a rate of 48000 gives about 0.123. The 10 Hz floor
        // keeps it above zero, so the stages still follow their input.
        float coefficient = 1f - MathF.Exp(-2f * MathF.PI * Math.Max(10f, lowPassHz) / sampleRate);
        for (int i = 0; i < frames; i++)
        {
            gain += gainStep;
            float left = Filter(0, stereo[i * 2] * gain, filter, coefficient);
            float right = Filter(1, stereo[i * 2 + 1] * gain, filter, coefficient);
            (stereo[i * 2], stereo[i * 2 + 1]) = limiter.Process(left, right);
        }
        // Drops the rounding error of the summed steps; an empty block jumps straight to the
        // target.
        gain = targetGain;
    }

    private float Filter(int channel, float x, bool filter, float coefficient)
    {
        if (!filter)
        {
            return x;
        }
        stage1[channel] += (x - stage1[channel]) * coefficient;
        stage2[channel] += (stage1[channel] - stage2[channel]) * coefficient;
        return stage2[channel];
    }
}
