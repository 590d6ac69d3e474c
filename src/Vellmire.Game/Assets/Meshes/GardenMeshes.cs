using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Assets.Meshes;

/// <summary>
/// A night garden's parts, standing on the origin: clipped hedge walls, ground tiles, a bench, a dead tree,
/// a statue's pedestal, a lantern post, a garden shed, a hand cart and an iron gate.
/// </summary>
internal static class GardenMeshes
{
    /// <summary>A clipped hedge <paramref name="length"/> long along x, 0.9 thick and 3 m tall, its top and sides bulging a little.</summary>
    public static Mesh Hedge(float length)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 1.45f, 0f), new Vector3(length, 2.9f, 0.9f));
        var noise = new TileableNoise(61 + (int)length);
        int lumps = (int)(length * 1.5f);
        for (int i = 0; i < lumps; i++)
        {
            float x = -length / 2f + (i + 0.5f) * length / lumps;
            float r = 0.3f + 0.12f * noise.Hash(i, 1);
            b.Transformed(Pose.Scale(1f, 0.55f, 1f) * Pose.At(x, 2.9f, 0f), lump => lump.Sphere(Vector3.Zero, r, 8, 5));
            float side = noise.Hash(i, 2) > 0.5f ? 1f : -1f;
            b.Transformed(Pose.Scale(1f, 1f, 0.35f) * Pose.At(x, 0.6f + 1.8f * noise.Hash(i, 3), side * 0.4f), lump => lump.Sphere(Vector3.Zero, 0.24f, 8, 5));
        }
        return b.Build();
    }

    /// <summary>A flat square of ground <paramref name="size"/> on a side, its top at height 0.</summary>
    public static Mesh Ground(float size) =>
        new MeshBuilder().Panel(Vector3.Zero, Vector3.UnitY, Vector3.UnitZ, new Vector2(size, size)).Build();

    /// <summary>A wooden park bench 1.6 long, seat at 0.45, facing +z.</summary>
    public static Mesh Bench()
    {
        var b = new MeshBuilder();
        for (int slat = 0; slat < 3; slat++)
        {
            b.Box(new Vector3(0f, 0.45f, -0.15f + slat * 0.15f), new Vector3(1.6f, 0.04f, 0.12f));
        }
        for (int slat = 0; slat < 2; slat++)
        {
            b.Box(new Vector3(0f, 0.62f + slat * 0.16f, -0.25f), new Vector3(1.6f, 0.1f, 0.03f));
        }
        foreach (float x in new[] { -0.7f, 0.7f })
        {
            b.Box(new Vector3(x, 0.22f, 0.12f), new Vector3(0.06f, 0.44f, 0.06f));
            b.Box(new Vector3(x, 0.45f, -0.24f), new Vector3(0.06f, 0.9f, 0.06f));
        }
        return b.Build();
    }

    /// <summary>A dead tree 5 m tall: a crooked trunk forking into bare branches.</summary>
    public static Mesh DeadTree()
    {
        var b = new MeshBuilder();
        var noise = new TileableNoise(71);
        b.Frustum(Vector3.Zero, 0.28f, 0.2f, 0.4f, 10);
        Vector3 fork = new(0.15f, 2.4f, 0.05f);
        b.Limb(new Vector3(0f, 0.3f, 0f), fork, 0.2f, 10);
        for (int i = 0; i < 6; i++)
        {
            float a = MathF.Tau * i / 6f + noise.Hash(i, 1);
            (float sin, float cos) = MathF.SinCos(a);
            Vector3 elbow = fork + new Vector3(cos * 0.9f, 1f + 0.6f * noise.Hash(i, 2), sin * 0.9f);
            Vector3 tip = elbow + new Vector3(cos * 0.8f, 0.7f + 0.5f * noise.Hash(i, 3), sin * 0.8f);
            b.Limb(fork, elbow, 0.1f, 7);
            b.Limb(elbow, tip, 0.045f, 6);
            b.Limb(elbow, elbow + new Vector3(-sin * 0.6f, 0.5f, cos * 0.6f), 0.03f, 5);
        }
        return b.Build();
    }

    /// <summary>A square stone pedestal 1.2 high with a moulded top and foot, for a statue standing on it.</summary>
    public static Mesh Pedestal()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.08f, 0f), new Vector3(1f, 0.16f, 1f));
        b.Box(new Vector3(0f, 0.6f, 0f), new Vector3(0.8f, 0.9f, 0.8f));
        b.Box(new Vector3(0f, 1.12f, 0f), new Vector3(0.95f, 0.16f, 0.95f));
        return b.Build();
    }

    /// <summary>A garden lantern on an iron post, 2.4 m to the top of its cap; the glass sits at 2.1.</summary>
    public static Mesh LanternPost()
    {
        var b = new MeshBuilder();
        b.Frustum(Vector3.Zero, 0.12f, 0.08f, 0.25f, 10);
        b.Cylinder(new Vector3(0f, 0.25f, 0f), 0.04f, 1.65f, 8);
        b.Box(new Vector3(0f, 1.92f, 0f), new Vector3(0.26f, 0.04f, 0.26f));
        foreach ((float x, float z) in new[] { (-0.12f, -0.12f), (0.12f, -0.12f), (0.12f, 0.12f), (-0.12f, 0.12f) })
        {
            b.Box(new Vector3(x, 2.1f, z), new Vector3(0.02f, 0.34f, 0.02f));
        }
        b.Frustum(new Vector3(0f, 2.27f, 0f), 0.19f, 0.02f, 0.15f, 4);
        return b.Build();
    }

    /// <summary>The lantern's glass, lit from inside.</summary>
    public static Mesh LanternGlass() => new MeshBuilder().Box(new Vector3(0f, 2.1f, 0f), new Vector3(0.2f, 0.3f, 0.2f)).Build();

    /// <summary>
    /// A garden shed 2.4 wide (x), 2 deep and 2.4 high at the ridge, its doorway 1.1 wide open on the +z side, room
    /// inside for a person to stand out of sight.
    /// </summary>
    public static Mesh Shed()
    {
        var b = new MeshBuilder();
        const float w = 2.4f;
        const float d = 2f;
        b.Box(new Vector3(0f, 1f, -d / 2f), new Vector3(w, 2f, 0.08f));
        b.Box(new Vector3(-w / 2f, 1f, 0f), new Vector3(0.08f, 2f, d));
        b.Box(new Vector3(w / 2f, 1f, 0f), new Vector3(0.08f, 2f, d));
        b.Box(new Vector3(-0.875f, 1f, d / 2f), new Vector3(0.65f, 2f, 0.08f));
        b.Box(new Vector3(0.875f, 1f, d / 2f), new Vector3(0.65f, 2f, 0.08f));
        b.Box(new Vector3(0f, 1.85f, d / 2f), new Vector3(1.1f, 0.3f, 0.08f));
        foreach (float side in new[] { -1f, 1f })
        {
            b.Transformed(Pose.Turn(0f, 0f, side * 20f) * Pose.At(side * w / 4f, 2.2f, 0f), roof => roof.Box(Vector3.Zero, new Vector3(w / 2f + 0.25f, 0.06f, d + 0.3f)));
        }
        b.Polygon(Vector3.UnitZ, new Vector3(-w / 2f, 2f, d / 2f + 0.05f), new Vector3(0f, 2.44f, d / 2f + 0.05f), new Vector3(w / 2f, 2f, d / 2f + 0.05f));
        b.Polygon(-Vector3.UnitZ, new Vector3(w / 2f, 2f, -d / 2f - 0.05f), new Vector3(0f, 2.44f, -d / 2f - 0.05f), new Vector3(-w / 2f, 2f, -d / 2f - 0.05f));
        return b.Build();
    }

    /// <summary>A hand cart 2 long, its bed under a sagging canvas, space to crouch behind and under it.</summary>
    public static Mesh Cart()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.7f, 0f), new Vector3(2f, 0.06f, 1.1f));
        foreach (float z in new[] { -0.55f, 0.55f })
        {
            b.Box(new Vector3(0f, 0.9f, z), new Vector3(2f, 0.35f, 0.05f));
        }
        b.Box(new Vector3(-1f, 0.9f, 0f), new Vector3(0.05f, 0.35f, 1.1f));
        b.Box(new Vector3(1f, 0.9f, 0f), new Vector3(0.05f, 0.35f, 1.1f));
        foreach (float z in new[] { -0.65f, 0.65f })
        {
            b.Transformed(Pose.Turn(0f, 0f, 90f) * Pose.At(0.2f, 0.45f, z), wheel => wheel.Cylinder(new Vector3(0f, -0.04f, 0f), 0.45f, 0.08f, 14));
            b.Rod(new Vector3(1f, 0.75f, z * 0.7f), new Vector3(2.1f, 0.45f, z * 0.7f), 0.03f, 6);
        }
        b.Transformed(Pose.Scale(1f, 0.35f, 1f) * Pose.At(0f, 1.05f, 0f), canvas => canvas.Sphere(Vector3.Zero, 0.75f, 12, 6));
        return b.Build();
    }

    /// <summary>One leaf of an iron gate, 1.5 wide (from its hinge at the origin along +x) and 2.6 high: bars between two rails.</summary>
    public static Mesh GateLeaf()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0.75f, 0.15f, 0f), new Vector3(1.5f, 0.06f, 0.05f));
        b.Box(new Vector3(0.75f, 2.3f, 0f), new Vector3(1.5f, 0.06f, 0.05f));
        for (int bar = 0; bar < 9; bar++)
        {
            float x = 0.05f + bar * 0.175f;
            b.Cylinder(new Vector3(x, 0f, 0f), 0.018f, 2.45f, 6);
            b.Frustum(new Vector3(x, 2.45f, 0f), 0.03f, 0f, 0.15f, 4);
        }
        return b.Build();
    }

    /// <summary>A stone gate pier 0.6 square and 3.2 high, capped.</summary>
    public static Mesh Pier()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 1.5f, 0f), new Vector3(0.6f, 3f, 0.6f));
        b.Box(new Vector3(0f, 3.08f, 0f), new Vector3(0.75f, 0.16f, 0.75f));
        b.Sphere(new Vector3(0f, 3.3f, 0f), 0.18f, 10, 6);
        return b.Build();
    }

    /// <summary>A sheet of paper 0.21 by 0.3 lying flat, its writing face up.</summary>
    public static Mesh Note()
    {
        var b = new MeshBuilder();
        b.Panel(new Vector3(0f, 0.002f, 0f), Vector3.UnitY, Vector3.UnitZ, new Vector2(0.21f, 0.3f), Vector2.Zero, Vector2.One);
        b.Panel(new Vector3(0f, 0.001f, 0f), -Vector3.UnitY, Vector3.UnitZ, new Vector2(0.21f, 0.3f), Vector2.Zero, Vector2.One);
        return b.Build();
    }
}
