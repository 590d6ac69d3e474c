using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Assets.Meshes;

/// <summary>The basic shapes, centred on the origin unless said otherwise.</summary>
internal static class PrimitiveMeshes
{
    /// <summary>1 x 1 x 1; each face carries the whole texture once, upright seen from outside.</summary>
    public static Mesh Cube()
    {
        var b = new MeshBuilder();
        Vector2 one = Vector2.One;
        b.Panel(new Vector3(0, 0, 0.5f), Vector3.UnitZ, Vector3.UnitY, one, Vector2.Zero, one);
        b.Panel(new Vector3(0, 0, -0.5f), -Vector3.UnitZ, Vector3.UnitY, one, Vector2.Zero, one);
        b.Panel(new Vector3(0.5f, 0, 0), Vector3.UnitX, Vector3.UnitY, one, Vector2.Zero, one);
        b.Panel(new Vector3(-0.5f, 0, 0), -Vector3.UnitX, Vector3.UnitY, one, Vector2.Zero, one);
        b.Panel(new Vector3(0, 0.5f, 0), Vector3.UnitY, -Vector3.UnitZ, one, Vector2.Zero, one);
        b.Panel(new Vector3(0, -0.5f, 0), -Vector3.UnitY, Vector3.UnitZ, one, Vector2.Zero, one);
        return b.Build();
    }

    /// <summary>
    /// 10 x 10 on y = 0 facing +y, in 10 x 10 cells; the texture spans it once with u toward -x and v toward +z,
    /// so a plane turned to face the camera (its up toward the viewer, its forward down the screen) reads upright.
    /// </summary>
    public static Mesh Plane()
    {
        const int cells = 10;
        const float size = 10f;
        var b = new MeshBuilder();
        for (int j = 0; j < cells; j++)
        {
            for (int i = 0; i < cells; i++)
            {
                float cellSize = size / cells;
                var center = new Vector3(size / 2f - (i + 0.5f) * cellSize, 0f, -size / 2f + (j + 0.5f) * cellSize);
                b.Panel(center, Vector3.UnitY, -Vector3.UnitZ, new Vector2(cellSize, cellSize),
                    new Vector2(i, j) / cells, new Vector2(1f / cells));
            }
        }
        return b.Build();
    }

    /// <summary>1 x 1 in the xy plane facing +z; the texture spans it once, upright seen from the front.</summary>
    public static Mesh Quad() =>
        new MeshBuilder().Panel(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, Vector2.One, Vector2.Zero, Vector2.One).Build();

    /// <summary>Radius 0.5.</summary>
    public static Mesh Sphere() => new MeshBuilder().Sphere(Vector3.Zero, 0.5f, 24, 16).Build();

    /// <summary>Radius 0.5, 2 tall along y, centred.</summary>
    public static Mesh Cylinder() => new MeshBuilder().Cylinder(new Vector3(0, -1f, 0), 0.5f, 2f, 24).Build();

    /// <summary>Radius 0.5, 2 tall along y from end to end, centred (the character capsule's shape).</summary>
    public static Mesh Capsule() => new MeshBuilder().Capsule(Vector3.Zero, 0.5f, 1f, 24, 16).Build();
}
