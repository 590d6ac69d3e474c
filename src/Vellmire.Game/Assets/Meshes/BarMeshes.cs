using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Assets.Meshes;

/// <summary>
/// The bar's own meshes. The sign's neon letters: bent glass tubes in the x-y plane, read from -z looking +z,
/// each letter 0.24 wide and 0.32 high centred on the origin. A bottle in the frame of "mesh/cylinder"
/// (radius 0.5, from y -1 to 1), so a bottle takes a cylinder's place and scale. The jukebox, standing on the
/// origin and facing +z: its arched cabinet with the speaker's slats, and apart from it the parts that glow.
/// </summary>
internal static class BarMeshes
{
    private const float Tube = 0.016f;
    private const float Top = 0.16f;
    private const float Left = -0.1f;

    /// <summary>A "B": the upright and two bowls, the lower one a little fuller.</summary>
    public static Mesh B() => Letter(
        [new(Left, -Top), new(Left, Top)],
        [new(Left, Top), .. Bowl(0.02f, 0.08f, 0.08f), new(Left, 0f)],
        [new(Left, 0f), .. Bowl(0.03f, -0.08f, 0.08f), new(Left, -Top)]);

    /// <summary>An "A": two legs meeting at the top and the bar across.</summary>
    public static Mesh A() => Letter(
        [new(-0.12f, -Top), new(0f, Top), new(0.12f, -Top)],
        [new(-0.066f, -0.02f), new(0.066f, -0.02f)]);

    /// <summary>An "R": the upright, the bowl and the leg kicked out from its foot.</summary>
    public static Mesh R() => Letter(
        [new(Left, -Top), new(Left, Top)],
        [new(Left, Top), .. Bowl(0.02f, 0.08f, 0.08f), new(Left, 0f)],
        [new(-0.01f, 0f), new(0.11f, -Top)]);

    /// <summary>A bottle: round body, sloping shoulder, long neck and a lip.</summary>
    public static Mesh Bottle() => new MeshBuilder().Lathe(new Vector3(0f, -1f, 0f),
        [new(0f, 0f), new(0.48f, 0f), new(0.5f, 0.06f), new(0.5f, 1.1f), new(0.42f, 1.35f), new(0.2f, 1.5f), new(0.18f, 1.86f),
         new(0.22f, 1.9f), new(0.22f, 2f), new(0f, 2f)], 16).Build();

    /// <summary>The cabinet: 0.8 wide, 0.55 deep, an arch on top reaching 1.5, slats over the speaker low on its front.</summary>
    public static Mesh Jukebox()
    {
        var b = new MeshBuilder();
        b.Slab([new(-0.4f, 0f), new(0.4f, 0f), .. Arch(0.4f, 8), new(-0.4f, 1.1f)], -0.27f, 0.27f);
        for (int i = 0; i < 5; i++)
        {
            b.Box(new Vector3(0f, 0.2f + (0.075f * i), 0.28f), new Vector3(0.5f, 0.03f, 0.02f));
        }
        return b.Build();
    }

    /// <summary>The jukebox's lights: a tube up its sides and round its arch, and the window over the record.</summary>
    public static Mesh JukeboxGlow()
    {
        var b = new MeshBuilder();
        Vector2[] tube = [new(0.34f, 0.12f), .. Arch(0.34f, 10), new(-0.34f, 0.12f)];
        for (int i = 1; i < tube.Length; i++)
        {
            b.Limb(new Vector3(tube[i - 1], 0.29f), new Vector3(tube[i], 0.29f), 0.025f, 8);
        }
        b.Box(new Vector3(0f, 0.98f, 0.275f), new Vector3(0.46f, 0.3f, 0.01f));
        return b.Build();
    }

    /// <summary>The arch over the cabinet's top at 1.1, from its right foot over to its left.</summary>
    private static Vector2[] Arch(float radius, int steps)
    {
        var points = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float angle = MathF.PI * i / steps;
            points[i] = new Vector2(radius * MathF.Cos(angle), 1.1f + (radius * MathF.Sin(angle)));
        }
        return points;
    }

    private static Mesh Letter(params Vector2[][] strokes)
    {
        var b = new MeshBuilder();
        foreach (Vector2[] stroke in strokes)
        {
            for (int i = 1; i < stroke.Length; i++)
            {
                b.Limb(new Vector3(stroke[i - 1], 0f), new Vector3(stroke[i], 0f), Tube, 8);
            }
        }
        return b.Build();
    }

    /// <summary>A half circle on the right of (<paramref name="x"/>, <paramref name="y"/>), from its top to its bottom.</summary>
    private static Vector2[] Bowl(float x, float y, float radius)
    {
        const int steps = 8;
        var points = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float angle = MathF.PI / 2f - (MathF.PI * i / steps);
            points[i] = new Vector2(x + radius * MathF.Cos(angle), y + radius * MathF.Sin(angle));
        }
        return points;
    }
}
