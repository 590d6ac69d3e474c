/*
 * Synthesises weather sounds sample by sample from seeded noise, so a clip's recipe is fixed by
 * its seed and the order of its random draws. Each public method fills a SoundBuffer by running
 * noise through filters under a time-varying gain, then turns it into a clip. The two loops render
 * Fold seconds extra and pass through FoldInto before conversion, while the tornado fades in and
 * out instead. Storm also calls Thunder on its folded loop, sharing one SoundRandom with it.
 */
using Vellmire.Engine.Audio;

namespace Vellmire.Game.Assets.Sounds;

/// <summary>Air and water: the wind of a fall, a rain storm with thunder, a tornado's roar.</summary>
internal static class WeatherSounds
{
    /// <summary>
    /// Seconds rendered beyond a loop's length, the surplus FoldInto works with when it brings the
    /// buffer down to that length.
    /// </summary>
    private const float Fold = 0.5f;

    /// <summary>Rushing air with a wandering whistle; a loop whose pitch the game raises with the speed of the fall.</summary>
    public static AudioClip FallingWind()
    {
        const float seconds = 4f;
        var random = new SoundRandom(801);
        var b = new SoundBuffer(seconds + Fold);
        Biquad rush = Biquad.BandPass(500f, 1.2f);
        Biquad whistle = Biquad.BandPass(1200f, 25f);
        Biquad hiss = Biquad.HighPass(2500f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)SoundBuffer.Rate;
            // The band centres move slowly, so they are recomputed once per 32 samples; i = 0
            // qualifies, so the sway applies from the first sample.
            if (i % 32 == 0)
            {
                // The weights add up to 1, keeping the rush between 250 and 750 Hz and the whistle
                // between 900 and 1500 Hz. At 0.5 and 0.75 Hz the sines make 2 and 3 whole turns
                // in four seconds, and the gust makes one, so the movement meets itself at the
                // loop point.
                float sway = MathF.Sin(2f * MathF.PI * 0.5f * t) * 0.6f + MathF.Sin(2f * MathF.PI * 0.75f * t + 1f) * 0.4f;
                rush.SetBandPass(500f + 250f * sway, 1.2f);
                whistle.SetBandPass(1200f + 300f * sway, 25f);
            }
            float noise = random.Signed();
            float gust = 0.75f + 0.25f * MathF.Sin(2f * MathF.PI * 0.25f * t);
            b.Samples[i] = (rush.Process(noise) * 0.9f + whistle.Process(noise) * 1.8f + hiss.Process(noise) * 0.15f) * gust;
        }
        return b.FoldInto(seconds).ToClip(0.7f);
    }

    /// <summary>Steady rain with scattered drops, a thunderclap at three seconds rumbling away; a twelve-second loop.</summary>
    public static AudioClip Storm()
    {
        const float seconds = 12f;
        var random = new SoundRandom(802);
        var b = new SoundBuffer(seconds + Fold);
        Biquad low = Biquad.HighPass(400f);
        Biquad high = Biquad.LowPass(6000f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)SoundBuffer.Rate;
            float swell = 0.85f + 0.15f * MathF.Sin(2f * MathF.PI * t / 6f);
            b.Samples[i] = high.Process(low.Process(random.Signed())) * 0.22f * swell;
        }
        // Drops and thunder go in after the fold, so their times are positions in the finished
        // twelve seconds.
        SoundBuffer loop = b.FoldInto(seconds);
        for (int drop = 0; drop < 3000; drop++)
        {
            Synth.Ring(loop, random.Range(0f, seconds), random.Range(2000f, 6500f), random.Range(0.01f, 0.06f), 0.0015f);
        }
        Thunder(loop, random, 3f);
        return loop.ToClip(0.85f);
    }

    /// <summary>Eight seconds of a passing tornado: deep rumble, howling bands of wind and debris, swelling in and out.</summary>
    public static AudioClip Tornado()
    {
        const float seconds = 8f;
        var random = new SoundRandom(803);
        var b = new SoundBuffer(seconds);
        Biquad rumble = Biquad.LowPass(250f);
        Biquad howl = Biquad.BandPass(400f, 2f);
        Biquad whine = Biquad.BandPass(1000f, 14f);
        float brown = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)SoundBuffer.Rate;
            if (i % 32 == 0)
            {
                howl.SetBandPass(400f + 220f * MathF.Sin(2f * MathF.PI * 0.23f * t) + 80f * MathF.Sin(2f * MathF.PI * 0.9f * t), 2f);
                whine.SetBandPass(1100f + 250f * MathF.Sin(2f * MathF.PI * 0.17f * t + 2f), 14f);
            }
            float noise = random.Signed();
            // Leaky sum of the noise that favours low frequencies; the 0.995 keeps it from
            // drifting off, since a constant input of 1 would settle at 0.1 / 0.005 = 20.
            brown = brown * 0.995f + noise * 0.1f;
            // Zero at the start, 0.59 at two seconds, 1 at four. Pow gives NaN for a negative base
            // here, so t must stay within 0 to seconds.
            float envelope = MathF.Pow(MathF.Sin(MathF.PI * t / seconds), 1.5f);
            b.Samples[i] = (rumble.Process(brown) * 0.35f + howl.Process(noise) * 1.2f + whine.Process(noise) * 1.2f) * envelope;
        }
        for (int debris = 0; debris < 120; debris++)
        {
            float at = random.Range(1f, seconds - 1.5f);
            Synth.Ring(b, at, random.Range(300f, 2500f), random.Range(0.02f, 0.08f), random.Range(0.005f, 0.03f));
        }
        return b.ToClip(0.85f);
    }

    /// <summary>A crack and a rolling rumble made of several swells of low, brown noise.</summary>
    internal static void Thunder(SoundBuffer b, SoundRandom r, float at)
    {
        Synth.NoiseHit(b, r, at, 0.35f, 0.06f, Biquad.HighPass(1200f));
        Synth.NoiseHit(b, r, at, 0.8f, 0.15f, Biquad.LowPass(900f), 0.005f);
        for (int crackle = 0; crackle < 12; crackle++)
        {
            Synth.NoiseHit(b, r, at + r.Range(0f, 0.5f), r.Range(0.1f, 0.3f), 0.03f, Biquad.BandPass(r.Range(400f, 1500f), 1.5f));
        }
        int start = SoundBuffer.Frames(at);
        int length = SoundBuffer.Frames(6.5f);
        // Start times in seconds, paired by index with levels; both arrays must keep the same
        // length.
        float[] swells = [0.02f, 0.4f, 0.9f, 1.5f, 2.3f];
        float[] levels = [1f, 0.7f, 0.85f, 0.5f, 0.35f];
        Biquad body = Biquad.LowPass(320f);
        Biquad body2 = Biquad.LowPass(220f);
        float brown = 0f;
        for (int i = 0; i < length; i++)
        {
            float t = i / (float)SoundBuffer.Rate;
            float envelope = 0f;
            for (int s = 0; s < swells.Length; s++)
            {
                float since = t - swells[s];
                if (since > 0f)
                {
                    // Each swell rises over 0.12 s, then decays, and overlapping swells add up.
                    // The one at 0.4 s gives 0.7 * 0.5 * 0.94 = 0.33 at t = 0.46. By 6.5 s the sum
                    // is below 0.01, so the cut-off is slight.
                    envelope += levels[s] * Math.Min(1f, since / 0.12f) * MathF.Exp(-since / 0.9f);
                }
            }
            brown = brown * 0.99f + r.Signed() * 0.2f;
            b.Add(start + i, body2.Process(body.Process(brown)) * envelope * 0.4f);
        }
    }
}
