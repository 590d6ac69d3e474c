using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Assets.Meshes;

/// <summary>
/// The ship's traps: the motorised cutter's carriage and its rotor, the star blade with its carriage and
/// rail, and the spike bed under its floor grate. Moving parts are separate meshes turning on their own origin.
/// </summary>
internal static class TrapMeshes
{
    public const float RotorRadius = 0.74f;
    public const float RotorHeight = 0.95f;
    public const float BladeRadius = 0.6f;
    public const float BladeHeight = 0.85f;
    public const float GrateSize = 1.6f;
    public const float SpikeHeight = 0.5f;

    /// <summary>The cutter's carriage, its front toward -z: a motor housing on four wheels and a post up to the rotor's hub at (0, 0.95, -0.55).</summary>
    public static Mesh CutterCarriage()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.3f, 0f), new Vector3(1.1f, 0.3f, 1.0f));
        b.Box(new Vector3(0f, 0.62f, 0.1f), new Vector3(0.8f, 0.36f, 0.7f));
        b.Transformed(Pose.Turn(90f, 0f, 0f) * Pose.At(0f, 0.62f, 0.45f), exhaust => exhaust.Cylinder(Vector3.Zero, 0.08f, 0.2f, 10));
        foreach (float x in new[] { -0.5f, 0.5f })
        {
            foreach (float z in new[] { -0.35f, 0.35f })
            {
                b.Transformed(Pose.Turn(0f, 0f, 90f) * Pose.At(x + (x < 0 ? 0.06f : -0.06f), 0.15f, z), wheel => wheel.Cylinder(new Vector3(0f, -0.06f, 0f), 0.15f, 0.12f, 12));
            }
        }
        b.Box(new Vector3(0f, 0.7f, -0.5f), new Vector3(0.16f, 0.5f, 0.16f));
        b.Cylinder(new Vector3(0f, 0.45f, -0.55f), 0.05f, RotorHeight - 0.45f, 10);
        return b.Build();
    }

    /// <summary>A rotor of four long blades turning in the xz plane about its hub on the origin, <see cref="RotorRadius"/> across.</summary>
    public static Mesh CutterRotor()
    {
        var b = new MeshBuilder();
        b.Cylinder(new Vector3(0f, -0.06f, 0f), 0.12f, 0.12f, 12);
        for (int i = 0; i < 4; i++)
        {
            float yaw = 90f * i;
            b.Transformed(Pose.Turn(0f, yaw, 0f), blade =>
            {
                blade.Slab([new(0.08f, -0.12f), new(RotorRadius, -0.04f), new(RotorRadius, 0.02f), new(0.08f, 0.12f)], -0.012f, 0.012f);
            });
        }
        return b.Build();
    }

    /// <summary>A star blade of eight teeth, <see cref="BladeRadius"/> across, flat in the xz plane round the origin.</summary>
    public static Mesh StarBlade()
    {
        var b = new MeshBuilder();
        const int teeth = 8;
        var outline = new Vector2[teeth * 2];
        for (int i = 0; i < outline.Length; i++)
        {
            float a = MathF.Tau * i / outline.Length;
            float r = i % 2 == 0 ? BladeRadius : BladeRadius * 0.62f;
            outline[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        b.Transformed(Pose.Turn(90f, 0f, 0f), disc => disc.Slab(outline, -0.012f, 0.012f));
        b.Cylinder(new Vector3(0f, -0.05f, 0f), 0.1f, 0.1f, 12);
        return b.Build();
    }

    /// <summary>The blade's carriage riding the rail on the floor, with the axle arm up to the blade's centre at (0, 0.85, 0) and the axle along x.</summary>
    public static Mesh BladeCarriage()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.09f, 0f), new Vector3(0.36f, 0.14f, 0.7f));
        b.Box(new Vector3(0.16f, BladeHeight / 2f + 0.08f, 0f), new Vector3(0.08f, BladeHeight - 0.02f, 0.16f));
        b.Transformed(Pose.Turn(0f, 0f, 90f) * Pose.At(0.2f, BladeHeight, 0f), axle => axle.Cylinder(Vector3.Zero, 0.04f, 0.2f, 10));
        return b.Build();
    }

    /// <summary>A rail 12 long on z (-6..6) in a channel in the floor: two bars on sleepers, its top on y = 0.04.</summary>
    public static Mesh Rail()
    {
        var b = new MeshBuilder();
        foreach (float x in new[] { -0.12f, 0.12f })
        {
            b.Box(new Vector3(x, 0.02f, 0f), new Vector3(0.05f, 0.04f, 12f));
        }
        for (float z = -5.75f; z < 6f; z += 0.5f)
        {
            b.Box(new Vector3(0f, 0.006f, z), new Vector3(0.42f, 0.012f, 0.08f));
        }
        return b.Build();
    }

    /// <summary>A floor grate <see cref="GrateSize"/> square centred on the origin, its top on y = 0: a frame and bars 0.2 apart along x.</summary>
    public static Mesh Grate()
    {
        var b = new MeshBuilder();
        float h = GrateSize / 2f;
        b.Box(new Vector3(0f, -0.04f, -h + 0.04f), new Vector3(GrateSize, 0.08f, 0.08f));
        b.Box(new Vector3(0f, -0.04f, h - 0.04f), new Vector3(GrateSize, 0.08f, 0.08f));
        b.Box(new Vector3(-h + 0.04f, -0.04f, 0f), new Vector3(0.08f, 0.08f, GrateSize - 0.16f));
        b.Box(new Vector3(h - 0.04f, -0.04f, 0f), new Vector3(0.08f, 0.08f, GrateSize - 0.16f));
        for (float z = -h + 0.2f; z < h - 0.1f; z += 0.2f)
        {
            b.Box(new Vector3(0f, -0.03f, z), new Vector3(GrateSize - 0.16f, 0.06f, 0.03f));
        }
        for (float x = -h + 0.4f; x < h - 0.1f; x += 0.4f)
        {
            b.Box(new Vector3(x, -0.05f, 0f), new Vector3(0.03f, 0.04f, GrateSize - 0.16f));
        }
        return b.Build();
    }

    /// <summary>The spike bed under a grate: a plate on y = 0 and rows of spikes <see cref="SpikeHeight"/> tall that rise between the grate's bars.</summary>
    public static Mesh Spikes()
    {
        var b = new MeshBuilder();
        float h = GrateSize / 2f;
        b.Box(new Vector3(0f, -0.02f, 0f), new Vector3(GrateSize - 0.2f, 0.04f, GrateSize - 0.2f));
        for (float z = -h + 0.3f; z < h - 0.1f; z += 0.2f)
        {
            for (float x = -h + 0.2f; x < h - 0.1f; x += 0.2f)
            {
                b.Frustum(new Vector3(x, 0f, z), 0.03f, 0f, SpikeHeight, 6);
            }
        }
        return b.Build();
    }
}
