using System.Numerics;

namespace Vellmire.Engine.Audio;

/// <summary>Where the mix is heard from: the main camera, or the origin when there is none.</summary>
internal readonly record struct AudioListenerPose(Vector3 Position, Quaternion Rotation)
{
    public static readonly AudioListenerPose Origin = new(Vector3.Zero, Quaternion.Identity);
}
