/*
 * Traces outlines as corner points running counter-clockwise with y up, the first not repeated at
 * the end because Slab closes the ring itself.
 */
using System.Numerics;

namespace Vellmire.Game.Assets.Procedural;

/// <summary>Closed 2D outlines for <see cref="MeshBuilder.Slab"/> and <see cref="MeshBuilder.SideSlab"/>.</summary>
public static class Outline
{
    /// <summary>A rectangle with rounded corners around <paramref name="center"/>, corners in quarter circles of four steps.</summary>
    public static Vector2[] RoundedRectangle(Vector2 center, Vector2 size, float radius)
    {
        // A radius above half the shorter side would make inner negative and cross the arcs; size
        // 2 x 1 with radius 0.8 gets 0.5.
        radius = MathF.Min(radius, MathF.Min(size.X, size.Y) / 2f);
        Vector2 inner = size / 2f - new Vector2(radius);
        var points = new List<Vector2>();
        Vector2[] corners = [new(inner.X, -inner.Y), new(inner.X, inner.Y), new(-inner.X, inner.Y), new(-inner.X, -inner.Y)];
        for (int c = 0; c < corners.Length; c++)
        {
            for (int s = 0; s <= 4; s++)
            {
                // Corner 0, lower right, turns from -90 to 0 degrees in 22.5 degree steps, and
                // each next corner starts where that angle ended.
                float a = (c - 1) * MathF.PI / 2f + s * MathF.PI / 8f;
                points.Add(center + corners[c] + radius * new Vector2(MathF.Cos(a), MathF.Sin(a)));
            }
        }
        return [.. points];
    }

    /// <summary>
    /// Slab throws on an outline of fewer than 3 steps.
    /// </summary>
    public static Vector2[] Circle(Vector2 center, float radius, int steps)
    {
        var points = new Vector2[steps];
        for (int i = 0; i < steps; i++)
        {
            float a = MathF.Tau * i / steps;
            points[i] = center + radius * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return points;
    }
}
