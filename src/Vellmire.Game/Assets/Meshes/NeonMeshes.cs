using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Assets.Meshes;

/// <summary>
/// The bar sign's neon letters: bent glass tubes in the x-y plane, read from -z looking +z, each letter
/// 0.24 wide and 0.32 high centred on the origin.
/// </summary>
internal static class NeonMeshes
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
