using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Assets.Meshes;

/// <summary>
/// The clockmaker's house: clock cases that take "mesh/clock" as their face, a pendulum, gears, a dial
/// whose hand turns, and the workbench. Cases stand on the origin and face +z.
/// </summary>
internal static class ClockMeshes
{
    /// <summary>Height of the grandfather clock's face centre; the face's front is <see cref="GrandfatherFaceZ"/> forward.</summary>
    public const float GrandfatherFaceY = 1.78f;

    public const float GrandfatherFaceZ = 0.19f;

    /// <summary>Height of the pendulum's pivot inside the grandfather clock's waist.</summary>
    public const float PendulumPivotY = 1.5f;

    /// <summary>A long-case clock 2.2 tall: plinth, a waist with a glass slot for the pendulum, a hood around a round face.</summary>
    public static Mesh Grandfather()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.2f, 0f), new Vector3(0.6f, 0.4f, 0.4f));
        b.Box(new Vector3(0f, 0.42f, 0f), new Vector3(0.56f, 0.04f, 0.36f));
        b.Box(new Vector3(0f, 0.98f, -0.06f), new Vector3(0.46f, 1.08f, 0.26f));
        foreach (float x in new[] { -0.19f, 0.19f })
        {
            b.Box(new Vector3(x, 0.98f, 0.1f), new Vector3(0.08f, 1.08f, 0.06f));
        }
        b.Box(new Vector3(0f, 0.5f, 0.1f), new Vector3(0.46f, 0.12f, 0.06f));
        b.Box(new Vector3(0f, 1.5f, 0.1f), new Vector3(0.46f, 0.06f, 0.06f));
        b.Box(new Vector3(0f, 1.54f, 0f), new Vector3(0.56f, 0.04f, 0.38f));
        b.Box(new Vector3(0f, 1.8f, -0.04f), new Vector3(0.56f, 0.5f, 0.3f));
        foreach (float x in new[] { -0.25f, 0.25f })
        {
            b.Box(new Vector3(x, 1.8f, 0.15f), new Vector3(0.06f, 0.5f, 0.08f));
        }
        b.Box(new Vector3(0f, 2.06f, 0f), new Vector3(0.62f, 0.06f, 0.4f));
        b.Polygon(Vector3.UnitZ, new Vector3(-0.3f, 2.09f, 0.2f), new Vector3(0.3f, 2.09f, 0.2f), new Vector3(0f, 2.24f, 0.2f));
        b.Box(new Vector3(0f, 2.16f, 0.02f), new Vector3(0.1f, 0.12f, 0.34f));
        return b.Build();
    }

    /// <summary>A pendulum hanging from its pivot at the origin: a rod 0.85 down to a brass bob facing +z.</summary>
    public static Mesh Pendulum()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, -0.42f, 0f), new Vector3(0.015f, 0.85f, 0.008f));
        b.Transformed(Pose.At(0f, -0.85f, -0.012f) * Pose.Turn(90f, 0f, 0f), bob =>
            bob.Lathe(Vector3.Zero, [new(0f, 0f), new(0.07f, 0f), new(0.075f, 0.012f), new(0.07f, 0.024f), new(0f, 0.024f)], 18));
        return b.Build();
    }

    /// <summary>A mantel clock 0.36 wide and 0.3 tall, its arched case 0.14 deep; a face of "mesh/clock" scaled 0.5 sits at (0, 0.15, 0.07).</summary>
    public static Mesh Mantel()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.015f, 0f), new Vector3(0.4f, 0.03f, 0.16f));
        var arch = new List<Vector2> { new(-0.17f, 0.03f), new(0.17f, 0.03f) };
        for (int i = 0; i <= 8; i++)
        {
            float a = MathF.PI * i / 8f;
            arch.Add(new Vector2(0.17f * MathF.Cos(a), 0.17f + 0.13f * MathF.Sin(a)));
        }
        b.Slab(arch, -0.07f, 0.05f);
        foreach (float x in new[] { -0.13f, 0.13f })
        {
            b.Transformed(Pose.At(x, -0.0f, 0.05f), foot => foot.Sphere(Vector3.Zero, 0.018f, 8, 6));
        }
        return b.Build();
    }

    /// <summary>A flat gear of <paramref name="teeth"/> teeth, <paramref name="radius"/> to their tips, 2.5 cm thick from z = 0 forward, with a hub.</summary>
    public static Mesh Gear(float radius, int teeth)
    {
        var b = new MeshBuilder();
        var outline = new List<Vector2>();
        float root = radius * 0.82f;
        for (int t = 0; t < teeth; t++)
        {
            float a = 2f * MathF.PI * t / teeth;
            float step = 2f * MathF.PI / teeth;
            outline.Add(Polar(root, a));
            outline.Add(Polar(radius, a + step * 0.2f));
            outline.Add(Polar(radius, a + step * 0.45f));
            outline.Add(Polar(root, a + step * 0.65f));
        }
        b.Slab(outline, 0f, 0.025f);
        b.Transformed(Pose.Turn(90f, 0f, 0f), hub => hub.Cylinder(new Vector3(0f, -0.005f, 0f), radius * 0.2f, 0.04f, 12));
        return b.Build();
    }

    /// <summary>A dial plate 0.3 across on a square back 0.36 wide, its face toward +z at z = 0.03, twelve marks round it.</summary>
    public static Mesh Dial()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0f, 0.005f), new Vector3(0.36f, 0.36f, 0.01f));
        b.Transformed(Pose.Turn(90f, 0f, 0f), face => face.Lathe(Vector3.Zero,
            [new(0f, 0.01f), new(0.15f, 0.01f), new(0.155f, 0.02f), new(0.15f, 0.03f), new(0f, 0.03f)], 28));
        for (int hour = 0; hour < 12; hour++)
        {
            float length = hour % 3 == 0 ? 0.04f : 0.015f;
            b.Transformed(Pose.At(0f, 0f, 0.031f) * Pose.Turn(0f, 0f, hour * 30f) * Pose.At(0f, 0.135f - length / 2f, 0f), mark =>
                mark.Box(Vector3.Zero, new Vector3(hour % 3 == 0 ? 0.016f : 0.008f, length, 0.004f)));
        }
        return b.Build();
    }

    /// <summary>A broad arrow-headed hand 0.12 long pointing +y from its pivot, 4 mm thick toward +z; a positive roll turns it clockwise.</summary>
    public static Mesh DialHand()
    {
        var b = new MeshBuilder();
        b.Slab([new(-0.012f, -0.02f), new(0.012f, -0.02f), new(0.01f, 0.07f), new(0.03f, 0.075f), new(0f, 0.12f), new(-0.03f, 0.075f), new(-0.01f, 0.07f)], 0f, 0.004f);
        b.Transformed(Pose.Turn(90f, 0f, 0f), hub => hub.Cylinder(Vector3.Zero, 0.018f, 0.008f, 12));
        return b.Build();
    }

    /// <summary>A clockmaker's bench 1.8 long and 0.9 high, 0.7 deep, with a shelf under it and a tool board standing at its back.</summary>
    public static Mesh Workbench()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.87f, 0f), new Vector3(1.8f, 0.06f, 0.7f));
        foreach (float x in new[] { -0.84f, 0.84f })
        {
            foreach (float z in new[] { -0.29f, 0.29f })
            {
                b.Box(new Vector3(x, 0.42f, z), new Vector3(0.07f, 0.84f, 0.07f));
            }
        }
        b.Box(new Vector3(0f, 0.2f, 0f), new Vector3(1.7f, 0.03f, 0.6f));
        b.Box(new Vector3(0f, 1.3f, -0.33f), new Vector3(1.8f, 0.8f, 0.03f));
        for (int i = 0; i < 7; i++)
        {
            b.Box(new Vector3(-0.72f + i * 0.24f, 1.45f, -0.29f), new Vector3(0.012f, 0.012f, 0.06f));
        }
        return b.Build();
    }

    private static Vector2 Polar(float r, float a) => new(r * MathF.Cos(a), r * MathF.Sin(a));
}
