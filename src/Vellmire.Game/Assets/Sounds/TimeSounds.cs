using Vellmire.Engine.Audio;

namespace Vellmire.Game.Assets.Sounds;

/// <summary>
/// The clockmaker's house: the countdown's single tick, the long alarm, a bell's chime, a piece's ratchet,
/// a painting knocked on its nail, the music box of a solved puzzle, the portrait's groan and the
/// screaming painting going dark.
/// </summary>
internal static class TimeSounds
{
    /// <summary>One hard tick of a big escapement, for a clock that counts down one tick at a time.</summary>
    public static AudioClip CountdownTick()
    {
        var random = new SoundRandom(711);
        var b = new SoundBuffer(0.3f);
        Synth.Ring(b, 0f, 1900f, 0.6f, 0.01f);
        Synth.Ring(b, 0f, 3100f, 0.35f, 0.006f);
        Synth.Ring(b, 0f, 420f, 0.12f, 0.03f);
        Synth.NoiseHit(b, random, 0f, 0.35f, 0.004f, Biquad.HighPass(2500f));
        return b.ToClip(0.65f);
    }

    /// <summary>Four seconds of an alarm bell hammered, dying away in the last.</summary>
    public static AudioClip AlarmBell()
    {
        var random = new SoundRandom(712);
        const float seconds = 4f;
        var b = new SoundBuffer(seconds + 0.3f);
        const int strikesPerSecond = 16;
        for (int i = 0; i < seconds * strikesPerSecond; i++)
        {
            float at = i / (float)strikesPerSecond;
            float fade = Math.Min(1f, (seconds - at) / 1f);
            float level = random.Range(0.85f, 1f) * fade;
            float bell = i % 2 == 0 ? 1f : 1.05f;
            Synth.Ring(b, at, 1850f * bell, 0.5f * level, 0.2f);
            Synth.Ring(b, at, 2480f * bell, 0.3f * level, 0.15f);
            Synth.Ring(b, at, 4900f * bell, 0.15f * level, 0.06f);
            Synth.NoiseHit(b, random, at, 0.15f * level, 0.003f, Biquad.HighPass(4000f));
        }
        return b.ToClip(0.7f);
    }

    /// <summary>A deep bell struck once, its hum lasting: a great clock's hour.</summary>
    public static AudioClip Chime()
    {
        var b = new SoundBuffer(4f);
        float[] partials = [1f, 2f, 2.4f, 3f, 4.2f, 5.4f];
        float[] levels = [0.5f, 0.35f, 0.25f, 0.18f, 0.1f, 0.06f];
        for (int i = 0; i < partials.Length; i++)
        {
            Synth.Ring(b, 0f, 196f * partials[i], levels[i], 2.4f / (1f + i * 0.6f));
        }
        return b.ToClip(0.6f);
    }

    /// <summary>A ratchet: three quick clicks and a heavier catch, as a dial turns a quarter.</summary>
    public static AudioClip Ratchet()
    {
        var random = new SoundRandom(713);
        var b = new SoundBuffer(0.4f);
        for (int i = 0; i < 3; i++)
        {
            Synth.Ring(b, i * 0.06f, 2600f + i * 150f, 0.3f, 0.008f);
            Synth.NoiseHit(b, random, i * 0.06f, 0.25f, 0.003f, Biquad.HighPass(3000f));
        }
        Synth.Ring(b, 0.2f, 1400f, 0.5f, 0.02f);
        Synth.Ring(b, 0.2f, 300f, 0.35f, 0.05f);
        Synth.NoiseHit(b, random, 0.2f, 0.3f, 0.01f, Biquad.BandPass(1800f, 1.2f));
        return b.ToClip(0.6f);
    }

    /// <summary>A framed painting shifted on its nail: a wooden knock and a short scrape.</summary>
    public static AudioClip PaintingShift()
    {
        var random = new SoundRandom(714);
        var b = new SoundBuffer(0.6f);
        Synth.Ring(b, 0f, 180f, 0.6f, 0.05f);
        Synth.Ring(b, 0f, 420f, 0.3f, 0.03f);
        Synth.NoiseHit(b, random, 0f, 0.3f, 0.03f, Biquad.LowPass(1200f), 0.002f);
        Synth.NoiseHit(b, random, 0.08f, 0.25f, 0.25f, Biquad.BandPass(900f, 0.8f), 0.05f);
        return b.ToClip(0.6f);
    }

    /// <summary>A music box's rising run and a held chord: a puzzle solved.</summary>
    public static AudioClip Solved()
    {
        var b = new SoundBuffer(2.6f);
        int[] run = [72, 76, 79, 84, 88];
        for (int i = 0; i < run.Length; i++)
        {
            Synth.Ring(b, i * 0.12f, Synth.Note(run[i]), 0.35f, 0.5f);
            Synth.Ring(b, i * 0.12f, Synth.Note(run[i]) * 3f, 0.08f, 0.15f);
        }
        foreach (int note in new[] { 72, 79, 84, 88 })
        {
            Synth.Ring(b, 0.7f, Synth.Note(note), 0.22f, 1.4f);
        }
        return b.ToClip(0.6f);
    }

    /// <summary>A low, breathy groan rising out of the portrait.</summary>
    public static AudioClip PortraitGroan()
    {
        var random = new SoundRandom(715);
        const float seconds = 2.4f;
        var b = new SoundBuffer(seconds + 0.1f);
        FormantVoice.Render(
            b, random, 0f, seconds,
            t => 85f + 25f * (t / seconds) + 3f * MathF.Sin(2f * MathF.PI * 3f * t),
            t => Math.Min(1f, t / 0.6f) * Math.Min(1f, (seconds - t) / 0.8f),
            t => t < seconds * 0.5f ? Vowel.U : Vowel.A,
            breath: 0.6f, jitter: 0.05f);
        return b.ToClip(0.55f);
    }

    /// <summary>A dull thump and a crackle as a picture burns black.</summary>
    public static AudioClip PaintingDark()
    {
        var random = new SoundRandom(716);
        var b = new SoundBuffer(1.2f);
        Synth.Ring(b, 0f, 60f, 0.8f, 0.12f);
        Synth.NoiseHit(b, random, 0f, 0.4f, 0.08f, Biquad.LowPass(400f), 0.004f);
        for (int i = 0; i < 14; i++)
        {
            Synth.NoiseHit(b, random, 0.1f + random.Range(0f, 0.9f), random.Range(0.05f, 0.15f), 0.01f, Biquad.HighPass(2000f));
        }
        return b.ToClip(0.55f);
    }

    /// <summary>Two dull, out-of-tune notes falling: a try that was wrong.</summary>
    public static AudioClip Wrong()
    {
        var b = new SoundBuffer(1.4f);
        foreach ((float at, int note) in new[] { (0f, 55), (0.28f, 50) })
        {
            Synth.Ring(b, at, Synth.Note(note), 0.4f, 0.5f);
            Synth.Ring(b, at, Synth.Note(note) * 1.03f, 0.3f, 0.45f);
            Synth.Ring(b, at, Synth.Note(note) * 2.9f, 0.08f, 0.12f);
        }
        return b.ToClip(0.55f);
    }
}
