/*
 * Turns a pair of shapes into contact points that the body solver can push on, with each normal
 * pointing towards the body. Build dispatches on shape kind: round bodies go through separation
 * tests, a box body against a round shape uses the same test with the roles swapped, and two boxes
 * go through a separating-axis search followed by face clipping. Results go into a span supplied
 * by the caller, and the return value says how many entries are valid. Separation is positive for
 * a gap and negative for overlap throughout, and nothing is kept between calls.
 */
using System.Numerics;

namespace Vellmire.Engine.Physics;

/// <summary>Contact points between a body's shape and another shape, kept when closer than a margin.</summary>
internal static class ContactBuilder
{
    /// <summary>
    /// A quad gains at most one corner per clipping plane, so four planes give at most 4 + 4 = 8.
    /// </summary>
    public const int MaxPoints = 8;

    public static int Build(in WorldShape body, in WorldShape other, float margin, Span<ContactPoint> output)
    {
        if (body.Kind == ShapeKind.Round)
        {
            return RoundAgainst(body, other, margin, output);
        }
        // The box body takes the place of the "other" shape here, so the result comes back the
        // wrong way round and is turned over below.
        if (other.Kind == ShapeKind.Round)
        {
            Separation s = ShapeTests.Between(other.SegmentA, other.SegmentB, other.Radius, body);
            if (s.Distance >= margin)
            {
                return 0;
            }
            // Going from the box surface along the normal by the distance lands on the round
            // shape's surface; the flipped normal then points to the body.
            Vector3 onOther = s.PointOnOther + s.Normal * s.Distance;
            output[0] = new ContactPoint(onOther, -s.Normal, s.Distance);
            return 1;
        }
        return BoxAgainstBox(body, other, margin, output);
    }

    /// <summary>
    /// Tests the two end caps of a capsule first, so that one lying on a face gets two supports and
    /// does not rock on a single point.
    /// </summary>
    private static int RoundAgainst(in WorldShape body, in WorldShape other, float margin, Span<ContactPoint> output)
    {
        int count = 0;
        bool isSphere = Vector3.DistanceSquared(body.SegmentA, body.SegmentB) < 1e-10f;
        if (!isSphere)
        {
            count += Sphere(body.SegmentA, body.Radius, other, margin, output[count..]);
            count += Sphere(body.SegmentB, body.Radius, other, margin, output[count..]);
            if (count > 0)
            {
                return count;
            }
        }
        // Reached by spheres, and by capsules with neither end close, such as one resting its
        // middle across a narrow box.
        Separation s = ShapeTests.Between(body.SegmentA, body.SegmentB, body.Radius, other);
        if (s.Distance >= margin)
        {
            return 0;
        }
        output[0] = new ContactPoint(s.PointOnOther, s.Normal, s.Distance);
        return 1;
    }

    /// <summary>
    /// A segment with both ends at the centre is a sphere, so the capsule test serves for it.
    /// </summary>
    private static int Sphere(Vector3 center, float radius, in WorldShape other, float margin, Span<ContactPoint> output)
    {
        Separation s = ShapeTests.Between(center, center, radius, other);
        if (s.Distance >= margin)
        {
            return 0;
        }
        output[0] = new ContactPoint(s.PointOnOther, s.Normal, s.Distance);
        return 1;
    }

    /// <summary>
    /// Finds the axis of least overlap (faces preferred over edge crossings), takes the face of one box
    /// along it as reference, and clips the most opposed face of the other box to it.
    /// </summary>
    private static int BoxAgainstBox(in WorldShape body, in WorldShape other, float margin, Span<ContactPoint> output)
    {
        Vector3 offset = body.Center - other.Center;
        float best = float.NegativeInfinity;
        Vector3 normal = Vector3.UnitY;
        bool referenceIsOther = true;
        for (int pass = 0; pass < 3; pass++)
        {
            // A later pass must win by this much, which keeps the choice from flickering between
            // near-equal axes. With -0.0100 from the other box's face, a body face at -0.0095
            // loses, as it does not exceed -0.0090.
            float preference = pass == 0 ? 0f : pass == 1 ? 1e-3f : 1e-2f;
            for (int i = 0; i < 3; i++)
            {
                for (int j = 0; j < (pass == 2 ? 3 : 1); j++)
                {
                    Vector3 axis = pass switch
                    {
                        0 => other.Axis(i),
                        1 => body.Axis(i),
                        _ => Vector3.Cross(body.Axis(i), other.Axis(j)),
                    };
                    float length = axis.Length();
                    // Nearly parallel edges have a cross product close to zero, which gives no
                    // usable direction; the face axes cover that case.
                    if (length < 1e-4f)
                    {
                        continue;
                    }
                    axis /= length;
                    float along = Vector3.Dot(offset, axis);
                    // Distance between centres along the axis minus both half-widths: centres 1.9
                    // apart with reaches of 1 and 1 give -0.1, an overlap of 0.1.
                    float separation = MathF.Abs(along) - BoxOverlap.Reach(body, axis) - BoxOverlap.Reach(other, axis);
                    // One axis with a gap of at least the margin proves the boxes are too far
                    // apart, so the remaining axes need no test.
                    if (separation >= margin)
                    {
                        return 0;
                    }
                    if (separation > best + preference)
                    {
                        best = separation;
                        // The offset runs from the other box to the body, so matching its sign
                        // makes the normal point to the body.
                        normal = along >= 0f ? axis : -axis;
                        referenceIsOther = pass switch
                        {
                            0 => true,
                            1 => false,
                            _ => MostAligned(other, axis) >= MostAligned(body, axis),
                        };
                    }
                }
            }
        }
        // The reference normal must point out of the reference box towards the incident one, so it
        // is negated when the body is the reference; the contact normal stays as it is.
        return referenceIsOther
            ? ClipFaces(other, body, normal, normal, margin, output)
            : ClipFaces(body, other, -normal, normal, margin, output);
    }

