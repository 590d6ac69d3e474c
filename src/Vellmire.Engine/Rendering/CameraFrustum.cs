/*
 * Builds six inward-facing planes from a camera's placement and lens, then tests boxes and points
 * against them. The constructor fills them in the order near, far, top, bottom, right, left, with
 * +Z as forward. Both tests stop at the first plane that rejects, and touching a plane counts as
 * inside.
 */
using System.Numerics;

namespace Vellmire.Engine.Rendering;

/// <summary>The six planes around what a camera sees, in world space, normals pointing inwards.</summary>
public readonly struct CameraFrustum
{
    private readonly SixPlanes planes;

    public CameraFrustum(Vector3 position, Quaternion rotation, float verticalFovDegrees, float aspect, float near, float far)
    {
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Vector3 right = Vector3.Transform(Vector3.UnitX, rotation);
        Vector3 up = Vector3.Transform(Vector3.UnitY, rotation);
        // Halves the angle and converts it to radians in one step: 60 degrees becomes pi/6.
        float halfV = verticalFovDegrees * MathF.PI / 360f;
        // Aspect scales the tangent, not the angle: 60 degrees at aspect 2 gives a horizontal half
        // angle of about 49 degrees, not 60.
        float halfH = MathF.Atan(MathF.Tan(halfV) * aspect);
        (float sinV, float cosV) = MathF.SinCos(halfV);
        (float sinH, float cosH) = MathF.SinCos(halfH);
        planes[0] = Through(forward, position + forward * near);
        planes[1] = Through(-forward, position + forward * far);
        planes[2] = Through(-up * cosV + forward * sinV, position);
        planes[3] = Through(up * cosV + forward * sinV, position);
        planes[4] = Through(-right * cosH + forward * sinH, position);
        planes[5] = Through(right * cosH + forward * sinH, position);
    }

    /// <summary>False only when the box lies wholly outside one of the planes.</summary>
    public bool Intersects(BoundingBox box)
    {
        foreach (Plane plane in planes)
        {
            Vector3 n = plane.Normal;
            // Picks the corner furthest along the inward normal; if even that is behind the plane,
            // the whole box is. A box near a frustum edge can pass while out of view.
            var farthest = new Vector3(
                n.X >= 0 ? box.Max.X : box.Min.X,
                n.Y >= 0 ? box.Max.Y : box.Min.Y,
                n.Z >= 0 ? box.Max.Z : box.Min.Z);
            if (Vector3.Dot(n, farthest) + plane.D < 0f)
            {
                return false;
            }
        }
        return true;
    }

    public bool Contains(Vector3 point)
    {
        foreach (Plane plane in planes)
        {
            if (Vector3.Dot(plane.Normal, point) + plane.D < 0f)
            {
                return false;
            }
        }
        return true;
    }

    private static Plane Through(Vector3 inward, Vector3 point)
    {
        Vector3 n = Vector3.Normalize(inward);
        return new Plane(n, -Vector3.Dot(n, point));
    }

    /// <summary>The planes held in the struct itself, so a frustum per camera per frame allocates nothing.</summary>
    [System.Runtime.CompilerServices.InlineArray(6)]
    private struct SixPlanes
    {
        /// <summary>
        /// InlineArray repeats this single field six times, which is what makes planes[0] to
        /// planes[5] valid.
        /// </summary>
        private Plane first;
    }
}
