using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Assets.Meshes;

/// <summary>The pieces of the road back: the brick wall closing the tunnel, whole and burst, and a woman's long hair.</summary>
internal static class ReturnMeshes
{
    /// <summary>Half the width the wall spans across the tunnel, wall to wall.</summary>
    public const float HalfWidth = 4.3f;

    /// <summary>How high the wall stands: into the vault, above where the player can see its top.</summary>
    public const float Height = 7f;

    /// <summary>Bottom corners of the burst wall's hole, either side of the middle, and its highest point.</summary>
    public const float HoleHalfWidth = 2.1f;
    public const float HoleTop = 3.6f;

    private const float Thickness = 0.36f;

    /// <summary>A brick wall across the tunnel, centred on x, standing on the origin, its faces toward ±z.</summary>
    public static Mesh BrickWall() =>
        new MeshBuilder().Box(new Vector3(0f, Height / 2f, 0f), new Vector3(HalfWidth * 2f, Height, Thickness)).Build();

    /// <summary>
    /// The same wall burst open: a ragged hole from the road up to <see cref="HoleTop"/>, its edges stepped
    /// course by course as bricks broke away, loose bricks sticking out.
    /// </summary>
    public static Mesh BrokenWall()
    {
        var b = new MeshBuilder();
        const int courses = 12;
        float course = HoleTop / courses;
        var random = new Random(1906);
        for (int c = 0; c < courses; c++)
        {
            float y = c * course;
            float rise = (c + 1f) / courses;
            float edge = HoleHalfWidth * MathF.Sqrt(1f - rise * rise * 0.75f) + (float)random.NextDouble() * 0.25f;
            foreach (float side in new[] { -1f, 1f })
            {
                float inner = side * edge;
                float outer = side * HalfWidth;
                b.Box(new Vector3((inner + outer) / 2f, y + course / 2f, 0f), new Vector3(MathF.Abs(outer - inner), course, Thickness));
                if (random.NextDouble() < 0.5)
                {
                    b.Box(new Vector3(inner - side * 0.08f, y + course / 2f, 0.04f), new Vector3(0.22f, course * 0.9f, Thickness * 0.6f));
                }
            }
        }
        b.Box(new Vector3(0f, (HoleTop + Height) / 2f, 0f), new Vector3(HalfWidth * 2f, Height - HoleTop, Thickness));
        return b.Build();
    }

    /// <summary>Loose bricks and broken pieces spread over the road where the wall burst, within 2.5 m of the origin.</summary>
    public static Mesh Bricks()
    {
        var b = new MeshBuilder();
        var random = new Random(1907);
        for (int i = 0; i < 36; i++)
        {
            float x = ((float)random.NextDouble() * 2f - 1f) * 2.4f;
            float z = ((float)random.NextDouble() * 2f - 1f) * 1.6f;
            float turn = (float)random.NextDouble() * 180f;
            float tilt = (float)random.NextDouble() * 25f;
            b.Transformed(Pose.Turn(tilt, turn, 0f) * Pose.At(x, 0.05f, z), brick => brick.Box(Vector3.Zero, new Vector3(0.22f, 0.075f, 0.11f)));
        }
        return b.Build();
    }

    /// <summary>Long hair for the standing figure of "mesh/human": a cap over the crown and a fall down the back to the shoulder blades.</summary>
    public static Mesh LongHair()
    {
        var b = new MeshBuilder();
        Vector3 head = new(0f, 1.8f - 0.121f, 0f);
        b.Transformed(Pose.Scale(0.95f, 1.05f, 1.08f) * Pose.At(head + new Vector3(0f, 0.015f, -0.012f)), cap => cap.Sphere(Vector3.Zero, 0.112f, 14, 10));
        b.Box(new Vector3(0f, 1.56f, -0.085f), new Vector3(0.22f, 0.3f, 0.05f));
        b.Box(new Vector3(0f, 1.42f, -0.1f), new Vector3(0.19f, 0.14f, 0.04f));
        return b.Build();
    }
}
