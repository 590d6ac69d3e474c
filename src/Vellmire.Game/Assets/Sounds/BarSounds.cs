using Vellmire.Engine.Audio;

namespace Vellmire.Game.Assets.Sounds;

/// <summary>
/// The roadside bar: a failing fridge's hum, the neon sign's buzz, the jukebox's worn-out tune, a lamp's
/// click on and off, the cage's crank, its box rising and the creature's roar.
/// </summary>
internal static class BarSounds
{
    /// <summary>A fridge compressor labouring at 50 Hz, its motor catching now and then; a four-second loop.</summary>
    public static AudioClip FridgeHum()
    {
        var random = new SoundRandom(1701);
        var b = new SoundBuffer(4f + 0.25f);
        Biquad rattle = Biquad.BandPass(700f, 1.5f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)SoundBuffer.Rate;
            float labour = 0.8f + 0.2f * MathF.Sin(2f * MathF.PI * 0.7f * t) + (t % 1.9f < 0.12f ? -0.35f : 0f);
            float hum = MathF.Sin(2f * MathF.PI * 50f * t) + 0.5f * MathF.Sin(2f * MathF.PI * 100f * t) + 0.2f * MathF.Sin(2f * MathF.PI * 150f * t);
            b.Samples[i] = (hum * 0.5f + rattle.Process(random.Signed()) * 0.3f) * labour;
        }
        return b.FoldInto(4f).ToClip(0.5f);
    }

    /// <summary>A neon tube's high buzz with the crackle of a letter that will not stay lit; a two-second loop.</summary>
    public static AudioClip NeonBuzz()
    {
        var random = new SoundRandom(1702);
        var b = new SoundBuffer(2f + 0.25f);
        Biquad buzz = Biquad.BandPass(2400f, 1.2f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)SoundBuffer.Rate;
            float mains = MathF.Sin(2f * MathF.PI * 120f * t);
            float crackle = random.Unit() < 0.002f ? random.Signed() * 2.5f : 0f;
            float gap = t % 0.9f < 0.08f ? 0.2f : 1f;
            b.Samples[i] = (buzz.Process(MathF.Sign(mains) * (1f + 0.4f * random.Signed())) * 0.4f + 0.2f * mains + crackle * 0.2f) * gap;
        }
        return b.FoldInto(2f).ToClip(0.45f);
    }

    /// <summary>A jukebox's slow waltz on a stretched record: notes a little out of tune, wavering; an eight-second loop.</summary>
    public static AudioClip JukeboxTune()
    {
        const float beat = 0.5f;
        int[] melody = [64, 67, 71, 69, 67, 64, 62, 64, 65, 69, 72, 71, 69, 65, 64, 62];
        int[] bass = [40, 43, 45, 41];
        var b = new SoundBuffer(8f + 0.6f);
        for (int i = 0; i < melody.Length; i++)
        {
            float detune = MathF.Pow(2f, (((i * 7) % 5) - 2) * 0.012f);
            Synth.Ring(b, i * beat, Synth.Note(melody[i]) * detune, 0.3f, 0.35f);
            Synth.Ring(b, i * beat, Synth.Note(melody[i] + 12) * detune * 1.004f, 0.08f, 0.2f);
        }
        for (int bar = 0; bar < 8; bar++)
        {
            Synth.SawNote(b, bar * 1f, 0.9f, Synth.Note(bass[bar % bass.Length]) * 0.99f, 0.25f, 500f, 0.01f, 0.4f);
        }
        var wow = new SoundBuffer(8f + 0.6f);
        for (int i = 0; i < wow.Length; i++)
        {
            float t = i / (float)SoundBuffer.Rate;
            float at = t + 0.004f * MathF.Sin(2f * MathF.PI * 0.5f * t);
            int j = Math.Clamp((int)(at * SoundBuffer.Rate), 0, b.Length - 1);
            wow.Samples[i] = b.Samples[j] * (0.9f + 0.1f * MathF.Sin(2f * MathF.PI * 0.25f * t));
        }
        return wow.FoldInto(8f).ToClip(0.5f);
    }

    /// <summary>A lamp's switch and the tink of its filament catching.</summary>
    public static AudioClip LampOn()
    {
        var random = new SoundRandom(1703);
        var b = new SoundBuffer(0.4f);
        Synth.NoiseHit(b, random, 0f, 0.5f, 0.008f, Biquad.BandPass(3000f, 1f));
        Synth.Ring(b, 0.02f, 2600f, 0.2f, 0.12f);
        return b.ToClip(0.5f);
    }

    /// <summary>A lamp's switch going off, duller.</summary>
    public static AudioClip LampOff()
    {
        var random = new SoundRandom(1704);
        var b = new SoundBuffer(0.3f);
        Synth.NoiseHit(b, random, 0f, 0.5f, 0.01f, Biquad.BandPass(1400f, 1f));
        return b.ToClip(0.4f);
    }

    /// <summary>A crank turned once: a grinding ratchet of iron teeth.</summary>
    public static AudioClip CrankTurn()
    {
        var random = new SoundRandom(1705);
        var b = new SoundBuffer(1.1f);
        for (int i = 0; i < 10; i++)
        {
            Synth.NoiseHit(b, random, i * 0.09f, 0.6f, 0.02f, Biquad.BandPass(1800f + i * 60f, 2f));
            Synth.Ring(b, i * 0.09f, 640f, 0.15f, 0.03f);
        }
        return b.ToClip(0.6f);
    }

    /// <summary>A crank that will not turn: one dull knock.</summary>
    public static AudioClip CrankStuck()
    {
        var random = new SoundRandom(1706);
        var b = new SoundBuffer(0.4f);
        Synth.NoiseHit(b, random, 0f, 0.6f, 0.05f, Biquad.LowPass(500f));
        Synth.Ring(b, 0f, 180f, 0.3f, 0.08f);
        return b.ToClip(0.5f);
    }

    /// <summary>A chain hauling a box up: a long rattle rising.</summary>
    public static AudioClip BoxRising()
    {
        var random = new SoundRandom(1707);
        var b = new SoundBuffer(3f);
        for (int i = 0; i < 40; i++)
        {
            float at = i * 0.07f;
            Synth.NoiseHit(b, random, at, random.Range(0.3f, 0.5f), 0.025f, Biquad.BandPass(2200f + i * 20f, 3f));
        }
        Synth.Glide(b, 0f, 2.9f, 90f, 140f, 0.3f, 3f, 0.2f);
        return b.ToClip(0.6f);
    }

    /// <summary>The creature let out: a low roar breaking into a rasp.</summary>
    public static AudioClip CreatureRoar()
    {
        var random = new SoundRandom(1708);
        var b = new SoundBuffer(2f);
        Biquad throat = Biquad.BandPass(320f, 1.2f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)SoundBuffer.Rate;
            float envelope = Math.Min(1f, t / 0.15f) * MathF.Exp(-t * 1.2f);
            float growl = MathF.Sin(2f * MathF.PI * (70f + 20f * MathF.Sin(2f * MathF.PI * 9f * t)) * t);
            b.Samples[i] = (throat.Process(random.Signed()) * 0.8f + growl * 0.4f) * envelope;
        }
        return b.ToClip(0.7f);
    }
}
