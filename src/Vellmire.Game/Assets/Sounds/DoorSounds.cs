/*
 * Builds door sounds from a few shared pieces. Each public method seeds a SoundRandom with its own
 * number, sizes a SoundBuffer in seconds, places its layers by start time and ends with ToClip.
 * Latch, Thud and Creak write into the buffer they are given and draw from the caller's random
 * source, so adding or reordering calls changes the values that later ones draw.
 */
using Vellmire.Engine.Audio;

namespace Vellmire.Game.Assets.Sounds;

/// <summary>Doors: a creaking swing, a closing thud, a slam, the rattle of a locked handle and knocking of three forces.</summary>
internal static class DoorSounds
{
    /// <summary>
    /// The latch comes first and the creak starts 60 ms later, ending at 1.31 s, inside the 1.4 s
    /// buffer.
    /// </summary>
    public static AudioClip Open()
    {
        var random = new SoundRandom(201);
        var buffer = new SoundBuffer(1.4f);
        Latch(buffer, random, 0f, 0.25f);
        Creak(buffer, random, 0.06f, 1.25f, 70f, 320f);
        return buffer.ToClip(0.75f);
    }

    /// <summary>
    /// The creak stops at 0.35 s, just before the leaf hits the frame at 0.38 s; the latch catches
    /// 20 ms after that.
    /// </summary>
    public static AudioClip Close()
    {
        var random = new SoundRandom(202);
        var buffer = new SoundBuffer(0.9f);
        Creak(buffer, random, 0f, 0.35f, 90f, 260f);
        Thud(buffer, random, 0.38f, 0.7f);
        Latch(buffer, random, 0.4f, 0.8f);
        return buffer.ToClip(0.75f);
    }

    /// <summary>
    /// The impact stacks a thud, a 55 Hz boom and a noise burst on the same instant. Two latch hits
    /// of falling level follow as the metal rebounds, over two faint tones at 240 and 385 Hz.
    /// </summary>
    public static AudioClip Slam()
    {
        var random = new SoundRandom(203);
        var buffer = new SoundBuffer(1.2f);
        Thud(buffer, random, 0.005f, 1f);
        Synth.Ring(buffer, 0.005f, 55f, 1f, 0.16f);
        Synth.NoiseHit(buffer, random, 0.005f, 0.5f, 0.02f, Biquad.BandPass(2000f, 1f));
        Latch(buffer, random, 0.03f, 0.7f);
        Latch(buffer, random, 0.075f, 0.4f);
        Synth.Ring(buffer, 0.01f, 240f, 0.12f, 0.3f);
        Synth.Ring(buffer, 0.01f, 385f, 0.08f, 0.25f);
        return buffer.ToClip(0.9f);
    }

    public static AudioClip Locked()
    {
        var random = new SoundRandom(204);
        var buffer = new SoundBuffer(0.6f);
        // Uneven gaps of 0.11, 0.09 and 0.13 s keep the rattle from sounding mechanical.
        float[] times = [0f, 0.11f, 0.2f, 0.33f];
        foreach (float t in times)
        {
            // One level is drawn per rattle and shared by its three layers, so they grow louder or
            // softer together.
            float level = random.Range(0.6f, 1f);
            Latch(buffer, random, t, level);
            Synth.Ring(buffer, t, 180f * random.Range(0.95f, 1.05f), 0.4f * level, 0.03f);
            Synth.NoiseHit(buffer, random, t, 0.3f * level, 0.01f, Biquad.BandPass(1500f, 1.2f));
        }
        return buffer.ToClip(0.7f);
    }

    /// <summary>
    /// Someone at the door: force 1 three knuckle raps, force 2 four heavier knocks, force 3 a fist pounding
    /// five times, shaking the leaf in its frame.
    /// </summary>
    public static AudioClip Knocks(int force)
    {
        var random = new SoundRandom(210 + force);
        int count = force + 2;
        // Forces other than 1 and 2 share the last case here and for the final level, but the
        // knock count, seed and tone still follow the number.
        float gap = force switch { 1 => 0.28f, 2 => 0.24f, _ => 0.3f };
        // The last knock starts at least gap + 0.56 s before the end, which leaves 0.84 s for its
        // tail at force 1.
        var buffer = new SoundBuffer(count * gap + 0.6f);
        for (int knock = 0; knock < count; knock++)
        {
            // The random delay of up to 30 ms is far below the smallest gap of 0.24 s, so knocks
            // cannot change places.
            float at = 0.01f + knock * gap + random.Range(0f, 0.03f);
            float level = random.Range(0.8f, 1f);
            // Force raises the pitch, level and last argument of this ring together: force 1 gives
            // 120 Hz and 0.07, force 3 gives 170 Hz and 0.11.
            Synth.Ring(buffer, at, 95f + 25f * force, 0.5f * level * force, 0.05f + 0.02f * force);
            Synth.Ring(buffer, at, 210f * random.Range(0.95f, 1.05f), 0.35f * level * force, 0.04f);
            Synth.Ring(buffer, at, 560f * random.Range(0.95f, 1.05f), 0.25f * level, 0.02f);
            Synth.NoiseHit(buffer, random, at, 0.4f * level * force, 0.015f + 0.01f * force, Biquad.LowPass(1200f + 400f * force));
            if (force == 3)
            {
                Latch(buffer, random, at + 0.012f, 0.5f * level);
            }
        }
        return buffer.ToClip(force switch { 1 => 0.45f, 2 => 0.7f, _ => 0.95f });
    }

