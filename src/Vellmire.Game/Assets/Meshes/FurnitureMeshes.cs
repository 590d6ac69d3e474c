using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Assets.Meshes;

/// <summary>Furniture standing on the origin with its front toward +z.</summary>
internal static class FurnitureMeshes
{
    private const float DrawerFrontWidth = 0.5f;
    private const float DrawerFrontHeight = 0.2f;

    /// <summary>
    /// A drawer 0.5 wide and 0.2 high, bottom centre on the origin: its front spans z 0.2 to 0.22 (the knob to 0.254), its open box reaches back
    /// to z -0.22. It pulls out along +z.
    /// </summary>
    public static Mesh Drawer() => Drawer(new MeshBuilder()).Build();

    /// <summary>
    /// A chest of drawers 0.6 x 0.83 x 0.48 with two fixed drawers below and an empty top slot for a
    /// "mesh/drawer" placed at (0, 0.58, 0).
    /// </summary>
    public static Mesh ChestOfDrawers()
    {
        var b = new MeshBuilder();
        const float depth = 0.43f;
        const float back = -0.23f;
        float middleZ = back + depth / 2f;
        foreach (float x in new[] { -0.27f, 0.27f })
        {
            b.Box(new Vector3(x, 0.4f, middleZ), new Vector3(0.02f, 0.8f, depth));
        }
        b.Box(new Vector3(0f, 0.4f, back + 0.005f), new Vector3(0.52f, 0.8f, 0.01f));
        b.Box(new Vector3(0f, 0.815f, 0f), new Vector3(0.6f, 0.03f, 0.48f));
        b.Box(new Vector3(0f, 0.04f, 0.19f), new Vector3(0.52f, 0.08f, 0.02f));
        foreach (float y in new[] { 0.09f, 0.32f, 0.56f, 0.79f })
        {
            b.Box(new Vector3(0f, y, middleZ), new Vector3(0.52f, 0.02f, depth));
        }
        foreach (float y in new[] { 0.1f, 0.34f })
        {
            b.Transformed(Pose.At(0f, y, 0f), drawer => Drawer(drawer));
        }
        return b.Build();
    }

