using Vellmire.Engine.Assets;

namespace Vellmire.Engine.Audio;

/// <summary>A stored state of a mixer: a level and a low-pass cut-off to blend towards. Registered as an asset of its own.</summary>
public sealed class AudioMixerSnapshot : Asset
{
    public const float OpenFilterHz = 22000f;

    internal AudioMixerSnapshot(AudioMixer mixer, string name, float levelDb, float lowPassHz)
    {
        Mixer = mixer;
        Key = name;
        LevelDb = levelDb;
        LowPassHz = lowPassHz;
    }

    public AudioMixer Mixer { get; }

    /// <summary>The snapshot's name within its mixer ("Shot0").</summary>
    public string Key { get; }

    public float LevelDb { get; }

    public float LowPassHz { get; }

    /// <summary>Blends the mixer from where it is now to this snapshot over <paramref name="seconds"/>.</summary>
    public void TransitionTo(float seconds) => Mixer.BlendTo(this, seconds);
}
