using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Assets.Meshes;

/// <summary>
/// A ship's steel: corridor segments with frames and a pipe run, bulkheads with a round-cornered door and
/// its leaf, deck railings and a hatch. Each stands on the origin (deck level y = 0).
/// </summary>
internal static class ShipMeshes
{
    public const float CorridorWidth = 1.6f;
    public const float CorridorHeight = 2.4f;
    public const float DoorWidth = 0.9f;
    public const float DoorSill = 0.2f;
    public const float DoorTop = 1.9f;
    public const float HatchSize = 1.2f;

    private const float DoorCorner = 0.22f;

    /// <summary>A corridor 4 long (z -2..2), 1.6 wide and 2.4 high inside: walls, ceiling, frames every metre and a pipe overhead. No floor.</summary>
    public static Mesh Corridor()
    {
        var b = new MeshBuilder();
        float half = CorridorWidth / 2f;
        foreach (float side in new[] { -1f, 1f })
        {
            b.Box(new Vector3(side * (half + 0.05f), CorridorHeight / 2f, 0f), new Vector3(0.1f, CorridorHeight, 4f));
            for (float z = -1.5f; z < 2f; z += 1f)
            {
                b.Box(new Vector3(side * (half - 0.03f), CorridorHeight / 2f, z), new Vector3(0.06f, CorridorHeight, 0.12f));
            }
        }
        b.Box(new Vector3(0f, CorridorHeight + 0.05f, 0f), new Vector3(CorridorWidth + 0.2f, 0.1f, 4f));
        for (float z = -1.5f; z < 2f; z += 1f)
        {
            b.Box(new Vector3(0f, CorridorHeight - 0.04f, z), new Vector3(CorridorWidth, 0.08f, 0.12f));
        }
        b.Transformed(Pose.Turn(90f, 0f, 0f) * Pose.At(half - 0.22f, CorridorHeight - 0.2f, -2f), pipe => pipe.Cylinder(Vector3.Zero, 0.06f, 4f, 10));
        b.Transformed(Pose.Turn(90f, 0f, 0f) * Pose.At(half - 0.4f, CorridorHeight - 0.14f, -2f), pipe => pipe.Cylinder(Vector3.Zero, 0.035f, 4f, 8));
        return b.Build();
    }

    /// <summary>
    /// A bulkhead 4 wide (x -2..2), 2.6 high and 0.12 thick on z = 0, with a door <see cref="DoorWidth"/> wide from
    /// <see cref="DoorSill"/> to <see cref="DoorTop"/> in its middle, its corners rounded and its rim raised on both faces.
    /// </summary>
    public static Mesh Bulkhead()
    {
        var b = new MeshBuilder();
        const float thick = 0.12f;
        float h = DoorWidth / 2f;
        b.Box(new Vector3(-(2f + h) / 2f, 1.3f, 0f), new Vector3(2f - h, 2.6f, thick));
        b.Box(new Vector3((2f + h) / 2f, 1.3f, 0f), new Vector3(2f - h, 2.6f, thick));
        b.Box(new Vector3(0f, (DoorTop + 2.6f) / 2f, 0f), new Vector3(DoorWidth, 2.6f - DoorTop, thick));
        b.Box(new Vector3(0f, DoorSill / 2f, 0f), new Vector3(DoorWidth, DoorSill, thick));
        foreach ((Vector2 corner, Vector2 centre) in Corners())
        {
            Vector2[] arc = Arc(centre, corner);
            for (int i = 0; i + 1 < arc.Length; i++)
            {
                b.Slab([corner, arc[i], arc[i + 1]], -thick / 2f, thick / 2f);
            }
        }
        Vector2[] rim = RoundedOpening();
        foreach (float z in new[] { -thick / 2f - 0.02f, thick / 2f + 0.02f })
        {
            for (int i = 0; i < rim.Length; i++)
            {
                Vector2 a = rim[i];
                Vector2 c = rim[(i + 1) % rim.Length];
                b.Rod(new Vector3(a, z), new Vector3(c, z), 0.03f, 6);
            }
        }
        return b.Build();
    }

    /// <summary>The door's leaf, hinged on its -x edge at the origin: it spans x 0..0.94 and the door's height, 0.05 thick, with a hand wheel.</summary>
    public static Mesh BulkheadDoor()
    {
        var b = new MeshBuilder();
        Vector2 shift = new(DoorWidth / 2f + 0.02f, 0f);
        Vector2[] outline = RoundedOpening(grow: 0.02f).Select(p => p + shift).ToArray();
        b.Slab(outline, -0.025f, 0.025f);
        Vector3 hub = new(shift.X, (DoorSill + DoorTop) / 2f, -0.06f);
        Wheel(b, hub, 0.14f);
        foreach (float y in new[] { DoorSill + 0.25f, DoorTop - 0.25f })
        {
            b.Box(new Vector3(shift.X * 2f - 0.1f, y, -0.04f), new Vector3(0.12f, 0.05f, 0.04f));
        }
        return b.Build();
    }

