namespace Vellmire.Engine.Animation;

/// <summary>
/// The keys of one animated value: on the object at <see cref="Path"/> (relative to the animated object,
/// empty for itself), either a transform part, the active flag or a component member. Each key holds
/// <see cref="Width"/> numbers; values between keys are linear, or held until the next key when stepped.
/// </summary>
public sealed class ClipTrack
{
    private readonly float[] times;
    private readonly float[] values;

    internal ClipTrack(string path, ClipProperty property, string? componentType, string? member, int width, bool stepped,
        float[] times, float[] values, string dataPath)
    {
        Path = path;
        Property = property;
        ComponentType = componentType;
        Member = member;
        Width = width;
        Stepped = stepped;
        this.times = times;
        this.values = values;
        DataPath = dataPath;
    }

    public string Path { get; }

    public ClipProperty Property { get; }

    /// <summary>For member tracks: the component's type name ("Light").</summary>
    public string? ComponentType { get; }

    /// <summary>For member tracks: the member path on the component ("intensity", "material.color").</summary>
    public string? Member { get; }

    public int Width { get; }

    /// <summary>Values jump at each key instead of blending (bools and the active flag).</summary>
    public bool Stepped { get; }

    public int KeyCount => times.Length;

    public float EndTime => times[^1];

    /// <summary>Where the track sits in its data ("tracks[2]"), for messages.</summary>
    internal string DataPath { get; }

    public float KeyTime(int index) => times[index];

    public ReadOnlySpan<float> KeyValue(int index) => values.AsSpan(index * Width, Width);

    /// <summary>Writes the track's value at <paramref name="time"/> into <paramref name="into"/>.</summary>
    public void Sample(float time, Span<float> into)
    {
        int last = times.Length - 1;
        if (time <= times[0])
        {
            KeyValue(0).CopyTo(into);
            return;
        }
        if (time >= times[last])
        {
            KeyValue(last).CopyTo(into);
            return;
        }
        int next = UpperBound(time);
        int previous = next - 1;
        if (Stepped)
        {
            KeyValue(previous).CopyTo(into);
            return;
        }
        float span = times[next] - times[previous];
        float t = span > 0f ? (time - times[previous]) / span : 1f;
        ReadOnlySpan<float> a = KeyValue(previous);
        ReadOnlySpan<float> b = KeyValue(next);
        for (int i = 0; i < Width; i++)
        {
            into[i] = a[i] + ((b[i] - a[i]) * t);
        }
    }

    /// <summary>The first key strictly after <paramref name="time"/>.</summary>
    private int UpperBound(float time)
    {
        int low = 0;
        int high = times.Length;
        while (low < high)
        {
            int mid = (low + high) >> 1;
            if (times[mid] <= time)
            {
                low = mid + 1;
            }
            else
            {
                high = mid;
            }
        }
        return low;
    }
}
