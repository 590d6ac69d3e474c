/*
 * Makes the telephone's sounds from decaying rings, filtered noise, plain sines and a synthetic
 * voice. Each public method fills its own SoundBuffer and ends with ToClip, which sets the level.
 * The two line tones share AddSines. Message is the long path: it first plans a list of syllables,
 * then lets FormantVoice read pitch, loudness and vowel from that list, and last passes the whole
 * buffer through a narrow telephone band.
 */
using Vellmire.Engine.Audio;

namespace Vellmire.Game.Assets.Sounds;

/// <summary>The telephone: the bell, the handset lifted and put down, the line's dial and busy tones and two recorded messages.</summary>
internal static class PhoneSounds
{
    /// <summary>
    /// The edges of the band Message keeps; what lies outside is weakened so that the voice sounds
    /// as if heard down a line.
    /// </summary>
    private const float LineLowHz = 300f;
    private const float LineHighHz = 3400f;

    /// <summary>Two seconds of the bell's clapper between two gongs, two seconds of quiet; a loop.</summary>
    public static AudioClip Ring()
    {
        var random = new SoundRandom(601);
        var b = new SoundBuffer(4f, loops: true);
        const float strikesPerSecond = 25f;
        // Fifty strikes 40 ms apart fill 0 to 1.96 s; the rest of the four-second buffer holds
        // only their tails and the pause.
        for (int strike = 0; strike < 2f * strikesPerSecond; strike++)
        {
            float at = strike / strikesPerSecond;
            // The first strikes swell in at 1/3, 2/3 and then full strength, on top of a small
            // random change.
            float level = random.Range(0.8f, 1f) * Math.Min(1f, (strike + 1) / 3f);
            // Even and odd strikes use different gongs, the second 12 percent higher: 1150 Hz
            // against 1288 Hz.
            float bell = strike % 2 == 0 ? 1f : 1.12f;
            Synth.Ring(b, at, 1150f * bell, 0.5f * level, 0.12f);
            Synth.Ring(b, at, 2900f * bell, 0.25f * level, 0.06f);
            Synth.Ring(b, at, 4200f * bell, 0.12f * level, 0.04f);
        }
        return b.ToClip(0.7f);
    }

    /// <summary>The handset leaving its cradle: the hook switch clicking up and a light plastic knock.</summary>
    public static AudioClip HandsetUp()
    {
        var random = new SoundRandom(602);
        var b = new SoundBuffer(0.35f);
        Synth.NoiseHit(b, random, 0.01f, 0.5f, 0.006f, Biquad.HighPass(2500f));
        Synth.Ring(b, 0.01f, 1900f, 0.3f, 0.012f);
        Synth.Ring(b, 0.05f, 420f, 0.35f, 0.03f);
        Synth.NoiseHit(b, random, 0.05f, 0.3f, 0.02f, Biquad.BandPass(900f, 1.2f));
        return b.ToClip(0.5f);
    }

    /// <summary>The handset dropped back: a hollow plastic clunk, the hook switch and the bell's faint shiver.</summary>
    public static AudioClip HandsetDown()
    {
        var random = new SoundRandom(603);
        var b = new SoundBuffer(0.6f);
        Synth.Ring(b, 0.01f, 180f, 0.6f, 0.05f);
        Synth.Ring(b, 0.01f, 470f, 0.4f, 0.035f);
        Synth.NoiseHit(b, random, 0.01f, 0.6f, 0.03f, Biquad.LowPass(1500f));
        Synth.NoiseHit(b, random, 0.03f, 0.4f, 0.005f, Biquad.HighPass(2500f));
        // Uses the lower gong's 1150 Hz from Ring, very quietly, so the knock seems to stir the
        // same bell.
        Synth.Ring(b, 0.02f, 1150f, 0.05f, 0.2f);
        return b.ToClip(0.6f);
    }

    /// <summary>350 and 440 Hz together, without end.</summary>
    public static AudioClip DialTone()
    {
        // Two seconds hold 700 and 880 whole cycles, so both sines meet themselves at the loop
        // point; another length or pitch must keep whole cycles.
        var b = new SoundBuffer(2f, loops: true);
        AddSines(b, 0, b.Length, 350f, 440f);
        return b.ToClip(0.45f);
    }

    /// <summary>480 and 620 Hz, half a second on, half a second off.</summary>
    public static AudioClip BusyTone()
    {
        var b = new SoundBuffer(1f, loops: true);
        int on = SoundBuffer.Frames(0.5f);
        AddSines(b, 0, on, 480f, 620f);
        int fade = SoundBuffer.Frames(0.004f);
        // Fades both ends of the tone over 4 ms, the second line working backwards from its last
        // sample, so switching on and off does not click.
        for (int i = 0; i < fade; i++)
        {
            b.Samples[i] *= i / (float)fade;
            b.Samples[on - 1 - i] *= i / (float)fade;
        }
        return b.ToClip(0.45f);
    }