    /// <summary>
    /// A writing desk 1.2 x 0.76 x 0.6, legs on the left, a pedestal on the right with two fixed drawers and an
    /// empty top slot for a "mesh/drawer" placed at (0.33, 0.52, 0.08).
    /// </summary>
    public static Mesh Desk()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.74f, 0f), new Vector3(1.2f, 0.04f, 0.6f));
        foreach (float z in new[] { -0.26f, 0.26f })
        {
            b.Box(new Vector3(-0.56f, 0.36f, z), new Vector3(0.05f, 0.72f, 0.05f));
        }
        b.Box(new Vector3(-0.25f, 0.66f, -0.27f), new Vector3(0.62f, 0.12f, 0.02f));
        const float pedestalX = 0.33f;
        foreach (float x in new[] { pedestalX - 0.26f, pedestalX + 0.26f })
        {
            b.Box(new Vector3(x, 0.36f, 0f), new Vector3(0.02f, 0.72f, 0.56f));
        }
        b.Box(new Vector3(pedestalX, 0.36f, -0.27f), new Vector3(0.5f, 0.72f, 0.02f));
        b.Box(new Vector3(pedestalX, 0.04f, 0.27f), new Vector3(0.5f, 0.08f, 0.02f));
        foreach (float y in new[] { 0.1f, 0.31f })
        {
            b.Transformed(Pose.At(pedestalX, y, 0.08f), drawer => Drawer(drawer));
        }
        foreach (float y in new[] { 0.305f, 0.515f })
        {
            b.Box(new Vector3(pedestalX, y, 0f), new Vector3(0.5f, 0.01f, 0.56f));
        }
        return b.Build();
    }

    /// <summary>A table 1.4 x 0.76 x 0.8 on four legs.</summary>
    public static Mesh Table()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.74f, 0f), new Vector3(1.4f, 0.04f, 0.8f));
        foreach (float x in new[] { -0.62f, 0.62f })
        {
            foreach (float z in new[] { -0.32f, 0.32f })
            {
                b.Box(new Vector3(x, 0.36f, z), new Vector3(0.06f, 0.72f, 0.06f));
            }
            b.Box(new Vector3(x, 0.65f, 0f), new Vector3(0.03f, 0.1f, 0.58f));
        }
        foreach (float z in new[] { -0.32f, 0.32f })
        {
            b.Box(new Vector3(0f, 0.65f, z), new Vector3(1.18f, 0.1f, 0.03f));
        }
        return b.Build();
    }

    /// <summary>A wooden chair 0.44 x 0.95 x 0.44, seat at 0.46, its back toward -z (the sitter faces +z).</summary>
    public static Mesh Chair()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.445f, 0f), new Vector3(0.44f, 0.03f, 0.44f));
        foreach (float x in new[] { -0.19f, 0.19f })
        {
            b.Box(new Vector3(x, 0.215f, 0.19f), new Vector3(0.04f, 0.43f, 0.04f));
            b.Box(new Vector3(x, 0.475f, -0.2f), new Vector3(0.04f, 0.95f, 0.04f));
            b.Box(new Vector3(x, 0.15f, 0f), new Vector3(0.02f, 0.03f, 0.36f));
        }
        b.Box(new Vector3(0f, 0.85f, -0.2f), new Vector3(0.34f, 0.14f, 0.025f));
        foreach (float x in new[] { -0.09f, 0f, 0.09f })
        {
            b.Box(new Vector3(x, 0.62f, -0.2f), new Vector3(0.03f, 0.32f, 0.02f));
        }
        return b.Build();
    }

    /// <summary>A single bed 1.0 x 1.0 x 2.06: headboard at -z (1 m high), footboard at +z, mattress, pillow and blanket.</summary>
    public static Mesh Bed()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.5f, -1.0f), new Vector3(1.0f, 1.0f, 0.06f));
        b.Box(new Vector3(0f, 0.3f, 1.0f), new Vector3(1.0f, 0.6f, 0.06f));
        foreach (float x in new[] { -0.48f, 0.48f })
        {
            b.Box(new Vector3(x, 0.27f, 0f), new Vector3(0.04f, 0.14f, 1.94f));
        }
        b.Box(new Vector3(0f, 0.23f, 0f), new Vector3(0.92f, 0.04f, 1.94f));
        b.Box(new Vector3(0f, 0.35f, 0f), new Vector3(0.92f, 0.2f, 1.92f));
        b.Transformed(Pose.Scale(1f, 0.35f, 0.6f) * Pose.At(0f, 0.5f, -0.78f), pillow => pillow.Sphere(Vector3.Zero, 0.3f, 14, 8));
        b.Box(new Vector3(0f, 0.47f, 0.35f), new Vector3(0.96f, 0.05f, 1.22f));
        b.Box(new Vector3(0f, 0.36f, 0.35f), new Vector3(0.98f, 0.24f, 1.2f));
        return b.Build();
    }

    /// <summary>A car or coach seat 0.54 wide and about 1.2 high, sitter facing +z: base, cushion, reclined backrest, headrest.</summary>
    public static Mesh CarSeat()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.12f, 0f), new Vector3(0.4f, 0.24f, 0.4f));
        b.SideSlab(Outline.RoundedRectangle(new Vector2(0.02f, 0.31f), new Vector2(0.5f, 0.14f), 0.05f), 0.27f);
        b.Transformed(Pose.Turn(-12f, 0f, 0f) * Pose.At(0f, 0.36f, -0.2f), backrest =>
        {
            backrest.SideSlab(Outline.RoundedRectangle(new Vector2(0f, 0.35f), new Vector2(0.14f, 0.7f), 0.06f), 0.27f);
            backrest.SideSlab(Outline.RoundedRectangle(new Vector2(0f, 0.83f), new Vector2(0.1f, 0.18f), 0.04f), 0.15f);
            foreach (float x in new[] { -0.08f, 0.08f })
            {
                backrest.Cylinder(new Vector3(x, 0.69f, 0f), 0.008f, 0.06f, 6);
            }
        });
        return b.Build();
    }

    /// <summary>
    /// A picture frame 0.8 x 1.0, its back on z = 0 and its face toward +z, centred on the origin; the canvas
    /// opening is 0.64 x 0.84 (a "mesh/quad" scaled to it at z 0.012 shows the picture).
    /// </summary>
    public static Mesh PaintingFrame()
    {
        var b = new MeshBuilder();
        Border(b, new Vector2(0.8f, 1.0f), 0.08f, 0.04f);
        Border(b, new Vector2(0.8f, 1.0f), 0.025f, 0.05f);
        Border(b, new Vector2(0.66f, 0.86f), 0.01f, 0.045f);
        b.Box(new Vector3(0f, 0f, 0.005f), new Vector3(0.66f, 0.86f, 0.01f));
        return b.Build();
    }

    /// <summary>Four bars of <paramref name="width"/> inside an outer rectangle, standing out <paramref name="depth"/> from z = 0.</summary>
    private static void Border(MeshBuilder b, Vector2 outer, float width, float depth)
    {
        Vector2 half = outer / 2f;
        float z = depth / 2f;
        b.Box(new Vector3(0f, half.Y - width / 2f, z), new Vector3(outer.X, width, depth));
        b.Box(new Vector3(0f, -half.Y + width / 2f, z), new Vector3(outer.X, width, depth));
        b.Box(new Vector3(-half.X + width / 2f, 0f, z), new Vector3(width, outer.Y - 2f * width, depth));
        b.Box(new Vector3(half.X - width / 2f, 0f, z), new Vector3(width, outer.Y - 2f * width, depth));
    }

    private static MeshBuilder Drawer(MeshBuilder b)
    {
        b.Box(new Vector3(0f, DrawerFrontHeight / 2f, 0.21f), new Vector3(DrawerFrontWidth, DrawerFrontHeight, 0.02f));
        b.Transformed(Pose.Turn(90f, 0f, 0f) * Pose.At(0f, 0.11f, 0.22f), knob =>
            knob.Lathe(Vector3.Zero, [new(0f, 0f), new(0.01f, 0f), new(0.008f, 0.015f), new(0.018f, 0.025f), new(0.014f, 0.032f), new(0f, 0.034f)], 10));
        foreach (float x in new[] { -0.225f, 0.225f })
        {
            b.Box(new Vector3(x, 0.09f, -0.01f), new Vector3(0.015f, 0.16f, 0.42f));
        }
        b.Box(new Vector3(0f, 0.017f, -0.01f), new Vector3(0.435f, 0.015f, 0.42f));
        b.Box(new Vector3(0f, 0.09f, -0.2125f), new Vector3(0.435f, 0.16f, 0.015f));
        return b;
    }
}
