using System.Numerics;
using Vellmire.Engine.Assets;

namespace Vellmire.Engine.Animation;

/// <summary>
/// Keyframe tracks on an object and its children, plus events that call methods by name at set times.
/// Loaded from a clip data file (<see cref="Load"/>, <see cref="FromJson"/>) or built in code with the
/// <c>Add...</c> methods. Scenes name clips as assets ("anim/door-open").
/// </summary>
public sealed class AnimationClip : Asset
{
    private readonly List<ClipTrack> tracks = new();
    private readonly List<ClipEvent> events = new();
    private readonly List<string> eventPaths = new();
    private readonly string? clipName;
    private ClipWrap wrap;
    private float? length;
    private float? keyedLength;
    private string? nameFromAsset;
    private string? assetNameSeen;

    public AnimationClip(string? clipName = null, ClipWrap wrap = ClipWrap.Once)
    {
        this.clipName = clipName;
        Wrap = wrap;
    }

    /// <summary>The name a <see cref="ClipAnimation"/> plays it by: the data's "name", else the last part of the asset name.</summary>
    public string ClipName => clipName ?? NameFromAsset();

    public ClipWrap Wrap
    {
        get => wrap;
        set => wrap = value == ClipWrap.Default
            ? throw new ArgumentException("a clip loops or plays once", nameof(value))
            : value;
    }

    /// <summary>Seconds; unless set, the time of the last key or event.</summary>
    public float Length
    {
        get => length ?? (keyedLength ??= KeyedLength());
        set => length = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>Where the clip came from (its file, or "code"), for messages.</summary>
    public string Source { get; internal set; } = "code";

    public IReadOnlyList<ClipTrack> Tracks => tracks;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    /// <summary>Reads a clip data file; throws <see cref="AnimationDataException"/> listing every problem.</summary>
    public static AnimationClip Load(string file) => FromJson(File.ReadAllText(file), file);

    /// <summary>Reads clip data; <paramref name="source"/> names it in messages.</summary>
    public static AnimationClip FromJson(string json, string source) => ClipReader.Read(json, source);

    public AnimationClip AddPosition(string path, params (float Time, Vector3 Value)[] keys) =>
        AddVectors(path, ClipProperty.Position, keys);

    /// <summary>Rotation keys in Euler degrees; angles interpolate one by one, so 0 to 360 is a full turn.</summary>
    public AnimationClip AddRotation(string path, params (float Time, Vector3 Value)[] keys) =>
        AddVectors(path, ClipProperty.Rotation, keys);

    public AnimationClip AddScale(string path, params (float Time, Vector3 Value)[] keys) =>
        AddVectors(path, ClipProperty.Scale, keys);

    public AnimationClip AddActive(string path, params (float Time, bool Value)[] keys) =>
        Add(path, ClipProperty.Active, null, null, 1, stepped: true, keys.Select(k => (k.Time, new[] { k.Value ? 1f : 0f })));

    /// <summary>A number member of a component, e.g. ("Lamp", "Light", "intensity").</summary>
    public AnimationClip AddMember(string path, string componentType, string member, params (float Time, float Value)[] keys) =>
        Add(path, ClipProperty.Member, componentType, member, 1, stepped: false, keys.Select(k => (k.Time, new[] { k.Value })));

    /// <summary>A bool member of a component; steps at each key.</summary>
    public AnimationClip AddMember(string path, string componentType, string member, params (float Time, bool Value)[] keys) =>
        Add(path, ClipProperty.Member, componentType, member, 1, stepped: true, keys.Select(k => (k.Time, new[] { k.Value ? 1f : 0f })));

    /// <summary>A colour (r, g, b, a in 0..1) or four-number member of a component, e.g. ("", "MeshRenderer", "material.color").</summary>
    public AnimationClip AddMember(string path, string componentType, string member, params (float Time, Vector4 Value)[] keys) =>
        Add(path, ClipProperty.Member, componentType, member, 4, stepped: false,
            keys.Select(k => (k.Time, new[] { k.Value.X, k.Value.Y, k.Value.Z, k.Value.W })));

    /// <summary>Calls <paramref name="method"/> on the animated object's components when the clip reaches <paramref name="time"/>.</summary>
    public AnimationClip AddEvent(float time, string method, object? argument = null)
    {
        if (time < 0f || !float.IsFinite(time))
        {
            throw new ArgumentOutOfRangeException(nameof(time));
        }
        ArgumentException.ThrowIfNullOrEmpty(method);
        AddEvent(new ClipEvent(time, method, argument), $"events[{events.Count}]");
        return this;
    }

    internal void AddTrack(ClipTrack track)
    {
        tracks.Add(track);
        keyedLength = null;
    }

    /// <summary>Keeps events in time order (ties in the order added) with where each sits in the data.</summary>
    internal void AddEvent(ClipEvent clipEvent, string dataPath)
    {
        int at = events.FindLastIndex(e => e.Time <= clipEvent.Time) + 1;
        events.Insert(at, clipEvent);
        keyedLength = null;
        eventPaths.Insert(at, dataPath);
    }

    internal string EventPath(int index) => eventPaths[index];

    private AnimationClip AddVectors(string path, ClipProperty property, (float Time, Vector3 Value)[] keys) =>
        Add(path, property, null, null, 3, stepped: false, keys.Select(k => (k.Time, new[] { k.Value.X, k.Value.Y, k.Value.Z })));

    private AnimationClip Add(string path, ClipProperty property, string? componentType, string? member, int width, bool stepped,
        IEnumerable<(float Time, float[] Value)> keys)
    {
        (float Time, float[] Value)[] list = keys.ToArray();
        if (list.Length == 0)
        {
            throw new ArgumentException("a track needs at least one key", nameof(keys));
        }
        var times = new float[list.Length];
        var values = new float[list.Length * width];
        for (int i = 0; i < list.Length; i++)
        {
            float time = list[i].Time;
            if (time < 0f || !float.IsFinite(time) || (i > 0 && time < times[i - 1]))
            {
                throw new ArgumentException($"key {i}: times start at 0 or later and never decrease", nameof(keys));
            }
            times[i] = time;
            list[i].Value.CopyTo(values, i * width);
        }
        tracks.Add(new ClipTrack(path, property, componentType, member, width, stepped, times, values, $"tracks[{tracks.Count}]"));
        return this;
    }

    private float KeyedLength()
    {
        float end = events.Count == 0 ? 0f : events[^1].Time;
        foreach (ClipTrack track in tracks)
        {
            end = MathF.Max(end, track.EndTime);
        }
        return end;
    }

    /// <summary>The last part of the asset name, cut once per name.</summary>
    private string NameFromAsset()
    {
        if (!ReferenceEquals(assetNameSeen, Name))
        {
            assetNameSeen = Name;
            nameFromAsset = Name[(Name.LastIndexOf('/') + 1)..];
        }
        return nameFromAsset!;
    }
}
