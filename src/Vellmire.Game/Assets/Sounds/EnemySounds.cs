using Vellmire.Engine.Audio;

namespace Vellmire.Game.Assets.Sounds;

/// <summary>The maze's enemy: the cry when it spots the player, its attack snarls and the thud of its blows.</summary>
internal static class EnemySounds
{
    /// <summary>A deep rattling bellow that tears up into a shriek, 1.8 s.</summary>
    public static AudioClip Spotted()
    {
        var random = new SoundRandom(1301);
        const float seconds = 1.8f;
        var b = new SoundBuffer(seconds + 0.05f);
        for (int voice = 0; voice < 3; voice++)
        {
            float detune = 1f + voice * 0.021f;
            FormantVoice.Render(
                b, random, voice * 0.015f, seconds - 0.05f,
                t => (90f + 420f * Tint(t / seconds)) * detune * (1f + 0.06f * MathF.Sin(2f * MathF.PI * 9f * t)),
                t => Math.Min(1f, t / 0.12f) * Math.Min(1f, (seconds - 0.05f - t) / 0.6f),
                t => t < 0.6f ? Vowel.O : Vowel.A.Scaled(1.15f),
                breath: 0.6f, jitter: 0.08f);
        }
        Distort(b, 1.6f);
        return b.ToClip(0.9f);
    }

    /// <summary>A short snarl as it swings: 1 a rasping hiss, 2 a barked grunt.</summary>
    public static AudioClip Attack(int variant)
    {
        var random = new SoundRandom(1310 + variant);
        float seconds = variant == 1 ? 0.7f : 0.45f;
        var b = new SoundBuffer(seconds + 0.05f);
        FormantVoice.Render(
            b, random, 0f, seconds,
            t => (variant == 1 ? 140f : 110f) * (1f + 0.3f * (t / seconds)),
            t => Math.Min(1f, t / 0.03f) * MathF.Pow(1f - t / seconds, 1.2f),
            _ => variant == 1 ? Vowel.E : Vowel.Uh,
            breath: variant == 1 ? 0.85f : 0.4f, jitter: 0.1f);
        Distort(b, 1.3f);
        return b.ToClip(0.8f);
    }

    /// <summary>A heavy blow landing on a body: a low thump with a slap on top.</summary>
    public static AudioClip Blow(int variant)
    {
        var random = new SoundRandom(1320 + variant);
        var b = new SoundBuffer(0.5f);
        float low = variant == 1 ? 70f : 58f;
        Synth.Glide(b, 0f, 0.35f, low * 1.8f, low, 1f, 0.09f);
        Synth.NoiseHit(b, random, 0f, 0.8f, 0.04f, Biquad.LowPass(900f), 0.002f);
        Synth.NoiseHit(b, random, 0.004f, 0.35f, 0.02f, Biquad.BandPass(2400f, 1.2f));
        return b.ToClip(0.95f);
    }

    private static float Tint(float x) => x * x * (3f - 2f * x);

    private static void Distort(SoundBuffer b, float drive)
    {
        float loudest = b.Samples.Max(MathF.Abs);
        if (loudest <= 0f)
        {
            return;
        }
        for (int i = 0; i < b.Length; i++)
        {
            b.Samples[i] = MathF.Tanh(b.Samples[i] / loudest * drive);
        }
    }
}