    /// <summary>A voice murmuring through the line: syllables of changing vowels, a falling phrase melody, line hiss.</summary>
    public static AudioClip Message(int variant)
    {
        // Variant 1 is the shorter, lower voice; any other number gets the longer, higher one,
        // though its seed still differs.
        var random = new SoundRandom(610 + variant);
        float seconds = variant == 1 ? 5.5f : 6.5f;
        float basePitch = variant == 1 ? 125f : 205f;
        float formantScale = variant == 1 ? 1f : 1.15f;
        var b = new SoundBuffer(seconds);
        Synth.Tone(b, 0f, 0.25f, 1000f, 0.15f);

        var syllables = new List<(float Start, float End, Vowel Vowel, float Accent)>();
        float t = 0.5f;
        while (t < seconds - 0.6f)
        {
            int count = random.Range(2, 5);
            // The time test is repeated here so that a group cannot run on: the last syllable
            // starts before seconds - 0.6 and lasts at most 0.26 s.
            for (int s = 0; s < count && t < seconds - 0.6f; s++)
            {
                float length = random.Range(0.12f, 0.26f);
                syllables.Add((t, t + length, Vowel.All[random.Range(0, Vowel.All.Length)].Scaled(formantScale), random.Range(0.9f, 1.15f)));
                // About a third of the syllables get a short hiss 30 ms ahead of the vowel, like a
                // consonant; the first syllable starts at 0.5 s, so the time stays positive.
                if (random.Unit() < 0.35f)
                {
                    Synth.NoiseHit(b, random, t - 0.03f, 0.04f, 0.02f, Biquad.BandPass(random.Range(3000f, 5000f), 2f), 0.01f);
                }
                t += length + random.Range(0.01f, 0.04f);
            }
            t += random.Range(0.08f, random.Unit() < 0.25f ? 0.4f : 0.16f);
        }

        int cursor = 0;
        // Finds the syllable sounding at a time or the next one due, or -1 after the last. The
        // cursor is shared by the three functions below and only moves forward, so times must be
        // asked for in rising order.
        int Find(float at)
        {
            while (cursor < syllables.Count && at >= syllables[cursor].End + 0.02f)
            {
                cursor++;
            }
            return cursor < syllables.Count ? cursor : -1;
        }
        FormantVoice.Render(
            b, random, 0f, seconds,
            at =>
            {
                int i = Find(at);
                float accent = i < 0 ? 1f : syllables[i].Accent;
                // Pitch sinks by up to 15 percent over two seconds and then starts again: 125 Hz
                // falls towards 106 Hz.
                float phrase = 1f - 0.15f * ((at % 2f) / 2f);
                return basePitch * phrase * accent;
            },
            at =>
            {
                int i = Find(at);
                if (i < 0 || at < syllables[i].Start)
                {
                    return 0f;
                }
                (float start, float end, _, _) = syllables[i];
                // Rises over 30 ms and falls over 50 ms: a syllable from 0.50 to 0.70 s is full
                // from 0.53 to 0.67 and silent at 0.72.
                return Math.Min(1f, (at - start) / 0.03f) * Math.Clamp((end + 0.02f - at) / 0.05f, 0f, 1f);
            },
            at => syllables[Find(at) is int i and >= 0 ? i : syllables.Count - 1].Vowel,
            breath: 0.12f, jitter: 0.015f);

        // Two filters in a row at each edge cut more steeply than one. They need separate objects
        // because a filter carries its past samples along.
        Biquad low = Biquad.HighPass(LineLowHz);
        Biquad low2 = Biquad.HighPass(LineLowHz);
        Biquad high = Biquad.LowPass(LineHighHz);
        Biquad high2 = Biquad.LowPass(LineHighHz);
        float loudest = b.Samples.Max(MathF.Abs);
        for (int i = 0; i < b.Length; i++)
        {
            // Scaling to a peak of 1 first fixes how loud the hiss is against the voice and how
            // hard Tanh squeezes it.
            float line = b.Samples[i] / loudest + random.Signed() * 0.015f;
            line = high2.Process(high.Process(low2.Process(low.Process(line))));
            b.Samples[i] = MathF.Tanh(line * 1.6f);
        }
        return b.ToClip(0.7f);
    }

    /// <summary>
    /// Adds to the samples from from up to but not including to; each sine has half strength, so
    /// the pair stays within 1.
    /// </summary>
    private static void AddSines(SoundBuffer b, int from, int to, float hzA, float hzB)
    {
        for (int i = from; i < to; i++)
        {
            float t = i / (float)SoundBuffer.Rate;
            b.Samples[i] += 0.5f * MathF.Sin(2f * MathF.PI * hzA * t) + 0.5f * MathF.Sin(2f * MathF.PI * hzB * t);
        }
    }
}
