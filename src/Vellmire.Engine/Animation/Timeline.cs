using Vellmire.Engine.Assets;

namespace Vellmire.Engine.Animation;

/// <summary>
/// A sequence for a <see cref="Director"/>: clips played on target objects, ranges in which targets are
/// active, and signals that call a method by name on a target ("Play" on an audio source). Targets are
/// object paths, looked up under the director's object first, then from the scene's root objects.
/// Loaded from timeline data or built in code; scenes name timelines as assets ("timeline/intro").
/// </summary>
public sealed class Timeline : Asset
{
    private readonly List<TimelineClip> clips = new();
    private readonly List<TimelineActivation> activations = new();
    private readonly List<TimelineSignal> signals = new();
    private double? duration;

    /// <summary>Seconds; unless set, the end of the last clip, range or signal.</summary>
    public double Duration
    {
        get => duration ?? clips.Select(c => c.End)
            .Concat(activations.Select(a => a.End))
            .Concat(signals.Select(s => s.Time))
            .DefaultIfEmpty(0).Max();
        set => duration = value >= 0 && double.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>Where the timeline came from (its file, or "code"), for messages.</summary>
    public string Source { get; internal set; } = "code";

    internal IReadOnlyList<TimelineClip> Clips => clips;

    internal IReadOnlyList<TimelineActivation> Activations => activations;

    /// <summary>Signals in time order.</summary>
    internal IReadOnlyList<TimelineSignal> Signals => signals;

    /// <summary>Reads a timeline file; clip names are looked up with <paramref name="findClip"/>.</summary>
    public static Timeline Load(string file, Func<string, AnimationClip?> findClip) =>
        FromJson(File.ReadAllText(file), file, findClip);

    /// <summary>Reads timeline data; throws <see cref="AnimationDataException"/> listing every problem.</summary>
    public static Timeline FromJson(string json, string source, Func<string, AnimationClip?> findClip) =>
        TimelineReader.Read(json, source, findClip);

    /// <summary>Plays <paramref name="clip"/> on the target from <paramref name="start"/>, by default for the clip's length at that speed.</summary>
    public Timeline AddAnimation(string target, AnimationClip clip, double start, double? duration = null, float speed = 1f)
    {
        CheckTime(start, nameof(start));
        if (speed <= 0f || !float.IsFinite(speed))
        {
            throw new ArgumentOutOfRangeException(nameof(speed));
        }
        double length = duration ?? clip.Length / speed;
        CheckTime(length, nameof(duration));
        AddClip(new TimelineClip(target, clip, start, length, speed, $"clips[{clips.Count}]"));
        return this;
    }

    /// <summary>Keeps the target active from <paramref name="start"/> until <paramref name="end"/>, inactive outside.</summary>
    public Timeline AddActivation(string target, double start, double end)
    {
        CheckTime(start, nameof(start));
        if (!(end >= start) || !double.IsFinite(end))
        {
            throw new ArgumentOutOfRangeException(nameof(end));
        }
        AddActivation(new TimelineActivation(target, start, end, $"activations[{activations.Count}]"));
        return this;
    }

    /// <summary>Calls <paramref name="method"/> on the target's components at <paramref name="time"/>.</summary>
    public Timeline AddSignal(string target, double time, string method, object? argument = null)
    {
        CheckTime(time, nameof(time));
        ArgumentException.ThrowIfNullOrEmpty(method);
        AddSignal(new TimelineSignal(target, time, method, argument, $"signals[{signals.Count}]"));
        return this;
    }

    /// <summary>Sends "Play" to the target's components at <paramref name="start"/> and "Stop" at <paramref name="end"/>, if given.</summary>
    public Timeline AddAudio(string target, double start, double? end = null)
    {
        AddSignal(target, start, "Play");
        if (end is double stop)
        {
            AddSignal(target, stop, "Stop");
        }
        return this;
    }

    internal void AddClip(TimelineClip clip) => clips.Add(clip);

    internal void AddActivation(TimelineActivation activation) => activations.Add(activation);

    internal void AddSignal(TimelineSignal signal)
    {
        int at = signals.FindLastIndex(s => s.Time <= signal.Time) + 1;
        signals.Insert(at, signal);
    }

    private static void CheckTime(double value, string name)
    {
        if (!(value >= 0) || !double.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(name);
        }
    }
}
