using Vellmire.Engine.Audio;

namespace Vellmire.Game.Assets.Sounds;

/// <summary>
/// The road back: embers ticking in the burnt car, the drone of the dead tunnel, a seat torn upwards, a
/// brick wall bursting, a single click in the dark and the music box of the last shot.
/// </summary>
internal static class ReturnSounds
{
    private const float Fold = 0.5f;

    /// <summary>Embers still settling in a burnt-out car: soft crackles and ticks of cooling metal; a six-second loop.</summary>
    public static AudioClip Embers()
    {
        var random = new SoundRandom(1901);
        var b = new SoundBuffer(6f, loops: true);
        for (int crackle = 0; crackle < 70; crackle++)
        {
            float at = random.Range(0f, 6f);
            Synth.NoiseHit(b, random, at, random.Range(0.05f, 0.35f), random.Range(0.002f, 0.01f), Biquad.BandPass(random.Range(1500f, 5000f), 1.5f));
        }
        for (int tick = 0; tick < 7; tick++)
        {
            Synth.Ring(b, random.Range(0f, 6f), random.Range(1800f, 2600f), random.Range(0.1f, 0.25f), 0.03f);
        }
        return b.ToClip(0.35f);
    }

    /// <summary>The tunnel with nothing running in it: a low, slowly breathing drone of air; a twelve-second loop.</summary>
    public static AudioClip TunnelDrone()
    {
        const float seconds = 12f;
        var random = new SoundRandom(1902);
        var b = new SoundBuffer(seconds + Fold);
        Biquad low = Biquad.LowPass(140f);
        Biquad body = Biquad.BandPass(70f, 2f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)SoundBuffer.Rate;
            float breath = 0.6f + 0.4f * MathF.Sin(2f * MathF.PI * t / seconds);
            float hum = MathF.Sin(2f * MathF.PI * 49f * t) * 0.12f + MathF.Sin(2f * MathF.PI * 73.5f * t) * 0.05f;
            b.Samples[i] = (low.Process(random.Signed()) * 1.4f + body.Process(random.Signed()) * 0.8f + hum) * breath;
        }
        return b.FoldInto(seconds).ToClip(0.4f);
    }

    /// <summary>A seat wrenched off the ground and sucked upwards: a creak, then a rising rush of air, 1.6 s.</summary>
    public static AudioClip SeatRush()
    {
        var random = new SoundRandom(1903);
        const float seconds = 1.6f;
        var b = new SoundBuffer(seconds);
        Synth.Glide(b, 0f, 0.35f, 180f, 120f, 0.4f, 0.2f, 0.01f);
        Synth.NoiseHit(b, random, 0f, 0.5f, 0.05f, Biquad.BandPass(700f, 2f));
        var air = Biquad.BandPass(400f, 0.8f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)SoundBuffer.Rate;
            float shape = MathF.Sin(MathF.PI * t / seconds);
            air.SetBandPass(300f + 1500f * t / seconds, 0.8f);
            b.Samples[i] += air.Process(random.Signed()) * shape * shape * 0.9f;
        }
        return b.ToClip(0.6f);
    }

    /// <summary>A brick wall burst from behind: a heavy thud, bricks crashing and tumbling, dust settling; 2.5 s.</summary>
    public static AudioClip WallBreak()
    {
        var random = new SoundRandom(1904);
        var b = new SoundBuffer(2.5f);
        Synth.NoiseHit(b, random, 0f, 1f, 0.25f, Biquad.LowPass(220f), attackSeconds: 0.004f);
        Synth.Ring(b, 0f, 55f, 0.6f, 0.3f);
        Synth.NoiseHit(b, random, 0.01f, 0.7f, 0.12f, Biquad.BandPass(900f, 0.8f));
        for (int brick = 0; brick < 40; brick++)
        {
            float at = 0.05f + random.Range(0f, 1.6f) * random.Unit();
            Synth.NoiseHit(b, random, at, random.Range(0.15f, 0.5f), random.Range(0.01f, 0.05f), Biquad.BandPass(random.Range(400f, 2200f), 1.5f));
            Synth.Ring(b, at, random.Range(300f, 900f), random.Range(0.03f, 0.1f), 0.02f);
        }
        Synth.NoiseHit(b, random, 0.3f, 0.25f, 0.6f, Biquad.LowPass(1200f), attackSeconds: 0.1f);
        return b.ToClip(0.75f);
    }

    /// <summary>A switch clicking somewhere in the dark, with the faint ring of the room after it, 0.5 s.</summary>
    public static AudioClip Click()
    {
        var random = new SoundRandom(1905);
        var b = new SoundBuffer(0.5f);
        Synth.NoiseHit(b, random, 0f, 1f, 0.004f, Biquad.BandPass(3200f, 2f));
        Synth.NoiseHit(b, random, 0.035f, 0.6f, 0.005f, Biquad.BandPass(2400f, 2f));
        Synth.Ring(b, 0f, 1250f, 0.12f, 0.08f);
        Synth.NoiseHit(b, random, 0.04f, 0.1f, 0.15f, Biquad.BandPass(800f, 1f));
        return b.ToClip(0.45f);
    }

    /// <summary>A worn music box: a slow, simple tune in a minor key, each note ringing out, 9 s.</summary>
    public static AudioClip MusicBox()
    {
        var b = new SoundBuffer(9f);
        int[] melody = [76, 79, 83, 81, 79, 76, 74, 76, 72, 74, 71, 76];
        for (int n = 0; n < melody.Length; n++)
        {
            float at = 0.1f + n * 0.62f;
            float hz = Synth.Note(melody[n]) * (1f - 0.004f * n);
            Synth.Ring(b, at, hz, 0.5f, 0.9f);
            Synth.Ring(b, at, hz * 2.01f, 0.12f, 0.35f);
            Synth.Ring(b, at, hz * 3.02f, 0.05f, 0.2f);
            if (n % 3 == 0)
            {
                Synth.Ring(b, at, Synth.Note(melody[n] - 24), 0.22f, 1.4f);
            }
        }
        return b.ToClip(0.55f);
    }
}
