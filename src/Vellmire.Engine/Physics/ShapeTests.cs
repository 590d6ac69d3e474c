/*
 * Measures gaps between shapes and finds where rays and moving round shapes first meet them.
 * Between picks the routine for the other shape's kind, and both Overlaps and Sweep build on its
 * signed distance; two boxes go to BoxOverlap instead. Ray chooses between RayBox and RayRound.
 * Box tests run in the box's local frame, centred on its origin, and turn their results back to
 * world space. Nothing is stored between calls, and normals point from the tested shape towards
 * the round shape or the ray's side.
 */
using System.Numerics;

namespace Vellmire.Engine.Physics;

/// <summary>Narrow-phase tests between world shapes: gaps, overlaps and ray entries.</summary>
internal static class ShapeTests
{
    /// <summary>The gap between the round shape a-b of radius r and <paramref name="other"/>.</summary>
    public static Separation Between(Vector3 a, Vector3 b, float r, in WorldShape other) =>
        other.Kind == ShapeKind.Box ? RoundToBox(a, b, r, other) : RoundToRound(a, b, r, other.SegmentA, other.SegmentB, other.Radius);

    /// <summary>
    /// Reduces both shapes to their centre segments and takes the radii off the distance: segments
    /// 3 apart with radii 1 and 0.5 leave a gap of 1.5.
    /// </summary>
    public static Separation RoundToRound(Vector3 a, Vector3 b, float r, Vector3 c, Vector3 d, float otherRadius)
    {
        (Vector3 mine, Vector3 theirs) = ClosestPoints.BetweenSegments(a, b, c, d);
        Vector3 gap = mine - theirs;
        float length = gap.Length();
        // Where the segments meet there is no direction between them, so a substitute is used; the
        // depth is then the sum of the radii.
        Vector3 normal = length > 1e-6f ? gap / length : FallbackNormal(b - a, d - c);
        return new Separation(length - r - otherRadius, normal, theirs + normal * otherRadius);
    }

    public static Separation RoundToBox(Vector3 a, Vector3 b, float r, in WorldShape box)
    {
        Vector3 la = box.ToLocal(a);
        Vector3 lb = box.ToLocal(b);
        Vector3 h = box.HalfExtents;
        (Vector3 onSegment, Vector3 onBox, float distanceSquared) = ClosestPoints.SegmentToBoxLocal(la, lb, h);
        // The segment itself is outside the box. The distance returned can still be negative, when
        // the radius reaches further than the gap.
        if (distanceSquared > 1e-12f)
        {
            float distance = MathF.Sqrt(distanceSquared);
            Vector3 normal = box.ToWorldDirection((onSegment - onBox) / distance);
            return new Separation(distance - r, normal, box.ToWorld(onBox));
        }
        // The segment reaches inside: push out through the face that frees it soonest.
        int bestAxis = 0;
        float bestSign = 1f;
        float bestPush = float.PositiveInfinity;
        for (int i = 0; i < 3; i++)
        {
            // How far the whole segment must move to clear the positive or the negative face. With
            // a half extent of 1 and ends at 0.2 and 0.5, up is 0.8 and down is 1.5, so up wins.
            // On a tie the earlier axis is kept, and the positive face before the negative.
            float up = h[i] - MathF.Min(la[i], lb[i]);
            float down = h[i] + MathF.Max(la[i], lb[i]);
            if (up < bestPush)
            {
                bestPush = up;
                bestAxis = i;
                bestSign = 1f;
            }
            if (down < bestPush)
            {
                bestPush = down;
                bestAxis = i;
                bestSign = -1f;
            }
        }
        Vector3 localNormal = Vector3.Zero;
        localNormal[bestAxis] = bestSign;
        // The end farthest from the chosen face; clamped to the box and moved onto that face, it
        // gives the contact point.
        Vector3 deepest = bestSign > 0f ? (la[bestAxis] < lb[bestAxis] ? la : lb) : (la[bestAxis] > lb[bestAxis] ? la : lb);
        Vector3 onFace = Vector3.Clamp(deepest, -h, h);
        onFace[bestAxis] = bestSign * h[bestAxis];
        // The radius has to clear the face too: a push of 0.8 with radius 0.25 gives a distance of
        // -1.05.
        return new Separation(-bestPush - r, box.ToWorldDirection(localNormal), box.ToWorld(onFace));
    }

    /// <summary>
    /// Shapes that just touch count as overlapping. The round shape goes first into Between
    /// whichever argument it was, which is harmless as only the distance is used.
    /// </summary>
    public static bool Overlaps(in WorldShape a, in WorldShape b)
    {
        if (!a.Bounds.Intersects(b.Bounds))
        {
            return false;
        }
        if (a.Kind == ShapeKind.Round)
        {
            return Between(a.SegmentA, a.SegmentB, a.Radius, b).Distance <= 0f;
        }
        if (b.Kind == ShapeKind.Round)
        {
            return Between(b.SegmentA, b.SegmentB, b.Radius, a).Distance <= 0f;
        }
        return BoxOverlap.Test(a, b, out _, out _);
    }

