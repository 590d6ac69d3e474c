/*
 * Synthesizes the interface clips from a few shared shapes: Blip and Buzz stack steady partials,
 * Click pairs two very short rings with a noise tick, and Whoosh sweeps filtered noise under a
 * gliding tone. Each public method fills its own buffer and converts it at Level or a fraction of
 * it, so changing Level moves the whole set together. Only the sounds containing noise need a
 * seed.
 */
using Vellmire.Engine.Audio;

namespace Vellmire.Game.Assets.Sounds;

/// <summary>The menus' short sounds: soft sine blips and filtered whooshes, quieter than the game.</summary>
internal static class InterfaceSounds
{
    private const float Level = 0.5f;

    public static AudioClip Accept()
    {
        var b = new SoundBuffer(0.3f);
        // The second blip is 1.5 times the first, a fifth up, and begins while the first is still
        // sounding.
        Blip(b, 0f, 660f, 0.06f);
        Blip(b, 0.07f, 990f, 0.08f);
        return b.ToClip(Level);
    }

    public static AudioClip Error()
    {
        var b = new SoundBuffer(0.4f);
        Buzz(b, 0f, 220f);
        // Dropping from 220 to 165 Hz, a fourth down, sets this apart from the rising accept
        // sound.
        Buzz(b, 0.13f, 165f);
        return b.ToClip(Level);
    }

    public static AudioClip Alert()
    {
        var b = new SoundBuffer(0.45f);
        Synth.Tone(b, 0f, 0.12f, 880f, 0.5f);
        Synth.Tone(b, 0f, 0.12f, 1760f, 0.1f);
        Synth.Tone(b, 0.18f, 0.12f, 880f, 0.5f);
        Synth.Tone(b, 0.18f, 0.12f, 1760f, 0.1f);
        return b.ToClip(Level);
    }

    public static AudioClip Hover()
    {
        var b = new SoundBuffer(0.06f);
        Synth.Glide(b, 0f, 0.05f, 1800f, 1900f, 0.5f, 0.012f);
        return b.ToClip(Level * 0.6f);
    }

    public static AudioClip Switch()
    {
        var random = new SoundRandom(401);
        var b = new SoundBuffer(0.12f);
        Click(b, random, 0f, 2500f);
        Click(b, random, 0.05f, 1500f);
        return b.ToClip(Level);
    }

    public static AudioClip SliderTick()
    {
        var random = new SoundRandom(402);
        var b = new SoundBuffer(0.04f);
        Click(b, random, 0f, 3200f);
        return b.ToClip(Level * 0.6f);
    }

    /// <summary>
    /// Opening and closing swap the same end points, so noise and tone rise together for one and
    /// fall for the other.
    /// </summary>
    public static AudioClip WindowOpen() => Whoosh(403, 500f, 2500f, 420f, 840f);

    public static AudioClip WindowClose() => Whoosh(404, 2500f, 500f, 840f, 420f);

    private static void Blip(SoundBuffer b, float at, float hz, float decay)
    {
        Synth.Glide(b, at, 0.2f, hz, hz, 0.5f, decay, 0.003f);
        Synth.Glide(b, at, 0.2f, hz * 2f, hz * 2f, 0.08f, decay * 0.6f, 0.003f);
    }

    /// <summary>
    /// Uses only odd harmonics, with levels falling roughly as one over the harmonic number, which
    /// approximates a square wave's hollow rasp.
    /// </summary>
    private static void Buzz(SoundBuffer b, float at, float hz)
    {
        Synth.Glide(b, at, 0.2f, hz, hz, 0.5f, 0.1f, 0.004f);
        Synth.Glide(b, at, 0.2f, hz * 3f, hz * 3f, 0.17f, 0.08f, 0.004f);
        Synth.Glide(b, at, 0.2f, hz * 5f, hz * 5f, 0.08f, 0.06f, 0.004f);
    }

    private static void Click(SoundBuffer b, SoundRandom r, float at, float hz)
    {
        Synth.Ring(b, at, hz, 0.5f, 0.004f);
        Synth.Ring(b, at, hz * 0.5f, 0.3f, 0.006f);
        Synth.NoiseHit(b, r, at, 0.3f, 0.002f, Biquad.HighPass(4000f));
    }

    private static AudioClip Whoosh(int seed, float fromHz, float toHz, float toneFrom, float toneTo)
    {
        var random = new SoundRandom(seed);
        var b = new SoundBuffer(0.4f);
        int length = SoundBuffer.Frames(0.3f);
        Biquad band = Biquad.BandPass(fromHz, 2f);
        for (int i = 0; i < length; i++)
        {
            float t = i / (float)length;
            if (i % 32 == 0)
            {
                // Sweeps by equal ratios rather than equal steps, so the pitch seems to move
                // evenly: from 500 to 2500 Hz the midpoint is about 1118 Hz, not 1500.
                band.SetBandPass(fromHz * MathF.Pow(toHz / fromHz, t), 2f);
            }
            b.Add(i, band.Process(random.Signed()) * MathF.Sin(MathF.PI * t) * 0.8f);
        }
        Synth.Glide(b, 0.02f, 0.28f, toneFrom, toneTo, 0.12f, 0.15f, 0.03f);
        return b.ToClip(Level * 0.8f);
    }
}
