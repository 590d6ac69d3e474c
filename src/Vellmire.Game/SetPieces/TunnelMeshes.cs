using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.SetPieces;

/// <summary>
/// The pieces chapter 1 is built from that the shared meshes lack: road slabs, the tunnel's portal and
/// bulkhead, the 4 m room kit of the maintenance area and the flooded gallery, and its clutter.
/// Sizes are metres, texture coordinates metres along the surface.
/// </summary>
internal static class TunnelMeshes
{
    /// <summary>Inside radius of "mesh/tunnel"'s vault, its shell and the height of its walls.</summary>
    private const float VaultRadius = 4f;
    private const float Shell = 0.5f;
    private const float WallHeight = 3f;

    /// <summary>Half-width and height of the opening "mesh/door-frame" fills.</summary>
    private const float DoorwayHalfWidth = 0.52f;
    private const float DoorwayHeight = 2.08f;

    /// <summary>A 10 m piece of road, 8 wide, along z (z -5 to 5), its top on y = 0, 0.3 thick.</summary>
    public static Mesh Road() => new MeshBuilder().Box(new Vector3(0f, -0.15f, 0f), new Vector3(8f, 0.3f, 10f)).Build();

    /// <summary>The paint on 10 m of road: two dashes down the middle and a solid line along each kerb.</summary>
    public static Mesh RoadLines()
    {
        var b = new MeshBuilder();
        foreach (float z in new[] { -3f, 2f })
        {
            b.Panel(new Vector3(0f, 0.005f, z), Vector3.UnitY, Vector3.UnitZ, new Vector2(0.12f, 3f));
        }
        foreach (float x in new[] { -2.9f, 2.9f })
        {
            b.Panel(new Vector3(x, 0.005f, 0f), Vector3.UnitY, Vector3.UnitZ, new Vector2(0.12f, 10f));
        }
        return b.Build();
    }

    /// <summary>
    /// The face of the hillside around a tunnel mouth, 24 wide and 11 high, bottom centre on the origin, facing -z,
    /// with a hole the shape of "mesh/tunnel"'s outside so a segment ending at z = 0 looks out through it.
    /// </summary>
    public static Mesh Portal()
    {
        const float halfWidth = 12f;
        const float height = 11f;
        float outer = VaultRadius + Shell;
        float crown = WallHeight + outer;
        var b = new MeshBuilder();
        Vector3 facing = -Vector3.UnitZ;
        b.Polygon(facing, new(-halfWidth, 0f, 0f), new(-outer, 0f, 0f), new(-outer, height, 0f), new(-halfWidth, height, 0f));
        b.Polygon(facing, new(outer, 0f, 0f), new(halfWidth, 0f, 0f), new(halfWidth, height, 0f), new(outer, height, 0f));
        b.Polygon(facing, new(-outer, crown, 0f), new(outer, crown, 0f), new(outer, height, 0f), new(-outer, height, 0f));
        const int steps = 12;
        foreach (float side in new[] { -1f, 1f })
        {
            var corner = new Vector3(side * outer, crown, 0f);
            for (int i = 0; i < steps; i++)
            {
                Vector3 from = ArchPoint(side, outer, i / (float)steps);
                Vector3 to = ArchPoint(side, outer, (i + 1) / (float)steps);
                b.Polygon(facing, corner, from, to);
            }
        }
        return b.Build();
    }

    /// <summary>
    /// A wall that closes "mesh/tunnel" across, 0.3 thick and centred on z = 0, reaching into the shell, with a
    /// doorway for "mesh/door-frame" whose bottom centre is at (1.5, 0, 0).
    /// </summary>
    public static Mesh Bulkhead()
    {
        const float doorX = 1.5f;
        const float thickness = 0.3f;
        float reach = VaultRadius + Shell / 2f;
        var b = new MeshBuilder();
        float leftEnd = doorX - DoorwayHalfWidth;
        float rightStart = doorX + DoorwayHalfWidth;
        b.Box(new Vector3((-reach + leftEnd) / 2f, WallHeight / 2f, 0f), new Vector3(leftEnd + reach, WallHeight, thickness));
        b.Box(new Vector3((rightStart + reach) / 2f, WallHeight / 2f, 0f), new Vector3(reach - rightStart, WallHeight, thickness));
        b.Box(new Vector3(doorX, (DoorwayHeight + WallHeight) / 2f, 0f), new Vector3(2f * DoorwayHalfWidth, WallHeight - DoorwayHeight, thickness));
        const int steps = 24;
        var arch = new List<Vector2>();
        for (int i = 0; i <= steps; i++)
        {
            float a = MathF.PI * i / steps;
            arch.Add(new Vector2(reach * MathF.Cos(a), WallHeight + reach * MathF.Sin(a)));
        }
        b.Slab(arch, -thickness / 2f, thickness / 2f);
        return b.Build();
    }

    /// <summary>A wall 4 wide, 3 high and 0.2 thick, bottom centre on the origin: it matches "mesh/wall-doorway".</summary>
    public static Mesh Wall() => new MeshBuilder().Box(new Vector3(0f, 1.5f, 0f), new Vector3(4f, 3f, 0.2f)).Build();

    /// <summary>A floor or ceiling tile 4 x 4 and 0.2 thick, its top on y = 0.</summary>
    public static Mesh Tile() => new MeshBuilder().Box(new Vector3(0f, -0.1f, 0f), new Vector3(4f, 0.2f, 4f)).Build();

