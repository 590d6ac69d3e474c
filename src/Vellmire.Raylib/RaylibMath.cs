using System.Numerics;
using Raylib_cs;

namespace Vellmire.Raylib;

/// <summary>
/// The one place the game's frame (+z forward) meets raylib's (-z forward): positions and directions are
/// mirrored in z, model matrices get the mirror appended, which also turns front faces around.
/// </summary>
internal static class RaylibMath
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>A game transform as the matrix raylib draws a mesh with (mirrored, in raylib's layout).</summary>
    public static Matrix4x4 Model(Matrix4x4 localToWorld) => Matrix4x4.Transpose(localToWorld * MirrorZ);

    public static Color ToColor(Vector4 c) => new(
        ToByte(c.X),
        ToByte(c.Y),
        ToByte(c.Z),
        ToByte(c.W));

    public static Vector3 Rgb(Vector4 c) => new(c.X, c.Y, c.Z);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
