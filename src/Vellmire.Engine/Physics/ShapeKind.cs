namespace Vellmire.Engine.Physics;

internal enum ShapeKind
{
    /// <summary>An oriented box.</summary>
    Box,

    /// <summary>All points within a radius of a segment: a capsule, or a sphere when the segment is a point.</summary>
    Round,
}
