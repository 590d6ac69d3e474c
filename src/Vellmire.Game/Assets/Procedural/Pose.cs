using System.Numerics;

namespace Vellmire.Game.Assets.Procedural;

/// <summary>Placement matrices for <see cref="MeshBuilder.Transformed"/>; combine with *, left applied first.</summary>
public static class Pose
{
    private const float DegToRad = MathF.PI / 180f;

    public static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    public static Matrix4x4 At(Vector3 position) => Matrix4x4.CreateTranslation(position);

    /// <summary>Euler degrees as the engine applies them: roll (z), then pitch (x), then yaw (y).</summary>
    public static Matrix4x4 Turn(float pitchDegrees, float yawDegrees, float rollDegrees) =>
        Matrix4x4.CreateFromYawPitchRoll(yawDegrees * DegToRad, pitchDegrees * DegToRad, rollDegrees * DegToRad);

    public static Matrix4x4 Scale(float x, float y, float z) => Matrix4x4.CreateScale(x, y, z);

    /// <summary>Mirror across the x = 0 plane, for the other half of a symmetric body.</summary>
    public static Matrix4x4 MirrorX => Matrix4x4.CreateScale(-1f, 1f, 1f);
}
