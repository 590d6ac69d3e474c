/*
 * Draws shapes by measuring how far each pixel's centre lies from the shape's edge. The public
 * methods work out a bounding box and give Cover a function that returns coverage from 0 to 1;
 * Cover runs it pixel by pixel and passes results above zero to Blend. Ellipse, Ring, Line and
 * Rectangle turn a signed distance, negative inside, into coverage through Coverage, while Glow
 * and Polygon work theirs out directly. The public methods return this picture, so calls can be
 * chained and later shapes blend over earlier ones.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Vellmire.Game.Assets.Procedural;

/// <summary>Anti-aliased shapes in pixel coordinates (x right, y down from the top-left corner).</summary>
public sealed partial class Picture
{
    /// <summary>A filled ellipse; <paramref name="softness"/> is the width of its faded rim in pixels.</summary>
    public Picture Ellipse(float centerX, float centerY, float radiusX, float radiusY, Vector4 colour, float softness = 1f)
    {
        // The larger radius serves both axes, so a flat ellipse scans a square box. Both radii
        // must be above zero because they divide the offsets below.
        float reach = MathF.Max(radiusX, radiusY) + softness;
        Cover(centerX - reach, centerY - reach, centerX + reach, centerY + reach, colour, (x, y) =>
        {
            float dx = (x - centerX) / radiusX;
            float dy = (y - centerY) / radiusY;
            // An estimate of the distance in pixels, exact for a circle. With radii 10 and 5, a
            // point 11 pixels to the right gives (1.1 - 1) * 5 = 0.5 instead of 1, so the rim
            // fades more slowly along the longer axis.
            float distance = (MathF.Sqrt(dx * dx + dy * dy) - 1f) * MathF.Min(radiusX, radiusY);
            return Coverage(distance, softness);
        });
        return this;
    }

    public Picture Disc(float centerX, float centerY, float radius, Vector4 colour, float softness = 1f) =>
        Ellipse(centerX, centerY, radius, radius, colour, softness);

    /// <summary>A circle outline <paramref name="thickness"/> wide centred on <paramref name="radius"/>.</summary>
    public Picture Ring(float centerX, float centerY, float radius, float thickness, Vector4 colour, float softness = 1f)
    {
        float reach = radius + thickness / 2f + softness;
        Cover(centerX - reach, centerY - reach, centerX + reach, centerY + reach, colour, (x, y) =>
        {
            float d = MathF.Sqrt((x - centerX) * (x - centerX) + (y - centerY) * (y - centerY));
            // Folding the distance around the radius makes both edges of the band one test: radius
            // 10 and thickness 4 give 0 at 8 and at 12, and -2 at 10.
            return Coverage(MathF.Abs(d - radius) - thickness / 2f, softness);
        });
        return this;
    }

    /// <summary>A soft round light: the colour laid on with its alpha at the centre, fading to nothing at <paramref name="radius"/>.</summary>
    public Picture Glow(float centerX, float centerY, float radius, Vector4 colour)
    {
        // Alpha is set to 1 here because the function below already multiplies by colour.W;
        // passing the colour unchanged would apply its alpha twice.
        Cover(centerX - radius, centerY - radius, centerX + radius, centerY + radius, Tint.WithAlpha(colour, 1f), (x, y) =>
        {
            float d = MathF.Sqrt((x - centerX) * (x - centerX) + (y - centerY) * (y - centerY)) / radius;
            // Past the radius this would turn negative and squaring would make it positive again,
            // lighting the corners of the box, so it stops at zero.
            float falloff = MathF.Max(0f, 1f - d);
            return colour.W * falloff * falloff;
        });
        return this;
    }

    /// <summary>A stroke with round ends between two points.</summary>
    public Picture Line(float x0, float y0, float x1, float y1, float width, Vector4 colour, float softness = 1f)
    {
        float reach = width / 2f + softness;
        Vector2 a = new(x0, y0);
        Vector2 ab = new(x1 - x0, y1 - y0);
        // The floor keeps a line whose two ends coincide from dividing by zero; it is then drawn
        // as a round dot of the given width.
        float lengthSquared = MathF.Max(ab.LengthSquared(), 1e-6f);
        Cover(MathF.Min(x0, x1) - reach, MathF.Min(y0, y1) - reach, MathF.Max(x0, x1) + reach, MathF.Max(y0, y1) + reach,
            colour, (x, y) =>
            {
                Vector2 p = new(x, y);
                // Position of the nearest point along the segment, 0 at the first end and 1 at the
                // second. The clamp is what rounds the ends, since pixels beyond them measure to
                // the end point itself.
                float t = Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f);
                return Coverage(Vector2.Distance(p, a + ab * t) - width / 2f, softness);
            });
        return this;
    }

    /// <summary>A filled axis-aligned rectangle from (x0, y0) to (x1, y1).</summary>
    public Picture Rectangle(float x0, float y0, float x1, float y1, Vector4 colour, float softness = 0.5f)
    {
        Cover(x0 - softness, y0 - softness, x1 + softness, y1 + softness, colour, (x, y) =>
        {
            float dx = MathF.Max(x0 - x, x - x1);
            float dy = MathF.Max(y0 - y, y - y1);
            // The larger of the two overshoots is negative just when the point is inside on both
            // axes, and it keeps the corners square.
            return Coverage(MathF.Max(dx, dy), softness);
        });
        return this;
    }

    /// <summary>A filled convex or concave polygon (even-odd rule), without anti-aliasing beyond half a pixel.</summary>
    public Picture Polygon(Vector4 colour, params Vector2[] corners)
    {
        // Min throws on an empty array, so at least one corner is needed.
        float minX = corners.Min(c => c.X);
        float minY = corners.Min(c => c.Y);
        float maxX = corners.Max(c => c.X);
        float maxY = corners.Max(c => c.Y);
        Cover(minX, minY, maxX, maxY, colour, (x, y) => Inside(corners, x, y) ? 1f : 0f);
        return this;
    }

    /// <summary>
    /// Casts a ray to the right and flips the answer at each edge it crosses, so an odd count means
    /// inside. Starting j at the last corner closes the outline.
    /// </summary>
    private static bool Inside(Vector2[] corners, float x, float y)
    {
        bool inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            Vector2 a = corners[i];
            Vector2 b = corners[j];
            // The first test passes just when the ends lie on different sides of y, so horizontal
            // edges are skipped before the division by their zero height, and a corner shared by
            // two edges is not counted twice.
            if ((a.Y > y) != (b.Y > y) && x < (b.X - a.X) * (y - a.Y) / (b.Y - a.Y) + a.X)
            {
                inside = !inside;
            }
        }
        return inside;
    }

    /// <summary>1 inside, 0 outside, a ramp of <paramref name="softness"/> pixels across the edge.</summary>
    private static float Coverage(float signedDistance, float softness) =>
        Math.Clamp(0.5f - signedDistance / MathF.Max(softness, 1e-3f), 0f, 1f);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Cover(float left, float top, float right, float bottom, Vector4 colour, Func<float, float, float> coverageAt)
    {
        int x0 = (int)MathF.Floor(left);
        int y0 = (int)MathF.Floor(top);
        int x1 = (int)MathF.Ceiling(right);
        int y1 = (int)MathF.Ceiling(bottom);
        // Without wrapping the range is clipped to the picture, and a shape wholly outside leaves
        // an empty loop. With wrapping, Blend receives coordinates beyond the edges as they are.
        if (!Wraps)
        {
            x0 = Math.Max(x0, 0);
            y0 = Math.Max(y0, 0);
            x1 = Math.Min(x1, Width - 1);
            y1 = Math.Min(y1, Height - 1);
        }
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                // Pixels are sampled at their centres, so pixel 3 is tested at 3.5.
                float c = coverageAt(x + 0.5f, y + 0.5f);
                if (c > 0f)
                {
                    Blend(x, y, colour, c);
                }
            }
        }
    }
}
