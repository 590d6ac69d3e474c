/*
 * Holds either an oriented box or a round shape, which is a segment with a radius, along with
 * world-space bounds enclosing it. Box and Round normalise their inputs and pass them to one
 * private constructor, which derives the axes and the bounds. A sphere is a round shape whose
 * segment ends coincide. The local and world conversions undo each other only while the axes stay
 * perpendicular and of unit length, so the rotation must be a unit quaternion.
 */
using System.Numerics;

namespace Vellmire.Engine.Physics;

/// <summary>A collider's shape placed in world space.</summary>
internal readonly struct WorldShape
{
    public readonly ShapeKind Kind;
    public readonly Vector3 Center;
    public readonly Vector3 AxisX;
    public readonly Vector3 AxisY;
    public readonly Vector3 AxisZ;
    public readonly Vector3 HalfExtents;
    public readonly Vector3 SegmentA;
    public readonly Vector3 SegmentB;
    public readonly float Radius;
    public readonly Bounds Bounds;

    private WorldShape(ShapeKind kind, Vector3 center, Quaternion rotation, Vector3 halfExtents, Vector3 a, Vector3 b, float radius)
    {
        Kind = kind;
        Center = center;
        AxisX = Vector3.Transform(Vector3.UnitX, rotation);
        AxisY = Vector3.Transform(Vector3.UnitY, rotation);
        AxisZ = Vector3.Transform(Vector3.UnitZ, rotation);
        HalfExtents = halfExtents;
        SegmentA = a;
        SegmentB = b;
        Radius = radius;
        if (kind == ShapeKind.Box)
        {
            // Sums how far each box axis reaches along each world axis: half extents (2, 1, 1)
            // turned 90 degrees about Z give (1, 2, 1).
            Vector3 extents = Vector3.Abs(AxisX) * halfExtents.X + Vector3.Abs(AxisY) * halfExtents.Y + Vector3.Abs(AxisZ) * halfExtents.Z;
            Bounds = new Bounds(center, extents);
        }
        else
        {
            Bounds = Bounds.FromMinMax(Vector3.Min(a, b) - new Vector3(radius), Vector3.Max(a, b) + new Vector3(radius));
        }
    }

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents) =>
        new(ShapeKind.Box, center, rotation, Vector3.Abs(halfExtents), center, center, 0f);

    public static WorldShape Round(Vector3 a, Vector3 b, float radius) =>
        new(ShapeKind.Round, (a + b) * 0.5f, Quaternion.Identity, Vector3.Zero, a, b, MathF.Max(0f, radius));

    /// <summary>A world point in the box's own frame, relative to its centre.</summary>
    public Vector3 ToLocal(Vector3 world)
    {
        Vector3 d = world - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    /// <summary>
    /// Directions leave Center out, so moving the shape does not change them.
    /// </summary>
    public Vector3 ToLocalDirection(Vector3 world) =>
        new(Vector3.Dot(world, AxisX), Vector3.Dot(world, AxisY), Vector3.Dot(world, AxisZ));

    public Vector3 ToWorld(Vector3 local) => Center + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    public Vector3 ToWorldDirection(Vector3 local) => AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    public Vector3 Axis(int i) => i switch { 0 => AxisX, 1 => AxisY, _ => AxisZ };
}
