using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.SetPieces;

/// <summary>
/// What furnishes chapter 1's service rooms: the maintenance room's workbench, electrical cabinet and the
/// painted band along its walls, and the pump chamber's pump, riser pipes with their valve and floor drain.
/// They stand on the origin and face +z; metres throughout.
/// </summary>
internal static class ServiceRoomMeshes
{
    /// <summary>A steel-framed bench 1.8 m wide, 0.7 deep, its top at 0.9, with a lower shelf and a vice at its right end.</summary>
    public static Mesh Workbench()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.88f, 0f), new Vector3(1.8f, 0.05f, 0.7f));
        b.Box(new Vector3(0f, 0.22f, 0f), new Vector3(1.7f, 0.03f, 0.6f));
        foreach (float x in new[] { -0.85f, 0.85f })
        {
            foreach (float z in new[] { -0.3f, 0.3f })
            {
                b.Box(new Vector3(x, 0.43f, z), new Vector3(0.05f, 0.86f, 0.05f));
            }
        }
        b.Box(new Vector3(0f, 0.82f, 0.33f), new Vector3(1.7f, 0.08f, 0.03f));
        b.Box(new Vector3(0.7f, 0.96f, 0.28f), new Vector3(0.16f, 0.1f, 0.12f));
        b.Box(new Vector3(0.7f, 0.96f, 0.38f), new Vector3(0.16f, 0.08f, 0.03f));
        b.Rod(new Vector3(0.7f, 0.96f, 0.36f), new Vector3(0.7f, 0.96f, 0.5f), 0.008f, 6);
        b.Rod(new Vector3(0.64f, 0.96f, 0.5f), new Vector3(0.76f, 0.96f, 0.5f), 0.007f, 6);
        b.Box(new Vector3(-0.4f, 0.95f, -0.1f), new Vector3(0.45f, 0.09f, 0.2f));
        b.Rod(new Vector3(-0.55f, 1.02f, -0.1f), new Vector3(-0.25f, 1.02f, -0.1f), 0.01f, 6);
        return b.Build();
    }

    /// <summary>A wall cabinet for the switchgear, 0.8 wide, 1.9 high, 0.35 deep, its door with a seam, a handle and vents.</summary>
    public static Mesh Cabinet()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.95f, 0f), new Vector3(0.8f, 1.9f, 0.35f));
        b.Box(new Vector3(0f, 1.9f, 0.02f), new Vector3(0.84f, 0.04f, 0.39f));
        b.Box(new Vector3(0f, 0.04f, 0.02f), new Vector3(0.84f, 0.08f, 0.37f));
        b.Box(new Vector3(0f, 0.97f, 0.178f), new Vector3(0.012f, 1.7f, 0.01f));
        b.Box(new Vector3(0.06f, 1.05f, 0.19f), new Vector3(0.025f, 0.16f, 0.03f));
        for (int i = 0; i < 5; i++)
        {
            b.Box(new Vector3(-0.2f, 1.55f - i * 0.05f, 0.18f), new Vector3(0.24f, 0.015f, 0.012f));
            b.Box(new Vector3(0.2f, 0.45f - i * 0.05f, 0.18f), new Vector3(0.24f, 0.015f, 0.012f));
        }
        b.Rod(new Vector3(-0.3f, 1.9f, 0f), new Vector3(-0.3f, 3f, 0f), 0.025f, 8);
        b.Rod(new Vector3(0.3f, 1.9f, 0f), new Vector3(0.3f, 3f, 0f), 0.018f, 8);
        return b.Build();
    }

    /// <summary>The painted band on a 4 m wall: 1.2 m high, its face 2 cm in front of the wall (z = 0.1), with a dark edge on top.</summary>
    public static Mesh WallBand()
    {
        var b = new MeshBuilder();
        b.Panel(new Vector3(0f, 0.6f, 0.12f), Vector3.UnitZ, Vector3.UnitY, new Vector2(4f, 1.2f));
        b.Box(new Vector3(0f, 1.22f, 0.115f), new Vector3(4f, 0.04f, 0.03f));
        return b.Build();
    }

    /// <summary>A centrifugal pump on its base: motor along x (fins and fan cowl), coupling, volute, suction and a riser to 2.9 m.</summary>
    public static Mesh Pump()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.08f, 0f), new Vector3(2.1f, 0.16f, 0.8f));
        b.Rod(new Vector3(-0.95f, 0.52f, 0f), new Vector3(-0.1f, 0.52f, 0f), 0.28f, 20);
        for (int i = 0; i < 9; i++)
        {
            float x = -0.85f + i * 0.085f;
            b.Rod(new Vector3(x, 0.52f, 0f), new Vector3(x + 0.025f, 0.52f, 0f), 0.305f, 20);
        }
        b.Rod(new Vector3(-1.05f, 0.52f, 0f), new Vector3(-0.95f, 0.52f, 0f), 0.25f, 20);
        b.Box(new Vector3(-0.5f, 0.2f, 0f), new Vector3(0.7f, 0.1f, 0.5f));
        b.Rod(new Vector3(-0.1f, 0.52f, 0f), new Vector3(0.2f, 0.52f, 0f), 0.07f, 12);
        b.Box(new Vector3(0.05f, 0.52f, 0f), new Vector3(0.16f, 0.26f, 0.26f));
        b.Rod(new Vector3(0.25f, 0.55f, 0f), new Vector3(0.6f, 0.55f, 0f), 0.42f, 24);
        b.Box(new Vector3(0.42f, 0.25f, 0f), new Vector3(0.4f, 0.2f, 0.5f));
        b.Rod(new Vector3(0.6f, 0.55f, 0f), new Vector3(1.05f, 0.55f, 0f), 0.13f, 14);
        b.Rod(new Vector3(0.98f, 0.55f, 0f), new Vector3(1.04f, 0.55f, 0f), 0.2f, 14);
        b.Rod(new Vector3(0.42f, 0.9f, 0f), new Vector3(0.42f, 2.95f, 0f), 0.12f, 14);
        foreach (float y in new[] { 1.0f, 1.9f, 2.8f })
        {
            b.Rod(new Vector3(0.42f, y, 0f), new Vector3(0.42f, y + 0.05f, 0f), 0.19f, 14);
        }
        b.Transformed(Pose.Turn(90f, 0f, 0f) * Pose.At(0.42f, 1.45f, 0.14f), wheel => Wheel(wheel, 0.2f));
        b.Rod(new Vector3(0.42f, 1.45f, 0f), new Vector3(0.42f, 1.45f, 0.15f), 0.02f, 8);
        return b.Build();
    }

    /// <summary>Two riser pipes up a wall corner with brackets and a gauge, 3 m high.</summary>
    public static Mesh Risers()
    {
        var b = new MeshBuilder();
        b.Rod(new Vector3(-0.2f, 0f, 0f), new Vector3(-0.2f, 3f, 0f), 0.09f, 12);
        b.Rod(new Vector3(0.15f, 0f, 0f), new Vector3(0.15f, 3f, 0f), 0.06f, 10);
        foreach (float y in new[] { 0.6f, 1.6f, 2.6f })
        {
            b.Box(new Vector3(0f, y, -0.1f), new Vector3(0.6f, 0.05f, 0.05f));
        }
        b.Rod(new Vector3(-0.2f, 1.3f, 0f), new Vector3(-0.2f, 1.3f, 0.2f), 0.015f, 6);
        b.Rod(new Vector3(-0.2f, 1.3f, 0.2f), new Vector3(-0.2f, 1.3f, 0.24f), 0.07f, 16);
        return b.Build();
    }

    /// <summary>A square floor drain 0.6 m across: a frame and bars, lying on y = 0.</summary>
    public static Mesh Drain()
    {
        var b = new MeshBuilder();
        foreach (float s in new[] { -0.28f, 0.28f })
        {
            b.Box(new Vector3(s, 0.01f, 0f), new Vector3(0.04f, 0.02f, 0.6f));
            b.Box(new Vector3(0f, 0.01f, s), new Vector3(0.6f, 0.02f, 0.04f));
        }
        for (int i = -3; i <= 3; i++)
        {
            b.Box(new Vector3(i * 0.07f, 0.008f, 0f), new Vector3(0.02f, 0.016f, 0.56f));
        }
        return b.Build();
    }

    /// <summary>A hand wheel in the xz plane: rim, hub and four spokes.</summary>
    private static void Wheel(MeshBuilder b, float radius)
    {
        b.Lathe(Vector3.Zero, [.. Outline.Circle(new Vector2(radius, 0f), 0.015f, 8), new Vector2(radius + 0.015f, 0f)], 24);
        b.Cylinder(new Vector3(0f, -0.02f, 0f), 0.03f, 0.04f, 10);
        for (int i = 0; i < 4; i++)
        {
            (float sin, float cos) = MathF.SinCos(i * MathF.PI / 2f);
            b.Rod(Vector3.Zero, new Vector3(cos * radius, 0f, sin * radius), 0.01f, 6);
        }
    }
}
