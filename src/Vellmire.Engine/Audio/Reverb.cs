namespace Vellmire.Engine.Audio;

/// <summary>
/// A small stereo reverb: four damped combs and two all-passes per ear, the right ear's delays a little
/// longer for width. Each ear's combs are fed mostly from its own side, so a sound's echo stays on the
/// side it came from. The send glides between blocks; the tail rings out after the listener leaves a zone.
/// </summary>
internal sealed class Reverb
{
    /// <summary>How much of the other ear each side's combs hear.</summary>
    private const float CrossFeed = 0.25f;

    /// <summary>A centred sound feeds the combs as strongly as a plain mono send of 0.12 per ear would.</summary>
    private const float InputGain = 0.24f / (1f + CrossFeed);

    private const int StereoSpread = 23;
    private const float SilentTail = 1e-6f;

    private static readonly int[] CombDelays = [1617, 1557, 1491, 1422];
    private static readonly int[] AllPassDelays = [556, 441];

    private readonly CombFilter[] leftCombs;
    private readonly CombFilter[] rightCombs;
    private readonly AllPassFilter[] leftAllPasses;
    private readonly AllPassFilter[] rightAllPasses;
    private float send;
    private float tail;
    private Preset preset = Preset.For(AudioReverbPreset.Hallway);

    public Reverb(int sampleRate)
    {
        float scale = sampleRate / 44100f;
        leftCombs = CombDelays.Select(d => new CombFilter((int)(d * scale))).ToArray();
        rightCombs = CombDelays.Select(d => new CombFilter((int)((d + StereoSpread) * scale))).ToArray();
        leftAllPasses = AllPassDelays.Select(d => new AllPassFilter((int)(d * scale))).ToArray();
        rightAllPasses = AllPassDelays.Select(d => new AllPassFilter((int)((d + StereoSpread) * scale))).ToArray();
    }

    /// <summary>Adds the reverb of the block to itself; <paramref name="targetSend"/> is the zone's strength (0 = none).</summary>
    public void Process(Span<float> stereo, float targetSend, AudioReverbPreset kind)
    {
        if (targetSend > 0f)
        {
            preset = Preset.For(kind);
        }
        if (targetSend <= 0f && send <= 0f && tail < SilentTail)
        {
            return;
        }
        int frames = stereo.Length / 2;
        float sendStep = (targetSend - send) / Math.Max(1, frames);
        float loudest = 0f;
        for (int i = 0; i < frames; i++)
        {
            send += sendStep;
            float inputLeft = (stereo[i * 2] + CrossFeed * stereo[i * 2 + 1]) * InputGain * send;
            float inputRight = (stereo[i * 2 + 1] + CrossFeed * stereo[i * 2]) * InputGain * send;
            float left = 0f;
            float right = 0f;
            for (int c = 0; c < leftCombs.Length; c++)
            {
                left += leftCombs[c].Process(inputLeft, preset.Feedback, preset.Damping);
                right += rightCombs[c].Process(inputRight, preset.Feedback, preset.Damping);
            }
            for (int a = 0; a < leftAllPasses.Length; a++)
            {
                left = leftAllPasses[a].Process(left);
                right = rightAllPasses[a].Process(right);
            }
            stereo[i * 2] += left * preset.Wet;
            stereo[i * 2 + 1] += right * preset.Wet;
            loudest = Math.Max(loudest, Math.Max(MathF.Abs(left), MathF.Abs(right)));
        }
        send = targetSend;
        tail = loudest;
    }

    private readonly record struct Preset(float Feedback, float Damping, float Wet)
    {
        public static Preset For(AudioReverbPreset kind) => kind switch
        {
            AudioReverbPreset.Room => new Preset(0.72f, 0.45f, 0.4f),
            AudioReverbPreset.Hall => new Preset(0.88f, 0.25f, 0.45f),
            AudioReverbPreset.Cave => new Preset(0.93f, 0.15f, 0.45f),
            _ => new Preset(0.82f, 0.35f, 0.45f),
        };
    }
}
