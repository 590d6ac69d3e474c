using Vellmire.Engine.Audio;

namespace Vellmire.Game.Assets.Sounds;

/// <summary>The woods at night: wind in the pines, an owl far off, a branch that cracks and the sting of a scare.</summary>
internal static class ForestSounds
{
    private const float Fold = 0.5f;

    /// <summary>A low wind through pine needles, gusting slowly; a ten-second loop.</summary>
    public static AudioClip Pines()
    {
        const float seconds = 10f;
        var random = new SoundRandom(1621);
        var b = new SoundBuffer(seconds + Fold);
        Biquad needles = Biquad.BandPass(600f, 0.9f);
        Biquad soft = Biquad.LowPass(900f);
        Biquad rush = Biquad.LowPass(260f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)SoundBuffer.Rate;
            float gust = 0.5f + 0.3f * MathF.Sin(2f * MathF.PI * t / seconds) + 0.2f * MathF.Sin(2f * MathF.PI * 3f * t / seconds + 1f);
            float noise = random.Signed();
            b.Samples[i] = (soft.Process(needles.Process(noise)) * gust * gust + rush.Process(noise) * 0.6f) * gust;
        }
        return b.FoldInto(seconds).ToClip(0.45f);
    }

    /// <summary>Two hoots of an owl and a third, lower, then quiet; a 13-second loop, so a looping source calls now and then.</summary>
    public static AudioClip Owl()
    {
        var b = new SoundBuffer(13f, loops: true);
        var random = new SoundRandom(1622);
        (float At, float Hz, float Length)[] hoots = [(0.5f, 410f, 0.35f), (1.05f, 400f, 0.3f), (1.7f, 360f, 0.55f)];
        foreach ((float at, float hz, float length) in hoots)
        {
            Hoot(b, random, at, hz, length);
        }
        return b.ToClip(0.4f);
    }

    /// <summary>A dry branch snapping underfoot somewhere near: a sharp crack and splintering, 0.6 s.</summary>
    public static AudioClip BranchCrack()
    {
        var random = new SoundRandom(1623);
        var b = new SoundBuffer(0.6f);
        Synth.NoiseHit(b, random, 0f, 1f, 0.012f, Biquad.HighPass(1800f));
        Synth.NoiseHit(b, random, 0.002f, 0.7f, 0.04f, Biquad.BandPass(900f, 1.2f));
        for (int splinter = 0; splinter < 6; splinter++)
        {
            float at = 0.03f + random.Range(0f, 0.25f);
            Synth.NoiseHit(b, random, at, random.Range(0.15f, 0.45f), 0.008f, Biquad.BandPass(random.Range(1500f, 3500f), 2f));
        }
        Synth.Ring(b, 0f, 310f, 0.25f, 0.05f);
        return b.ToClip(0.7f);
    }

    /// <summary>A figure rushing past: a breathy whoosh rising and falling with a shriek inside it, 1.2 s.</summary>
    public static AudioClip Rush()
    {
        var random = new SoundRandom(1624);
        const float seconds = 1.2f;
        var b = new SoundBuffer(seconds);
        var air = Biquad.BandPass(800f, 0.6f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)SoundBuffer.Rate;
            float shape = MathF.Pow(MathF.Sin(MathF.PI * t / seconds), 1.5f);
            air.SetBandPass(500f + 1800f * shape, 0.7f);
            b.Samples[i] = air.Process(random.Signed()) * shape;
        }
        FormantVoice.Render(
            b, random, 0.35f, 0.5f,
            t => 900f + 300f * t,
            t => MathF.Sin(MathF.PI * Math.Min(1f, t / 0.5f)) * 0.35f,
            _ => Vowel.I,
            breath: 0.7f, jitter: 0.05f);
        return b.ToClip(0.8f);
    }

    /// <summary>A match struck and the lantern's wick catching with a soft breath of flame, 1 s.</summary>
    public static AudioClip LanternLit()
    {
        var random = new SoundRandom(1625);
        var b = new SoundBuffer(1f);
        Synth.NoiseHit(b, random, 0f, 0.6f, 0.03f, Biquad.BandPass(3000f, 1.5f));
        Synth.NoiseHit(b, random, 0.06f, 0.9f, 0.12f, Biquad.BandPass(1800f, 0.8f), attackSeconds: 0.02f);
        Synth.NoiseHit(b, random, 0.25f, 0.5f, 0.3f, Biquad.LowPass(500f), attackSeconds: 0.08f);
        return b.ToClip(0.6f);
    }

    private static void Hoot(SoundBuffer b, SoundRandom random, float at, float hz, float length)
    {
        int start = SoundBuffer.Frames(at);
        int frames = SoundBuffer.Frames(length);
        Biquad breath = Biquad.BandPass(hz, 4f);
        float phase = 0f;
        for (int i = 0; i < frames; i++)
        {
            float t = i / (float)frames;
            float envelope = MathF.Sin(MathF.PI * t) * MathF.Min(1f, t * 8f);
            float pitch = hz * (1f + 0.04f * MathF.Sin(MathF.PI * t) - 0.03f * t);
            phase += 2f * MathF.PI * pitch / SoundBuffer.Rate;
            b.Add(start + i, (MathF.Sin(phase) + 0.15f * breath.Process(random.Signed())) * envelope);
        }
    }
}
