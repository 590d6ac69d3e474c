/*
 * Synthesises body sounds as clips. Each method seeds a SoundRandom with its own number, has Synth
 * or FormantVoice render layers into a SoundBuffer, and converts that with ToClip. The voices are
 * described by functions of time for pitch, loudness and vowel.
 */
using Vellmire.Engine.Audio;

namespace Vellmire.Game.Assets.Sounds;

/// <summary>The body: a heartbeat loop, hurt cries and a scream.</summary>
internal static class BodySounds
{
    /// <summary>One beat a second, "lub-dub", seamless as a loop.</summary>
    public static AudioClip Heartbeat()
    {
        var random = new SoundRandom(501);
        var b = new SoundBuffer(1f, loops: true);
        Synth.Ring(b, 0.05f, 48f, 1f, 0.07f);
        Synth.Ring(b, 0.05f, 96f, 0.45f, 0.05f);
        Synth.NoiseHit(b, random, 0.05f, 0.35f, 0.03f, Biquad.LowPass(180f), 0.006f);
        // The second sound comes 0.28 s after the first and is higher and weaker. The next beat's
        // first sound follows 0.72 s later, across the loop point, which gives the uneven rhythm.
        Synth.Ring(b, 0.33f, 62f, 0.7f, 0.05f);
        Synth.Ring(b, 0.33f, 124f, 0.3f, 0.035f);
        Synth.NoiseHit(b, random, 0.33f, 0.25f, 0.025f, Biquad.LowPass(220f), 0.005f);
        return b.ToClip(0.85f);
    }

    /// <summary>Short pained cries: "ah", "agh" and a low grunt.</summary>
    public static AudioClip Hurt(int variant)
    {
        // The variant changes the seed even when it falls to the default case, so variants 0 and 3
        // share the grunt's settings but not its random draws.
        var random = new SoundRandom(510 + variant);
        (float seconds, float fromHz, float toHz, Vowel start, Vowel end) = variant switch
        {
            1 => (0.6f, 280f, 170f, Vowel.A, Vowel.Uh),
            2 => (0.5f, 240f, 150f, Vowel.E, Vowel.A),
            _ => (0.38f, 175f, 115f, Vowel.Uh, Vowel.U),
        };
        var b = new SoundBuffer(seconds + 0.05f);
        // Variant 1 slides from 280 to 170 Hz, passing 225 Hz at 0.3 s, and changes vowel at 0.21
        // s. Loudness rises over 20 ms and then falls to zero at the end; t must not pass seconds,
        // as a negative base raised to 1.5 is NaN.
        FormantVoice.Render(
            b, random, 0f, seconds,
            t => fromHz + (toHz - fromHz) * (t / seconds),
            t => Math.Min(1f, t / 0.02f) * MathF.Pow(1f - t / seconds, 1.5f),
            t => t < seconds * 0.35f ? start : end,
            breath: 0.35f, jitter: 0.02f);
        Synth.NoiseHit(b, random, 0f, 0.15f, 0.06f, Biquad.BandPass(2500f, 1f), 0.01f);
        return b.ToClip(0.8f);
    }

    /// <summary>A high, rough scream: rising pitch with a shaking vibrato, two voices a little apart.</summary>
    public static AudioClip Scream()
    {
        var random = new SoundRandom(520);
        const float seconds = 1.6f;
        var b = new SoundBuffer(seconds + 0.05f);
        Vowel open = Vowel.A.Scaled(1.25f);
        for (int voice = 0; voice < 2; voice++)
        {
            // The second voice runs 1.3% higher, so the two beat against each other.
            float detune = voice == 0 ? 1f : 1.013f;
            FormantVoice.Render(
                b, random, 0f, seconds,
                t => (650f + 250f * Math.Min(1f, t / 0.4f)) * detune * (1f + 0.04f * MathF.Sin(2f * MathF.PI * 6.5f * t)),
                t => Math.Min(1f, t / 0.08f) * Math.Min(1f, (seconds - t) / 0.5f),
                _ => open,
                breath: 0.45f, jitter: 0.04f);
        }
        // The peak is measured first so that the tanh below bends by a known amount: the loudest
        // sample becomes tanh(1.3), about 0.86, while quieter ones are raised in proportion, which
        // roughens the sound.
        float loudest = b.Samples.Max(MathF.Abs);
        for (int i = 0; i < b.Length; i++)
        {
            b.Samples[i] = MathF.Tanh(b.Samples[i] / loudest * 1.3f);
        }
        return b.ToClip(0.9f);
    }
}
