/*
 * Builds two clips by adding decaying rings to a buffer: a rising three-note chime, and a
 * sustained chord with a layer of filtered, pulsing noise mixed over it.
 */
using Vellmire.Engine.Audio;

namespace Vellmire.Game.Assets.Sounds;

/// <summary>The gem box: a glassy chime as gems settle into it, and a deep chord with grinding stone when it is complete.</summary>
internal static class GemSounds
{
    public static AudioClip Placed()
    {
        var b = new SoundBuffer(1.6f);
        foreach ((float at, int midi) in new[] { (0f, 84), (0.09f, 88), (0.18f, 91) })
        {
            float hz = Synth.Note(midi);
            Synth.Ring(b, at, hz, 0.5f, 0.5f);
            // A partial at 2.76 times the pitch is not a harmonic, and dying sooner than the main
            // ring it leaves a glassy strike.
            Synth.Ring(b, at, hz * 2.76f, 0.15f, 0.15f);
        }
        return b.ToClip(0.6f);
    }

    public static AudioClip Complete()
    {
        var random = new SoundRandom(1501);
        var b = new SoundBuffer(3.5f);
        foreach (int midi in new[] { 48, 55, 60, 63, 67 })
        {
            Synth.Ring(b, 0f, Synth.Note(midi), 0.45f, 1.4f);
        }
        Biquad grind = Biquad.BandPass(220f, 1.5f);
        for (int i = SoundBuffer.Frames(0.4f); i < b.Length; i++)
        {
            float t = i / (float)SoundBuffer.Rate;
            // Rises from 0.4 s to 0.7 s and falls to zero at 3.4 s; the floor at zero keeps the
            // noise from returning, inverted, in the last 0.1 s.
            float envelope = Math.Min(1f, (t - 0.4f) / 0.3f) * Math.Max(0f, 1f - (t - 0.4f) / 3f);
            b.Samples[i] += grind.Process(random.Signed()) * 1.6f * envelope * (0.7f + 0.3f * MathF.Sin(t * 23f));
        }
        return b.ToClip(0.8f);
    }
}
