using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Assets.Meshes;

/// <summary>
/// A small old saloon car, 4.3 long, 1.78 wide and 1.43 high, front toward +z, wheels on y = 0. Its glass and its
/// lamps are separate meshes at the same origin so they can carry their own materials.
/// </summary>
internal static class VehicleMeshes
{
    private const float WheelRadius = 0.33f;
    private const float WheelWidth = 0.22f;
    private const float CabinHalfWidth = 0.76f;

    private static readonly Vector2[] BodySide =
        [new(2.15f, 0.3f), new(2.15f, 0.72f), new(1.95f, 0.82f), new(0.85f, 0.92f), new(-1.75f, 0.95f), new(-2.1f, 0.88f), new(-2.1f, 0.3f)];

    private static readonly Vector2[] CabinSide =
        [new(0.85f, 0.9f), new(0.15f, 1.4f), new(-1.0f, 1.43f), new(-1.7f, 0.93f), new(-1.7f, 0.9f)];

    public static Mesh Car()
    {
        var b = new MeshBuilder();
        b.SideSlab(BodySide, 0.87f);
        b.SideSlab(CabinSide, CabinHalfWidth);
        b.Box(new Vector3(0f, 0.36f, 2.17f), new Vector3(1.7f, 0.1f, 0.08f));
        b.Box(new Vector3(0f, 0.36f, -2.12f), new Vector3(1.7f, 0.1f, 0.08f));
        b.Box(new Vector3(0f, 0.55f, 2.16f), new Vector3(0.6f, 0.16f, 0.02f));
        foreach (float side in new[] { -1f, 1f })
        {
            b.Box(new Vector3(side * 0.82f, 1.0f, 0.78f), new Vector3(0.12f, 0.08f, 0.04f));
            foreach (float z in new[] { -1.35f, 1.35f })
            {
                b.Transformed(Pose.At(side * 0.78f, WheelRadius, z), Wheel);
            }
        }
        return b.Build();
    }

    /// <summary>The windscreen, side windows and rear window, standing just proud of the cabin.</summary>
    public static Mesh CarWindows()
    {
        var b = new MeshBuilder();
        b.Polygon(new Vector3(0f, 0.6f, 0.8f), new(-0.7f, 0.94f, 0.83f), new(0.7f, 0.94f, 0.83f), new(0.68f, 1.38f, 0.19f), new(-0.68f, 1.38f, 0.19f));
        b.Polygon(new Vector3(0f, 0.6f, -0.8f), new(-0.68f, 1.4f, -1.05f), new(0.68f, 1.4f, -1.05f), new(0.7f, 0.96f, -1.67f), new(-0.7f, 0.96f, -1.67f));
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * (CabinHalfWidth + 0.005f);
            b.Polygon(new Vector3(side, 0f, 0f), new(x, 0.96f, 0.74f), new(x, 1.36f, 0.15f), new(x, 1.38f, -0.4f), new(x, 0.96f, -0.4f));
            b.Polygon(new Vector3(side, 0f, 0f), new(x, 0.96f, -0.48f), new(x, 1.38f, -0.48f), new(x, 1.39f, -0.98f), new(x, 0.97f, -1.58f));
        }
        return b.Build();
    }

    /// <summary>Headlamps on the front face, tail lamps on the back.</summary>
    public static Mesh CarLights()
    {
        var b = new MeshBuilder();
        foreach (float side in new[] { -1f, 1f })
        {
            b.Panel(new Vector3(side * 0.6f, 0.6f, 2.155f), Vector3.UnitZ, Vector3.UnitY, new Vector2(0.28f, 0.14f));
            b.Panel(new Vector3(side * 0.66f, 0.74f, -2.105f), -Vector3.UnitZ, Vector3.UnitY, new Vector2(0.24f, 0.1f));
        }
        return b.Build();
    }

    /// <summary>One wheel, radius 0.33 and 0.22 wide, centred on the origin with its axle along x.</summary>
    public static Mesh CarWheel()
    {
        var b = new MeshBuilder();
        Wheel(b);
        return b.Build();
    }

    private static void Wheel(MeshBuilder b)
    {
        b.Rod(new Vector3(-WheelWidth / 2f, 0f, 0f), new Vector3(WheelWidth / 2f, 0f, 0f), WheelRadius, 18);
        foreach (float side in new[] { -1f, 1f })
        {
            b.Rod(new Vector3(side * WheelWidth / 2f, 0f, 0f), new Vector3(side * (WheelWidth / 2f + 0.015f), 0f, 0f), 0.18f, 12);
        }
    }
}
