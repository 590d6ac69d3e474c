using Vellmire.Engine.Audio;

namespace Vellmire.Game.Assets.Sounds;

/// <summary>
/// The traps of the ship and their fittings: the cutter's motor starting and whining, the star blade's
/// whoosh, the spike beds' click and strike, the lever thrown and the hatch swung open.
/// </summary>
internal static class TrapSounds
{
    private const float Fold = 0.25f;

    /// <summary>The cutter's motor running: a buzzing two-stroke drone under a high whine of the rotor; a two-second loop.</summary>
    public static AudioClip Motor()
    {
        const float seconds = 2f;
        var random = new SoundRandom(1701);
        var b = new SoundBuffer(seconds + Fold);
        Biquad whine = Biquad.BandPass(1320f, 6f);
        Biquad body = Biquad.LowPass(700f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)SoundBuffer.Rate;
            float firing = 0.5f + 0.5f * MathF.Sin(2f * MathF.PI * 55f * t);
            float saw = 2f * (110f * t % 1f) - 1f;
            float drone = body.Process(saw * (0.5f + 0.5f * firing * firing) + random.Signed() * 0.15f);
            float blade = whine.Process(2f * (660f * t % 1f) - 1f) + MathF.Sin(2f * MathF.PI * 1320f * t) * 0.15f;
            b.Samples[i] = drone * 0.5f + blade * 1.1f;
        }
        return b.FoldInto(seconds).ToClip(0.7f);
    }

    /// <summary>The motor cranked into life: a clank, a pull and the engine catching and revving up, 1.4 s.</summary>
    public static AudioClip MotorStart()
    {
        var random = new SoundRandom(1702);
        var b = new SoundBuffer(1.4f);
        Synth.Ring(b, 0f, 180f, 0.8f, 0.15f);
        Synth.Ring(b, 0f, 610f, 0.4f, 0.08f);
        Synth.NoiseHit(b, random, 0f, 0.6f, 0.05f, Biquad.LowPass(1500f));
        Biquad body = Biquad.LowPass(800f);
        int start = SoundBuffer.Frames(0.3f);
        int length = SoundBuffer.Frames(1.1f);
        float phase = 0f;
        for (int i = 0; i < length; i++)
        {
            float t = i / (float)length;
            phase += (40f + 70f * t * t) / SoundBuffer.Rate;
            phase -= MathF.Floor(phase);
            float firing = phase < 0.3f ? 1f : 0.2f;
            float edge = Math.Min(1f, (1f - t) * 20f);
            b.Add(start + i, body.Process((2f * phase - 1f) * firing + random.Signed() * 0.2f) * (0.3f + 0.7f * t) * edge);
        }
        return b.ToClip(0.8f);
    }

    /// <summary>The star blade spinning past: an airy whoosh swelling eight times a second over a metallic ring; a one-second loop.</summary>
    public static AudioClip Blade()
    {
        const float seconds = 1f;
        var random = new SoundRandom(1703);
        var b = new SoundBuffer(seconds + Fold);
        Biquad air = Biquad.BandPass(1800f, 1.2f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)SoundBuffer.Rate;
            float sweep = 0.5f + 0.5f * MathF.Sin(2f * MathF.PI * 8f * t);
            float ring = MathF.Sin(2f * MathF.PI * 2150f * t) * 0.05f + MathF.Sin(2f * MathF.PI * 3310f * t) * 0.03f;
            b.Samples[i] = air.Process(random.Signed()) * (0.2f + 0.8f * sweep * sweep) + ring;
        }
        return b.FoldInto(seconds).ToClip(0.6f);
    }

    /// <summary>
    /// A spike bed springing: a ratchet's click, then the spikes striking up through the grate with a clang, and
    /// the rattle of their fall. <paramref name="variant"/> 2 strikes sooner and harder.
    /// </summary>
    public static AudioClip Spikes(int variant)
    {
        var random = new SoundRandom(1710 + variant);
        var b = new SoundBuffer(1.6f);
        float strike = variant == 1 ? 0.35f : 0.22f;
        for (int click = 0; click < 3; click++)
        {
            float at = click * 0.06f;
            Synth.Ring(b, at, 2600f + 300f * click, 0.35f, 0.012f);
            Synth.NoiseHit(b, random, at, 0.25f, 0.008f, Biquad.HighPass(2000f));
        }
        Synth.NoiseHit(b, random, strike, 1f, 0.05f, Biquad.BandPass(3500f, 0.8f));
        Synth.Ring(b, strike, 820f, 0.7f, 0.25f);
        Synth.Ring(b, strike, 1375f, 0.5f, 0.2f);
        Synth.Ring(b, strike, 2310f, 0.35f, 0.15f);
        Synth.Ring(b, strike, 140f, 0.6f, 0.1f);
        float fall = variant == 1 ? 0.95f : 1.0f;
        for (int rattle = 0; rattle < 6; rattle++)
        {
            Synth.Ring(b, fall + rattle * 0.03f, random.Range(900f, 1600f), 0.2f, 0.04f);
        }
        return b.ToClip(variant == 1 ? 0.8f : 0.9f);
    }

    /// <summary>A heavy lever thrown: the latch, the swing and its stop; <paramref name="on"/> lands lower.</summary>
    public static AudioClip Lever(bool on)
    {
        var random = new SoundRandom(on ? 1720 : 1721);
        var b = new SoundBuffer(0.7f);
        Synth.Ring(b, 0f, 1900f, 0.3f, 0.015f);
        Synth.NoiseHit(b, random, 0.02f, 0.35f, 0.12f, Biquad.BandPass(900f, 1f), 0.06f);
        float stop = 0.22f;
        Synth.Ring(b, stop, on ? 310f : 390f, 0.9f, 0.18f);
        Synth.Ring(b, stop, on ? 870f : 1040f, 0.45f, 0.1f);
        Synth.NoiseHit(b, random, stop, 0.5f, 0.02f, Biquad.LowPass(2500f));
        return b.ToClip(0.75f);
    }

    /// <summary>A steel hatch unlatched and swung open on stiff hinges until it drops back with a clang, 2.4 s.</summary>
    public static AudioClip HatchOpen()
    {
        var random = new SoundRandom(1730);
        var b = new SoundBuffer(2.4f);
        Synth.Ring(b, 0f, 1200f, 0.4f, 0.03f);
        Synth.Ring(b, 0.08f, 700f, 0.4f, 0.05f);
        Biquad squeal = Biquad.BandPass(950f, 25f);
        int start = SoundBuffer.Frames(0.25f);
        int length = SoundBuffer.Frames(1.3f);
        for (int i = 0; i < length; i++)
        {
            float t = i / (float)length;
            if (i % 64 == 0)
            {
                squeal.SetBandPass(950f - 350f * t, 25f);
            }
            b.Add(start + i, squeal.Process(random.Signed()) * 2.5f * MathF.Sin(MathF.PI * t));
        }
        Synth.Ring(b, 1.6f, 95f, 1f, 0.3f);
        Synth.Ring(b, 1.6f, 410f, 0.6f, 0.25f);
        Synth.Ring(b, 1.6f, 1130f, 0.3f, 0.2f);
        Synth.NoiseHit(b, random, 1.6f, 0.7f, 0.06f, Biquad.LowPass(1800f));
        return b.ToClip(0.85f);
    }
}
