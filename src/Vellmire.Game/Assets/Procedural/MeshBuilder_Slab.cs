using System.Numerics;

namespace Vellmire.Game.Assets.Procedural;

/// <summary>Closed solids cut from an outline.</summary>
public sealed partial class MeshBuilder
{
    /// <summary>
    /// A solid with the closed (x, y) outline from <paramref name="zStart"/> to <paramref name="zEnd"/>, both ends capped.
    /// The outline may wind either way but must be star-shaped around its centroid.
    /// </summary>
    public MeshBuilder Slab(IReadOnlyList<Vector2> outline, float zStart, float zEnd)
    {
        if (outline.Count < 3)
        {
            throw new ArgumentException("an outline needs three corners", nameof(outline));
        }
        List<Vector2> ring = [.. outline];
        if (SignedArea(ring) < 0f)
        {
            ring.Reverse();
        }
        Extrude([.. ring, ring[0]], zStart, zEnd);
        Vector2 centroid = ring.Aggregate(Vector2.Add) / ring.Count;
        Cap(ring, centroid, zStart, -Vector3.UnitZ);
        Cap(ring, centroid, zEnd, Vector3.UnitZ);
        return this;
    }

    /// <summary>
    /// A solid whose side outline is given as (z, y) points (as seen from +x, front toward +z),
    /// spanning x from -<paramref name="halfWidth"/> to +<paramref name="halfWidth"/>.
    /// </summary>
    public MeshBuilder SideSlab(IReadOnlyList<Vector2> outlineZY, float halfWidth)
    {
        Vector2[] local = [.. outlineZY.Select(p => new Vector2(-p.X, p.Y))];
        return Transformed(Pose.Turn(0f, 90f, 0f), side => side.Slab(local, -halfWidth, halfWidth));
    }

    private void Cap(List<Vector2> ring, Vector2 centroid, float z, Vector3 normal)
    {
        int middle = Vertex(new Vector3(centroid, z), normal, centroid);
        int first = positions.Count;
        foreach (Vector2 p in ring)
        {
            Vertex(new Vector3(p, z), normal, p);
        }
        for (int i = 0; i < ring.Count; i++)
        {
            Triangle(middle, first + i, first + (i + 1) % ring.Count);
        }
    }

    private static float SignedArea(List<Vector2> ring)
    {
        float area = 0f;
        for (int i = 0; i < ring.Count; i++)
        {
            Vector2 a = ring[i];
            Vector2 b = ring[(i + 1) % ring.Count];
            area += a.X * b.Y - b.X * a.Y;
        }
        return area / 2f;
    }
}
