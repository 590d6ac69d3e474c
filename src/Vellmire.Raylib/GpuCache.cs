/*
 * Keeps GPU copies of engine textures and meshes, keyed by object identity, so two objects with
 * equal contents are held apart. Texture and Mesh look up an entry, upload on a miss and stamp it
 * with the current frame; Prepare goes through the same two methods ahead of drawing, under a
 * budget. NextFrame advances the counter those stamps are compared with and, on a sweep frame,
 * unloads what has gone unstamped too long. The constructor already uploads a texture, so the
 * raylib window must be open before it runs and still open when Dispose runs.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineMesh = Vellmire.Engine.Rendering.Mesh;
using EngineTexture = Vellmire.Engine.Rendering.Texture;

namespace Vellmire.Raylib;

/// <summary>
/// Textures and meshes made by the game, uploaded to the GPU once each. Uploads not drawn for a while are
/// released, so pictures made and dropped at run time do not pile up.
/// </summary>
internal sealed unsafe class GpuCache : IDisposable
{
    /// <summary>
    /// Serves as both the sweep interval and the idle limit, so an upload is released after 601 to
    /// 1200 idle frames. One last used at frame 599 goes at the sweep on 1200; one last used at 600
    /// is then exactly 600 idle and stays until 1800.
    /// </summary>
    private const int IdleFramesBeforeRelease = 600;
    /// <summary>
    /// Local indices in a full part run from 0 to 65534, so they fit the ushort cast in UploadPart.
    /// </summary>
    private const int MaxVerticesPerPart = ushort.MaxValue;

    private readonly Dictionary<EngineTexture, Entry<Texture2D>> textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<EngineMesh, Entry<Mesh[]>> meshes = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineTexture> idleTextures = new();
    private readonly List<EngineMesh> idleMeshes = new();
    private long frame;

    public GpuCache()
    {
        // Held outside the dictionary, so no sweep releases it and Dispose has to unload it
        // separately.
        White = Upload(new EngineTexture(1, 1, [255, 255, 255, 255]));
    }

    /// <summary>A 1x1 white texture for untextured drawing.</summary>
    public Texture2D White { get; }

    public void NextFrame()
    {
        frame++;
        if (frame % IdleFramesBeforeRelease != 0)
        {
            return;
        }
        idleTextures.Clear();
        // Keys are gathered first and removed in a second loop, so the dictionary is not changed
        // while it is being enumerated.
        foreach (KeyValuePair<EngineTexture, Entry<Texture2D>> pair in textures)
        {
            if (frame - pair.Value.LastUsed > IdleFramesBeforeRelease)
            {
                idleTextures.Add(pair.Key);
            }
        }
        foreach (EngineTexture key in idleTextures)
        {
            UnloadTexture(textures[key].Value);
            textures.Remove(key);
        }
        // Emptied again so the list does not keep released textures reachable until the next
        // sweep.
        idleTextures.Clear();
        idleMeshes.Clear();
        foreach (KeyValuePair<EngineMesh, Entry<Mesh[]>> pair in meshes)
        {
            if (frame - pair.Value.LastUsed > IdleFramesBeforeRelease)
            {
                idleMeshes.Add(pair.Key);
            }
        }
        foreach (EngineMesh key in idleMeshes)
        {
            UnloadParts(meshes[key].Value);
            meshes.Remove(key);
        }
        idleMeshes.Clear();
    }

    /// <summary>
    /// Uploads ahead of drawing what a renderer may draw, at most <paramref name="budget"/> new uploads
    /// this frame, and keeps what live renderers hold from being released as idle.
    /// </summary>
    public void Prepare(EngineMesh mesh, EngineTexture? texture, ref int budget)
    {
        bool meshReady = meshes.TryGetValue(mesh, out Entry<Mesh[]>? kept);
        bool textureReady = texture is null || textures.ContainsKey(texture);
        if ((!meshReady || !textureReady) && budget <= 0)
        {
            return;
        }
        if (!meshReady || !textureReady)
        {
            // One unit pays for the pair: a mesh and a texture both missing take a budget of 3 to
            // 2, not to 1.
            budget--;
        }
        if (meshReady)
        {
            kept!.LastUsed = frame;
        }
        else
        {
            Mesh(mesh);
        }
        // Also refreshes the texture's stamp. Changed pixels of a texture already uploaded are
        // sent from here too, without touching the budget.
        Texture(texture);
    }

    public Texture2D Texture(EngineTexture? texture)
    {
        if (texture is null)
        {
            return White;
        }
        if (!textures.TryGetValue(texture, out Entry<Texture2D>? entry))
        {
            entry = new Entry<Texture2D>(Upload(texture)) { Version = texture.Version };
            textures[texture] = entry;
        }
        else if (entry.Version != texture.Version)
        {
            // Overwrites the texture in place and keeps its GPU id, so Texture2D values handed out
            // earlier show the new pixels. The pixels must still fill the size first uploaded.
            Reupload(entry.Value, texture);
            entry.Version = texture.Version;
        }
        entry.LastUsed = frame;
        return entry.Value;
    }

    /// <summary>The mesh as one or more GPU meshes (16-bit indices hold 65535 vertices each).</summary>
    public Mesh[] Mesh(EngineMesh mesh)
    {
        if (!meshes.TryGetValue(mesh, out Entry<Mesh[]>? entry))
        {
            entry = new Entry<Mesh[]>(UploadParts(mesh));
            meshes[mesh] = entry;
        }
        entry.LastUsed = frame;
        return entry.Value;
    }

    public void Dispose()
    {
        foreach (Entry<Texture2D> entry in textures.Values)
        {
            UnloadTexture(entry.Value);
        }
        textures.Clear();
        foreach (Entry<Mesh[]> entry in meshes.Values)
        {
            UnloadParts(entry.Value);
        }
        meshes.Clear();
        UnloadTexture(White);
    }

    private static Texture2D Upload(EngineTexture texture)
    {
        // The pixels are pinned only while raylib copies them to the GPU. The image borrows that
        // memory, so it must not be passed to UnloadImage.
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            Texture2D uploaded = LoadTextureFromImage(image);
            // A single pixel has no smaller levels to make or blend between.
            if (texture.Width > 1 || texture.Height > 1)
            {
                GenTextureMipmaps(ref uploaded);
                SetTextureFilter(uploaded, TextureFilter.Trilinear);
            }
            SetTextureWrap(uploaded, TextureWrap.Repeat);
            return uploaded;
        }
    }

    /// <summary>Sends rewritten pixels into the texture already on the GPU, its smaller levels made again.</summary>
    private static void Reupload(Texture2D uploaded, EngineTexture texture)
    {
        fixed (byte* pixels = texture.Pixels)
        {
            UpdateTexture(uploaded, pixels);
        }
        if (texture.Width > 1 || texture.Height > 1)
        {
            GenTextureMipmaps(ref uploaded);
        }
    }

    /// <summary>
    /// Splits the triangle list into parts, renumbering each part's vertices from 0. The index
    /// count must be a multiple of three; a mesh without indices gives an empty array.
    /// </summary>
    private static Mesh[] UploadParts(EngineMesh mesh)
    {
        var parts = new List<Mesh>();
        var remap = new Dictionary<int, int>();
        var vertices = new List<int>();
        var indices = new List<int>();
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            // Counts corners this part does not hold yet. A new vertex repeated within the
            // triangle counts each time, which can only close a part early, never overfill it.
            int fresh = 0;
            for (int k = 0; k < 3; k++)
            {
                if (!remap.ContainsKey(mesh.Indices[t + k]))
                {
                    fresh++;
                }
            }
            // Checked before any corner is added, so a triangle is never split. With 65532
            // vertices three new ones still fit (65535); with 65533 the part is closed first.
            if (vertices.Count + fresh > MaxVerticesPerPart)
            {
                parts.Add(UploadPart(mesh, vertices, indices));
                // The new part starts numbering at 0 again, so vertices shared with the previous
                // part are copied into both.
                remap.Clear();
                vertices.Clear();
                indices.Clear();
            }
            for (int k = 0; k < 3; k++)
            {
                int source = mesh.Indices[t + k];
                if (!remap.TryGetValue(source, out int local))
                {
                    local = vertices.Count;
                    remap[source] = local;
                    vertices.Add(source);
                }
                indices.Add(local);
            }
        }
        if (indices.Count > 0)
        {
            parts.Add(UploadPart(mesh, vertices, indices));
        }
        return [.. parts];
    }

    private static Mesh UploadPart(EngineMesh mesh, List<int> vertices, List<int> indices)
    {
        // The Alloc calls below size their buffers from these two counts, so the counts must be
        // set first. UnloadMesh later frees that memory together with the GPU buffers.
        var part = new Mesh(vertices.Count, indices.Count / 3);
        part.AllocVertices();
        part.AllocNormals();
        part.AllocTexCoords();
        part.AllocIndices();
        for (int i = 0; i < vertices.Count; i++)
        {
            int v = vertices[i];
            part.Vertices[i * 3] = mesh.Positions[v].X;
            part.Vertices[i * 3 + 1] = mesh.Positions[v].Y;
            part.Vertices[i * 3 + 2] = mesh.Positions[v].Z;
            part.Normals[i * 3] = mesh.Normals[v].X;
            part.Normals[i * 3 + 1] = mesh.Normals[v].Y;
            part.Normals[i * 3 + 2] = mesh.Normals[v].Z;
            part.TexCoords[i * 2] = mesh.Uvs[v].X;
            part.TexCoords[i * 2 + 1] = mesh.Uvs[v].Y;
        }
        for (int i = 0; i < indices.Count; i++)
        {
            part.Indices[i] = (ushort)indices[i];
        }
        // Passed by reference because raylib writes the GPU buffer ids into the struct; false asks
        // for static buffers.
        UploadMesh(ref part, false);
        return part;
    }

    private static void UnloadParts(Mesh[] parts)
    {
        foreach (Mesh part in parts)
        {
            UnloadMesh(part);
        }
    }

    /// <summary>
    /// A class rather than a struct, so stamping a looked-up entry changes the one in the
    /// dictionary without storing it back.
    /// </summary>
    private sealed class Entry<T>(T value)
    {
        public T Value { get; } = value;

        public long LastUsed { get; set; }

        /// <summary>The <see cref="EngineTexture.Version"/> last sent (textures only).</summary>
        public int Version { get; set; }
    }
}
