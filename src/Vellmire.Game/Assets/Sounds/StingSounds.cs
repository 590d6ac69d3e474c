/*
 * Layers Synth calls into one buffer, then saturates the sum before making the clip. Layers simply
 * add up and may pass 1, so their amplitudes matter only relative to each other until ToClip sets
 * the final peak.
 */
using Vellmire.Engine.Audio;

namespace Vellmire.Game.Assets.Sounds;

/// <summary>The jumpscare sting: a dissonant orchestral hit over a low boom, with a screech on top.</summary>
internal static class StingSounds
{
    public static AudioClip Jumpscare()
    {
        var random = new SoundRandom(1201);
        var b = new SoundBuffer(1.8f);
        int[] cluster = [50, 51, 56, 62, 63, 68, 74, 75];
        foreach (int note in cluster)
        {
            foreach (float cents in new[] { -9f, 0f, 9f })
            {
                float hz = Synth.Note(note) * MathF.Pow(2f, cents / 1200f);
                Synth.SawNote(b, 0f, 1.6f, hz, 0.09f, 5000f, 0.004f, 0.5f);
            }
        }
        Synth.Glide(b, 0f, 1.2f, 65f, 28f, 1f, 0.45f, 0.002f);
        Synth.NoiseHit(b, random, 0f, 0.6f, 0.12f, Biquad.HighPass(2000f));
        Synth.Glide(b, 0.02f, 1.4f, 1800f, 2500f, 0.15f, 0.6f, 0.01f);
        // The peak is taken before the loop overwrites the samples. Dividing by it fixes how hard
        // tanh squashes: the loudest sample becomes tanh(1.2), about 0.83, while quiet ones grow
        // by nearly 1.2.
        float loudest = b.Samples.Max(MathF.Abs);
        for (int i = 0; i < b.Length; i++)
        {
            b.Samples[i] = MathF.Tanh(b.Samples[i] / loudest * 1.2f);
        }
        return b.ToClip(0.92f);
    }
}
