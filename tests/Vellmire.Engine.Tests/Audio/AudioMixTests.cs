/*
 * Plays synthetic signals through an AudioRig and measures the recording to pin down the mix:
 * pitch, mixer level, snapshot blends, start and stop fades, and the limiter. A test starts its
 * sources, steps the world with Run and then cuts a window out of the recording by time, so the
 * windows must agree with the order and length of the runs before them. Where a steady level is
 * wanted, the window begins some time after the last change, so that fades and settling stay out
 * of the measurement.
 */
using Vellmire.Engine.Audio;

namespace Vellmire.Engine.Tests.Audio;

public class AudioMixTests
{
    /// <summary>
    /// The rows vary clip rate and pitch separately: 440 Hz stored at 24000 samples a second must
    /// still sound at 440 Hz, and 300 Hz at pitch 1.5 must give 450 Hz. This catches a resampler
    /// that ignores the clip's own rate.
    /// </summary>
    [Theory]
    [InlineData(440f, 48000, 1f, 440f)]
    [InlineData(440f, 48000, 2f, 880f)]
    [InlineData(440f, 48000, 0.5f, 220f)]
    [InlineData(440f, 24000, 1f, 440f)]
    [InlineData(300f, 22050, 1.5f, 450f)]
    public void A_tone_comes_out_at_its_pitch_and_level(float hz, int clipRate, float pitch, float expectedHz)
    {
        var rig = new AudioRig();
        AudioSource source = rig.Source(AudioRig.Tone(hz, 1f, 0.5f, clipRate), loop: true);
        source.pitch = pitch;
        source.Play();

        rig.Run(1f);

        float[] heard = rig.Heard(0.1f, 0.9f);
        // The tolerance is 0.2 percent of the expected pitch, about 0.9 Hz at 440 Hz.
        Assert.Equal(expectedHz, SignalMeasure.Frequency(heard, AudioRig.Rate), expectedHz * 0.002f);
        Assert.Equal(0.5f, SignalMeasure.Peak(heard), 0.01f);
        // A sine's RMS is its peak divided by the square root of 2, here about 0.354. Reading
        // channel 1 also shows that a mono clip reaches the second channel at the same level.
        Assert.Equal(0.5f / MathF.Sqrt(2f), SignalMeasure.Rms(rig.Heard(0.1f, 0.9f, channel: 1)), 0.01f);
    }

    /// <summary>
    /// Gain is 10 to the power dB/20, so -6 dB turns the 0.8 tone into about 0.401 and -20 dB into
    /// 0.08.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6f, 0.501f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-80f, 0f)]
    public void The_master_parameter_in_decibels_scales_the_mix(float masterDb, float expectedGain)
    {
        var rig = new AudioRig();
        var mixer = new AudioMixer(rig.World.Time, "Master");
        mixer.SetFloat("Master", masterDb);
        rig.Audio.Mixer = mixer;
        rig.Source(AudioRig.Tone(440f, 1f, 0.8f), loop: true).Play();

        rig.Run(0.5f);

        Assert.Equal(0.8f * expectedGain, SignalMeasure.Peak(rig.Heard(0.2f, 0.5f)), 0.005f);
    }

    [Fact]
    public void A_snapshot_blend_moves_the_level_over_its_duration_in_decibels()
    {
        var rig = new AudioRig();
        var mixer = new AudioMixer(rig.World.Time, "Master");
        mixer.AddSnapshot("Normal", 0f);
        AudioMixerSnapshot quiet = mixer.AddSnapshot("Quiet", -20f);
        rig.Audio.Mixer = mixer;
        rig.Source(AudioRig.Tone(500f, 1f, 0.8f), loop: true).Play();
        rig.Run(0.5f);

        // The blend starts at 0.5 s on the recording and ends at 1.5 s, which fixes the three
        // windows below.
        quiet.TransitionTo(1f);
        rig.Run(2f);

        Assert.Equal(0.8f, SignalMeasure.Peak(rig.Heard(0.3f, 0.5f)), 0.01f);
        // Halfway through, the level must be the -10 dB gain, 0.8 * 0.316 = 0.253. Blending the
        // gains linearly would give 0.44 and fail.
        Assert.Equal(0.8f * AudioMixer.DbToGain(-10f), SignalMeasure.Peak(rig.Heard(0.99f, 1.01f)), 0.02f);
        Assert.Equal(0.08f, SignalMeasure.Peak(rig.Heard(1.6f, 2.4f)), 0.003f);
    }

    [Fact]
    public void A_snapshot_blend_runs_on_real_time_while_the_game_is_paused()
    {
        var rig = new AudioRig();
        var mixer = new AudioMixer(rig.World.Time, "Master");
        AudioMixerSnapshot silent = mixer.AddSnapshot("Silent", -80f);
        rig.Audio.Mixer = mixer;
        rig.Source(AudioRig.Tone(500f, 1f, 0.8f), loop: true).Play();
        // With the time scale at zero the game clock stands still, so a blend driven by it would
        // never leave its starting level.
        rig.World.Time.TimeScale = 0f;

        silent.TransitionTo(0.5f);
        rig.Run(1f);

        // The comparison has no tolerance: at -80 dB the mix must be exactly zero, not merely very
        // faint.
        Assert.Equal(0f, SignalMeasure.Peak(rig.Heard(0.6f, 1f)));
    }

