using System.Numerics;

namespace Vellmire.Engine.Audio;

/// <summary>Left and right gains of a voice: distance falloff and stereo pan, blended with the plain 2D mix.</summary>
internal static class SpatialGains
{
    /// <summary>How far a sound at the side leans to its ear; the far ear still hears a little.</summary>
    private const float PanWidth = 0.8f;

    public static (float Left, float Right) For(in VoiceSettings settings, in AudioListenerPose listener)
    {
        float volume = settings.Volume;
        float blend = Math.Clamp(settings.SpatialBlend, 0f, 1f);
        if (blend <= 0f)
        {
            return (volume, volume);
        }
        Vector3 offset = settings.Position - listener.Position;
        float distance = offset.Length();
        float falloff = Falloff(distance, settings.MinDistance, settings.MaxDistance);
        float pan = 0f;
        if (distance > 1e-4f)
        {
            Vector3 local = Vector3.Transform(offset, Quaternion.Inverse(listener.Rotation));
            pan = Math.Clamp(local.X / distance, -1f, 1f) * PanWidth;
        }
        float left = falloff * Math.Min(1f, 1f - pan);
        float right = falloff * Math.Min(1f, 1f + pan);
        return (volume * (1f - blend + blend * left), volume * (1f - blend + blend * right));
    }

    /// <summary>
    /// Inverse-distance rolloff that reaches silence at the maximum distance: full inside the minimum
    /// distance, then min/d lowered by its value at the maximum, so a source is heard only within its range.
    /// </summary>
    public static float Falloff(float distance, float minDistance, float maxDistance)
    {
        float min = Math.Max(minDistance, 1e-3f);
        float max = Math.Max(maxDistance, min);
        if (distance <= min)
        {
            return 1f;
        }
        if (distance >= max)
        {
            return 0f;
        }
        float atMax = min / max;
        return (min / distance - atMax) / (1f - atMax);
    }
}
