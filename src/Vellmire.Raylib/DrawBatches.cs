using System.Numerics;
using Vellmire.Engine.Rendering;
using EngineMaterial = Vellmire.Engine.Rendering.Material;

namespace Vellmire.Raylib;

/// <summary>
/// One camera's draws grouped by mesh, material and lights (per pixel and baked), so copies of a piece that look alike go to
/// the GPU in one instanced draw. The lists are kept and reused from frame to frame.
/// </summary>
internal sealed class DrawBatches
{
    private readonly Dictionary<Key, int> index = new();
    private readonly List<Batch> batches = new();
    private int used;

    public int Count => used;

    public Batch this[int i] => batches[i];

    public void Clear()
    {
        for (int i = 0; i < used; i++)
        {
            batches[i].Models.Clear();
        }
        index.Clear();
        used = 0;
    }

    /// <summary>Adds one draw of <paramref name="mesh"/> at <paramref name="model"/> (raylib layout).</summary>
    public void Add(Mesh mesh, EngineMaterial? material, ulong lightMask, Vector3 baked, Matrix4x4 model)
    {
        var key = new Key(mesh, material, lightMask, baked);
        if (!index.TryGetValue(key, out int at))
        {
            at = used++;
            if (at == batches.Count)
            {
                batches.Add(new Batch());
            }
            batches[at].Set(mesh, material, lightMask, baked);
            index[key] = at;
        }
        batches[at].Models.Add(model);
    }

    public sealed class Batch
    {
        public Mesh Mesh { get; private set; } = null!;

        public EngineMaterial? Material { get; private set; }

        public ulong LightMask { get; private set; }

        /// <summary>Light baked for the whole draw, added to the ambient light.</summary>
        public Vector3 Baked { get; private set; }

        public List<Matrix4x4> Models { get; } = new();

        public void Set(Mesh mesh, EngineMaterial? material, ulong lightMask, Vector3 baked)
        {
            Mesh = mesh;
            Material = material;
            LightMask = lightMask;
            Baked = baked;
        }
    }

    private readonly record struct Key(Mesh Mesh, EngineMaterial? Material, ulong LightMask, Vector3 Baked);
}
