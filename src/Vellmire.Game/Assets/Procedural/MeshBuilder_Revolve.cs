using System.Numerics;

namespace Vellmire.Game.Assets.Procedural;

/// <summary>Surfaces swept from a profile: lathes around the y axis and extrusions along z.</summary>
public sealed partial class MeshBuilder
{
    /// <summary>Neighbouring profile segments meeting at a sharper angle than this get a hard edge.</summary>
    private const float CreaseCosine = 0.7f;

    /// <summary>
    /// Turns a profile of (radius, height) points around the y axis through <paramref name="baseCenter"/>.
    /// The outside is to the right of the walking direction (walk upward for an outward wall,
    /// downward for a wall seen from within).
    /// </summary>
    public MeshBuilder Lathe(Vector3 baseCenter, IReadOnlyList<Vector2> profile, int segments = 16)
    {
        float maxRadius = profile.Max(p => p.X);
        foreach (ProfileRun run in ProfileRuns(profile, aroundAxis: true))
        {
            int columns = segments + 1;
            int first = positions.Count;
            for (int i = 0; i < run.Points.Length; i++)
            {
                Vector2 p = run.Points[i];
                Vector2 n = run.Normals[i];
                for (int s = 0; s < columns; s++)
                {
                    float angle = MathF.Tau * s / segments;
                    (float sin, float cos) = MathF.SinCos(angle);
                    Vector3 position = baseCenter + new Vector3(p.X * cos, p.Y, p.X * sin);
                    Vector3 normal = new(n.X * cos, n.Y, n.X * sin);
                    Vertex(position, normal, new Vector2(angle * maxRadius, run.Distances[i]));
                }
            }
            Strip(first, run.Points.Length, columns);
        }
        return this;
    }

    /// <summary>A closed cylinder standing on <paramref name="baseCenter"/>, along +y.</summary>
    public MeshBuilder Cylinder(Vector3 baseCenter, float radius, float height, int segments = 16) =>
        Lathe(baseCenter, [new(0, 0), new(radius, 0), new(radius, height), new(0, height)], segments);

    /// <summary>A closed cone or frustum standing on <paramref name="baseCenter"/>, along +y.</summary>
    public MeshBuilder Frustum(Vector3 baseCenter, float bottomRadius, float topRadius, float height, int segments = 16) =>
        Lathe(baseCenter, topRadius > 0f
            ? [new(0, 0), new(bottomRadius, 0), new(topRadius, height), new(0, height)]
            : [new(0, 0), new(bottomRadius, 0), new(0, height)], segments);

    public MeshBuilder Sphere(Vector3 center, float radius, int segments = 16, int rings = 10) =>
        Capsule(center, radius, 0f, segments, rings);

    /// <summary>A capsule along y: a cylinder of <paramref name="straight"/> length between two half spheres.</summary>
    public MeshBuilder Capsule(Vector3 center, float radius, float straight, int segments = 16, int rings = 10)
    {
        var profile = new List<Vector2>();
        int half = Math.Max(2, rings / 2);
        for (int i = 0; i <= half; i++)
        {
            float a = -MathF.PI / 2f + MathF.PI / 2f * i / half;
            profile.Add(new Vector2(radius * MathF.Cos(a), radius * MathF.Sin(a) - straight / 2f));
        }
        for (int i = straight > 0f ? 0 : 1; i <= half; i++)
        {
            float a = MathF.PI / 2f * i / half;
            profile.Add(new Vector2(radius * MathF.Cos(a), radius * MathF.Sin(a) + straight / 2f));
        }
        profile[0] = new Vector2(0f, profile[0].Y);
        profile[^1] = new Vector2(0f, profile[^1].Y);
        return Lathe(center, profile, segments);
    }

    /// <summary>
    /// Sweeps a profile of (x, y) points along z from <paramref name="zStart"/> to <paramref name="zEnd"/>.
    /// The outside is to the right of the walking direction, as for a lathe.
    /// </summary>
    public MeshBuilder Extrude(IReadOnlyList<Vector2> profile, float zStart, float zEnd)
    {
        foreach (ProfileRun run in ProfileRuns(profile, aroundAxis: false))
        {
            int first = positions.Count;
            for (int i = 0; i < run.Points.Length; i++)
            {
                Vector3 normal = new(run.Normals[i].X, run.Normals[i].Y, 0f);
                Vertex(new Vector3(run.Points[i], zStart), normal, new Vector2(zStart, run.Distances[i]));
                Vertex(new Vector3(run.Points[i], zEnd), normal, new Vector2(zEnd, run.Distances[i]));
            }
            Strip(first, run.Points.Length, 2);
        }
        return this;
    }

