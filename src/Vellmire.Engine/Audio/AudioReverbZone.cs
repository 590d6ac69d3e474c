namespace Vellmire.Engine.Audio;

/// <summary>
/// Gives the whole mix a reverb while the listener is inside: full within <see cref="minDistance"/> of the
/// zone's centre, fading out towards <see cref="maxDistance"/>. Switched with <see cref="Component.Enabled"/>.
/// </summary>
public class AudioReverbZone : Component
{
    public float minDistance = 10f;

    public float maxDistance = 15f;

    public AudioReverbPreset reverbPreset = AudioReverbPreset.Hallway;

    /// <summary>0 to 1: how much of the preset's reverb the zone gives at its centre.</summary>
    public float amount = 1f;

    /// <summary>How strongly the zone reverberates a listener at <paramref name="listener"/>: 0 outside, up to <see cref="amount"/>.</summary>
    public float AmountAt(System.Numerics.Vector3 listener)
    {
        float distance = System.Numerics.Vector3.Distance(listener, Transform.Position);
        float inner = Math.Max(0f, minDistance);
        float outer = Math.Max(inner, maxDistance);
        float level = Math.Clamp(amount, 0f, 1f);
        if (distance <= inner)
        {
            return level;
        }
        if (distance >= outer)
        {
            return 0f;
        }
        return level * (outer - distance) / (outer - inner);
    }

    protected override void OnEnable() => World.GetSystem<AudioSystem>().AddZone(this);

    protected override void OnDisable() => World.GetSystem<AudioSystem>().RemoveZone(this);
}
