namespace Vellmire.Game.Assets.Sounds;

/// <summary>
/// A piano tone: slightly stretched harmonics that die away, the high ones sooner, two strings a hair
/// apart on the lowest partials, and the felt thump of the hammer.
/// </summary>
internal static class PianoVoice
{
    private const float Stretch = 0.0003f;
    private const float TopHz = 7000f;
    private const int MaxPartials = 10;
    private const float DamperSeconds = 0.08f;
    private const float FaintestPartial = 0.01f;

    /// <summary>A note held for <paramref name="holdSeconds"/>, then damped.</summary>
    public static void Note(SoundBuffer b, SoundRandom r, float at, int midi, float velocity, float holdSeconds)
    {
        float hz = Synth.Note(midi);
        float sustain = Math.Clamp(3.2f * MathF.Sqrt(261.6f / hz), 0.9f, 4f);
        for (int n = 1; n <= MaxPartials; n++)
        {
            float partial = hz * n * MathF.Sqrt(1f + Stretch * n * n);
            if (partial > TopHz)
            {
                break;
            }
            float brightness = MathF.Exp(-(n - 1) * (0.45f - 0.25f * velocity));
            if (brightness / n < FaintestPartial)
            {
                break;
            }
            float level = velocity * brightness / n;
            float decay = sustain / (1f + 0.45f * (n - 1));
            Synth.Ring(b, at, partial, level, decay, holdSeconds, DamperSeconds);
            if (n == 1)
            {
                Synth.Ring(b, at, partial * 1.0006f, level * 0.6f, decay * 0.9f, holdSeconds, DamperSeconds);
            }
        }
        Synth.NoiseHit(b, r, at, 0.04f * velocity, 0.012f, Biquad.LowPass(1200f));
    }
}
