/*
 * Builds two looping clock sounds from short rings and noise ticks. Tick places two strokes
 * through Escapement, while Alarm layers its bell partials itself, and the event times are spaced
 * so that the rhythm carries over the loop point.
 */
using Vellmire.Engine.Audio;

namespace Vellmire.Game.Assets.Sounds;

/// <summary>A mechanical clock: tick-tock once a second, and the hammering bell of its alarm.</summary>
internal static class ClockSounds
{
    /// <summary>
    /// The strokes sit at 0 and 1 s of a 2 s buffer, so the restart falls exactly one second after
    /// the second stroke.
    /// </summary>
    public static AudioClip Tick()
    {
        var random = new SoundRandom(701);
        var b = new SoundBuffer(2f, loops: true);
        Escapement(b, random, 0f, 3200f, 800f);
        Escapement(b, random, 1f, 2300f, 640f);
        return b.ToClip(0.6f);
    }

    /// <summary>The hammer strikes the bell eighteen times a second, on and on.</summary>
    public static AudioClip Alarm()
    {
        var random = new SoundRandom(702);
        var b = new SoundBuffer(1f, loops: true);
        const int strikes = 18;
        for (int i = 0; i < strikes; i++)
        {
            // The last strike starts at 17/18 s, leaving the usual 1/18 s before the loop
            // restarts.
            float at = i / (float)strikes;
            float level = random.Range(0.85f, 1f);
            // Every other strike is 6% higher; an even number of strikes keeps them alternating
            // across the loop.
            float bell = i % 2 == 0 ? 1f : 1.06f;
            Synth.Ring(b, at, 2050f * bell, 0.5f * level, 0.25f);
            Synth.Ring(b, at, 2630f * bell, 0.3f * level, 0.18f);
            Synth.Ring(b, at, 5200f * bell, 0.2f * level, 0.08f);
            Synth.Ring(b, at, 7100f * bell, 0.1f * level, 0.05f);
            Synth.NoiseHit(b, random, at, 0.2f * level, 0.003f, Biquad.HighPass(4000f));
        }
        return b.ToClip(0.7f);
    }

    /// <summary>
    /// One stroke: a ring at hz, another at 1.6 times that, a lower body tone and a noise tick, all
    /// starting together. The first stroke of Tick rings at 3200, 5120 and 800 Hz.
    /// </summary>
    private static void Escapement(SoundBuffer b, SoundRandom r, float at, float hz, float bodyHz)
    {
        Synth.Ring(b, at, hz, 0.5f, 0.006f);
        Synth.Ring(b, at, hz * 1.6f, 0.3f, 0.004f);
        Synth.Ring(b, at, bodyHz, 0.15f, 0.02f);
        Synth.NoiseHit(b, r, at, 0.3f, 0.002f, Biquad.HighPass(3000f));
    }
}
