namespace Vellmire.Engine.Audio;

/// <summary>
/// Keeps a stereo mix under <see cref="Ceiling"/> without clipping it: the signal is delayed by a short
/// look-ahead, so the gain is already down when a peak arrives; the lowest gain of the look-ahead and a
/// hold behind it is kept, so the gain does not follow single waves (no distortion of low tones), and it
/// comes back up slowly, so a loud moment does not make the rest of the mix breathe. A mix that stays
/// under the ceiling passes unchanged, only delayed.
/// </summary>
internal sealed class PeakLimiter
{
    /// <summary>The loudest sample the mix can reach: 1 dB under full scale.</summary>
    public const float Ceiling = 0.891f;

    public const float LookaheadSeconds = 0.002f;

    private const float HoldSeconds = 0.05f;

    private const float ReleaseSeconds = 0.25f;

    private readonly int lookahead;
    private readonly float[] delayed;
    private readonly float[] windowGains;
    private readonly long[] windowFrames;
    private readonly int window;
    private readonly float attack;
    private readonly float release;
    private int head;
    private int count;
    private long frame;
    private int delayAt;
    private float gain = 1f;

    public PeakLimiter(int sampleRate)
    {
        lookahead = Math.Max(1, (int)(LookaheadSeconds * sampleRate));
        window = lookahead + (int)(HoldSeconds * sampleRate) + 1;
        delayed = new float[lookahead * 2];
        windowGains = new float[window];
        windowFrames = new long[window];
        attack = 1f - MathF.Exp(-5f / lookahead);
        release = 1f - MathF.Exp(-1f / (ReleaseSeconds * sampleRate));
    }

    /// <summary>Limits one stereo frame, handing back the frame that entered a look-ahead earlier.</summary>
    public (float Left, float Right) Process(float left, float right)
    {
        float peak = Math.Max(MathF.Abs(left), MathF.Abs(right));
        Push(peak > Ceiling ? Ceiling / peak : 1f);
        float target = windowGains[head];
        gain += (target - gain) * (target < gain ? attack : release);

        float outLeft = delayed[delayAt * 2];
        float outRight = delayed[delayAt * 2 + 1];
        delayed[delayAt * 2] = left;
        delayed[delayAt * 2 + 1] = right;
        delayAt = (delayAt + 1) % lookahead;
        frame++;
        return (Math.Clamp(outLeft * gain, -Ceiling, Ceiling), Math.Clamp(outRight * gain, -Ceiling, Ceiling));
    }

    /// <summary>Adds this frame's gain to the window's running minimum: a queue of rising gains, oldest first.</summary>
    private void Push(float required)
    {
        if (count > 0 && windowFrames[head] <= frame - window)
        {
            head = (head + 1) % window;
            count--;
        }
        while (count > 0 && windowGains[(head + count - 1) % window] >= required)
        {
            count--;
        }
        int at = (head + count) % window;
        windowGains[at] = required;
        windowFrames[at] = frame;
        count++;
    }
}
