using System.Numerics;

namespace Vellmire.Engine.Physics;

/// <summary>Separating-axis test between two oriented boxes (three face axes of each, nine edge crossings).</summary>
internal static class BoxOverlap
{
    /// <summary>True when the boxes overlap; then the axis of least overlap, pointing from b towards a, and its depth.</summary>
    public static bool Test(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        normal = Vector3.UnitY;
        depth = float.PositiveInfinity;
        Vector3 offset = a.Center - b.Center;
        for (int i = 0; i < 3; i++)
        {
            if (!Axis(a, b, a.Axis(i), offset, ref normal, ref depth) || !Axis(a, b, b.Axis(i), offset, ref normal, ref depth))
            {
                return false;
            }
        }
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                Vector3 cross = Vector3.Cross(a.Axis(i), b.Axis(j));
                float length = cross.Length();
                if (length < 1e-5f)
                {
                    continue;
                }
                if (!Axis(a, b, cross / length, offset, ref normal, ref depth))
                {
                    return false;
                }
            }
        }
        return true;
    }

    /// <summary>Half the box's extent along a unit axis.</summary>
    public static float Reach(in WorldShape box, Vector3 axis) =>
        box.HalfExtents.X * MathF.Abs(Vector3.Dot(box.AxisX, axis))
        + box.HalfExtents.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis))
        + box.HalfExtents.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));

    private static bool Axis(in WorldShape a, in WorldShape b, Vector3 axis, Vector3 offset, ref Vector3 normal, ref float depth)
    {
        float distance = Vector3.Dot(offset, axis);
        float overlap = Reach(a, axis) + Reach(b, axis) - MathF.Abs(distance);
        if (overlap < 0f)
        {
            return false;
        }
        // Face axes win ties against edge crossings, which keeps resting contacts on faces.
        if (overlap < depth - 1e-4f)
        {
            depth = overlap;
            normal = distance >= 0f ? axis : -axis;
        }
        return true;
    }
}
