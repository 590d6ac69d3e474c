using System.Numerics;
using Vellmire.Engine.Rendering;

namespace Vellmire.Game.Assets.Procedural;

/// <summary>
/// Builds a mesh from boxes, panels, lathes and extrusions, each placed by the current transform.
/// Winding: every front face has (b - a) x (c - a) pointing out of the surface, along its normals
/// (clockwise as seen from outside in the left-handed world frame, as the backend expects).
/// Texture coordinates are metres along the surface.
/// </summary>
public sealed partial class MeshBuilder
{
    private const float MinimumDoubleArea = 1e-10f;

    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<int> indices = [];
    private Matrix4x4 placement = Matrix4x4.Identity;
    private Matrix4x4 normalPlacement = Matrix4x4.Identity;

    /// <summary>Runs <paramref name="build"/> with <paramref name="local"/> applied inside the current transform.</summary>
    public MeshBuilder Transformed(Matrix4x4 local, Action<MeshBuilder> build)
    {
        Matrix4x4 outer = placement;
        Matrix4x4 outerNormal = normalPlacement;
        placement = local * outer;
        normalPlacement = NormalMatrix(placement);
        try
        {
            build(this);
        }
        finally
        {
            placement = outer;
            normalPlacement = outerNormal;
        }
        return this;
    }

    /// <summary>An axis-aligned box (before the current transform) around <paramref name="center"/>.</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size)
    {
        Vector3 h = size / 2f;
        Panel(center + new Vector3(0, 0, h.Z), Vector3.UnitZ, Vector3.UnitY, new Vector2(size.X, size.Y));
        Panel(center - new Vector3(0, 0, h.Z), -Vector3.UnitZ, Vector3.UnitY, new Vector2(size.X, size.Y));
        Panel(center + new Vector3(h.X, 0, 0), Vector3.UnitX, Vector3.UnitY, new Vector2(size.Z, size.Y));
        Panel(center - new Vector3(h.X, 0, 0), -Vector3.UnitX, Vector3.UnitY, new Vector2(size.Z, size.Y));
        Panel(center + new Vector3(0, h.Y, 0), Vector3.UnitY, -Vector3.UnitZ, new Vector2(size.X, size.Z));
        Panel(center - new Vector3(0, h.Y, 0), -Vector3.UnitY, Vector3.UnitZ, new Vector2(size.X, size.Z));
        return this;
    }

    /// <summary>
    /// A one-sided rectangle facing <paramref name="normal"/>; <paramref name="up"/> is the picture's up.
    /// Seen from the front, u grows to the viewer's right and v downward.
    /// </summary>
    public MeshBuilder Panel(Vector3 center, Vector3 normal, Vector3 up, Vector2 size) =>
        Panel(center, normal, up, size, Vector2.Zero, size);

    /// <summary>A panel whose texture coordinates run from <paramref name="uvTopLeft"/> over <paramref name="uvSize"/>.</summary>
    public MeshBuilder Panel(Vector3 center, Vector3 normal, Vector3 up, Vector2 size, Vector2 uvTopLeft, Vector2 uvSize)
    {
        Vector3 n = Vector3.Normalize(normal);
        Vector3 u = Vector3.Normalize(up);
        Vector3 right = Vector3.Cross(n, u);
        Vector3 halfRight = right * size.X / 2f;
        Vector3 halfUp = u * size.Y / 2f;
        int topLeft = Vertex(center - halfRight + halfUp, n, uvTopLeft);
        int topRight = Vertex(center + halfRight + halfUp, n, uvTopLeft + new Vector2(uvSize.X, 0));
        int bottomRight = Vertex(center + halfRight - halfUp, n, uvTopLeft + uvSize);
        int bottomLeft = Vertex(center - halfRight - halfUp, n, uvTopLeft + new Vector2(0, uvSize.Y));
        Triangle(topLeft, topRight, bottomRight);
        Triangle(topLeft, bottomRight, bottomLeft);
        return this;
    }

    /// <summary>A flat convex polygon; its side facing the viewer who sees the corners clockwise is the front.</summary>
    public MeshBuilder Polygon(params Vector3[] corners)
    {
        if (corners.Length < 3)
        {
            throw new ArgumentException("a polygon needs three corners", nameof(corners));
        }
        Vector3 n = Vector3.Zero;
        for (int i = 1; i + 1 < corners.Length; i++)
        {
            n += Vector3.Cross(corners[i] - corners[0], corners[i + 1] - corners[0]);
        }
        n = Vector3.Normalize(n);
        Vector3 axisU = Vector3.Normalize(corners[1] - corners[0]);
        Vector3 axisV = Vector3.Cross(n, axisU);
        int first = positions.Count;
        foreach (Vector3 c in corners)
        {
            Vector3 d = c - corners[0];
            Vertex(c, n, new Vector2(Vector3.Dot(d, axisU), Vector3.Dot(d, axisV)));
        }
        for (int i = 1; i + 1 < corners.Length; i++)
        {
            Triangle(first, first + i, first + i + 1);
        }
        return this;
    }

    /// <summary>A flat convex polygon whose front faces <paramref name="facing"/>, whichever way its corners run.</summary>
    public MeshBuilder Polygon(Vector3 facing, params Vector3[] corners)
    {
        Vector3 n = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
        return Polygon(Vector3.Dot(n, facing) < 0f ? [.. corners.Reverse()] : corners);
    }

    public Mesh Build() => new([.. positions], [.. normals], [.. uvs], [.. indices]);

    /// <summary>Adds a vertex given in the current local frame; returns its index.</summary>
    private int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(Vector3.Transform(position, placement));
        Vector3 n = Vector3.TransformNormal(normal, normalPlacement);
        normals.Add(n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY);
        uvs.Add(uv);
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle wound to agree with its vertex normals; slivers with no area are dropped.</summary>
    private void Triangle(int a, int b, int c)
    {
        Vector3 cross = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (cross.LengthSquared() < MinimumDoubleArea * MinimumDoubleArea)
        {
            return;
        }
        Vector3 facing = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(cross, facing) < 0f)
        {
            (b, c) = (c, b);
        }
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    private static Matrix4x4 NormalMatrix(Matrix4x4 transform)
    {
        Matrix4x4 linear = transform;
        linear.Translation = Vector3.Zero;
        return Matrix4x4.Invert(linear, out Matrix4x4 inverse) ? Matrix4x4.Transpose(inverse) : linear;
    }
}