    /// <summary>A railing 4 long on x (-2..2): posts every metre and rails at 0.5 and 1.0.</summary>
    public static Mesh Railing()
    {
        var b = new MeshBuilder();
        for (float x = -2f; x <= 2.01f; x += 1f)
        {
            b.Cylinder(new Vector3(x, 0f, 0f), 0.025f, 1.0f, 8);
        }
        foreach (float y in new[] { 0.5f, 1.0f })
        {
            b.Rod(new Vector3(-2f, y, 0f), new Vector3(2f, y, 0f), y > 0.9f ? 0.03f : 0.02f, 8);
        }
        return b.Build();
    }

    /// <summary>The coaming round a hatch <see cref="HatchSize"/> square centred on the origin, 0.12 high.</summary>
    public static Mesh HatchCoaming()
    {
        var b = new MeshBuilder();
        float h = HatchSize / 2f + 0.05f;
        b.Box(new Vector3(0f, 0.06f, -h), new Vector3(HatchSize + 0.2f, 0.12f, 0.1f));
        b.Box(new Vector3(0f, 0.06f, h), new Vector3(HatchSize + 0.2f, 0.12f, 0.1f));
        b.Box(new Vector3(-h, 0.06f, 0f), new Vector3(0.1f, 0.12f, HatchSize));
        b.Box(new Vector3(h, 0.06f, 0f), new Vector3(0.1f, 0.12f, HatchSize));
        return b.Build();
    }

    /// <summary>The hatch's lid, hinged on its -z edge at the origin: it covers x -0.6..0.6, z 0..1.2, 0.06 thick, with a wheel and two ribs on top.</summary>
    public static Mesh HatchLid()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.03f, HatchSize / 2f), new Vector3(HatchSize + 0.1f, 0.06f, HatchSize + 0.1f));
        foreach (float x in new[] { -0.4f, 0.4f })
        {
            b.Box(new Vector3(x, 0.08f, HatchSize / 2f), new Vector3(0.06f, 0.04f, HatchSize));
        }
        b.Transformed(Pose.Turn(-90f, 0f, 0f) * Pose.At(0f, 0.1f, HatchSize / 2f), top => Wheel(top, Vector3.Zero, 0.18f));
        return b.Build();
    }

    /// <summary>A hand wheel in the xy plane at <paramref name="hub"/>: a rim of rods, four spokes and a hub.</summary>
    private static void Wheel(MeshBuilder b, Vector3 hub, float radius)
    {
        const int segments = 12;
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments;
            float a1 = MathF.Tau * (i + 1) / segments;
            b.Rod(hub + new Vector3(MathF.Cos(a0), MathF.Sin(a0), 0f) * radius, hub + new Vector3(MathF.Cos(a1), MathF.Sin(a1), 0f) * radius, 0.015f, 6);
        }
        for (int i = 0; i < 4; i++)
        {
            float a = MathF.Tau * i / 4f + 0.4f;
            b.Rod(hub, hub + new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * radius, 0.012f, 6);
        }
        b.Box(hub, new Vector3(0.05f, 0.05f, 0.05f));
    }

    /// <summary>The door opening as a closed outline in the xy plane, corners rounded.</summary>
    private static Vector2[] RoundedOpening(float grow = 0f)
    {
        var points = new List<Vector2>();
        float h = DoorWidth / 2f + grow;
        float bottom = DoorSill - grow;
        float top = DoorTop + grow;
        float r = DoorCorner + grow;
        (Vector2 Centre, float From)[] corners =
        [
            (new Vector2(h - r, bottom + r), -90f),
            (new Vector2(h - r, top - r), 0f),
            (new Vector2(-h + r, top - r), 90f),
            (new Vector2(-h + r, bottom + r), 180f),
        ];
        foreach ((Vector2 centre, float from) in corners)
        {
            for (int i = 0; i <= 4; i++)
            {
                float a = (from + 90f * i / 4f) * MathF.PI / 180f;
                points.Add(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
            }
        }
        return [.. points];
    }

    /// <summary>The opening's four square corners with the centres of their rounding.</summary>
    private static IEnumerable<(Vector2 Corner, Vector2 Centre)> Corners()
    {
        float h = DoorWidth / 2f;
        foreach (float sx in new[] { -1f, 1f })
        {
            foreach ((float y, float sy) in new[] { (DoorSill, 1f), (DoorTop, -1f) })
            {
                yield return (new Vector2(sx * h, y), new Vector2(sx * (h - DoorCorner), y + sy * DoorCorner));
            }
        }
    }

    /// <summary>The quarter circle round <paramref name="centre"/> that faces <paramref name="corner"/>.</summary>
    private static Vector2[] Arc(Vector2 centre, Vector2 corner)
    {
        Vector2 d = corner - centre;
        float start = d.X > 0f ? 0f : MathF.PI;
        float end = d.Y > 0f ? MathF.PI / 2f : -MathF.PI / 2f;
        if (MathF.Abs(end - start) > MathF.PI)
        {
            end += MathF.Tau;
        }
        var arc = new Vector2[5];
        for (int i = 0; i < arc.Length; i++)
        {
            float a = start + (end - start) * i / (arc.Length - 1);
            arc[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * DoorCorner;
        }
        return arc;
    }
}