    /// <summary>
    /// Cosine of the angle between the axis and the closest box axis; for an edge crossing, the box
    /// with the larger value supplies the reference face.
    /// </summary>
    private static float MostAligned(in WorldShape box, Vector3 axis) =>
        MathF.Max(MathF.Abs(Vector3.Dot(box.AxisX, axis)), MathF.Max(MathF.Abs(Vector3.Dot(box.AxisY, axis)), MathF.Abs(Vector3.Dot(box.AxisZ, axis))));

    private static int ClipFaces(in WorldShape reference, in WorldShape incident, Vector3 referenceNormal, Vector3 contactNormal,
        float margin, Span<ContactPoint> output)
    {
        int k = FaceAxis(reference, referenceNormal, out float sign);
        Vector3 faceCenter = reference.Center + reference.Axis(k) * (sign * reference.HalfExtents[k]);
        int u = (k + 1) % 3;
        int v = (k + 2) % 3;

        // The incident face is the one looking back at the reference face, hence the negated
        // direction.
        int m = FaceAxis(incident, -referenceNormal, out float incidentSign);
        Vector3 incidentCenter = incident.Center + incident.Axis(m) * (incidentSign * incident.HalfExtents[m]);
        Vector3 p = incident.Axis((m + 1) % 3) * incident.HalfExtents[(m + 1) % 3];
        Vector3 q = incident.Axis((m + 2) % 3) * incident.HalfExtents[(m + 2) % 3];

        // The two buffers swap roles on each clip; after an even number of clips the result is
        // back in polygon, which the loop below reads.
        Span<Vector3> polygon = stackalloc Vector3[MaxPoints];
        Span<Vector3> scratch = stackalloc Vector3[MaxPoints];
        polygon[0] = incidentCenter + p + q;
        polygon[1] = incidentCenter - p + q;
        polygon[2] = incidentCenter - p - q;
        polygon[3] = incidentCenter + p - q;
        int count = 4;
        // The four side planes of the reference face trim the incident quad, so no contact lies
        // beyond the reference face's edges.
        count = Clip(polygon, count, scratch, reference.Axis(u), Vector3.Dot(faceCenter, reference.Axis(u)) + reference.HalfExtents[u]);
        count = Clip(scratch, count, polygon, -reference.Axis(u), -Vector3.Dot(faceCenter, reference.Axis(u)) + reference.HalfExtents[u]);
        count = Clip(polygon, count, scratch, reference.Axis(v), Vector3.Dot(faceCenter, reference.Axis(v)) + reference.HalfExtents[v]);
        count = Clip(scratch, count, polygon, -reference.Axis(v), -Vector3.Dot(faceCenter, reference.Axis(v)) + reference.HalfExtents[v]);

        int written = 0;
        for (int i = 0; i < count && written < output.Length; i++)
        {
            // Height of the corner above the reference face; corners at or beyond the margin are
            // dropped.
            float separation = Vector3.Dot(polygon[i] - faceCenter, referenceNormal);
            if (separation < margin)
            {
                // Half the separation puts the point midway between the surfaces: a corner 0.02
                // deep moves out by 0.01.
                output[written++] = new ContactPoint(polygon[i] - referenceNormal * (separation * 0.5f), contactNormal, separation);
            }
        }
        return written;
    }

    /// <summary>The box axis most aligned with <paramref name="direction"/>, and which way it faces.</summary>
    private static int FaceAxis(in WorldShape box, Vector3 direction, out float sign)
    {
        int best = 0;
        float bestDot = 0f;
        sign = 1f;
        for (int i = 0; i < 3; i++)
        {
            float d = Vector3.Dot(box.Axis(i), direction);
            // The strict comparison lets the lower axis index win a tie.
            if (MathF.Abs(d) > MathF.Abs(bestDot))
            {
                bestDot = d;
                best = i;
            }
        }
        sign = bestDot >= 0f ? 1f : -1f;
        return best;
    }

    /// <summary>Keeps the part of the polygon where dot(x, planeNormal) is at most <paramref name="limit"/>.</summary>
    private static int Clip(Span<Vector3> input, int count, Span<Vector3> output, Vector3 planeNormal, float limit)
    {
        // Walks the edges in order, so the output keeps the winding of the input; a count of zero
        // skips the loop and returns zero.
        int written = 0;
        for (int i = 0; i < count; i++)
        {
            Vector3 a = input[i];
            Vector3 b = input[(i + 1) % count];
            float da = Vector3.Dot(a, planeNormal) - limit;
            float db = Vector3.Dot(b, planeNormal) - limit;
            if (da <= 0f && written < output.Length)
            {
                output[written++] = a;
            }
            // Only a strict change of side adds a crossing, so a corner exactly on the plane is
            // not written twice.
            if ((da < 0f && db > 0f) || (da > 0f && db < 0f))
            {
                if (written < output.Length)
                {
                    // With da = -1 and db = 3 the fraction is -1 / -4 = 0.25, a quarter of the way
                    // from a to b.
                    output[written++] = a + (b - a) * (da / (da - db));
                }
            }
        }
        return written;
    }
}
