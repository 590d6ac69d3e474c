/*
 * Converts a capsule set in the object's frame into the world segment and radius that the physics
 * tests use, and lists the fields that define it as a key.
 */
using System.Numerics;

namespace Vellmire.Engine.Physics;

/// <summary>
/// A capsule around <see cref="center"/> whose <see cref="height"/> (end to end, caps included) runs along
/// <see cref="direction"/> of the object's frame.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 center;

    public float radius = 0.5f;

    public float height = 2f;

    public CapsuleDirection direction = CapsuleDirection.Y;

    internal override ShapeKey DeclaredShape() => new(center, new Vector3(radius, height, 0f), (int)direction);

    internal override WorldShape BuildShape()
    {
        Vector3 scale = Vector3.Abs(Transform.LossyScale);
        (Vector3 axis, float along, float across) = direction switch
        {
            CapsuleDirection.X => (Vector3.UnitX, scale.X, MathF.Max(scale.Y, scale.Z)),
            CapsuleDirection.Z => (Vector3.UnitZ, scale.Z, MathF.Max(scale.X, scale.Y)),
            _ => (Vector3.UnitY, scale.Y, MathF.Max(scale.X, scale.Z)),
        };
        // A capsule's section stays round, so uneven scale across it takes the larger factor.
        float worldRadius = radius * across;
        // The caps come off the half height: height 2 and radius 0.5 leave 0.5 each way. A height
        // below the diameter gives zero, hence a sphere.
        float halfSegment = MathF.Max(0f, height * along * 0.5f - worldRadius);
        Vector3 middle = Transform.TransformPoint(center);
        Vector3 worldAxis = Vector3.Transform(axis, Transform.Rotation) * halfSegment;
        return WorldShape.Round(middle - worldAxis, middle + worldAxis, worldRadius);
    }
}
