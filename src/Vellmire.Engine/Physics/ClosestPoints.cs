/*
 * Finds nearest points by arithmetic alone, with no shared state. The box methods work in the
 * box's own frame, centred on the origin, so callers must convert points first; SegmentToBoxLocal
 * builds on the two point-to-box helpers. Segments too short to divide by are treated as points.
 */
using System.Numerics;

namespace Vellmire.Engine.Physics;

/// <summary>Closest-point helpers on segments and boxes.</summary>
internal static class ClosestPoints
{
    private const float Epsilon = 1e-9f;

    public static Vector3 OnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        Vector3 ab = b - a;
        float lengthSquared = ab.LengthSquared();
        if (lengthSquared < Epsilon)
        {
            return a;
        }
        // For a segment from 0 to 4 and a point at 6, the raw value 1.5 is clamped to 1, which
        // gives the end b.
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>The closest pair of points between segments p1-q1 and p2-q2.</summary>
    public static (Vector3 OnFirst, Vector3 OnSecond) BetweenSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        Vector3 d1 = q1 - p1;
        Vector3 d2 = q2 - p2;
        Vector3 r = p1 - p2;
        float a = d1.LengthSquared();
        float e = d2.LengthSquared();
        float f = Vector3.Dot(d2, r);
        float s;
        float t;
        if (a < Epsilon && e < Epsilon)
        {
            return (p1, p2);
        }
        if (a < Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e < Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denominator = a * e - b * b;
                // Parallel segments make the denominator vanish; s then starts at 0 and t is
                // fitted to it.
                s = denominator > Epsilon ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // When t leaves its segment it is pinned to that end and s is solved again for it,
                // since the earlier s belonged to a point beyond the end.
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        return (p1 + d1 * s, p2 + d2 * t);
    }

    public static Vector3 OnBoxLocal(Vector3 local, Vector3 halfExtents) => Vector3.Clamp(local, -halfExtents, halfExtents);

    /// <summary>
    /// The point of segment a-b (in the box's frame) nearest an axis-aligned box of the given half extents.
    /// The squared distance is convex and piecewise quadratic along the segment, so each piece between the
    /// points where a coordinate crosses a face plane is minimised exactly.
    /// </summary>
    public static (Vector3 OnSegment, Vector3 OnBox, float DistanceSquared) SegmentToBoxLocal(Vector3 a, Vector3 b, Vector3 h)
    {
        Vector3 e = b - a;
        // Room for both ends plus two face crossings on each of three axes.
        Span<float> breaks = stackalloc float[8];
        int count = 0;
        breaks[count++] = 0f;
        breaks[count++] = 1f;
        for (int i = 0; i < 3; i++)
        {
            float ei = e[i];
            if (MathF.Abs(ei) < Epsilon)
            {
                // A coordinate that hardly changes crosses no face plane, and dividing by it would
                // blow up.
                continue;
            }
            float low = (-h[i] - a[i]) / ei;
            float high = (h[i] - a[i]) / ei;
            if (low > 0f && low < 1f)
            {
                breaks[count++] = low;
            }
            if (high > 0f && high < 1f)
            {
                breaks[count++] = high;
            }
        }
        Span<float> sorted = breaks[..count];
        sorted.Sort();

        float bestT = 0f;
        float best = DistanceSquaredToBox(a, h);
        for (int k = 0; k + 1 < sorted.Length; k++)
        {
            float t0 = sorted[k];
            float t1 = sorted[k + 1];
            if (t1 - t0 < 1e-7f)
            {
                continue;
            }
            // No face plane is crossed within a piece, so its midpoint shows which side of the box
            // each coordinate is on throughout.
            Vector3 mid = a + e * ((t0 + t1) * 0.5f);
            float numerator = 0f;
            float denominator = 0f;
            for (int i = 0; i < 3; i++)
            {
                // NaN marks a coordinate between its two faces, which adds nothing to the
                // distance.
                float side = mid[i] > h[i] ? h[i] : mid[i] < -h[i] ? -h[i] : float.NaN;
                if (float.IsNaN(side))
                {
                    continue;
                }
                numerator -= (a[i] - side) * e[i];
                denominator += e[i] * e[i];
            }
            // This is the zero of the derivative, kept within the piece. From (0, 3, 0) to (3, 0,
            // 0) with half extents of 1, the middle piece gives 9 / 18 = 0.5, the point (1.5, 1.5,
            // 0). A zero denominator means the distance is constant there, so the start serves.
            float t = denominator > Epsilon ? Math.Clamp(numerator / denominator, t0, t1) : t0;
            float d = DistanceSquaredToBox(a + e * t, h);
            // The strict comparison keeps the earlier point on a tie, the one nearer a.
            if (d < best)
            {
                best = d;
                bestT = t;
            }
            float end = DistanceSquaredToBox(a + e * t1, h);
            if (end < best)
            {
                best = end;
                bestT = t1;
            }
        }
        Vector3 onSegment = a + e * bestT;
        return (onSegment, OnBoxLocal(onSegment, h), best);
    }

    public static float DistanceSquaredToBox(Vector3 local, Vector3 h)
    {
        // Axes within the box are raised to zero, so a point inside or on the surface gives 0.
        Vector3 outside = Vector3.Max(Vector3.Abs(local) - h, Vector3.Zero);
        return outside.LengthSquared();
    }
}
