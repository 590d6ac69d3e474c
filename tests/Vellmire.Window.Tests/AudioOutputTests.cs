/*
 * Checks the game's sound output from both sides: a generated sine tone is played through a null
 * sink and measured in the recording, and a world without any reachable device must still play its
 * sources to the end. World time advances only through explicit steps of a sixtieth of a second.
 * In the recording test PlayInStep paces those steps against the device's buffer, while the silent
 * test steps freely. Tone makes the signal, and Rms and Frequency measure what came back.
 */
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Diagnostics;
using Vellmire.Raylib.Audio;

namespace Vellmire.Window.Tests;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters here because the environment
/// variables changed below belong to the whole process.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class AudioOutputTests
{
    private const float Frame = 1f / 60f;
    private const float ToneHz = 440f;
    private const float ToneSeconds = 1f;
    private const float ToneLevel = 0.5f;

    [AudioCaptureFact]
    public void A_tone_played_through_the_game_output_is_recorded_at_its_length_level_and_pitch()
    {
        using var sink = new AudioNullSink();
        var world = new World();
        var source = new AudioSource { clip = Tone(ToneHz, ToneSeconds, ToneLevel), playOnAwake = false };
        world.CreateObject("Speaker").AddComponent(source);
        var output = new RaylibAudioOutput();
        // Recording starts before the output opens, so the file begins with silence and the tone's
        // first sample can be located.
        sink.StartRecording();

        output.Open(world);
        try
        {
            Assert.True(output.IsOpen, "the null sink did not open as the sound device");
            PlayInStep(world, output, 0.3f);
            source.Play();
            // Six steps more than the tone's length, so the source must have finished by itself
            // when it is checked.
            PlayInStep(world, output, ToneSeconds + 0.1f);
            Assert.False(source.isPlaying);
            // Half a second of silence lets sound still in the buffer reach the recording before
            // the output closes.
            PlayInStep(world, output, 0.5f);
        }
        finally
        {
            output.Close(world);
        }
        AudioWav recorded = sink.StopRecording();

        Assert.Equal(AudioNullSink.SampleRate, recorded.SampleRate);
        float[] left = recorded.Channel(0);
        // The edges are the first and last samples above 0.125. A 440 Hz sine of level 0.5 passes
        // that within about 0.1 ms, far inside the 0.01 s tolerance on the length.
        int first = Array.FindIndex(left, s => MathF.Abs(s) > ToneLevel / 4f);
        int last = Array.FindLastIndex(left, s => MathF.Abs(s) > ToneLevel / 4f);
        Assert.True(first > 0, "the tone never reached the recording");
        Assert.Equal(ToneSeconds, (last - first) / (float)recorded.SampleRate, 0.01f);
        // Drops 2400 frames, 50 ms at 48000 Hz, from each end, so that level and pitch are
        // measured on the steady part only.
        float[] tone = left[(first + 2400)..(last - 2400)];
        Assert.Equal(ToneLevel, tone.Max(), 0.02f);
        Assert.Equal(ToneHz, Frequency(tone, recorded.SampleRate), 1f);
        float[] right = recorded.Channel(1)[(first + 2400)..(last - 2400)];
        Assert.Equal(Rms(tone), Rms(right), 0.01f);
        // Stops 480 frames (10 ms) short of the onset. At least one sample is kept, because Rms of
        // an empty array would be NaN.
        Assert.True(Rms(left[..Math.Max(1, first - 480)]) < 1e-3f, "there is noise before the tone");
    }

    [Fact]
    public void Without_a_sound_device_the_game_runs_on_silently_after_one_warning()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        string folder = Directory.CreateTempSubdirectory("vellmire-nosound-").FullName;
        string emptyAlsa = Path.Combine(folder, "asound.conf");
        File.WriteAllText(emptyAlsa, string.Empty);
        // Nothing creates this socket, and ALSA is given an empty configuration, so neither route
        // leads to a device. Both must be set before the output opens.
        string? server = AudioNative.SetEnvironment("PULSE_SERVER", $"unix:{Path.Combine(folder, "none.sock")}");
        string? alsa = AudioNative.SetEnvironment("ALSA_CONFIG_PATH", emptyAlsa);
        try
        {
            var log = new MemoryLogSink();
            var world = new World(new WorldOptions { Log = new Log(log) });
            var source = new AudioSource { clip = Tone(ToneHz, 0.2f, ToneLevel), playOnAwake = false };
            world.CreateObject("Speaker").AddComponent(source);
            var output = new RaylibAudioOutput();

            output.Open(world);
            source.Play();
            // 18 steps make 0.3 s, longer than the 0.2 s clip, so the source has to end on world
            // time with no device consuming it.
            for (int i = 0; i < 18; i++)
            {
                world.Step(Frame);
            }
            output.Close(world);

            Assert.False(output.IsOpen);
            Assert.Single(log.Messages(LogLevel.Warning));
            Assert.False(source.isPlaying);
        }
        finally
        {
            AudioNative.SetEnvironment("PULSE_SERVER", server);
            AudioNative.SetEnvironment("ALSA_CONFIG_PATH", alsa);
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Steps the world a frame at a time, keeping the device's buffer nearly full, so that a busy machine
    /// pausing this thread for a few frames does not starve the device and put gaps into the recording.
    /// </summary>
    private static void PlayInStep(World world, RaylibAudioOutput output, float seconds)
    {
        // Rounding absorbs float error: 1.1 s is 66 steps, where a quotient a hair above 66 would
        // otherwise add a 67th.
        for (int i = 0; i < Math.Round(seconds / Frame); i++)
        {
            // Waits until the buffer has two frames of room, then steps once.
            while (output.LatencySeconds > RaylibAudioOutput.MaxSeconds - 2f * Frame)
            {
                Thread.Sleep(1);
            }
            world.Step(Frame);
        }
    }

    private static AudioClip Tone(float hz, float seconds, float level)
    {
        var samples = new float[(int)(seconds * AudioSystem.SampleRate)];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = level * MathF.Sin(2f * MathF.PI * hz * i / AudioSystem.SampleRate);
        }
        return new AudioClip(samples, 1, AudioSystem.SampleRate);
    }

    private static float Rms(float[] samples) => MathF.Sqrt(samples.Sum(s => s * s) / samples.Length);

    /// <summary>
    /// Measures pitch from upward zero crossings, timed between samples. It needs at least two
    /// crossings; n of them enclose n - 1 periods.
    /// </summary>
    private static float Frequency(float[] samples, int sampleRate)
    {
        double first = -1;
        double last = -1;
        int crossings = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            if (samples[i - 1] < 0f && samples[i] >= 0f)
            {
                // Linear interpolation of the crossing: samples -0.25 at index 10 and 0.75 at
                // index 11 give 10 + -0.25 / -1 = 10.25.
                double at = i - 1 + samples[i - 1] / (double)(samples[i - 1] - samples[i]);
                first = first < 0 ? at : first;
                last = at;
                crossings++;
            }
        }
        // For example, 3 crossings spread over 200 samples at 48000 Hz give 2 * 48000 / 200 = 480
        // Hz.
        return (float)((crossings - 1) * sampleRate / (last - first));
    }
}
