using Vellmire.Engine.Audio;
using Vellmire.Game.Assets.Sounds;

namespace Vellmire.Game.Player;

/// <summary>The player's own sounds: breathing after a run, ladder rungs and the thud of a landing.</summary>
internal static class PlayerSounds
{
    /// <summary>Two heavy breaths, in through the mouth and out, as a seamless loop.</summary>
    public static AudioClip Breath()
    {
        const float seconds = 3.2f;
        const float fold = 0.4f;
        var random = new SoundRandom(901);
        var b = new SoundBuffer(seconds + fold);
        Biquad inhale = Biquad.BandPass(1400f, 1.1f);
        Biquad exhale = Biquad.BandPass(700f, 0.9f);
        Biquad rasp = Biquad.BandPass(2600f, 3f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)SoundBuffer.Rate % 1.6f;
            float noise = random.Signed();
            float drawIn = Swell(t, 0.05f, 0.6f);
            float letOut = Swell(t, 0.75f, 1.45f);
            b.Samples[i] = inhale.Process(noise) * drawIn * 0.8f + exhale.Process(noise) * letOut + rasp.Process(noise) * drawIn * 0.15f;
        }
        return b.FoldInto(seconds).ToClip(0.6f);
    }

    /// <summary>A boot on a metal rung: a short clank over a dull knock.</summary>
    public static AudioClip LadderRung(int variant)
    {
        var random = new SoundRandom(910 + variant);
        var b = new SoundBuffer(0.35f);
        float tone = random.Range(0.94f, 1.06f);
        Synth.Ring(b, 0.002f, 620f * tone, 0.3f, 0.07f);
        Synth.Ring(b, 0.002f, 1480f * tone, 0.18f, 0.05f);
        Synth.Ring(b, 0.002f, 2390f * tone, 0.1f, 0.035f);
        Synth.Ring(b, 0f, 110f * tone, 0.35f, 0.04f);
        Synth.NoiseHit(b, random, 0f, 0.3f, 0.01f, Biquad.HighPass(2500f));
        return b.ToClip(0.7f);
    }

    /// <summary>Both feet coming down at once after a drop.</summary>
    public static AudioClip Land()
    {
        var random = new SoundRandom(920);
        var b = new SoundBuffer(0.45f);
        Synth.Ring(b, 0f, 62f, 0.7f, 0.09f);
        Synth.Ring(b, 0.004f, 140f, 0.3f, 0.05f);
        Synth.NoiseHit(b, random, 0f, 0.6f, 0.05f, Biquad.LowPass(500f), 0.003f);
        Synth.NoiseHit(b, random, 0.03f, 0.25f, 0.04f, Biquad.BandPass(1800f, 1f), 0.01f);
        return b.ToClip(0.8f);
    }

    /// <summary>Rises and falls smoothly between <paramref name="from"/> and <paramref name="to"/> seconds; 0 outside.</summary>
    private static float Swell(float t, float from, float to)
    {
        if (t <= from || t >= to)
        {
            return 0f;
        }
        float x = (t - from) / (to - from);
        return MathF.Sin(MathF.PI * x) * MathF.Sqrt(MathF.Sin(MathF.PI * x));
    }
}
