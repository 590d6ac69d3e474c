using Vellmire.Engine.Audio;

namespace Vellmire.Game.Assets.Sounds;

/// <summary>A garden at night: crickets, wind moving through leaves, a bell tolling far off, and a whisper.</summary>
internal static class NightSounds
{
    private const float Fold = 0.5f;

    /// <summary>Crickets near and far chirping in their own rhythms; a six-second loop.</summary>
    public static AudioClip Crickets()
    {
        const float seconds = 6f;
        var random = new SoundRandom(1401);
        var b = new SoundBuffer(seconds, loops: true);
        for (int cricket = 0; cricket < 7; cricket++)
        {
            float hz = random.Range(3900f, 5200f);
            float level = random.Range(0.15f, 1f);
            float every = random.Range(0.45f, 0.9f);
            for (float at = random.Range(0f, every); at < seconds; at += every * random.Range(0.9f, 1.1f))
            {
                for (int pulse = 0; pulse < 3; pulse++)
                {
                    Synth.Ring(b, at + pulse * 0.022f, hz, level * 0.3f, 0.006f);
                }
            }
        }
        return b.ToClip(0.35f);
    }

    /// <summary>Wind through hedges: a soft wash of rustling leaves swelling and falling; an eight-second loop.</summary>
    public static AudioClip Leaves()
    {
        const float seconds = 8f;
        var random = new SoundRandom(1402);
        var b = new SoundBuffer(seconds + Fold);
        Biquad wash = Biquad.BandPass(1100f, 0.8f);
        Biquad body = Biquad.LowPass(500f);
        float flutter = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)SoundBuffer.Rate;
            float swell = 0.55f + 0.3f * MathF.Sin(2f * MathF.PI * t / seconds) + 0.15f * MathF.Sin(2f * MathF.PI * 3f * t / seconds + 2f);
            if (i % 64 == 0)
            {
                flutter = 0.6f + 0.4f * random.Unit();
            }
            float noise = random.Signed();
            b.Samples[i] = (wash.Process(noise) * flutter + body.Process(noise) * 0.25f) * swell;
        }
        return b.FoldInto(seconds).ToClip(0.5f);
    }

    /// <summary>One toll of a big bell far away, then silence; a 24-second loop, so a looping source tolls now and then.</summary>
    public static AudioClip Bell()
    {
        var b = new SoundBuffer(24f, loops: true);
        float[] partials = [0.5f, 1f, 1.19f, 1.5f, 2f, 2.51f, 2.66f];
        float[] levels = [0.6f, 1f, 0.5f, 0.35f, 0.3f, 0.15f, 0.12f];
        for (int p = 0; p < partials.Length; p++)
        {
            Synth.Ring(b, 1f, 196f * partials[p], levels[p], 3.5f / (0.6f + partials[p]));
        }
        Biquad dull = Biquad.LowPass(900f);
        for (int i = 0; i < b.Length; i++)
        {
            b.Samples[i] = dull.Process(b.Samples[i]);
        }
        return b.ToClip(0.5f);
    }

    /// <summary>A breathy whisper close by, two words' worth, 1.4 s.</summary>
    public static AudioClip Whisper()
    {
        var random = new SoundRandom(1403);
        const float seconds = 1.4f;
        var b = new SoundBuffer(seconds + 0.05f);
        Vowel[] sounds = [Vowel.E, Vowel.U, Vowel.A, Vowel.I];
        FormantVoice.Render(
            b, random, 0f, seconds,
            t => 160f + 20f * MathF.Sin(t * 5f),
            t => MathF.Pow(MathF.Sin(MathF.PI * Math.Min(1f, t / seconds)), 0.6f) * (0.6f + 0.4f * MathF.Abs(MathF.Sin(t * 9f))),
            t => sounds[Math.Min(sounds.Length - 1, (int)(t / seconds * sounds.Length))],
            breath: 1f, jitter: 0.05f);
        return b.ToClip(0.5f);
    }
}
