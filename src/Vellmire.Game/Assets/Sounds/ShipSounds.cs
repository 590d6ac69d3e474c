using Vellmire.Engine.Audio;

namespace Vellmire.Game.Assets.Sounds;

/// <summary>A rusting ship at night: its hull creaking and groaning, water lapping at the plates, a horn far off.</summary>
internal static class ShipSounds
{
    private const float Fold = 0.5f;

    /// <summary>Slow groans of steel under strain and the odd tick of a plate; a ten-second loop.</summary>
    public static AudioClip HullCreak()
    {
        const float seconds = 10f;
        var random = new SoundRandom(1601);
        var b = new SoundBuffer(seconds, loops: true);
        float[] groans = [0.4f, 3.1f, 6.2f, 8.3f];
        foreach (float at in groans)
        {
            float length = random.Range(1.2f, 2.2f);
            float hz = random.Range(70f, 120f);
            Groan(b, random, at, length, hz, random.Range(0.5f, 1f));
        }
        for (int tick = 0; tick < 9; tick++)
        {
            float at = random.Range(0f, seconds);
            Synth.Ring(b, at, random.Range(900f, 1800f), random.Range(0.05f, 0.15f), 0.03f);
            Synth.Ring(b, at, random.Range(250f, 400f), random.Range(0.05f, 0.12f), 0.06f);
        }
        return b.ToClip(0.5f);
    }

    /// <summary>Small waves slapping the hull, a low wash between them; an eight-second loop.</summary>
    public static AudioClip Lapping()
    {
        const float seconds = 8f;
        var random = new SoundRandom(1602);
        var b = new SoundBuffer(seconds + Fold);
        Biquad wash = Biquad.LowPass(450f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)SoundBuffer.Rate;
            float swell = 0.55f + 0.45f * MathF.Sin(2f * MathF.PI * t / 4f);
            b.Samples[i] = wash.Process(random.Signed()) * 0.5f * swell;
        }
        SoundBuffer loop = b.FoldInto(seconds);
        for (float at = 0.3f; at < seconds; at += random.Range(0.9f, 1.7f))
        {
            float level = random.Range(0.3f, 0.7f);
            Synth.NoiseHit(loop, random, at, level, 0.09f, Biquad.BandPass(random.Range(500f, 900f), 1.2f), 0.02f);
            Synth.NoiseHit(loop, random, at + 0.05f, level * 0.4f, 0.2f, Biquad.LowPass(300f), 0.04f);
            for (int drop = 0; drop < 5; drop++)
            {
                float hz = random.Range(600f, 1300f);
                Synth.Glide(loop, at + 0.1f + random.Range(0f, 0.35f), 0.05f, hz, hz * 1.8f, level * 0.12f, 0.02f, 0.002f);
            }
        }
        return loop.ToClip(0.45f);
    }

    /// <summary>A ship's horn far out on the water: two long low blasts with a faint echo, 7 s.</summary>
    public static AudioClip Horn()
    {
        var b = new SoundBuffer(7f);
        Blast(b, 0.1f, 2.2f, 1f);
        Blast(b, 3.0f, 2.6f, 1f);
        Blast(b, 0.5f, 2.2f, 0.25f);
        Blast(b, 3.4f, 2.6f, 0.25f);
        return b.ToClip(0.55f);
    }

    /// <summary>One blast: a reedy 92 Hz tone, its harmonics dulled by distance, swelling in and dying out.</summary>
    private static void Blast(SoundBuffer b, float at, float seconds, float level)
    {
        Biquad distance = Biquad.LowPass(420f);
        int start = SoundBuffer.Frames(at);
        int length = SoundBuffer.Frames(seconds);
        float phase = 0f;
        for (int i = 0; i < length; i++)
        {
            float t = i / (float)SoundBuffer.Rate;
            float envelope = Math.Min(1f, t / 0.35f) * Math.Min(1f, (seconds - t) / 0.6f);
            phase += (92f + 0.6f * MathF.Sin(2f * MathF.PI * 0.7f * t)) / SoundBuffer.Rate;
            phase -= MathF.Floor(phase);
            float reed = 2f * MathF.Abs(2f * phase - 1f) - 1f + 0.35f * (2f * phase - 1f);
            b.Add(start + i, distance.Process(reed) * envelope * level);
        }
    }

    /// <summary>A groan: noise through a resonance that slides in pitch, swelling and fading.</summary>
    private static void Groan(SoundBuffer b, SoundRandom random, float at, float seconds, float hz, float level)
    {
        Biquad body = Biquad.BandPass(hz, 12f);
        Biquad grit = Biquad.BandPass(hz * 4f, 6f);
        int start = SoundBuffer.Frames(at);
        int length = SoundBuffer.Frames(seconds);
        for (int i = 0; i < length; i++)
        {
            float t = i / (float)length;
            if (i % 64 == 0)
            {
                float slide = 1f + 0.35f * MathF.Sin(MathF.PI * t);
                body.SetBandPass(hz * slide, 12f);
                grit.SetBandPass(hz * 4f * slide, 6f);
            }
            float envelope = MathF.Sin(MathF.PI * t);
            float noise = random.Signed();
            b.Add(start + i, (body.Process(noise) * 3f + grit.Process(noise) * 0.8f) * envelope * envelope * level);
        }
    }
}
