namespace Vellmire.Engine.Audio;

/// <summary>Keeps every frame of the mix in memory, so a headless run can be listened to by a test.</summary>
public sealed class RecordingAudioSink : IAudioSink
{
    private readonly List<float> samples = new();

    /// <summary>Interleaved stereo samples written so far.</summary>
    public IReadOnlyList<float> Samples => samples;

    public int FrameCount => samples.Count / 2;

    public void Write(ReadOnlySpan<float> stereoFrames)
    {
        foreach (float s in stereoFrames)
        {
            samples.Add(s);
        }
    }

    /// <summary>One channel (0 left, 1 right) of frames [first, first + count).</summary>
    public float[] Channel(int channel, int first = 0, int count = -1)
    {
        if (count < 0)
        {
            count = FrameCount - first;
        }
        var result = new float[count];
        for (int i = 0; i < count; i++)
        {
            result[i] = samples[(first + i) * 2 + channel];
        }
        return result;
    }

    public void Clear() => samples.Clear();
}
