using Vellmire.Engine.Audio;

namespace Vellmire.Game.Assets.Sounds;

/// <summary>
/// A mono 48 kHz buffer that sounds are drawn into. A looping buffer wraps what runs past its end to the
/// start, so its loop has no seam.
/// </summary>
internal sealed class SoundBuffer
{
    public const int Rate = AudioSystem.SampleRate;

    private const float EdgeFadeSeconds = 0.002f;

    public SoundBuffer(float seconds, bool loops = false)
    {
        Samples = new float[Frames(seconds)];
        Loops = loops;
    }

    public float[] Samples { get; }

    public int Length => Samples.Length;

    public bool Loops { get; }

    public static int Frames(float seconds) => (int)MathF.Round(seconds * Rate);

    public void Add(int index, float value)
    {
        if (Loops)
        {
            Samples[((index % Length) + Length) % Length] += value;
        }
        else if ((uint)index < (uint)Length)
        {
            Samples[index] += value;
        }
    }

    /// <summary>
    /// A loop of the first <paramref name="loopSeconds"/> whose extra end is crossfaded into its start: for
    /// continuous noise, whose filters cannot simply wrap around.
    /// </summary>
    public SoundBuffer FoldInto(float loopSeconds)
    {
        var loop = new SoundBuffer(loopSeconds, loops: true);
        int length = loop.Length;
        int overlap = Length - length;
        Array.Copy(Samples, loop.Samples, length);
        for (int i = 0; i < overlap; i++)
        {
            float t = i / (float)overlap;
            loop.Samples[i] = Samples[i] * MathF.Sqrt(t) + Samples[length + i] * MathF.Sqrt(1f - t);
        }
        return loop;
    }

    /// <summary>
    /// The clip, scaled so its loudest sample is <paramref name="level"/> (0 to 1, the sound's loudness among
    /// the others) of <see cref="SoundAssets.PeakLevel"/>; a one-off fades its last milliseconds out.
    /// </summary>
    public AudioClip ToClip(float level)
    {
        if (!Loops)
        {
            int fade = Math.Min(Length, Frames(EdgeFadeSeconds));
            for (int i = 0; i < fade; i++)
            {
                Samples[Length - 1 - i] *= i / (float)fade;
            }
        }
        float loudest = 0f;
        foreach (float s in Samples)
        {
            loudest = Math.Max(loudest, MathF.Abs(s));
        }
        if (loudest > 0f)
        {
            float scale = Math.Clamp(level, 0f, 1f) * SoundAssets.PeakLevel / loudest;
            for (int i = 0; i < Length; i++)
            {
                Samples[i] *= scale;
            }
        }
        return new AudioClip(Samples, 1, Rate);
    }
}