    [Theory]
    [InlineData(100f, 0.9f, 1.01f)]
    [InlineData(4000f, 0f, 0.1f)]
    public void The_snapshot_low_pass_keeps_low_tones_and_muffles_high_ones(float hz, float minRatio, float maxRatio)
    {
        var rig = new AudioRig();
        var mixer = new AudioMixer(rig.World.Time, "Master");
        // A zero duration puts the filter in place before the first frame is mixed.
        mixer.AddSnapshot("Muffled", 0f, lowPassHz: 500f).TransitionTo(0f);
        rig.Audio.Mixer = mixer;
        rig.Source(AudioRig.Tone(hz, 1f, 0.5f), loop: true).Play();

        rig.Run(0.5f);

        float ratio = SignalMeasure.Peak(rig.Heard(0.2f, 0.5f)) / 0.5f;
        Assert.InRange(ratio, minRatio, maxRatio);
    }

    [Fact]
    public void Starting_and_stopping_fade_instead_of_clicking()
    {
        var rig = new AudioRig();
        // A constant signal has no steps of its own, so any jump in the recording comes from the
        // start or the stop.
        AudioSource source = rig.Source(AudioRig.Constant(0.8f, 2f), loop: true);
        source.Play();
        rig.Run(0.5f);
        source.Stop();
        rig.Run(0.2f);

        float[] heard = rig.Heard(0f, 0.7f);
        Assert.Equal(0.8f, SignalMeasure.Peak(heard), 0.001f);
        // A straight ramp from 0 to 0.8 over DeclickFrames moves by 0.8 / DeclickFrames per
        // sample; the extra 1 percent allows for rounding.
        Assert.True(SignalMeasure.LargestStep(heard) <= 0.8f / AudioVoice.DeclickFrames * 1.01f);
        Assert.Equal(0f, SignalMeasure.Peak(rig.Heard(0.52f, 0.7f)));
    }

    [Fact]
    public void Restarting_a_playing_clip_crossfades()
    {
        var rig = new AudioRig();
        // At 0.3 s a 207 Hz tone is 62.1 cycles in, at a level near 0.47. A restart without a
        // crossfade would drop from there to zero, far beyond the 0.05 allowed below.
        AudioSource source = rig.Source(AudioRig.Tone(207f, 2f, 0.8f), loop: true);
        source.Play();
        rig.Run(0.3f);
        source.Play();
        rig.Run(0.3f);

        Assert.True(SignalMeasure.LargestStep(rig.Heard(0f, 0.6f)) < 0.05f);
    }

    [Fact]
    public void Many_loud_sounds_are_held_under_the_ceiling_without_being_squashed_to_silence()
    {
        var rig = new AudioRig();
        AudioClip loud = AudioRig.Tone(300f, 0.5f, 0.9f);
        AudioSource source = rig.Source(loud);
        // The six shots start together and in phase, so unlimited they would add up to 6 * 0.9 =
        // 5.4.
        for (int i = 0; i < 6; i++)
        {
            source.PlayOneShot(loud);
        }

        rig.Run(0.4f);

        float[] heard = rig.Heard(0f, 0.4f);
        Assert.InRange(SignalMeasure.Peak(heard), 0.8f, PeakLimiter.Ceiling);
        Assert.True(SignalMeasure.LargestStep(heard) < 0.1f, "the limiter clicks where it takes hold");
    }

    [Theory]
    [InlineData(40f)]
    [InlineData(110f)]
    public void A_steady_loud_tone_is_limited_at_a_steady_gain_with_no_pumping(float hz)
    {
        var rig = new AudioRig();
        rig.Source(AudioRig.Tone(hz, 2f, 1f), loop: true).Play();
        rig.Source(AudioRig.Tone(hz, 2f, 1f), loop: true).Play();

        rig.Run(1.5f);

        // A 0.05 s window holds two periods of 40 Hz and more of 110 Hz, so each window contains a
        // full crest. Differences between window peaks therefore show the limiter's gain moving,
        // not the waveform.
        float[] peaks = WindowPeaks(rig.Heard(0.5f, 1.5f), 0.05f);
        Assert.True(peaks.Max() <= PeakLimiter.Ceiling);
        Assert.True(peaks.Max() - peaks.Min() < 0.01f, $"the level moves between {peaks.Min()} and {peaks.Max()}");
    }

    [Fact]
    public void A_quiet_mix_passes_unchanged_and_comes_back_to_its_level_soon_after_a_loud_hit()
    {
        var rig = new AudioRig();
        rig.Source(AudioRig.Tone(500f, 3f, 0.3f), loop: true).Play();
        rig.Run(0.5f);
        AudioSource hit = rig.Source(AudioRig.Tone(90f, 0.1f, 1f));
        // Two full-scale shots on top of the 0.3 tone push the sum well over the ceiling for 0.1
        // s, starting at 0.5 s.
        hit.PlayOneShot(hit.clip);
        hit.PlayOneShot(hit.clip);
        rig.Run(2f);

        Assert.Equal(0.3f, SignalMeasure.Peak(rig.Heard(0.2f, 0.5f)), 0.005f);
        Assert.True(SignalMeasure.Peak(rig.Heard(0.5f, 0.6f)) <= PeakLimiter.Ceiling);
        Assert.Equal(0.3f, SignalMeasure.Peak(rig.Heard(1.8f, 2.5f)), 0.01f);
    }

    /// <summary>
    /// Cuts the samples into whole windows and takes the peak of each; a remainder shorter than a
    /// window is dropped. It needs at least one full window, because callers take Max and Min of
    /// the result. The parameter is an array because a lambda cannot capture a span.
    /// </summary>
    private static float[] WindowPeaks(float[] samples, float seconds)
    {
        int size = (int)(seconds * AudioRig.Rate);
        return Enumerable.Range(0, samples.Length / size)
            .Select(w => SignalMeasure.Peak(samples.AsSpan(w * size, size)))
            .ToArray();
    }
}