    /// <summary>A raised walk 4 long (along z), 1 wide and 0.28 high (one step), bottom centre on the origin.</summary>
    public static Mesh Ledge() => new MeshBuilder().Box(new Vector3(0f, 0.14f, 0f), new Vector3(1f, 0.28f, 4f)).Build();

    /// <summary>A water surface 4 x 4 on y = 0 facing up.</summary>
    public static Mesh Water() => new MeshBuilder().Panel(Vector3.Zero, Vector3.UnitY, Vector3.UnitZ, new Vector2(4f, 4f)).Build();

    /// <summary>
    /// A torn power cable: it leaves a junction box on a wall at (0, 2.6, 0), sags across and dips into water
    /// at (1.4, 0, 0.3), its bare end lying on the floor.
    /// </summary>
    public static Mesh Cable()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 2.6f, 0f), new Vector3(0.3f, 0.4f, 0.14f));
        Vector3[] run =
        [
            new(0f, 2.4f, 0.05f), new(0.15f, 1.9f, 0.1f), new(0.45f, 1.2f, 0.16f), new(0.8f, 0.55f, 0.22f),
            new(1.15f, 0.12f, 0.28f), new(1.4f, -0.05f, 0.3f), new(1.7f, -0.08f, 0.42f),
        ];
        for (int i = 0; i + 1 < run.Length; i++)
        {
            b.Limb(run[i], run[i + 1], 0.025f, 8);
        }
        return b.Build();
    }

    /// <summary>Two pipes along a wall, 4 long (along z) at heights 2.3 and 2.55, with brackets; the wall is on x = 0, the pipes on its +x side.</summary>
    public static Mesh Pipes()
    {
        var b = new MeshBuilder();
        foreach ((float y, float radius) in new[] { (2.3f, 0.09f), (2.55f, 0.06f) })
        {
            b.Rod(new Vector3(0.15f, y, -2f), new Vector3(0.15f, y, 2f), radius, 12);
        }
        foreach (float z in new[] { -1.5f, 0.5f })
        {
            b.Box(new Vector3(0.08f, 2.42f, z), new Vector3(0.16f, 0.4f, 0.04f));
        }
        return b.Build();
    }

    /// <summary>A road-works barrier 2 wide: two legs and a board at 0.8 to 1.05, standing on the origin, across x.</summary>
    public static Mesh Barrier()
    {
        var b = new MeshBuilder();
        foreach (float x in new[] { -0.9f, 0.9f })
        {
            b.Box(new Vector3(x, 0.55f, 0f), new Vector3(0.05f, 1.1f, 0.05f));
            b.Box(new Vector3(x, 0.02f, 0f), new Vector3(0.08f, 0.04f, 0.6f));
        }
        b.Box(new Vector3(0f, 0.925f, 0.035f), new Vector3(2f, 0.25f, 0.02f));
        return b.Build();
    }

    /// <summary>A heap of broken slabs about 5 wide and 2.5 high, standing on the origin.</summary>
    public static Mesh Rubble()
    {
        var b = new MeshBuilder();
        (Vector3 At, Vector3 Size, Vector3 Turn)[] slabs =
        [
            (new(-1.4f, 0.45f, 0.2f), new(2.2f, 0.9f, 1.6f), new(0f, 12f, 8f)),
            (new(1.1f, 0.4f, -0.1f), new(2.4f, 0.8f, 1.8f), new(0f, -20f, -6f)),
            (new(0.1f, 1.2f, 0.3f), new(2.8f, 0.5f, 1.4f), new(14f, 5f, 18f)),
            (new(-0.6f, 1.9f, -0.2f), new(1.8f, 0.4f, 1.2f), new(-10f, 30f, -22f)),
            (new(1.6f, 1.3f, 0.4f), new(1.2f, 0.9f, 1f), new(20f, 40f, 10f)),
            (new(-2.2f, 0.3f, 1.1f), new(0.8f, 0.6f, 0.7f), new(5f, 60f, 0f)),
            (new(0.5f, 0.2f, 1.3f), new(0.7f, 0.4f, 0.6f), new(0f, 15f, 25f)),
        ];
        foreach ((Vector3 at, Vector3 size, Vector3 turn) in slabs)
        {
            b.Transformed(Pose.Turn(turn.X, turn.Y, turn.Z) * Pose.At(at), slab => slab.Box(Vector3.Zero, size));
        }
        return b.Build();
    }

    /// <summary>The car's two headlamps, where "mesh/car-lights" has them, to be lit apart from the tail lamps.</summary>
    public static Mesh Headlamps()
    {
        var b = new MeshBuilder();
        foreach (float side in new[] { -1f, 1f })
        {
            b.Panel(new Vector3(side * 0.6f, 0.6f, 2.16f), Vector3.UnitZ, Vector3.UnitY, new Vector2(0.28f, 0.14f));
        }
        return b.Build();
    }

    /// <summary>The car's two tail lamps, where "mesh/car-lights" has them.</summary>
    public static Mesh TailLamps()
    {
        var b = new MeshBuilder();
        foreach (float side in new[] { -1f, 1f })
        {
            b.Panel(new Vector3(side * 0.66f, 0.74f, -2.11f), -Vector3.UnitZ, Vector3.UnitY, new Vector2(0.24f, 0.1f));
        }
        return b.Build();
    }

    /// <summary>A point on the arch of radius <paramref name="radius"/> over the walls, from its crown (t = 0) down to the top of the wall on one side (t = 1).</summary>
    private static Vector3 ArchPoint(float side, float radius, float t)
    {
        float a = MathF.PI / 2f * (1f - t);
        return new Vector3(side * radius * MathF.Cos(a), WallHeight + radius * MathF.Sin(a), 0f);
    }
}