    /// <summary>
    /// Where a ray from outside first enters the shape. A ray that starts inside the shape does not hit it.
    /// </summary>
    public static bool Ray(Vector3 origin, Vector3 direction, float maxDistance, in WorldShape shape, out float distance, out Vector3 normal)
    {
        return shape.Kind == ShapeKind.Box
            ? RayBox(origin, direction, maxDistance, shape, out distance, out normal)
            : RayRound(origin, direction, maxDistance, shape.SegmentA, shape.SegmentB, shape.Radius, out distance, out normal);
    }

    /// <summary>
    /// Treats the shape as a cylinder side plus a sphere at each end and takes the nearest entry.
    /// The direction must be unit length and maxDistance finite, because a complete miss is
    /// recognised by an infinite best exceeding it.
    /// </summary>
    public static bool RayRound(Vector3 origin, Vector3 direction, float maxDistance, Vector3 a, Vector3 b, float r, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        // An origin inside the shape or exactly on its surface gives no hit.
        if (Vector3.DistanceSquared(origin, ClosestPoints.OnSegment(origin, a, b)) <= r * r)
        {
            return false;
        }
        float best = float.PositiveInfinity;
        Vector3 axis = b - a;
        float axisLengthSquared = axis.LengthSquared();
        if (axisLengthSquared > 1e-12f)
        {
            Vector3 unitAxis = axis / MathF.Sqrt(axisLengthSquared);
            Vector3 offset = origin - a;
            // Dropping the parts along the axis leaves a ray against a circle: qa t² + 2 qb t + qc
            // = 0, whose smaller root is the entry.
            Vector3 dPerp = direction - unitAxis * Vector3.Dot(direction, unitAxis);
            Vector3 oPerp = offset - unitAxis * Vector3.Dot(offset, unitAxis);
            float qa = dPerp.LengthSquared();
            float qb = Vector3.Dot(dPerp, oPerp);
            float qc = oPerp.LengthSquared() - r * r;
            float discriminant = qb * qb - qa * qc;
            // A qa near zero means the ray runs parallel to the axis; it can then enter only
            // through an end sphere, and dividing by qa would fail.
            if (qa > 1e-12f && discriminant >= 0f)
            {
                float t = (-qb - MathF.Sqrt(discriminant)) / qa;
                float along = Vector3.Dot(offset + direction * t, unitAxis);
                // The cylinder in the equation is endless, so an entry counts only between a and
                // b. Comparing squares spares a root.
                if (t >= 0f && along >= 0f && along * along <= axisLengthSquared)
                {
                    best = t;
                }
            }
        }
        best = MathF.Min(best, RaySphere(origin, direction, a, r));
        best = MathF.Min(best, RaySphere(origin, direction, b, r));
        if (best > maxDistance)
        {
            return false;
        }
        distance = best;
        Vector3 point = origin + direction * best;
        // With a radius near zero the point lies on the segment and has no outward direction, so
        // the normal faces back along the ray.
        normal = SafeNormalize(point - ClosestPoints.OnSegment(point, a, b), -direction);
        return true;
    }

    /// <summary>
    /// Intersects the stretches of the ray that lie between each pair of opposite faces. With half
    /// extents of 1, a ray from (-3, 0, 0) along +X is between the X faces from 2 to 4 and always
    /// between the others, so it enters at 2 with normal (-1, 0, 0).
    /// </summary>
    public static bool RayBox(Vector3 origin, Vector3 direction, float maxDistance, in WorldShape box, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        Vector3 o = box.ToLocal(origin);
        Vector3 d = box.ToLocalDirection(direction);
        Vector3 h = box.HalfExtents;
        if (MathF.Abs(o.X) <= h.X && MathF.Abs(o.Y) <= h.Y && MathF.Abs(o.Z) <= h.Z)
        {
            return false;
        }
        float enter = 0f;
        float exit = maxDistance;
        int enterAxis = -1;
        for (int i = 0; i < 3; i++)
        {
            // Parallel to this pair of faces: the ray is between them all along or not at all.
            if (MathF.Abs(d[i]) < 1e-12f)
            {
                if (MathF.Abs(o[i]) > h[i])
                {
                    return false;
                }
                continue;
            }
            float inverse = 1f / d[i];
            float t0 = (-h[i] - o[i]) * inverse;
            float t1 = (h[i] - o[i]) * inverse;
            if (t0 > t1)
            {
                (t0, t1) = (t1, t0);
            }
            // The last pair of faces to be entered decides both the distance and the normal.
            if (t0 > enter)
            {
                enter = t0;
                enterAxis = i;
            }
            // The exit starts at maxDistance, so a box entered too late fails the same check as
            // one missed sideways or left behind.
            exit = MathF.Min(exit, t1);
            if (enter > exit)
            {
                return false;
            }
        }
        // No face was crossed ahead of the origin, so there is no axis to take a normal from.
        if (enterAxis < 0)
        {
            return false;
        }
        Vector3 localNormal = Vector3.Zero;
        localNormal[enterAxis] = d[enterAxis] > 0f ? -1f : 1f;
        distance = enter;
        normal = box.ToWorldDirection(localNormal);
        return true;
    }

