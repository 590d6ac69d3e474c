using System.Numerics;

namespace Vellmire.Engine.Audio;

/// <summary>What a voice is mixed with during one block: taken from its source, or fixed for a free voice.</summary>
internal readonly record struct VoiceSettings(
    float Volume,
    float Pitch,
    bool Loop,
    float SpatialBlend,
    float MinDistance,
    float MaxDistance,
    Vector3 Position)
{
    /// <summary>A free-standing sound at a point: fully 3D with the default falloff.</summary>
    public static VoiceSettings AtPoint(Vector3 position, float volume) =>
        new(volume, 1f, false, 1f, AudioSource.DefaultMinDistance, AudioSource.DefaultMaxDistance, position);
}
