/*
 * Builds two looping tunes from note numbers, filling a SoundBuffer layer by layer and calling
 * ToClip once the layers are in. Times are counted in beats and turned into seconds by a local
 * beat constant. One SoundRandom serves a whole piece, so adding, moving or removing a draw
 * changes what later notes get. Piano sounds its notes through PianoVoice, while Chase calls Synth
 * directly and leaves its closing tension to Tremolo.
 */
using Vellmire.Engine.Audio;

namespace Vellmire.Game.Assets.Sounds;

/// <summary>Music loops: a slow piano lament in A minor and a pounding chase in D minor.</summary>
internal static class MusicSounds
{
    /// <summary>
    /// Lies outside the note numbers in use, so a melody entry can take up time without sounding.
    /// </summary>
    private const int Rest = -1;

    /// <summary>Eight bars at 72 beats a minute: melody over broken chords; the last notes ring into the first bar.</summary>
    public static AudioClip Piano()
    {
        // A beat lasts about 0.833 s, making the loop about 26.7 s; the melody's beats and the
        // eight four-beat chords must both add up to the buffer's 32.
        const float beat = 60f / 72f;
        var random = new SoundRandom(901);
        var b = new SoundBuffer(32 * beat, loops: true);
        (int Note, float Beats)[] melody =
        [
            (76, 2), (72, 1), (71, 1),
            (69, 3), (72, 1),
            (67, 2), (76, 1), (74, 1),
            (71, 3), (68, 1),
            (69, 2), (72, 1), (76, 1),
            (77, 2), (76, 1), (74, 1),
            (76, 1), (74, 1), (72, 1), (71, 1),
            (69, 3), (Rest, 1),
        ];
        int[][] chords =
        [
            [45, 52, 57, 60], [41, 48, 53, 57], [48, 55, 60, 64], [40, 47, 52, 56],
            [45, 52, 57, 60], [50, 57, 62, 65], [40, 47, 52, 56], [45, 52, 57, 60],
        ];
        float at = 0f;
        foreach ((int note, float beats) in melody)
        {
            if (note != Rest)
            {
                PianoVoice.Note(b, random, at, note, random.Range(0.55f, 0.7f), beats * beat + 0.4f);
            }
            at += beats * beat;
        }
        for (int bar = 0; bar < chords.Length; bar++)
        {
            int[] chord = chords[bar];
            float barStart = bar * 4 * beat;
            float barLength = 4 * beat;
            PianoVoice.Note(b, random, barStart, chord[0], 0.6f, barLength);
            for (int step = 1; step < 8; step++)
            {
                // Steps 1 to 7 pick notes 1, 2, 3, 1, 2, 3, 1; note 0 is the bass already held
                // through the bar.
                int note = chord[1 + (step - 1) % 3];
                float offset = step * beat / 2f;
                // The hold is cut at the bar line to keep harmonies apart: step 7 starts at beat
                // 3.5 and gets 0.5 beats, not 1.5.
                PianoVoice.Note(b, random, barStart + offset, note, random.Range(0.22f, 0.3f), Math.Min(1.5f * beat, barLength - offset));
            }
        }
        return b.ToClip(0.8f);
    }

    /// <summary>Four bars at 150 beats a minute: kick and toms, an eighth-note bass ostinato, dissonant string stabs, ticking hats.</summary>
    public static AudioClip Chase()
    {
        const float beat = 60f / 150f;
        var random = new SoundRandom(902);
        var b = new SoundBuffer(16 * beat, loops: true);
        int[] bass = [38, 38, 38, 38, 41, 38, 40, 38];
        for (int eighth = 0; eighth < 32; eighth++)
        {
            float at = eighth * beat / 2f;
            int note = bass[eighth % bass.Length];
            Synth.SawNote(b, at, beat / 2f, Synth.Note(note), 0.35f, 420f, 0.004f, 0.12f);
            Synth.SawNote(b, at, beat / 2f, Synth.Note(note + 12), 0.12f, 900f, 0.004f, 0.08f);
        }
        for (int quarter = 0; quarter < 16; quarter++)
        {
            float at = quarter * beat;
            // Counting from 0, the kick falls on beats 0, 2 and 3 of a bar and the hit below on 1
            // and 3, so beat 3 gets both.
            if (quarter % 2 == 0 || quarter % 4 == 3)
            {
                Synth.Glide(b, at, 0.3f, 130f, 42f, 0.9f, 0.12f, 0.001f);
            }
            if (quarter % 2 == 1)
            {
                Synth.NoiseHit(b, random, at, 0.35f, 0.07f, Biquad.BandPass(1800f, 0.9f));
                Synth.Ring(b, at, 190f, 0.35f, 0.07f);
            }
        }
        for (int sixteenth = 0; sixteenth < 64; sixteenth++)
        {
            float accent = sixteenth % 4 == 2 ? 1f : 0.5f;
            Synth.NoiseHit(b, random, sixteenth * beat / 4f, 0.12f * accent, 0.015f, Biquad.HighPass(7000f));
        }
        int[] stab = [74, 75, 81];
        for (int bar = 0; bar < 4; bar++)
        {
            foreach (int note in stab)
            {
                // Copies 8 cents apart, a factor of about 1.0046, drift against each other and
                // thicken the stab; nine saws overlap, hence the low level.
                foreach (float cents in new[] { -8f, 0f, 8f })
                {
                    float hz = Synth.Note(note) * MathF.Pow(2f, cents / 1200f);
                    Synth.SawNote(b, bar * 4 * beat, 2.5f * beat, hz, 0.07f, 3500f, 0.01f, 0.35f);
                }
            }
        }
        // Runs from 3.2 s to the buffer's end at 6.4 s, in 32 whole pulses of 0.1 s.
        Tremolo(b, 8 * beat, 8 * beat, Synth.Note(81), beat / 4f);
        return b.ToClip(0.85f);
    }

    /// <summary>A high held note pulsed in sixteenths, growing louder: the tension of the last two bars.</summary>
    private static void Tremolo(SoundBuffer b, float at, float seconds, float hz, float pulse)
    {
        int start = SoundBuffer.Frames(at);
        int length = SoundBuffer.Frames(seconds);
        Biquad soften = Biquad.LowPass(3000f);
        float phase = 0f;
        for (int i = 0; i < length; i++)
        {
            float t = i / (float)SoundBuffer.Rate;
            float gate = 0.5f - 0.5f * MathF.Cos(2f * MathF.PI * t / pulse);
            float grow = t / seconds;
            // Fades the last 20 ms, so the note ends without a click even if a pulse is cut short.
            float edge = Math.Min(1f, (length - i) / (float)SoundBuffer.Frames(0.02f));
            phase += hz / SoundBuffer.Rate;
            // Keeps the phase between 0 and 1, where the saw formula below needs it.
            phase -= MathF.Floor(phase);
            b.Add(start + i, soften.Process(2f * phase - 1f) * gate * grow * edge * 0.12f);
        }
    }
}
