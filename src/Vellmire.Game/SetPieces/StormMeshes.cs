using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.SetPieces;

/// <summary>
/// The farmhouse's own pieces: floor tiles 4 x 4 and 0.2 thick (top on y = 0) with a gap in them, the attic's
/// beams and the ground around the house.
/// </summary>
internal static class StormMeshes
{
    public const float HoleSize = 1.6f;
    public const float HatchSize = 1.2f;

    /// <summary>A tile with a square hole of <see cref="HoleSize"/> in its middle, its rim broken into splintered boards.</summary>
    public static Mesh FloorWithHole()
    {
        var b = new MeshBuilder();
        float h = HoleSize / 2f;
        float side = 2f - h;
        b.Box(new Vector3(-(h + side / 2f), -0.1f, 0f), new Vector3(side, 0.2f, 4f));
        b.Box(new Vector3(h + side / 2f, -0.1f, 0f), new Vector3(side, 0.2f, 4f));
        b.Box(new Vector3(0f, -0.1f, -(h + side / 2f)), new Vector3(HoleSize, 0.2f, side));
        b.Box(new Vector3(0f, -0.1f, h + side / 2f), new Vector3(HoleSize, 0.2f, side));
        float[] splinters = [0.35f, 0.2f, 0.5f, 0.15f];
        for (int i = 0; i < splinters.Length; i++)
        {
            float x = -h + 0.2f + i * 0.4f;
            b.Box(new Vector3(x, -0.03f, -h + splinters[i] / 2f), new Vector3(0.14f, 0.025f, splinters[i]));
        }
        return b.Build();
    }

    /// <summary>A tile with a hatch of <see cref="HatchSize"/> square open at the middle of its -x edge, a ladder's way up.</summary>
    public static Mesh FloorWithHatch()
    {
        var b = new MeshBuilder();
        float h = HatchSize / 2f;
        float rest = 4f - HatchSize;
        b.Box(new Vector3(-2f + HatchSize + rest / 2f, -0.1f, 0f), new Vector3(rest, 0.2f, 4f));
        float end = 2f - h;
        b.Box(new Vector3(-2f + h, -0.1f, -(h + end / 2f)), new Vector3(HatchSize, 0.2f, end));
        b.Box(new Vector3(-2f + h, -0.1f, h + end / 2f), new Vector3(HatchSize, 0.2f, end));
        return b.Build();
    }

    /// <summary>A roof beam 4 long across x, 0.2 square, with a post under each end down 2.6 to the floor.</summary>
    public static Mesh Truss()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 2.5f, 0f), new Vector3(4f, 0.2f, 0.2f));
        foreach (float x in new[] { -1.9f, 1.9f })
        {
            b.Box(new Vector3(x, 1.2f, 0f), new Vector3(0.16f, 2.4f, 0.16f));
        }
        b.Rod(new Vector3(-1.9f, 1.8f, 0f), new Vector3(-1.2f, 2.45f, 0f), 0.06f, 6);
        b.Rod(new Vector3(1.9f, 1.8f, 0f), new Vector3(1.2f, 2.45f, 0f), 0.06f, 6);
        return b.Build();
    }

    /// <summary>The ground 60 x 60 around the house, 0.2 thick, its top on y = 0, open over the house (x -6..6, z 0..12).</summary>
    public static Mesh Yard()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, -0.1f, -15f), new Vector3(60f, 0.2f, 30f));
        b.Box(new Vector3(0f, -0.1f, 21f), new Vector3(60f, 0.2f, 18f));
        b.Box(new Vector3(-18f, -0.1f, 6f), new Vector3(24f, 0.2f, 12f));
        b.Box(new Vector3(18f, -0.1f, 6f), new Vector3(24f, 0.2f, 12f));
        return b.Build();
    }
}