    /// <summary>
    /// Sweeps the round shape a-b of radius r along the unit <paramref name="direction"/> by conservative
    /// advancement: the gap between convex shapes under a straight move is convex in the distance moved,
    /// so stepping by gap / closing speed never passes the first contact. Reports a contact when the gap
    /// falls to <paramref name="tolerance"/>; starting closer than that, only when moving towards the shape.
    /// </summary>
    public static SweepResult Sweep(Vector3 a, Vector3 b, float r, Vector3 direction, float maxDistance, in WorldShape other, float tolerance)
    {
        float travelled = 0f;
        for (int iteration = 0; iteration < 32; iteration++)
        {
            Vector3 move = direction * travelled;
            Separation gap = Between(a + move, b + move, r, other);
            // How much the gap shrinks per unit moved: 1 when heading straight at the shape, 0
            // when sliding past, negative when leaving.
            float closing = -Vector3.Dot(direction, gap.Normal);
            if (gap.Distance <= tolerance)
            {
                // Only the first step can find a real overlap; later steps approach from outside.
                if (iteration == 0 && gap.Distance < -tolerance)
                {
                    return new SweepResult(SweepOutcome.StartsInside, 0f, gap);
                }
                // After the first step the shape has moved only because it was closing in, so
                // reaching the tolerance is a contact.
                return closing > 1e-6f || iteration > 0
                    ? new SweepResult(SweepOutcome.Hit, travelled, gap)
                    : new SweepResult(SweepOutcome.Miss, 0f, gap);
            }
            // A convex gap that is not shrinking now will not shrink later.
            if (closing <= 1e-6f)
            {
                return new SweepResult(SweepOutcome.Miss, 0f, gap);
            }
            // Aims for half the tolerance, so that the next check passes instead of creeping
            // towards zero. With a gap of 4 straight ahead it moves 4 minus half the tolerance,
            // and the next round reports the hit.
            travelled += (gap.Distance - tolerance * 0.5f) / closing;
            if (travelled > maxDistance)
            {
                return new SweepResult(SweepOutcome.Miss, 0f, gap);
            }
        }
        // An approach that has not settled within 32 steps counts as a miss and carries no contact
        // data.
        return new SweepResult(SweepOutcome.Miss, 0f, default);
    }

    /// <summary>
    /// Distance to the entry point, or infinity for a miss, which lets callers take a plain
    /// minimum. The equation leaves out the direction's squared length, so it must be 1. From 5
    /// away, aimed at the centre of a radius 1 sphere, b is -5 and c is 24, giving 4. An origin
    /// inside has a negative first root and counts as a miss.
    /// </summary>
    private static float RaySphere(Vector3 origin, Vector3 direction, Vector3 center, float r)
    {
        Vector3 offset = origin - center;
        float b = Vector3.Dot(offset, direction);
        float c = offset.LengthSquared() - r * r;
        float discriminant = b * b - c;
        if (discriminant < 0f)
        {
            return float.PositiveInfinity;
        }
        float t = -b - MathF.Sqrt(discriminant);
        return t >= 0f ? t : float.PositiveInfinity;
    }

    /// <summary>
    /// For crossing segments, the direction perpendicular to both. If they are parallel or one is a
    /// point, any direction square to the first axis serves, and UnitY remains when that axis is
    /// vertical or has no length.
    /// </summary>
    private static Vector3 FallbackNormal(Vector3 axis, Vector3 otherAxis)
    {
        Vector3 cross = Vector3.Cross(axis, otherAxis);
        if (cross.LengthSquared() > 1e-12f)
        {
            return Vector3.Normalize(cross);
        }
        Vector3 side = Vector3.Cross(axis, Vector3.UnitY);
        return side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : Vector3.UnitY;
    }

    private static Vector3 SafeNormalize(Vector3 v, Vector3 fallback)
    {
        float length = v.Length();
        return length > 1e-9f ? v / length : fallback;
    }
}
