/*
 * Gives the audio tests a small world to play in and a recording to measure. The constructor sets
 * up a listener and routes the audio system's output to Recording; tests then add sources, advance
 * time with Run and read the result with Heard. Times given to Heard count across all runs so far,
 * so two runs of 0.5 s cover 0 to 1.
 */
using System.Numerics;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Rendering;

namespace Vellmire.Engine.Tests.Audio;

/// <summary>A world with a recording output, a listener camera and clips of plain tones.</summary>
public sealed class AudioRig
{
    public const float Frame = 1f / 60f;

    public const int Rate = AudioSystem.SampleRate;

    public AudioRig()
    {
        Listener = World.CreateObject("Listener");
        // The audio system takes the main camera as its listener, so the tag is what makes this
        // object the ears.
        Listener.Tag = Camera.MainCameraTag;
        Listener.AddComponent<Camera>();
        World.GetSystem<AudioSystem>().Output = Recording;
    }

    public World World { get; } = new();

    public RecordingAudioSink Recording { get; } = new();

    public SceneObject Listener { get; }

    public AudioSystem Audio => World.GetSystem<AudioSystem>();

    /// <summary>
    /// The sample count is cut to a whole number. For a smooth loop, hz * seconds should be a whole
    /// number of cycles.
    /// </summary>
    public static AudioClip Tone(float hz, float seconds, float amplitude = 0.5f, int sampleRate = Rate)
    {
        var samples = new float[(int)(seconds * sampleRate)];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = amplitude * MathF.Sin(2f * MathF.PI * hz * i / sampleRate);
        }
        return new AudioClip(samples, 1, sampleRate);
    }

    public static AudioClip Constant(float value, float seconds)
    {
        var samples = new float[(int)(seconds * Rate)];
        Array.Fill(samples, value);
        return new AudioClip(samples, 1, Rate);
    }

    public AudioSource Source(AudioClip clip, Vector3 position = default, bool loop = false, float spatialBlend = 0f)
    {
        SceneObject o = World.CreateObject("Source");
        o.Transform.Position = position;
        // Nothing sounds until the test calls Play, so it controls the start time.
        var source = new AudioSource { clip = clip, loop = loop, spatialBlend = spatialBlend, playOnAwake = false };
        o.AddComponent(source);
        return source;
    }

    public void Run(float seconds)
    {
        // Rounding keeps float error from losing a frame: 0.25 s gives 15 steps.
        int frames = (int)Math.Round(seconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            World.Step(Frame);
        }
    }

    /// <summary>One channel of what was mixed between two moments, in seconds from the first recorded frame.</summary>
    public float[] Heard(float from, float to, int channel = 0)
    {
        int first = (int)(from * Rate);
        // The end is clamped to what was recorded but the start is not, so from must lie inside
        // the recording.
        int last = Math.Min(Recording.FrameCount, (int)(to * Rate));
        return Recording.Channel(channel, first, last - first);
    }
}