    /// <summary>A flat band between two equally long point rows, facing <paramref name="normal"/>.</summary>
    public MeshBuilder Ribbon(IReadOnlyList<Vector3> edgeA, IReadOnlyList<Vector3> edgeB, Vector3 normal)
    {
        if (edgeA.Count != edgeB.Count || edgeA.Count < 2)
        {
            throw new ArgumentException("a ribbon needs two rows of the same length");
        }
        Vector3 n = Vector3.Normalize(normal);
        int first = positions.Count;
        for (int i = 0; i < edgeA.Count; i++)
        {
            Vertex(edgeA[i], n, new Vector2(edgeA[i].X, edgeA[i].Y));
            Vertex(edgeB[i], n, new Vector2(edgeB[i].X, edgeB[i].Y));
        }
        Strip(first, edgeA.Count, 2);
        return this;
    }

    /// <summary>Triangles over a grid of rows x columns vertices laid out row after row.</summary>
    private void Strip(int first, int rows, int columns)
    {
        for (int r = 0; r + 1 < rows; r++)
        {
            for (int c = 0; c + 1 < columns; c++)
            {
                int a = first + r * columns + c;
                int b = a + 1;
                int d = a + columns;
                int e = d + 1;
                Triangle(a, d, b);
                Triangle(b, d, e);
            }
        }
    }

    /// <summary>Splits a profile at its creases into runs that each shade smoothly.</summary>
    private static List<ProfileRun> ProfileRuns(IReadOnlyList<Vector2> rawProfile, bool aroundAxis)
    {
        var profile = new List<Vector2>(rawProfile.Count);
        foreach (Vector2 p in rawProfile)
        {
            if (profile.Count == 0 || Vector2.DistanceSquared(profile[^1], p) > 1e-12f)
            {
                profile.Add(p);
            }
        }
        if (profile.Count < 2)
        {
            throw new ArgumentException("a profile needs two distinct points", nameof(rawProfile));
        }
        var segmentNormals = new Vector2[profile.Count - 1];
        for (int i = 0; i < segmentNormals.Length; i++)
        {
            Vector2 d = profile[i + 1] - profile[i];
            segmentNormals[i] = Vector2.Normalize(new Vector2(d.Y, -d.X));
        }
        var runs = new List<ProfileRun>();
        var points = new List<Vector2> { profile[0] };
        var pointNormals = new List<Vector2> { EndNormal(profile[0], segmentNormals[0], aroundAxis) };
        var distances = new List<float> { 0f };
        float distance = 0f;
        for (int i = 1; i < profile.Count; i++)
        {
            distance += Vector2.Distance(profile[i], profile[i - 1]);
            Vector2 incoming = segmentNormals[i - 1];
            bool last = i == profile.Count - 1;
            if (last)
            {
                points.Add(profile[i]);
                pointNormals.Add(EndNormal(profile[i], incoming, aroundAxis));
                distances.Add(distance);
                break;
            }
            Vector2 outgoing = segmentNormals[i];
            if (Vector2.Dot(incoming, outgoing) >= CreaseCosine)
            {
                points.Add(profile[i]);
                pointNormals.Add(Vector2.Normalize(incoming + outgoing));
                distances.Add(distance);
                continue;
            }
            points.Add(profile[i]);
            pointNormals.Add(incoming);
            distances.Add(distance);
            runs.Add(new ProfileRun([.. points], [.. pointNormals], [.. distances]));
            points = [profile[i]];
            pointNormals = [outgoing];
            distances = [distance];
        }
        runs.Add(new ProfileRun([.. points], [.. pointNormals], [.. distances]));
        return runs;
    }

    /// <summary>A nearly flat lathe surface that closes on the axis faces straight along the axis there.</summary>
    private static Vector2 EndNormal(Vector2 point, Vector2 segmentNormal, bool aroundAxis) =>
        aroundAxis && point.X == 0f && MathF.Abs(segmentNormal.Y) > 0.9f
            ? new Vector2(0f, MathF.Sign(segmentNormal.Y))
            : segmentNormal;

    private sealed record ProfileRun(Vector2[] Points, Vector2[] Normals, float[] Distances);
}
