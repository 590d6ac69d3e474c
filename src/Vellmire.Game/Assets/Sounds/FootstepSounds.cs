/*
 * Builds one footstep clip from a ground and a variant number. Make draws the timing and pitch,
 * then calls Strike twice on the same buffer; Strike adds the ground's layers of rings and
 * filtered noise, and Splash supplies the swept noise for water. One random source runs through
 * all of it, so an extra draw in the heel strike also alters the toe.
 */
using Vellmire.Engine.Audio;

namespace Vellmire.Game.Assets.Sounds;

/// <summary>Footsteps: a heel strike and a softer toe, coloured by the ground; each variant a little different.</summary>
internal static class FootstepSounds
{
    public static AudioClip Make(Ground ground, int variant)
    {
        // Gives each ground a block of a hundred seeds: Wood uses 100 + variant and Dirt 200 +
        // variant, so variants 0 to 99 never share a seed across grounds.
        var random = new SoundRandom(100 * ((int)ground + 1) + variant);
        var buffer = new SoundBuffer(ground == Ground.Metal ? 0.5f : 0.4f);
        float toe = random.Range(0.06f, 0.1f);
        float tone = random.Range(0.93f, 1.07f);
        Strike(buffer, random, ground, 0.004f, 1f, tone);
        Strike(buffer, random, ground, toe, random.Range(0.4f, 0.6f), tone * 1.05f);
        return buffer.ToClip(0.7f);
    }

    private static void Strike(SoundBuffer b, SoundRandom r, Ground ground, float at, float level, float tone)
    {
        switch (ground)
        {
            case Ground.Wood:
                Synth.Ring(b, at, 160f * tone, 0.6f * level, 0.035f);
                Synth.Ring(b, at, 430f * tone, 0.3f * level, 0.025f);
                Synth.Ring(b, at + 0.002f, 910f * tone, 0.08f * level, 0.05f);
                Synth.NoiseHit(b, r, at, 0.5f * level, 0.012f, Biquad.BandPass(1300f * tone, 1.2f));
                break;
            case Ground.Dirt:
                Synth.Ring(b, at, 85f * tone, 0.4f * level, 0.03f);
                Synth.NoiseHit(b, r, at, 0.3f * level, 0.03f, Biquad.LowPass(700f));
                // Scatters 35 tiny bursts over 0.11 s as loose grit; with the toe at 0.1 s at the
                // latest, they start by 0.21 s, inside the 0.4 s buffer.
                for (int g = 0; g < 35; g++)
                {
                    float grain = at + r.Range(0f, 0.11f);
                    Synth.NoiseHit(b, r, grain, r.Range(0.05f, 0.25f) * level, r.Range(0.001f, 0.004f),
                        Biquad.BandPass(r.Range(1800f, 4500f), 1.5f));
                }
                break;
            case Ground.Concrete:
                Synth.Ring(b, at, 115f * tone, 0.45f * level, 0.022f);
                Synth.NoiseHit(b, r, at, 0.7f * level, 0.01f, Biquad.BandPass(2600f * tone, 0.9f));
                Synth.NoiseHit(b, r, at + 0.004f, 0.25f * level, 0.035f, Biquad.BandPass(3500f * tone, 1.5f), 0.015f);
                break;
            case Ground.Metal:
                // These three arrays are read by the same index, so their lengths must match. The
                // frequencies are not whole multiples of the first (1020 / 380 is about 2.7),
                // which gives a clang rather than a note.
                float[] partials = [380f, 1020f, 1870f, 2950f, 4100f];
                float[] levels = [0.35f, 0.3f, 0.2f, 0.14f, 0.1f];
                float[] decays = [0.22f, 0.16f, 0.11f, 0.08f, 0.05f];
                for (int p = 0; p < partials.Length; p++)
                {
                    Synth.Ring(b, at, partials[p] * tone * r.Range(0.98f, 1.02f), levels[p] * level, decays[p]);
                }
                Synth.Ring(b, at, 95f * tone, 0.4f * level, 0.04f);
                Synth.NoiseHit(b, r, at, 0.4f * level, 0.008f, Biquad.HighPass(3000f));
                break;
            case Ground.Water:
                Synth.Ring(b, at, 120f * tone, 0.3f * level, 0.05f);
                var sweep = Biquad.BandPass(600f, 1.5f);
                Splash(b, r, at, 0.16f, level, ref sweep, tone);
                for (int bubble = 0; bubble < 4; bubble++)
                {
                    float hz = r.Range(500f, 950f) * tone;
                    Synth.Glide(b, at + r.Range(0.02f, 0.2f), 0.03f, hz, hz * 1.8f, r.Range(0.08f, 0.2f) * level, 0.012f);
                }
                break;
        }
    }

    private static void Splash(SoundBuffer b, SoundRandom r, float at, float seconds, float level, ref Biquad filter, float tone)
    {
        int start = SoundBuffer.Frames(at);
        int length = SoundBuffer.Frames(seconds);
        for (int i = 0; i < length; i++)
        {
            float t = i / (float)length;
            // Frame 0 retunes too, so the sweep starts at 600 Hz times tone whatever the filter
            // was set to before.
            if (i % 32 == 0)
            {
                filter.SetBandPass((600f + 2200f * t) * tone, 1.5f);
            }
            // Peaks near t = 0.04, about 6 ms into a 0.16 s splash, then falls by the square to a
            // quarter at halfway.
            float envelope = Math.Min(1f, t * 25f) * (1f - t) * (1f - t);
            b.Add(start + i, filter.Process(r.Signed()) * envelope * 0.7f * level);
        }
    }
}
