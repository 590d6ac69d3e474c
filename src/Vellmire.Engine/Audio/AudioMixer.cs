using Vellmire.Engine.Assets;

namespace Vellmire.Engine.Audio;

/// <summary>
/// The final mix: exposed parameters by name ("Master", in decibels, 0 = full), groups that scale the
/// voices routed to them by a parameter of their own, and snapshots that blend the mix's level and low-pass
/// filter over a duration of real time, so a blend finishes while paused.
/// </summary>
public sealed class AudioMixer : Asset
{
    private readonly Time clock;
    private readonly Dictionary<string, float> parameters = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioMixerSnapshot> snapshots = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioMixerGroup> groups = new(StringComparer.Ordinal);
    private MixState from = new(0f, AudioMixerSnapshot.OpenFilterHz);
    private MixState to = new(0f, AudioMixerSnapshot.OpenFilterHz);
    private double blendStart;
    private float blendSeconds;

    public AudioMixer(Time clock, params string[] exposedParameters)
    {
        this.clock = clock;
        foreach (string name in exposedParameters)
        {
            parameters[name] = 0f;
        }
    }

    public IEnumerable<AudioMixerSnapshot> Snapshots => snapshots.Values;

    /// <summary>The snapshot reached or being blended towards.</summary>
    public AudioMixerSnapshot? CurrentSnapshot { get; private set; }

    public AudioMixerSnapshot AddSnapshot(string name, float levelDb, float lowPassHz = AudioMixerSnapshot.OpenFilterHz)
    {
        var snapshot = new AudioMixerSnapshot(this, name, levelDb, lowPassHz);
        snapshots[name] = snapshot;
        return snapshot;
    }

    public AudioMixerSnapshot? FindSnapshot(string name) => snapshots.GetValueOrDefault(name);

    public IEnumerable<AudioMixerGroup> Groups => groups.Values;

    /// <summary>
    /// Picks the group of a clip played by a source that names none, and of a free-standing one-shot;
    /// none (or a null answer) mixes it straight into the whole mix.
    /// </summary>
    public Func<AudioClip, AudioMixerGroup?>? DefaultGroup { get; set; }

    /// <summary>Adds a group whose level is the exposed parameter <paramref name="volumeParameter"/>, 0 dB at first.</summary>
    public AudioMixerGroup AddGroup(string name, string volumeParameter)
    {
        var group = new AudioMixerGroup(this, name, volumeParameter);
        groups[name] = group;
        parameters.TryAdd(volumeParameter, 0f);
        return group;
    }

    public AudioMixerGroup? FindGroup(string name) => groups.GetValueOrDefault(name);

    /// <summary>The group a clip goes to when its source names none.</summary>
    public AudioMixerGroup? GroupFor(AudioClip clip) => DefaultGroup?.Invoke(clip);

    /// <summary>Sets an exposed parameter; false when the mixer exposes no such name.</summary>
    public bool SetFloat(string name, float value)
    {
        if (!parameters.ContainsKey(name))
        {
            return false;
        }
        parameters[name] = value;
        return true;
    }

    public bool GetFloat(string name, out float value) => parameters.TryGetValue(name, out value);

    /// <summary>The snapshot level in decibels at this moment of the blend.</summary>
    public float SnapshotLevelDb => Current().LevelDb;

    public float LowPassHz => Current().LowPassHz;

    /// <summary>Linear gain of the whole mix: the "Master" parameter plus the snapshot level.</summary>
    public float Gain
    {
        get
        {
            float master = parameters.GetValueOrDefault("Master");
            return DbToGain(master + SnapshotLevelDb);
        }
    }

    public static float DbToGain(float db) => db <= -80f ? 0f : MathF.Pow(10f, db / 20f);

    internal void BlendTo(AudioMixerSnapshot snapshot, float seconds)
    {
        from = Current();
        to = new MixState(snapshot.LevelDb, snapshot.LowPassHz);
        blendStart = clock.RealTimeSinceStartup;
        blendSeconds = Math.Max(0f, seconds);
        CurrentSnapshot = snapshot;
    }

    private MixState Current()
    {
        if (blendSeconds <= 0f)
        {
            return to;
        }
        float t = (float)Math.Clamp((clock.RealTimeSinceStartup - blendStart) / blendSeconds, 0.0, 1.0);
        return new MixState(
            from.LevelDb + (to.LevelDb - from.LevelDb) * t,
            from.LowPassHz + (to.LowPassHz - from.LowPassHz) * t);
    }

    private readonly record struct MixState(float LevelDb, float LowPassHz);
}
