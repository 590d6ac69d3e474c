using System.Numerics;
using Vellmire.Engine.Rendering;
using EngineMaterial = Vellmire.Engine.Rendering.Material;

namespace Vellmire.Raylib;

/// <summary>
/// One camera's draws grouped by mesh, material and lights (per pixel and baked), so copies of a piece that look alike go to
/// the GPU in one instanced draw. Storage is sized for every renderer of the scene at once (<see cref="Reserve"/>)
/// and reused from frame to frame, so a frame adds nothing however the draws fall into groups.
/// </summary>
internal sealed class DrawBatches
{
    private readonly Dictionary<Key, int> index = new();
    private Batch[] batches = [];
    private int[] drawBatch = [];
    private Matrix4x4[] drawModel = [];
    private Matrix4x4[] grouped = [];
    private int used;
    private int draws;

    public int Count => used;

    public Batch this[int i] => batches[i];

    /// <summary>The models of every batch, each batch's in one run from its <see cref="Batch.First"/>, once <see cref="Group"/> has run.</summary>
    public Matrix4x4[] Models => grouped;

    /// <summary>Makes room for <paramref name="renderers"/> draws, each possibly a batch of its own.</summary>
    public void Reserve(int renderers)
    {
        if (renderers <= drawModel.Length)
        {
            return;
        }
        int size = Math.Max(renderers, drawModel.Length * 2);
        int had = batches.Length;
        Array.Resize(ref batches, size);
        for (int i = had; i < size; i++)
        {
            batches[i] = new Batch();
        }
        Array.Resize(ref drawBatch, size);
        Array.Resize(ref drawModel, size);
        grouped = new Matrix4x4[size];
        index.EnsureCapacity(size);
    }

    public void Clear()
    {
        index.Clear();
        used = 0;
        draws = 0;
    }

    /// <summary>Adds one draw of <paramref name="mesh"/> at <paramref name="model"/> (raylib layout).</summary>
    public void Add(Mesh mesh, EngineMaterial? material, ulong lightMask, Vector3 baked, Matrix4x4 model)
    {
        if (draws == drawModel.Length)
        {
            Reserve(draws + 1);
        }
        var key = new Key(mesh, material, lightMask, baked);
        if (!index.TryGetValue(key, out int at))
        {
            at = used++;
            batches[at].Set(mesh, material, lightMask, baked);
            index[key] = at;
        }
        batches[at].Count++;
        drawBatch[draws] = at;
        drawModel[draws] = model;
        draws++;
    }

    /// <summary>Puts each batch's models side by side in <see cref="Models"/>, in the order they were added.</summary>
    public void Group()
    {
        int next = 0;
        for (int i = 0; i < used; i++)
        {
            batches[i].First = next;
            next += batches[i].Count;
            batches[i].Count = 0;
        }
        for (int d = 0; d < draws; d++)
        {
            Batch batch = batches[drawBatch[d]];
            grouped[batch.First + batch.Count++] = drawModel[d];
        }
    }

    public sealed class Batch
    {
        public Mesh Mesh { get; private set; } = null!;

        public EngineMaterial? Material { get; private set; }

        public ulong LightMask { get; private set; }

        /// <summary>Light baked for the whole draw, added to the ambient light.</summary>
        public Vector3 Baked { get; private set; }

        /// <summary>Where this batch's models start in <see cref="Models"/>.</summary>
        public int First { get; set; }

        /// <summary>How many models the batch draws.</summary>
        public int Count { get; set; }

        public void Set(Mesh mesh, EngineMaterial? material, ulong lightMask, Vector3 baked)
        {
            Mesh = mesh;
            Material = material;
            LightMask = lightMask;
            Baked = baked;
            First = 0;
            Count = 0;
        }
    }

    private readonly record struct Key(Mesh Mesh, EngineMaterial? Material, ulong LightMask, Vector3 Baked);
}
