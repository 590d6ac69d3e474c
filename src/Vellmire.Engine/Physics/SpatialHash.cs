using System.Numerics;

namespace Vellmire.Engine.Physics;

/// <summary>
/// Broadphase: uniform cells keyed by their integer coordinates, each listing the entries whose bounds touch
/// it. An entry is removed with the range it was filed under, so removal never depends on where it is now.
/// Entries that would span too many cells (floors, terrain) are kept in one list tested by every query.
/// A cell left empty hands its list back for the next new cell, and an entry that moves puts by as many
/// spare lists as the cells it spans, so moving entries never run the spares out and make no garbage.
/// </summary>
internal sealed class SpatialHash
{
    private const int MaxCellsPerEntry = 512;
    private const int CoordinateLimit = (1 << 20) - 1;

    private readonly float inverseCellSize;
    private readonly Dictionary<long, List<int>> cells = new();
    private readonly List<int> oversized = new();
    private readonly Stack<List<int>> spareLists = new();
    private int[] stamps = new int[64];
    private int[] sparesPutBy = new int[64];
    private int stamp;

    public SpatialHash(float cellSize)
    {
        inverseCellSize = 1f / cellSize;
    }

    public CellRange Insert(int id, Bounds bounds)
    {
        EnsureStamp(id);
        CellRange range = RangeOf(bounds);
        if (range.Oversized)
        {
            oversized.Add(id);
            return range;
        }
        for (int x = range.MinX; x <= range.MaxX; x++)
        {
            for (int y = range.MinY; y <= range.MaxY; y++)
            {
                for (int z = range.MinZ; z <= range.MaxZ; z++)
                {
                    long key = Key(x, y, z);
                    if (!cells.TryGetValue(key, out List<int>? list))
                    {
                        list = spareLists.Count > 0 ? spareLists.Pop() : new List<int>(4);
                        cells[key] = list;
                    }
                    list.Add(id);
                }
            }
        }
        return range;
    }

    public void Remove(int id, CellRange range)
    {
        if (range.Oversized)
        {
            oversized.Remove(id);
            return;
        }
        for (int x = range.MinX; x <= range.MaxX; x++)
        {
            for (int y = range.MinY; y <= range.MaxY; y++)
            {
                for (int z = range.MinZ; z <= range.MaxZ; z++)
                {
                    long key = Key(x, y, z);
                    if (cells.TryGetValue(key, out List<int>? list) && list.Remove(id) && list.Count == 0)
                    {
                        cells.Remove(key);
                        spareLists.Push(list);
                    }
                }
            }
        }
    }

    public CellRange Move(int id, CellRange old, Bounds bounds)
    {
        CellRange range = RangeOf(bounds);
        if (range == old)
        {
            return old;
        }
        Remove(id, old);
        if (!range.Oversized)
        {
            PutBySpares(id, bounds);
        }
        return Insert(id, bounds);
    }

    /// <summary>Puts by, once, as many lists as the most cells bounds of this size can touch wherever they are.</summary>
    private void PutBySpares(int id, Bounds bounds)
    {
        Vector3 cells = bounds.Size * inverseCellSize;
        long most = (long)(MathF.Floor(cells.X) + 2) * (long)(MathF.Floor(cells.Y) + 2) * (long)(MathF.Floor(cells.Z) + 2);
        int wanted = (int)Math.Min(most, MaxCellsPerEntry);
        for (int n = sparesPutBy[id]; n < wanted; n++)
        {
            spareLists.Push(new List<int>(4));
        }
        sparesPutBy[id] = Math.Max(sparesPutBy[id], wanted);
    }

    /// <summary>Starts a query; each entry is gathered at most once until the next call.</summary>
    public void BeginQuery()
    {
        if (++stamp == int.MaxValue)
        {
            Array.Clear(stamps);
            stamp = 1;
        }
    }

    /// <summary>Appends the entries not yet gathered in this query whose cells touch <paramref name="bounds"/>.</summary>
    public void Gather(Bounds bounds, List<int> into)
    {
        foreach (int id in oversized)
        {
            Take(id, into);
        }
        CellRange range = RangeOf(bounds);
        if (range.CellCount > cells.Count)
        {
            foreach (KeyValuePair<long, List<int>> cell in cells)
            {
                if (Inside(cell.Key, range))
                {
                    TakeAll(cell.Value, into);
                }
            }
            return;
        }
        for (int x = range.MinX; x <= range.MaxX; x++)
        {
            for (int y = range.MinY; y <= range.MaxY; y++)
            {
                for (int z = range.MinZ; z <= range.MaxZ; z++)
                {
                    if (cells.TryGetValue(Key(x, y, z), out List<int>? list))
                    {
                        TakeAll(list, into);
                    }
                }
            }
        }
    }

    private void TakeAll(List<int> ids, List<int> into)
    {
        for (int i = 0; i < ids.Count; i++)
        {
            Take(ids[i], into);
        }
    }

    private void Take(int id, List<int> into)
    {
        if (stamps[id] != stamp)
        {
            stamps[id] = stamp;
            into.Add(id);
        }
    }

    private void EnsureStamp(int id)
    {
        if (id >= stamps.Length)
        {
            Array.Resize(ref stamps, Math.Max(id + 1, stamps.Length * 2));
            Array.Resize(ref sparesPutBy, stamps.Length);
        }
    }

    private CellRange RangeOf(Bounds bounds)
    {
        Vector3 min = bounds.Min * inverseCellSize;
        Vector3 max = bounds.Max * inverseCellSize;
        var range = new CellRange(
            Cell(min.X), Cell(min.Y), Cell(min.Z),
            Cell(max.X), Cell(max.Y), Cell(max.Z),
            false);
        return range.CellCount > MaxCellsPerEntry ? range with { Oversized = true } : range;
    }

    private static int Cell(float scaled)
    {
        if (float.IsNaN(scaled))
        {
            return 0;
        }
        return (int)Math.Clamp(MathF.Floor(scaled), -CoordinateLimit, CoordinateLimit);
    }

    private static long Key(int x, int y, int z) =>
        ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (long)(z & 0x1FFFFF);

    private static bool Inside(long key, CellRange range)
    {
        int x = Unpack(key >> 42);
        int y = Unpack(key >> 21);
        int z = Unpack(key);
        return x >= range.MinX && x <= range.MaxX && y >= range.MinY && y <= range.MaxY && z >= range.MinZ && z <= range.MaxZ;
    }

    private static int Unpack(long bits)
    {
        int v = (int)(bits & 0x1FFFFF);
        return (v & 0x100000) != 0 ? v - 0x200000 : v;
    }
}
