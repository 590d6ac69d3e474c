using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Assets.Meshes;

/// <summary>Stonework standing on the origin: a vaulted corridor piece, a plinth and the gem box on it.</summary>
internal static class StoneMeshes
{
    /// <summary>
    /// A piece of stone corridor 4 long along z: walls 0.5 thick either side of a 3 m passage, rising 2.6 to
    /// a vault 3.5 at its crown, over a paved floor a hand's breadth above the ground.
    /// </summary>
    public static Mesh Corridor()
    {
        var b = new MeshBuilder();
        b.Panel(new Vector3(0f, 0.02f, 0f), Vector3.UnitY, Vector3.UnitZ, new Vector2(3f, 4f));
        foreach (float side in new[] { -1f, 1f })
        {
            b.Box(new Vector3(side * 1.75f, 1.3f, 0f), new Vector3(0.5f, 2.6f, 4f));
        }
        const int arcs = 8;
        for (int i = 0; i < arcs; i++)
        {
            float a0 = MathF.PI * i / arcs;
            float a1 = MathF.PI * (i + 1) / arcs;
            var inner0 = new Vector3(1.5f * MathF.Cos(a0), 2.6f + 0.9f * MathF.Sin(a0), 0f);
            var inner1 = new Vector3(1.5f * MathF.Cos(a1), 2.6f + 0.9f * MathF.Sin(a1), 0f);
            Vector3 mid = (inner0 + inner1) / 2f;
            Vector3 down = Vector3.Normalize(new Vector3(0f, 2.6f, 0f) - mid);
            float width = Vector3.Distance(inner0, inner1);
            b.Panel(mid, down, Vector3.UnitZ, new Vector2(width, 4f));
            b.Panel(mid - down * 0.5f, -down, Vector3.UnitZ, new Vector2(width + 0.3f, 4f));
        }
        return b.Build();
    }

    /// <summary>A round stone plinth 1 m high, its top 0.7 across.</summary>
    public static Mesh Plinth() => new MeshBuilder()
        .Lathe(Vector3.Zero, [new(0f, 0f), new(0.5f, 0f), new(0.5f, 0.12f), new(0.3f, 0.2f), new(0.25f, 0.8f), new(0.38f, 0.88f), new(0.38f, 1f), new(0f, 1f)], 20)
        .Build();

    /// <summary>The gem box, 0.6 long along x and 0.3 deep, with three hollows in its lid for the gems, its base on the origin.</summary>
    public static Mesh GemBox()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.08f, 0f), new Vector3(0.6f, 0.16f, 0.3f));
        b.Box(new Vector3(0f, 0.17f, -0.12f), new Vector3(0.6f, 0.02f, 0.06f));
        b.Box(new Vector3(0f, 0.17f, 0.12f), new Vector3(0.6f, 0.02f, 0.06f));
        for (int i = 0; i < 4; i++)
        {
            b.Box(new Vector3(-0.285f + i * 0.19f, 0.17f, 0f), new Vector3(0.03f, 0.02f, 0.18f));
        }
        return b.Build();
    }
}
