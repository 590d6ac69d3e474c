using Vellmire.Engine.Audio;

namespace Vellmire.Game.Assets.Sounds;

/// <summary>Room tones: water dripping in the dark, the hum of a fluorescent tube and a dead channel's hiss.</summary>
internal static class AmbientSounds
{
    /// <summary>Seven drips in six seconds, each a rising "plink" with a faint echo; a loop.</summary>
    public static AudioClip WaterDrips()
    {
        var random = new SoundRandom(1001);
        var b = new SoundBuffer(6f, loops: true);
        for (int drip = 0; drip < 7; drip++)
        {
            float at = drip * 6f / 7f + random.Range(0f, 0.5f);
            float hz = random.Range(700f, 1400f);
            float level = random.Range(0.5f, 0.9f);
            Synth.Glide(b, at, 0.06f, hz, hz * 2.2f, level, 0.025f, 0.001f);
            Synth.NoiseHit(b, random, at, 0.1f * level, 0.002f, Biquad.HighPass(4000f));
            float echo = random.Range(0.07f, 0.12f);
            Synth.Glide(b, at + echo, 0.06f, hz, hz * 2.2f, level * 0.25f, 0.03f, 0.004f);
        }
        return b.ToClip(0.7f);
    }

    /// <summary>A 100 Hz mains hum with its harmonics, a gritty buzz and a faint flicker; a one-second loop.</summary>
    public static AudioClip FluorescentHum()
    {
        var random = new SoundRandom(1002);
        var b = new SoundBuffer(1f + 0.25f);
        float[] levels = [1f, 0.5f, 0.35f, 0.22f, 0.15f, 0.1f, 0.06f, 0.05f, 0.04f, 0.05f];
        Biquad buzz = Biquad.BandPass(3000f, 0.8f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)SoundBuffer.Rate;
            float hum = 0f;
            for (int h = 0; h < levels.Length; h++)
            {
                hum += levels[h] * MathF.Sin(2f * MathF.PI * 100f * (h + 1) * t);
            }
            float mains = MathF.Sin(2f * MathF.PI * 100f * t);
            float grit = buzz.Process(MathF.Sign(mains) * MathF.Pow(MathF.Abs(mains), 0.2f) * (1f + 0.3f * random.Signed()));
            float flicker = 1f + 0.04f * MathF.Sin(2f * MathF.PI * 3f * t);
            b.Samples[i] = (hum * 0.4f + grit * 0.25f) * flicker;
        }
        return b.FoldInto(1f).ToClip(0.55f);
    }

    /// <summary>An old television on a dead channel: hiss with a line whine and a crackle; a two-second loop.</summary>
    public static AudioClip TvNoise()
    {
        var random = new SoundRandom(1003);
        var b = new SoundBuffer(2f + 0.25f);
        Biquad hiss = Biquad.BandPass(3500f, 0.6f);
        Biquad body = Biquad.BandPass(900f, 0.8f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)SoundBuffer.Rate;
            float noise = random.Signed();
            float crackle = random.Unit() < 0.0008f ? random.Signed() * 3f : 0f;
            float whine = 0.08f * MathF.Sin(2f * MathF.PI * 7800f * t);
            float wobble = 0.85f + 0.15f * MathF.Sin(2f * MathF.PI * 3.5f * t);
            b.Samples[i] = (hiss.Process(noise) * 0.8f + body.Process(noise) * 0.4f) * wobble + whine + crackle * 0.2f;
        }
        return b.FoldInto(2f).ToClip(0.45f);
    }
}
