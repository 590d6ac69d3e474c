using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Assets.Meshes;

/// <summary>The woods, standing on the origin: pines, a tall dead tree, undergrowth, a fallen log and a wooden signpost.</summary>
internal static class ForestMeshes
{
    /// <summary>The needles of a pine <paramref name="height"/> tall: drooping tiers, hollow beneath, narrowing to the top from a third of the way up.</summary>
    public static Mesh PineCrown(float height, int seed)
    {
        var b = new MeshBuilder();
        var noise = new TileableNoise(seed);
        const int tiers = 6;
        float bottom = height * 0.3f;
        float step = (height - bottom) / tiers;
        for (int tier = 0; tier < tiers; tier++)
        {
            float y = bottom + tier * step * 0.95f;
            float radius = height * 0.22f * (1f - tier / (float)tiers) + 0.3f;
            float lean = 0.08f * (noise.Hash(tier, 1) - 0.5f);
            b.Transformed(Pose.Turn(lean * 60f, 0f, lean * 40f) * Pose.At(0f, y, 0f), crown =>
                crown.Lathe(Vector3.Zero, [new(0f, step * 0.7f), new(radius * 0.5f, step * 0.25f), new(radius, 0f), new(radius * 0.9f, 0.12f), new(radius * 0.35f, step * 1.3f), new(0f, step * 1.55f)], 9));
        }
        return b.Build();
    }

    /// <summary>The trunk of a pine <paramref name="height"/> tall, tapering into the crown.</summary>
    public static Mesh PineTrunk(float height)
    {
        var b = new MeshBuilder();
        b.Frustum(Vector3.Zero, 0.2f, 0.05f, height * 0.92f, 8);
        b.Frustum(Vector3.Zero, 0.27f, 0.2f, 0.3f, 8);
        return b.Build();
    }

    /// <summary>A dead tree 7 m tall: a leaning, crooked trunk with a few broken bare limbs.</summary>
    public static Mesh DeadTree()
    {
        var b = new MeshBuilder();
        var noise = new TileableNoise(83);
        b.Frustum(Vector3.Zero, 0.32f, 0.22f, 0.5f, 9);
        Vector3[] trunk = [new(0f, 0.3f, 0f), new(0.12f, 2.2f, 0.05f), new(-0.05f, 4.3f, 0.2f), new(0.2f, 6.1f, 0.1f), new(0.25f, 7f, 0.15f)];
        float[] radius = [0.22f, 0.17f, 0.12f, 0.07f];
        for (int i = 0; i < 4; i++)
        {
            b.Limb(trunk[i], trunk[i + 1], radius[i], 8);
        }
        for (int i = 0; i < 7; i++)
        {
            float a = MathF.Tau * i / 7f + 2f * noise.Hash(i, 1);
            (float sin, float cos) = MathF.SinCos(a);
            Vector3 from = Vector3.Lerp(trunk[1], trunk[3], i / 6f);
            float reach = 1.6f - 0.15f * i;
            Vector3 elbow = from + new Vector3(cos * reach * 0.6f, 0.25f + 0.4f * noise.Hash(i, 2), sin * reach * 0.6f);
            Vector3 tip = elbow + new Vector3(cos * reach * 0.5f, -0.2f + 0.6f * noise.Hash(i, 3), sin * reach * 0.5f);
            b.Limb(from, elbow, 0.07f, 6);
            b.Limb(elbow, tip, 0.035f, 5);
            b.Limb(elbow, elbow + new Vector3(-sin * 0.5f, 0.45f, cos * 0.5f), 0.022f, 4);
        }
        return b.Build();
    }

    /// <summary>A low clump of undergrowth, about 1.4 across and 0.7 high, of squashed lumps.</summary>
    public static Mesh Bush(int seed)
    {
        var b = new MeshBuilder();
        var noise = new TileableNoise(seed);
        for (int i = 0; i < 6; i++)
        {
            float a = MathF.Tau * i / 6f + noise.Hash(i, 0);
            (float sin, float cos) = MathF.SinCos(a);
            float r = 0.3f + 0.15f * noise.Hash(i, 1);
            float d = i == 0 ? 0f : 0.35f + 0.15f * noise.Hash(i, 2);
            b.Transformed(Pose.Scale(1f, 0.7f, 1f) * Pose.At(cos * d, r * 0.6f, sin * d), lump => lump.Sphere(Vector3.Zero, r, 8, 5));
        }
        return b.Build();
    }

    /// <summary>A fallen trunk 4 m long along x, lying on the ground, with two snapped stubs.</summary>
    public static Mesh Log()
    {
        var b = new MeshBuilder();
        b.Rod(new Vector3(-2f, 0.22f, 0f), new Vector3(2f, 0.18f, 0.1f), 0.22f, 9);
        b.Limb(new Vector3(-0.6f, 0.35f, 0f), new Vector3(-0.9f, 0.8f, 0.15f), 0.05f, 5);
        b.Limb(new Vector3(0.9f, 0.3f, 0.05f), new Vector3(1.1f, 0.5f, -0.35f), 0.04f, 5);
        return b.Build();
    }

    /// <summary>Flat ground <paramref name="width"/> by <paramref name="length"/> (along z), its top at 0, textured by the metre.</summary>
    public static Mesh Ground(float width, float length) =>
        new MeshBuilder().Panel(Vector3.Zero, Vector3.UnitY, Vector3.UnitZ, new Vector2(width, length)).Build();

    /// <summary>A strip of trodden earth <paramref name="width"/> wide along the (x, z) points, a hair above the ground.</summary>
    public static Mesh Path(IReadOnlyList<Vector2> points, float width)
    {
        var left = new List<Vector3>();
        var right = new List<Vector3>();
        for (int i = 0; i < points.Count; i++)
        {
            Vector2 along = points[Math.Min(i + 1, points.Count - 1)] - points[Math.Max(i - 1, 0)];
            Vector2 side = Vector2.Normalize(new Vector2(along.Y, -along.X)) * (width / 2f);
            left.Add(new Vector3(points[i].X - side.X, 0.01f, points[i].Y - side.Y));
            right.Add(new Vector3(points[i].X + side.X, 0.01f, points[i].Y + side.Y));
        }
        var b = new MeshBuilder();
        for (int i = 0; i + 1 < points.Count; i++)
        {
            b.Polygon(Vector3.UnitY, left[i], left[i + 1], right[i + 1], right[i]);
        }
        return b.Build();
    }

    /// <summary>A wooden signpost 1.9 m tall with one board pointing along +x, its face towards -z.</summary>
    public static Mesh Signpost()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.95f, 0f), new Vector3(0.1f, 1.9f, 0.1f));
        b.Slab([new(0.05f, 1.45f), new(0.85f, 1.45f), new(1f, 1.58f), new(0.85f, 1.71f), new(0.05f, 1.71f)], -0.07f, -0.04f);
        return b.Build();
    }
}
