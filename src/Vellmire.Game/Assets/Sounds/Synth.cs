/*
 * Each drawing method turns its times from seconds into frames and adds its wave to what the
 * buffer already holds, so calls layer up and the caller scales the sum at the end. Ring writes to
 * the sample array directly and does its own wrapping and clipping; the others go through
 * SoundBuffer.Add for that. A decay time is how long a level takes to fall to 1/e, about 37%.
 */
namespace Vellmire.Game.Assets.Sounds;

/// <summary>The building blocks the sounds are drawn with: ringing partials, noise bursts, tones and glides.</summary>
internal static class Synth
{
    /// <summary>
    /// The level at which Ring and NoiseHit stop following a decay; raising it shortens their loops
    /// but leaves a louder step where they stop.
    /// </summary>
    private const float Inaudible = 2e-4f;

    /// <summary>A partial that rings and dies away: struck wood, metal, bells, strings. Cheap: no sine per sample.</summary>
    public static void Ring(SoundBuffer buffer, float startSeconds, float hz, float amplitude, float decaySeconds) =>
        Ring(buffer, startSeconds, hz, amplitude, decaySeconds, float.PositiveInfinity, decaySeconds);

    /// <summary>A ringing partial that is damped after <paramref name="holdSeconds"/>, dying within <paramref name="releaseSeconds"/>.</summary>
    public static void Ring(
        SoundBuffer buffer, float startSeconds, float hz, float amplitude, float decaySeconds, float holdSeconds,
        float releaseSeconds)
    {
        // A level at or under the floor would give a length of zero or less below, and pitches
        // from 21,600 Hz up lie too near half the sample rate.
        if (amplitude <= Inaudible || hz <= 0f || hz >= SoundBuffer.Rate * 0.45f)
        {
            return;
        }
        float w = 2f * MathF.PI * hz / SoundBuffer.Rate;
        float r = MathF.Exp(-1f / (decaySeconds * SoundBuffer.Rate));
        float damped = MathF.Exp(-1f / (Math.Min(decaySeconds, releaseSeconds) * SoundBuffer.Rate));
        float cos = 2f * MathF.Cos(w);
        // Solves amplitude * r^n = Inaudible for n: amplitude 1 with a 0.1 s decay gives about
        // 40,900 frames, or 0.85 s.
        int ringing = (int)(decaySeconds * SoundBuffer.Rate * MathF.Log(amplitude / Inaudible));
        // Comparing first keeps the infinite hold of the shorter overload from being converted to
        // a frame count.
        int hold = holdSeconds >= ringing / (float)SoundBuffer.Rate ? ringing : SoundBuffer.Frames(holdSeconds);
        int length = hold >= ringing
            ? ringing
            : hold + (int)(releaseSeconds * SoundBuffer.Rate * MathF.Log(amplitude / Inaudible));
        float[] samples = buffer.Samples;
        int start = SoundBuffer.Frames(startSeconds);
        if (buffer.Loops)
        {
            // One lap at most, so a long tail is not laid over its own start.
            length = Math.Min(length, samples.Length);
        }
        else
        {
            length = Math.Min(length, samples.Length - start);
        }
        int at = ((start % samples.Length) + samples.Length) % samples.Length;
        float previous = 0f;
        // Frame i equals amplitude * r^i * sin(w * i), worked out from the two frames before it.
        // Frame 0 is zero, so the loop starts at 1 and advances the index before writing.
        float current = amplitude * r * MathF.Sin(w);
        float c = cos * r;
        float r2 = r * r;
        for (int i = 1; i < length; i++)
        {
            if (++at == samples.Length)
            {
                at = 0;
            }
            samples[at] += current;
            if (i == hold)
            {
                // Only the decay changes; previous and current carry on, so the wave keeps its
                // pitch without a jump.
                c = cos * damped;
                r2 = damped * damped;
            }
            float next = c * current - r2 * previous;
            previous = current;
            current = next;
        }
    }

