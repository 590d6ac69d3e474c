using Vellmire.Engine.Audio;

namespace Vellmire.Game.Assets.Sounds;

/// <summary>The witch of the woods: her scream, the hiss she vanishes in and the thud of her blows.</summary>
internal static class WitchSounds
{
    /// <summary>A shrill cracked screech that climbs, wavers and breaks off, 2.3 s, as long as she stands screaming.</summary>
    public static AudioClip Scream()
    {
        var random = new SoundRandom(1601);
        const float seconds = 2.3f;
        var b = new SoundBuffer(seconds + 0.05f);
        Vowel shriek = Vowel.E.Scaled(1.3f);
        for (int voice = 0; voice < 3; voice++)
        {
            float detune = 1f + voice * 0.017f;
            FormantVoice.Render(
                b, random, voice * 0.01f, seconds - 0.05f,
                t => (520f + 480f * MathF.Min(1f, t / 0.5f)) * detune * (1f + 0.07f * MathF.Sin(2f * MathF.PI * 7.5f * t)),
                t => Math.Min(1f, t / 0.06f) * Math.Min(1f, (seconds - 0.05f - t) / 0.4f) * (0.75f + 0.25f * MathF.Abs(MathF.Sin(t * 11f))),
                t => t < 0.3f ? Vowel.A.Scaled(1.2f) : shriek,
                breath: 0.55f, jitter: 0.06f);
        }
        float loudest = b.Samples.Max(MathF.Abs);
        for (int i = 0; i < b.Length; i++)
        {
            b.Samples[i] = MathF.Tanh(b.Samples[i] / loudest * 1.4f);
        }
        return b.ToClip(0.9f);
    }

    /// <summary>A breath drawn in backwards that swells to a hiss and is cut off over a low fall, 1.6 s.</summary>
    public static AudioClip Vanish()
    {
        var random = new SoundRandom(1602);
        const float seconds = 1.6f;
        var b = new SoundBuffer(seconds);
        var hiss = Biquad.BandPass(2400f, 0.7f);
        float cut = 1.1f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)SoundBuffer.Rate;
            float swell = t < cut ? MathF.Pow(t / cut, 2.2f) : MathF.Exp(-(t - cut) / 0.05f);
            hiss.SetBandPass(900f + 2600f * Math.Min(1f, t / cut), 0.8f);
            b.Samples[i] = hiss.Process(random.Signed()) * swell;
        }
        Synth.Ring(b, cut, 55f, 0.5f, 0.35f);
        Synth.Ring(b, cut, 82f, 0.3f, 0.25f);
        return b.ToClip(0.75f);
    }

    /// <summary>A dull blow on a body: 1 a cuff, 2 a heavier strike.</summary>
    public static AudioClip Blow(int variant)
    {
        var random = new SoundRandom(1610 + variant);
        var b = new SoundBuffer(0.4f);
        float weight = variant == 1 ? 1f : 1.4f;
        Synth.NoiseHit(b, random, 0f, 0.8f * weight, 0.05f, Biquad.LowPass(700f));
        Synth.Ring(b, 0f, 85f / weight, 0.6f, 0.09f);
        Synth.NoiseHit(b, random, 0.005f, 0.2f, 0.02f, Biquad.BandPass(2200f, 1f));
        return b.ToClip(0.8f);
    }
}
