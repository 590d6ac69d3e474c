using Vellmire.Engine.Audio;

namespace Vellmire.Game.Assets.Sounds;

/// <summary>The storm around a house: a thunderclap after the lightning, wind at the walls, rain on the panes, glass bursting.</summary>
internal static class StormSounds
{
    private const float Fold = 0.5f;

    /// <summary>A near thunderclap rolling away over six seconds.</summary>
    public static AudioClip Thunder()
    {
        var random = new SoundRandom(804);
        var b = new SoundBuffer(7f);
        WeatherSounds.Thunder(b, random, 0.02f);
        return b.ToClip(0.9f);
    }

    /// <summary>Wind round a house: a low moan rising and falling, gusts of hiss, the odd whistle at a gap; an eight-second loop.</summary>
    public static AudioClip Wind()
    {
        const float seconds = 8f;
        var random = new SoundRandom(805);
        var b = new SoundBuffer(seconds + Fold);
        Biquad moan = Biquad.BandPass(300f, 3f);
        Biquad gust = Biquad.BandPass(900f, 0.8f);
        Biquad whistle = Biquad.BandPass(1600f, 30f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)SoundBuffer.Rate;
            float sway = MathF.Sin(2f * MathF.PI * t / seconds) * 0.6f + MathF.Sin(2f * MathF.PI * 3f * t / seconds + 1f) * 0.4f;
            if (i % 32 == 0)
            {
                moan.SetBandPass(280f + 90f * sway, 3f);
                whistle.SetBandPass(1500f + 250f * sway, 30f);
            }
            float noise = random.Signed();
            float strength = 0.6f + 0.4f * MathF.Abs(sway);
            b.Samples[i] = (moan.Process(noise) * 1.5f + gust.Process(noise) * 0.3f * strength + whistle.Process(noise) * 1.2f * MathF.Max(0f, sway)) * strength;
        }
        return b.FoldInto(seconds).ToClip(0.6f);
    }

    /// <summary>Rain driven against a window: a wash of fine hiss and thousands of small taps on the glass; a six-second loop.</summary>
    public static AudioClip RainOnGlass()
    {
        const float seconds = 6f;
        var random = new SoundRandom(806);
        var b = new SoundBuffer(seconds + Fold);
        Biquad wash = Biquad.BandPass(5000f, 0.7f);
        for (int i = 0; i < b.Length; i++)
        {
            b.Samples[i] = wash.Process(random.Signed()) * 0.12f;
        }
        SoundBuffer loop = b.FoldInto(seconds);
        for (int drop = 0; drop < 1800; drop++)
        {
            float at = random.Range(0f, seconds);
            float level = random.Range(0.02f, 0.12f);
            Synth.Ring(loop, at, random.Range(2500f, 7000f), level, 0.002f);
            Synth.Ring(loop, at, random.Range(900f, 1600f), level * 0.4f, 0.004f);
        }
        return loop.ToClip(0.5f);
    }

    /// <summary>A window struck and bursting: the blow, the crack of the pane, glass falling and tinkling.</summary>
    public static AudioClip GlassBurst()
    {
        var random = new SoundRandom(807);
        var b = new SoundBuffer(2.2f);
        Synth.Ring(b, 0.01f, 70f, 1f, 0.12f);
        Synth.NoiseHit(b, random, 0.01f, 1f, 0.05f, Biquad.LowPass(800f));
        Synth.NoiseHit(b, random, 0.02f, 1f, 0.12f, Biquad.HighPass(2500f));
        for (int shard = 0; shard < 140; shard++)
        {
            float at = 0.03f + MathF.Pow(random.Unit(), 1.8f) * 1.9f;
            float level = random.Range(0.1f, 0.5f) * (1.1f - at / 2.2f);
            Synth.Ring(b, at, random.Range(2500f, 9000f), level, random.Range(0.01f, 0.05f));
            Synth.Ring(b, at, random.Range(4000f, 12000f), level * 0.5f, random.Range(0.005f, 0.02f));
        }
        return b.ToClip(0.95f);
    }
}