    /// <summary>Noise shaped by a filter, with a short attack and an exponential decay.</summary>
    public static void NoiseHit(
        SoundBuffer buffer, SoundRandom random, float startSeconds, float amplitude, float decaySeconds, Biquad filter,
        float attackSeconds = 0.001f)
    {
        int start = SoundBuffer.Frames(startSeconds);
        int attack = Math.Max(1, SoundBuffer.Frames(attackSeconds));
        float fall = MathF.Exp(-1f / (decaySeconds * SoundBuffer.Rate));
        // The floor on amplitude keeps the logarithm positive. Length also sets how many numbers
        // are taken from random, so changing it alters later sounds that share the generator.
        int length = attack + (int)(decaySeconds * SoundBuffer.Rate * MathF.Log(Math.Max(amplitude, 2f * Inaudible) / Inaudible));
        float level = amplitude;
        for (int i = 0; i < length; i++)
        {
            // Level stays at amplitude during the linear rise and starts falling only afterwards.
            float envelope = i < attack ? amplitude * i / attack : level *= fall;
            buffer.Add(start + i, filter.Process(random.Signed()) * envelope);
        }
    }

    /// <summary>A steady sine between a fade in and a fade out.</summary>
    public static void Tone(
        SoundBuffer buffer, float startSeconds, float seconds, float hz, float amplitude, float fadeSeconds = 0.005f)
    {
        int start = SoundBuffer.Frames(startSeconds);
        int length = SoundBuffer.Frames(seconds);
        // Half the length at most, so both fades fit, and at least 1, as it is a divisor.
        int fade = Math.Max(1, Math.Min(length / 2, SoundBuffer.Frames(fadeSeconds)));
        float w = 2f * MathF.PI * hz / SoundBuffer.Rate;
        for (int i = 0; i < length; i++)
        {
            float edge = Math.Min(1f, Math.Min(i, length - 1 - i) / (float)fade);
            buffer.Add(start + i, MathF.Sin(w * i) * amplitude * edge);
        }
    }

    /// <summary>A sine gliding exponentially from one pitch to another, decaying after a short attack.</summary>
    public static void Glide(
        SoundBuffer buffer, float startSeconds, float seconds, float fromHz, float toHz, float amplitude,
        float decaySeconds, float attackSeconds = 0.002f)
    {
        int start = SoundBuffer.Frames(startSeconds);
        int length = SoundBuffer.Frames(seconds);
        int attack = Math.Max(1, SoundBuffer.Frames(attackSeconds));
        // The per-frame factor that reaches toHz after length frames; 65 to 28 Hz passes about
        // 42.7 Hz halfway.
        float ratio = MathF.Pow(toHz / fromHz, 1f / Math.Max(1, length));
        float fall = MathF.Exp(-1f / (decaySeconds * SoundBuffer.Rate));
        float hz = fromHz;
        float phase = 0f;
        float level = amplitude;
        for (int i = 0; i < length; i++)
        {
            float envelope = i < attack ? amplitude * i / attack : level *= fall;
            float tail = Math.Min(1f, (length - i) / (float)attack);
            buffer.Add(start + i, MathF.Sin(phase) * envelope * tail);
            // Summing the phase keeps the wave continuous while hz changes; sin(w * i) would not.
            phase += 2f * MathF.PI * hz / SoundBuffer.Rate;
            hz *= ratio;
        }
    }

    /// <summary>A sawtooth note through a low-pass, for bass lines and string stabs.</summary>
    public static void SawNote(
        SoundBuffer buffer, float startSeconds, float seconds, float hz, float amplitude, float cutoffHz,
        float attackSeconds, float decaySeconds)
    {
        int start = SoundBuffer.Frames(startSeconds);
        int length = SoundBuffer.Frames(seconds);
        int attack = Math.Max(1, SoundBuffer.Frames(attackSeconds));
        // The last 10 ms ramp down, because the decay alone may still be audible when the note
        // ends.
        int release = Math.Min(length, SoundBuffer.Frames(0.01f));
        float fall = MathF.Exp(-1f / (decaySeconds * SoundBuffer.Rate));
        Biquad filter = Biquad.LowPass(cutoffHz);
        float step = hz / SoundBuffer.Rate;
        float phase = 0f;
        float level = amplitude;
        for (int i = 0; i < length; i++)
        {
            float envelope = i < attack ? amplitude * i / attack : level *= fall;
            envelope *= Math.Min(1f, (length - i) / (float)release);
            buffer.Add(start + i, filter.Process(2f * phase - 1f) * envelope);
            phase += step;
            // One subtraction is enough while hz is below the sample rate.
            if (phase >= 1f)
            {
                phase -= 1f;
            }
        }
    }

    /// <summary>Midi note number to frequency (69 is A 440).</summary>
    public static float Note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
