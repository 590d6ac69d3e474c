/*
 * Computes how readily a solid body turns, as a matrix that takes an angular impulse in world axes
 * to a change of angular velocity. InverseOf picks box moments for boxes, the sphere formula for
 * round shapes with almost no segment, and an enclosing box for capsules, then rotates the result
 * into world axes.
 */
using System.Numerics;

namespace Vellmire.Engine.Physics;

/// <summary>Inverse inertia tensors of solid shapes, in world axes.</summary>
internal static class Inertia
{
    /// <summary>
    /// Returns the inverse of 2/5 m r², equal about every axis, so no rotation is needed. Mass 1
    /// and radius 0.5 give 1 / 0.1 = 10.
    /// </summary>
    public static Matrix4x4 Sphere(float mass, float radius)
    {
        float inverse = 1f / MathF.Max(1e-6f, 0.4f * mass * radius * radius);
        return Matrix4x4.CreateScale(inverse);
    }

    public static Matrix4x4 InverseOf(in WorldShape shape, float mass)
    {
        if (shape.Kind == ShapeKind.Box)
        {
            return Rotated(shape.AxisX, shape.AxisY, shape.AxisZ, BoxMoments(shape.HalfExtents, mass));
        }
        Vector3 axis = shape.SegmentB - shape.SegmentA;
        float halfSegment = axis.Length() * 0.5f;
        if (halfSegment < 1e-5f)
        {
            return Sphere(mass, shape.Radius);
        }
        // A capsule turns much like the box around it.
        Vector3 y = axis / (halfSegment * 2f);
        // The helper axis must not be parallel to y, or the cross product would vanish and the
        // normalize fail.
        Vector3 x = Vector3.Normalize(Vector3.Cross(MathF.Abs(y.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ, y));
        Vector3 z = Vector3.Cross(x, y);
        return Rotated(x, y, z, BoxMoments(new Vector3(shape.Radius, halfSegment + shape.Radius, shape.Radius), mass));
    }

    /// <summary>
    /// Takes half extents, so the usual m/12 on full sizes becomes m/3.
    /// </summary>
    private static Vector3 BoxMoments(Vector3 h, float mass)
    {
        Vector3 s = h * h;
        return new Vector3(s.Y + s.Z, s.X + s.Z, s.X + s.Y) * (mass / 3f);
    }

    /// <summary>R diag(1 / moments) Rᵀ, with the columns of R the body's axes.</summary>
    private static Matrix4x4 Rotated(Vector3 x, Vector3 y, Vector3 z, Vector3 moments)
    {
        // The floor caps each inverse at about a million and avoids dividing by zero for tiny
        // shapes or masses.
        Vector3 inverse = new(1f / MathF.Max(1e-6f, moments.X), 1f / MathF.Max(1e-6f, moments.Y), 1f / MathF.Max(1e-6f, moments.Z));
        var rotation = new Matrix4x4(
            x.X, x.Y, x.Z, 0f,
            y.X, y.Y, y.Z, 0f,
            z.X, z.Y, z.Z, 0f,
            0f, 0f, 0f, 1f);
        Matrix4x4 diagonal = Matrix4x4.CreateScale(inverse);
        // System.Numerics multiplies row vectors from the left, so this reads as world to body
        // axes, scale, and back to world.
        return Matrix4x4.Transpose(rotation) * diagonal * rotation;
    }
}
