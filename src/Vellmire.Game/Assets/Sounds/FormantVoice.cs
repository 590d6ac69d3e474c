namespace Vellmire.Game.Assets.Sounds;

/// <summary>
/// A voice-like sound: a buzzing glottal source with a little breath and jitter, shaped by three formant
/// filters that glide towards the vowel asked for at each moment.
/// </summary>
internal static class FormantVoice
{
    private const int RetuneEvery = 32;
    private const float FormantGlide = 0.06f;
    private static readonly float[] Bandwidths = [90f, 120f, 180f];
    private static readonly float[] Gains = [1f, 0.7f, 0.35f];

    /// <param name="pitchHz">Voice pitch at a time (seconds from the start of the voice).</param>
    /// <param name="loudness">Level at a time, 0 silent.</param>
    /// <param name="vowel">The vowel aimed at, at a time.</param>
    public static void Render(
        SoundBuffer buffer, SoundRandom random, float startSeconds, float seconds,
        Func<float, float> pitchHz, Func<float, float> loudness, Func<float, Vowel> vowel,
        float breath, float jitter)
    {
        int start = SoundBuffer.Frames(startSeconds);
        int length = SoundBuffer.Frames(seconds);
        var formants = new Biquad[3];
        Vowel current = vowel(0f);
        float wobble = 0f;
        float phase = 0f;
        float tilt = 0f;
        for (int i = 0; i < length; i++)
        {
            float t = i / (float)SoundBuffer.Rate;
            if (i % RetuneEvery == 0)
            {
                Vowel target = vowel(t);
                current = new Vowel(
                    current.F1 + (target.F1 - current.F1) * FormantGlide,
                    current.F2 + (target.F2 - current.F2) * FormantGlide,
                    current.F3 + (target.F3 - current.F3) * FormantGlide);
                Retune(formants, current);
            }
            wobble += (random.Signed() - wobble) * 0.004f;
            phase += pitchHz(t) * (1f + jitter * wobble * 8f) / SoundBuffer.Rate;
            if (phase >= 1f)
            {
                phase -= 1f;
            }
            tilt += (2f * phase - 1f - tilt) * 0.35f;
            float source = tilt + breath * random.Signed();
            float shaped = 0f;
            for (int f = 0; f < 3; f++)
            {
                shaped += formants[f].Process(source) * Gains[f];
            }
            buffer.Add(start + i, shaped * loudness(t));
        }
    }

    private static void Retune(Biquad[] formants, Vowel vowel)
    {
        formants[0].SetBandPass(vowel.F1, vowel.F1 / Bandwidths[0]);
        formants[1].SetBandPass(vowel.F2, vowel.F2 / Bandwidths[1]);
        formants[2].SetBandPass(vowel.F3, vowel.F3 / Bandwidths[2]);
    }
}