    /// <summary>The metal of a latch or bolt: a few bright partials and a tick.</summary>
    private static void Latch(SoundBuffer b, SoundRandom r, float at, float level)
    {
        // Each partial is shifted by up to 3% on its own, so repeated latches in one clip differ
        // slightly.
        Synth.Ring(b, at, 2100f * r.Range(0.97f, 1.03f), 0.3f * level, 0.035f);
        Synth.Ring(b, at, 3300f * r.Range(0.97f, 1.03f), 0.22f * level, 0.025f);
        Synth.Ring(b, at, 5200f * r.Range(0.97f, 1.03f), 0.12f * level, 0.015f);
        Synth.NoiseHit(b, r, at, 0.35f * level, 0.004f, Biquad.HighPass(3000f));
    }

    /// <summary>The leaf meeting the frame: a low knock with a burst of muffled noise.</summary>
    private static void Thud(SoundBuffer b, SoundRandom r, float at, float level)
    {
        Synth.Ring(b, at, 75f, 0.8f * level, 0.09f);
        Synth.Ring(b, at, 140f, 0.4f * level, 0.06f);
        Synth.NoiseHit(b, r, at, 0.9f * level, 0.05f, Biquad.LowPass(600f));
    }

    /// <summary>
    /// A hinge creak: stick-slip friction, a train of clicks whose rate wanders between two speeds,
    /// ringing the wooden body's resonances.
    /// </summary>
    private static void Creak(SoundBuffer b, SoundRandom r, float at, float seconds, float slowHz, float fastHz)
    {
        int start = SoundBuffer.Frames(at);
        int length = SoundBuffer.Frames(seconds);
        // The filters keep their memory in this array and are called through it below; running
        // them on copies would cut off the ringing between clicks.
        Biquad[] body = [Biquad.BandPass(520f, 8f), Biquad.BandPass(1150f, 10f), Biquad.BandPass(2350f, 12f)];
        float[] weights = [1f, 0.8f, 0.45f];
        float phase = 0f;
        float drift = 0f;
        float sway = r.Range(0f, 6f);
        for (int i = 0; i < length; i++)
        {
            float t = i / (float)length;
            // A random walk pulled gently back towards zero, so the click rate wanders without
            // running away.
            drift += (r.Signed() - drift) * 0.0005f;
            // Here t * seconds is time in seconds, so the sway turns at 0.9 Hz whatever the
            // creak's length. Drift can push the wave outside 0 to 1, hence the clamp on the next
            // step.
            float wave = 0.5f + 0.5f * MathF.Sin(sway + 2f * MathF.PI * 0.9f * t * seconds) + drift * 4f;
            float rate = slowHz + (fastHz - slowHz) * Math.Clamp(wave, 0f, 1f);
            // Phase counts clicks: at 320 Hz it gains 320 in a second and so fires about 320
            // pulses.
            phase += rate / SoundBuffer.Rate;
            float pulse = 0f;
            if (phase >= 1f)
            {
                // Subtracting 1 instead of resetting to zero keeps the leftover fraction, so the
                // average click rate stays true.
                phase -= 1f;
                pulse = r.Range(0.6f, 1f);
            }
            // The half sine starts at zero and fades out at the end, so the creak has no hard
            // edges; the second factor makes it swell between 0.4 and 1 at 2.1 Hz.
            float envelope = MathF.Sin(MathF.PI * t) * (0.7f + 0.3f * MathF.Sin(2f * MathF.PI * 2.1f * t * seconds));
            float y = 0f;
            for (int k = 0; k < body.Length; k++)
            {
                // The filters run on silent samples too, since their ringing after a pulse is the
                // sound that is heard.
                y += body[k].Process(pulse) * weights[k];
            }
            b.Add(start + i, y * envelope * 2.5f);
        }
    }
}
