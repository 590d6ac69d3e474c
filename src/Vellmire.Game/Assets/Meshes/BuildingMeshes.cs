using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Assets.Meshes;

/// <summary>Pieces of buildings and roads: stairs, ladders, walls with a window and the arched road tunnel.</summary>
internal static class BuildingMeshes
{
    public const float WindowWidth = 1.2f;
    public const float WindowHeight = 1.1f;
    public const float WindowSill = 0.9f;

    /// <summary>Ten solid steps of 0.18 rise and 0.28 run, 1.2 wide, climbing toward +z from the origin to (0, 1.8, 2.8).</summary>
    public static Mesh Stairs()
    {
        const int steps = 10;
        const float rise = 0.18f;
        const float run = 0.28f;
        var b = new MeshBuilder();
        for (int i = 0; i < steps; i++)
        {
            float top = (i + 1) * rise;
            b.Box(new Vector3(0f, top / 2f, (i + 0.5f) * run), new Vector3(1.2f, top, run));
        }
        return b.Build();
    }

    /// <summary>Two rails 0.5 apart and rungs every 0.3, 3 high, standing on the origin in the xy plane.</summary>
    public static Mesh Ladder()
    {
        const float height = 3f;
        var b = new MeshBuilder();
        foreach (float x in new[] { -0.25f, 0.25f })
        {
            b.Box(new Vector3(x, height / 2f, 0f), new Vector3(0.05f, height, 0.07f));
        }
        for (float y = 0.3f; y < height - 0.1f; y += 0.3f)
        {
            b.Transformed(Pose.Turn(0f, 0f, -90f) * Pose.At(-0.25f, y, 0f), rung => rung.Cylinder(Vector3.Zero, 0.016f, 0.5f, 8));
        }
        return b.Build();
    }

    /// <summary>
    /// A wall 4 wide, 3 high and 0.2 thick, bottom centre at the origin, with a window opening of
    /// <see cref="WindowWidth"/> x <see cref="WindowHeight"/> in its middle, its sill <see cref="WindowSill"/> up.
    /// </summary>
    public static Mesh WallWithWindow()
    {
        const float halfWall = 2f;
        const float height = 3f;
        const float thickness = 0.2f;
        float half = WindowWidth / 2f;
        float side = halfWall - half;
        float top = WindowSill + WindowHeight;
        var b = new MeshBuilder();
        b.Box(new Vector3(-(half + side / 2f), height / 2f, 0f), new Vector3(side, height, thickness));
        b.Box(new Vector3(half + side / 2f, height / 2f, 0f), new Vector3(side, height, thickness));
        b.Box(new Vector3(0f, WindowSill / 2f, 0f), new Vector3(WindowWidth, WindowSill, thickness));
        b.Box(new Vector3(0f, (top + height) / 2f, 0f), new Vector3(WindowWidth, height - top, thickness));
        return b.Build();
    }

    /// <summary>The frame of that window, its casing proud of both faces, a sill and a cross of glazing bars; bottom centre at the origin like the wall.</summary>
    public static Mesh WindowFrame()
    {
        float half = WindowWidth / 2f;
        float top = WindowSill + WindowHeight;
        float middle = WindowSill + WindowHeight / 2f;
        var b = new MeshBuilder();
        b.Box(new Vector3(-half + 0.03f, middle, 0f), new Vector3(0.06f, WindowHeight, 0.26f));
        b.Box(new Vector3(half - 0.03f, middle, 0f), new Vector3(0.06f, WindowHeight, 0.26f));
        b.Box(new Vector3(0f, top - 0.03f, 0f), new Vector3(WindowWidth, 0.06f, 0.26f));
        b.Box(new Vector3(0f, WindowSill + 0.02f, 0.05f), new Vector3(WindowWidth + 0.16f, 0.04f, 0.36f));
        b.Box(new Vector3(0f, middle, 0f), new Vector3(WindowWidth, 0.035f, 0.05f));
        b.Box(new Vector3(0f, middle, 0f), new Vector3(0.035f, WindowHeight, 0.05f));
        return b.Build();
    }

    /// <summary>
    /// A 10 m piece of road tunnel along z (z -5 to 5), floor level y = 0 left open: 3 m walls 8 m apart under a
    /// half-round vault 7 m high inside, a 0.5 m shell, and a raised walkway along each wall.
    /// </summary>
    public static Mesh TunnelSegment()
    {
        const float halfLength = 5f;
        const float inner = 4f;
        const float shell = 0.5f;
        const float wall = 3f;
        Vector2[] innerEdge = ArchOutline(inner, wall);
        Vector2[] outerEdge = ArchOutline(inner + shell, wall);
        var b = new MeshBuilder();
        b.Extrude(innerEdge, -halfLength, halfLength);
        b.Extrude([.. outerEdge.Reverse()], -halfLength, halfLength);
        foreach (float z in new[] { -halfLength, halfLength })
        {
            b.Ribbon([.. innerEdge.Select(p => new Vector3(p, z))], [.. outerEdge.Select(p => new Vector3(p, z))],
                new Vector3(0f, 0f, MathF.Sign(z)));
        }
        foreach (float side in new[] { -1f, 1f })
        {
            b.Box(new Vector3(side * (inner - 0.45f), 0.125f, 0f), new Vector3(0.9f, 0.25f, 2f * halfLength));
        }
        return b.Build();
    }

    /// <summary>Walls and vault walked from the foot of the left wall over the top to the right, so a sweep faces inward.</summary>
    private static Vector2[] ArchOutline(float radius, float wallHeight)
    {
        const int arcSteps = 24;
        var points = new List<Vector2> { new(-radius, 0f) };
        for (int i = 0; i <= arcSteps; i++)
        {
            float a = MathF.PI - MathF.PI * i / arcSteps;
            points.Add(new Vector2(radius * MathF.Cos(a), wallHeight + radius * MathF.Sin(a)));
        }
        points.Add(new Vector2(radius, 0f));
        return [.. points];
    }
}
