using Vellmire.Engine.Assets;

namespace Vellmire.Engine.Audio;

/// <summary>
/// A channel of a mixer ("Music", "Effects"): the voices routed to it are scaled by one exposed parameter
/// of the mixer, in decibels (0 = full, -80 and below = silent), before the whole mix's level. Registered as
/// an asset of its own so that a source can name it.
/// </summary>
public sealed class AudioMixerGroup : Asset
{
    internal AudioMixerGroup(AudioMixer mixer, string name, string volumeParameter)
    {
        Mixer = mixer;
        Key = name;
        VolumeParameter = volumeParameter;
    }

    public AudioMixer Mixer { get; }

    /// <summary>The group's name within its mixer.</summary>
    public string Key { get; }

    /// <summary>The exposed parameter that sets the group's level in decibels.</summary>
    public string VolumeParameter { get; }

    /// <summary>Linear gain of the group now.</summary>
    public float Gain => Mixer.GetFloat(VolumeParameter, out float db) ? AudioMixer.DbToGain(db) : 1f;
}
