/*
 * Makes the two pickup sounds, each mixed into a fresh buffer from a fixed seed and closed with
 * ToClip. Key scatters many tiny metal strikes at random, while Item shapes one sweep of noise and
 * ends it with a soft thump.
 */
using Vellmire.Engine.Audio;

namespace Vellmire.Game.Assets.Sounds;

/// <summary>Taking things: a jingle of keys, a cloth swish for anything else.</summary>
internal static class PickupSounds
{
    public static AudioClip Key()
    {
        var random = new SoundRandom(301);
        var buffer = new SoundBuffer(0.6f);
        for (int i = 0; i < 8; i++)
        {
            float at = random.Range(0f, 0.32f);
            float hz = random.Range(2500f, 4200f);
            float level = random.Range(0.15f, 0.3f);
            // The overtones at 2.76 and 5.4 times the pitch are not whole multiples, which makes
            // the ring metallic; they also die sooner.
            Synth.Ring(buffer, at, hz, level, random.Range(0.05f, 0.12f));
            Synth.Ring(buffer, at, hz * 2.76f, level * 0.5f, 0.04f);
            Synth.Ring(buffer, at, hz * 5.4f, level * 0.25f, 0.02f);
            Synth.NoiseHit(buffer, random, at, level, 0.003f, Biquad.HighPass(5000f));
        }
        return buffer.ToClip(0.65f);
    }

    public static AudioClip Item()
    {
        var random = new SoundRandom(302);
        var buffer = new SoundBuffer(0.5f);
        int length = SoundBuffer.Frames(0.3f);
        Biquad swish = Biquad.BandPass(800f, 1.3f);
        for (int i = 0; i < length; i++)
        {
            float t = i / (float)length;
            // The filter climbs from 800 towards 3400 Hz, retuned every 32 samples to spare work.
            if (i % 32 == 0)
            {
                swish.SetBandPass(800f + 2600f * t, 1.3f);
            }
            // The square root moves the peak to a quarter of the way, 75 ms in, giving a quick
            // rise and a slow fall.
            float envelope = MathF.Sin(MathF.PI * MathF.Sqrt(t));
            buffer.Add(i, swish.Process(random.Signed()) * envelope * 0.6f);
        }
        Synth.Ring(buffer, 0.26f, 140f, 0.4f, 0.05f);
        Synth.NoiseHit(buffer, random, 0.26f, 0.3f, 0.02f, Biquad.LowPass(1200f));
        return buffer.ToClip(0.6f);
    }
}
