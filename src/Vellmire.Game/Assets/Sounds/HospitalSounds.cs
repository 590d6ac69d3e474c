using Vellmire.Engine.Audio;

namespace Vellmire.Game.Assets.Sounds;

/// <summary>The hospital's sounds: a slow piano gone out of tune, a child crying far off, the girl's blow and the pram.</summary>
internal static class HospitalSounds
{
    private const int Rest = -1;

    /// <summary>
    /// A slow lullaby at 50 beats a minute on a neglected upright: each string of a note a little off its
    /// neighbour and the whole note off its pitch, so every key beats and sours. Eight bars, looping.
    /// </summary>
    public static AudioClip Piano()
    {
        const float beat = 60f / 50f;
        var random = new SoundRandom(808);
        var b = new SoundBuffer(16 * beat, loops: true);
        (int Note, float Beats)[] melody =
        [
            (64, 1), (67, 1), (71, 2),
            (69, 1), (67, 1), (64, 2),
            (62, 1), (64, 1), (65, 1), (64, 1),
            (60, 3), (Rest, 1),
        ];
        float at = 0f;
        foreach ((int note, float beats) in melody)
        {
            if (note != Rest)
            {
                Key(b, random, at, note, random.Range(0.5f, 0.65f), beats * beat + 0.6f);
            }
            at += beats * beat;
        }
        int[] bass = [40, 45, 38, 36];
        for (int bar = 0; bar < bass.Length; bar++)
        {
            Key(b, random, bar * 4 * beat, bass[bar], 0.45f, 4 * beat);
            Key(b, random, bar * 4 * beat + 2 * beat, bass[bar] + 7, 0.25f, 2 * beat);
        }
        return b.ToClip(0.55f);
    }

    private static void Key(SoundBuffer b, SoundRandom r, float at, int midi, float velocity, float hold)
    {
        float hz = Synth.Note(midi) * MathF.Pow(2f, r.Range(-0.35f, 0.35f) / 12f);
        float sustain = Math.Clamp(2.6f * MathF.Sqrt(261.6f / hz), 0.8f, 3.5f);
        for (int n = 1; n <= 7; n++)
        {
            float level = velocity * MathF.Exp(-(n - 1) * 0.35f) / n;
            float decay = sustain / (1f + 0.5f * (n - 1));
            Synth.Ring(b, at, hz * n, level * 0.6f, decay, hold, 0.1f);
            Synth.Ring(b, at, hz * n * 1.012f, level * 0.4f, decay, hold, 0.1f);
        }
        Synth.NoiseHit(b, r, at, 0.05f * velocity, 0.015f, Biquad.LowPass(900f));
    }

    /// <summary>A small child sobbing somewhere far off: broken wails that fall in pitch, muffled by walls, and silences.</summary>
    public static AudioClip Crying()
    {
        var random = new SoundRandom(4242);
        var b = new SoundBuffer(9f, loops: true);
        float at = 0.3f;
        while (at < 7.5f)
        {
            float seconds = random.Range(0.5f, 1.1f);
            float top = random.Range(430f, 520f);
            FormantVoice.Render(b, random, at, seconds, t => top * (1f - 0.25f * t / seconds), t => MathF.Sin(MathF.PI * t / seconds), _ => Vowel.A.Scaled(1.3f), 0.35f, 0.04f);
            at += seconds + random.Range(0.15f, 0.9f);
        }
        Biquad muffle = Biquad.LowPass(1400f);
        for (int i = 0; i < b.Length; i++)
        {
            b.Samples[i] = muffle.Process(b.Samples[i]);
        }
        return b.ToClip(0.35f);
    }

    /// <summary>The girl's blow: a low thud with a crack of noise on top.</summary>
    public static AudioClip Impact()
    {
        var random = new SoundRandom(77);
        var b = new SoundBuffer(1.2f);
        Synth.Glide(b, 0f, 0.6f, 110f, 40f, 0.9f, 0.18f);
        Synth.NoiseHit(b, random, 0f, 0.6f, 0.08f, Biquad.LowPass(2500f));
        Synth.NoiseHit(b, random, 0.02f, 0.3f, 0.3f, Biquad.LowPass(300f));
        return b.ToClip(0.9f);
    }

    /// <summary>The pram's springs creaking as it rocks by itself.</summary>
    public static AudioClip PramCreak()
    {
        var random = new SoundRandom(31);
        var b = new SoundBuffer(1.8f);
        for (int i = 0; i < 3; i++)
        {
            float at = i * 0.55f;
            Synth.Glide(b, at, 0.35f, 620f + 40f * i, 480f, 0.25f, 0.2f, 0.04f);
            Synth.NoiseHit(b, random, at, 0.12f, 0.15f, Biquad.BandPass(1800f, 4f), 0.03f);
        }
        return b.ToClip(0.5f);
    }

    /// <summary>The pram rolling across tiles: a rumble of wheels, a rattle at every tile joint, a squeak.</summary>
    public static AudioClip PramRoll()
    {
        var random = new SoundRandom(32);
        var b = new SoundBuffer(2.4f);
        for (float at = 0f; at < 2f; at += 0.16f)
        {
            Synth.NoiseHit(b, random, at, 0.25f, 0.06f, Biquad.LowPass(500f));
            Synth.NoiseHit(b, random, at + 0.01f, 0.08f, 0.02f, Biquad.BandPass(3000f, 3f));
        }
        Synth.Glide(b, 0.4f, 0.5f, 1400f, 1100f, 0.08f, 0.3f, 0.05f);
        return b.ToClip(0.55f);
    }
}
