using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Assets.Meshes;

/// <summary>
/// A log cabin 4 m square in parts standing on the origin: walls of stacked logs 4 m long along x (one with
/// a doorway 1 m wide and 2.05 high in its middle), the roof with its gables, and the porch before the door.
/// </summary>
internal static class CabinMeshes
{
    public const float WallHeight = 2.6f;
    public const float DoorWidth = 1f;
    public const float DoorHeight = 2.05f;
    public const float DeckHeight = 0.25f;

    private const float LogRadius = 0.11f;

    /// <summary>A wall of logs from x -2 to 2, 2.6 high, the log ends jutting past the corners.</summary>
    public static Mesh Wall()
    {
        var b = new MeshBuilder();
        for (float y = LogRadius; y < WallHeight; y += LogRadius * 1.9f)
        {
            b.Rod(new Vector3(-2.15f, y, 0f), new Vector3(2.15f, y, 0f), LogRadius, 7);
        }
        return b.Build();
    }

    /// <summary>The front wall: logs either side of the doorway, a lintel over it and the frame around it.</summary>
    public static Mesh DoorWall()
    {
        var b = new MeshBuilder();
        const float half = DoorWidth / 2f;
        for (float y = LogRadius; y < WallHeight; y += LogRadius * 1.9f)
        {
            if (y < DoorHeight)
            {
                b.Rod(new Vector3(-2.15f, y, 0f), new Vector3(-half, y, 0f), LogRadius, 7);
                b.Rod(new Vector3(half, y, 0f), new Vector3(2.15f, y, 0f), LogRadius, 7);
            }
            else
            {
                b.Rod(new Vector3(-2.15f, y, 0f), new Vector3(2.15f, y, 0f), LogRadius, 7);
            }
        }
        foreach (float x in new[] { -half - 0.05f, half + 0.05f })
        {
            b.Box(new Vector3(x, DoorHeight / 2f, 0f), new Vector3(0.1f, DoorHeight, 0.26f));
        }
        b.Box(new Vector3(0f, DoorHeight + 0.05f, 0f), new Vector3(DoorWidth + 0.2f, 0.1f, 0.26f));
        return b.Build();
    }

    /// <summary>The roof over the four walls: two slopes meeting 1.4 above the walls along z, overhanging, and the two gables.</summary>
    public static Mesh Roof()
    {
        var b = new MeshBuilder();
        const float rise = 1.4f;
        float slope = MathF.Atan2(rise, 2.4f) * 180f / MathF.PI;
        float length = MathF.Sqrt(rise * rise + 2.4f * 2.4f);
        foreach (float side in new[] { -1f, 1f })
        {
            b.Transformed(Pose.Turn(0f, 0f, -side * slope) * Pose.At(side * 1.2f, WallHeight + rise / 2f + 0.05f, 0f), slab =>
                slab.Box(Vector3.Zero, new Vector3(length, 0.08f, 5.9f)));
        }
        foreach (float z in new[] { -2f, 2f })
        {
            b.Slab([new(-2.1f, WallHeight), new(2.1f, WallHeight), new(0f, WallHeight + rise)], z - 0.08f, z + 0.08f);
        }
        return b.Build();
    }

    /// <summary>The porch before the door, 4.4 wide and 1.6 deep toward -z: its deck 0.25 high with a step, two posts and its lean-to roof.</summary>
    public static Mesh Porch()
    {
        var b = new MeshBuilder();
        for (int board = 0; board < 8; board++)
        {
            float z = -0.1f - board * 0.2f;
            b.Box(new Vector3(0f, DeckHeight - 0.03f, z), new Vector3(4.4f, 0.05f, 0.19f));
        }
        b.Box(new Vector3(0f, (DeckHeight - 0.05f) / 2f, -0.8f), new Vector3(4.3f, DeckHeight - 0.05f, 1.5f));
        b.Box(new Vector3(0f, 0.06f, -1.8f), new Vector3(1.4f, 0.12f, 0.4f));
        foreach (float x in new[] { -2f, 2f })
        {
            b.Box(new Vector3(x, 1.15f, -1.5f), new Vector3(0.14f, 2.3f, 0.14f));
        }
        b.Transformed(Pose.Turn(-12f, 0f, 0f) * Pose.At(0f, 2.45f, -0.8f), roof => roof.Box(Vector3.Zero, new Vector3(4.6f, 0.06f, 2f)));
        return b.Build();
    }

    /// <summary>A rough table 1.2 by 0.7, 0.75 high, with a candle stub on it.</summary>
    public static Mesh Table()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.73f, 0f), new Vector3(1.2f, 0.05f, 0.7f));
        foreach (float x in new[] { -0.52f, 0.52f })
        {
            foreach (float z in new[] { -0.28f, 0.28f })
            {
                b.Box(new Vector3(x, 0.355f, z), new Vector3(0.06f, 0.71f, 0.06f));
            }
        }
        b.Cylinder(new Vector3(0.3f, 0.755f, 0.1f), 0.03f, 0.12f, 8);
        return b.Build();
    }
}
