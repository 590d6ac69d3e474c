/*
 * Lays a failing engine start along a three-second buffer. Crank fills the first 0.95 s, CarStall
 * adds separate firing pulses from 0.9 s that speed up and then falter, and a last thump and tick
 * land from 2.6 s. The pulse loop ends before 2.55 s, which keeps that ending apart.
 */
using Vellmire.Engine.Audio;

namespace Vellmire.Game.Assets.Sounds;

/// <summary>A car that will not start: the starter cranks, the engine catches, sputters and dies.</summary>
internal static class MachineSounds
{
    public static AudioClip CarStall()
    {
        var random = new SoundRandom(1101);
        var b = new SoundBuffer(3f);
        Crank(b, random, 0f, 0.95f);

        float at = 0.9f;
        while (at < 2.55f)
        {
            // Firing climbs from 9 to 28 pulses a second by 1.55 s, then slows towards 4; at 2.05
            // s dying is 0.5, giving 16 a second and a 45% chance of misfire.
            float rising = at < 1.55f ? (at - 0.9f) / 0.65f : 1f;
            float dying = at < 1.55f ? 0f : (at - 1.55f) / 1f;
            float rate = at < 1.55f ? 9f + 19f * rising : Math.Max(4f, 28f - 24f * dying);
            bool misfire = dying > 0f && random.Unit() < 0.2f + 0.5f * dying;
            if (!misfire)
            {
                float level = (0.6f + 0.4f * random.Unit()) * (1f - 0.6f * dying);
                Synth.Ring(b, at, random.Range(60f, 85f), 0.7f * level, 0.04f);
                Synth.Ring(b, at, random.Range(150f, 190f), 0.25f * level, 0.025f);
                Synth.NoiseHit(b, random, at, 0.5f * level, 0.02f, Biquad.LowPass(500f));
            }
            // Time advances after a misfire too, so a skipped pulse is heard as a gap.
            at += 1f / rate * random.Range(0.85f, 1.15f);
        }
        Synth.Ring(b, 2.6f, 42f, 0.6f, 0.18f);
        Synth.NoiseHit(b, random, 2.6f, 0.3f, 0.05f, Biquad.LowPass(300f));
        Synth.Ring(b, 2.65f, 2400f, 0.05f, 0.03f);
        return b.ToClip(0.85f);
    }

    /// <summary>The starter motor's whine, pulsing with each compression as the engine turns over.</summary>
    private static void Crank(SoundBuffer b, SoundRandom r, float at, float seconds)
    {
        int start = SoundBuffer.Frames(at);
        int length = SoundBuffer.Frames(seconds);
        Biquad whine = Biquad.BandPass(700f, 3f);
        Biquad body = Biquad.LowPass(400f);
        float phase = 0f;
        for (int i = 0; i < length; i++)
        {
            float t = i / (float)SoundBuffer.Rate;
            float cycle = 0.5f + 0.5f * MathF.Sin(2f * MathF.PI * 5.5f * t);
            phase += (170f + 30f * cycle) / SoundBuffer.Rate;
            // Wrapping the phase to 0..1 keeps the sawtooth below within -1..1 while the pitch
            // wavers.
            phase -= MathF.Floor(phase);
            float motor = 2f * phase - 1f;
            // The 50 ms fade-out overlaps the first firing pulse, blending starter into engine.
            float edge = Math.Min(1f, t / 0.03f) * Math.Min(1f, (seconds - t) / 0.05f);
            float y = whine.Process(motor) * 0.5f + body.Process(motor + r.Signed() * 0.6f) * 0.6f;
            b.Add(start + i, y * (0.35f + 0.65f * cycle * cycle) * edge);
        }
    }
}
