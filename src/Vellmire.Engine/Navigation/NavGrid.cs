using System.Numerics;

namespace Vellmire.Engine.Navigation;

/// <summary>
/// Where agents can walk: a grid of square cells over the scene, each column holding the floors found in
/// it (so floors above each other both count), linked to neighbouring floors within a step's height.
/// Cells too close to walls or drops for the agent's radius are left out; obstacles block cells while
/// they are enabled. Paths are found with A* and smoothed by line of sight.
/// </summary>
public sealed partial class NavGrid
{
    private const int Directions = 8;

    private static readonly (int X, int Z)[] Offsets =
        [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];

    private readonly float originX;
    private readonly float originZ;
    private readonly int[] cellFirst;
    private readonly float[] heights;
    private readonly int[] spanCell;
    private readonly int[] spanX;
    private readonly int[] spanZ;
    private readonly int[] links;
    private readonly bool[] clearOfWalls;
    private readonly int[] obstacles;
    private readonly bool[] walkable;

    /// <summary>Per floor, one bit per direction that a path may take from it now (see <see cref="RefreshMoves"/>).</summary>
    private readonly byte[] moves;

    private NavGrid(NavBakeSettings settings, float originX, float originZ, int width, int depth,
        int[] cellFirst, float[] heights, int[] spanCell)
    {
        Settings = settings;
        this.originX = originX;
        this.originZ = originZ;
        Width = width;
        Depth = depth;
        this.cellFirst = cellFirst;
        this.heights = heights;
        this.spanCell = spanCell;
        spanX = new int[heights.Length];
        spanZ = new int[heights.Length];
        for (int s = 0; s < heights.Length; s++)
        {
            spanX[s] = spanCell[s] % width;
            spanZ[s] = spanCell[s] / width;
        }
        links = new int[heights.Length * Directions];
        clearOfWalls = new bool[heights.Length];
        obstacles = new int[heights.Length];
        walkable = new bool[heights.Length];
        moves = new byte[heights.Length];
        LinkSpans();
        KeepClearOfWalls();
        for (int s = 0; s < heights.Length; s++)
        {
            walkable[s] = clearOfWalls[s];
        }
        RefreshMoves(0, 0, width - 1, depth - 1);
        searchCost = new int[heights.Length];
        open = new BucketQueue(2 * (Slanted + (int)(settings.StepHeight * Straight / settings.CellSize) + 1), heights.Length);
        searchParent = new int[heights.Length];
        searchSeen = new int[heights.Length];
        searchClosed = new int[heights.Length];
    }

    public NavBakeSettings Settings { get; }

    /// <summary>Cells along x.</summary>
    public int Width { get; }

    /// <summary>Cells along z.</summary>
    public int Depth { get; }

    public float CellSize => Settings.CellSize;

    /// <summary>Floors found, walkable or not.</summary>
    public int FloorCount => heights.Length;

    /// <summary>Rises whenever obstacles block or free cells, so paths planned before can be planned again.</summary>
    public int Version { get; private set; }

    /// <summary>The walkable point nearest <paramref name="point"/>, within the settings' snap distance.</summary>
    public bool SamplePosition(Vector3 point, out Vector3 onGrid) => Snap(point, out _, out onGrid);

    /// <summary>Whether the floor under <paramref name="point"/> (at most a step above it) is walkable.</summary>
    public bool IsWalkable(Vector3 point)
    {
        int span = FloorUnder(point, walkableOnly: false);
        return span >= 0 && Walkable(span);
    }

    /// <summary>The height of the walkable floor under <paramref name="point"/>, if there is one.</summary>
    public bool TryGetFloorHeight(Vector3 point, out float height)
    {
        int span = FloorUnder(point, walkableOnly: true);
        height = span >= 0 ? heights[span] : point.Y;
        return span >= 0;
    }

    internal bool Walkable(int span) => span >= 0 && walkable[span];

    /// <summary>The walkable floor nearest <paramref name="point"/>: under it if it has one, else the closest within the snap distance.</summary>
    internal bool Snap(Vector3 point, out int span, out Vector3 onGrid)
    {
        span = FloorUnder(point, walkableOnly: true);
        if (span >= 0)
        {
            onGrid = new Vector3(point.X, heights[span], point.Z);
            return true;
        }
        int rings = (int)MathF.Ceiling(Settings.MaxSnapDistance / CellSize);
        (int cx, int cz) = CellOf(point);
        float best = float.PositiveInfinity;
        int lastRing = rings;
        onGrid = point;
        for (int ring = 1; ring <= lastRing; ring++)
        {
            for (int z = cz - ring; z <= cz + ring; z++)
            {
                for (int x = cx - ring; x <= cx + ring; x++)
                {
                    if (Math.Max(Math.Abs(x - cx), Math.Abs(z - cz)) != ring || !Inside(x, z))
                    {
                        continue;
                    }
                    int candidate = FloorUnder(x, z, point.Y, walkableOnly: true);
                    if (candidate < 0)
                    {
                        continue;
                    }
                    Vector3 clamped = ClampIntoCell(point, x, z, heights[candidate]);
                    float distance = Vector3.Distance(clamped, point);
                    if (distance < best && distance <= Settings.MaxSnapDistance + Settings.AgentHeight)
                    {
                        best = distance;
                        span = candidate;
                        onGrid = clamped;
                        lastRing = Math.Min(lastRing, ring + 1);
                    }
                }
            }
        }
        return span >= 0;
    }

    internal Vector3 Center(int span) =>
        new(originX + ((spanX[span] + 0.5f) * CellSize), heights[span], originZ + ((spanZ[span] + 0.5f) * CellSize));

    /// <summary>
    /// Works out again which moves the floors in the cells from (<paramref name="minX"/>, <paramref name="minZ"/>)
    /// to (<paramref name="maxX"/>, <paramref name="maxZ"/>) allow: to a linked walkable floor, and diagonally only
    /// when both floors beside the diagonal are walkable, so paths never cut a wall's corner.
    /// </summary>
    private void RefreshMoves(int minX, int minZ, int maxX, int maxZ)
    {
        for (int z = Math.Max(0, minZ); z <= Math.Min(Depth - 1, maxZ); z++)
        {
            for (int x = Math.Max(0, minX); x <= Math.Min(Width - 1, maxX); x++)
            {
                int cell = (z * Width) + x;
                for (int s = cellFirst[cell]; s < cellFirst[cell + 1]; s++)
                {
                    int bits = 0;
                    if (walkable[s])
                    {
                        int at = s * Directions;
                        for (int d = 0; d < Directions; d++)
                        {
                            bool open = Walkable(links[at + d]) && (d < 4
                                || (Walkable(links[at + (Offsets[d].X > 0 ? 0 : 1)]) && Walkable(links[at + (Offsets[d].Z > 0 ? 2 : 3)])));
                            bits |= open ? 1 << d : 0;
                        }
                    }
                    moves[s] = (byte)bits;
                }
            }
        }
    }

    private int FloorUnder(Vector3 point, bool walkableOnly)
    {
        (int x, int z) = CellOf(point);
        return Inside(x, z) ? FloorUnder(x, z, point.Y, walkableOnly) : -1;
    }

    /// <summary>
    /// The floor a point in this column stands on: the highest at most a step above it, and not further
    /// below it than the agent's height and the snap distance; -1 when there is none.
    /// </summary>
    private int FloorUnder(int x, int z, float y, bool walkableOnly)
    {
        int cell = (z * Width) + x;
        int standing = -1;
        float lowest = y - Settings.AgentHeight - Settings.MaxSnapDistance;
        for (int s = cellFirst[cell]; s < cellFirst[cell + 1]; s++)
        {
            float h = heights[s];
            if ((!walkableOnly || Walkable(s)) && h <= y + Settings.StepHeight && h >= lowest && (standing < 0 || h > heights[standing]))
            {
                standing = s;
            }
        }
        return standing;
    }

    private (int X, int Z) CellOf(Vector3 point) =>
        ((int)MathF.Floor((point.X - originX) / CellSize), (int)MathF.Floor((point.Z - originZ) / CellSize));

    private bool Inside(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth;

    private Vector3 ClampIntoCell(Vector3 point, int x, int z, float height)
    {
        float margin = CellSize * 0.01f;
        float minX = originX + (x * CellSize);
        float minZ = originZ + (z * CellSize);
        return new Vector3(
            Math.Clamp(point.X, minX + margin, minX + CellSize - margin),
            height,
            Math.Clamp(point.Z, minZ + margin, minZ + CellSize - margin));
    }

    /// <summary>Links each floor to the floor of each neighbouring column within a step's height (the nearest in height).</summary>
    private void LinkSpans()
    {
        for (int s = 0; s < heights.Length; s++)
        {
            int cell = spanCell[s];
            int x = cell % Width;
            int z = cell / Width;
            for (int d = 0; d < Directions; d++)
            {
                links[(s * Directions) + d] = -1;
                int nx = x + Offsets[d].X;
                int nz = z + Offsets[d].Z;
                if (!Inside(nx, nz))
                {
                    continue;
                }
                int neighbour = (nz * Width) + nx;
                float best = Settings.StepHeight;
                for (int t = cellFirst[neighbour]; t < cellFirst[neighbour + 1]; t++)
                {
                    float rise = MathF.Abs(heights[t] - heights[s]);
                    if (rise <= best)
                    {
                        best = rise;
                        links[(s * Directions) + d] = t;
                    }
                }
            }
        }
    }

    /// <summary>
    /// Leaves out floors nearer to an edge (a wall, a drop, a ledge too high) than the agent's radius,
    /// measured from cell centres through the linked floors, with a quarter cell of tolerance.
    /// </summary>
    private void KeepClearOfWalls()
    {
        var distance = new float[heights.Length];
        var queue = new PriorityQueue<int, float>();
        for (int s = 0; s < heights.Length; s++)
        {
            distance[s] = float.PositiveInfinity;
            for (int d = 0; d < 4; d++)
            {
                if (links[(s * Directions) + d] < 0)
                {
                    distance[s] = CellSize * 0.5f;
                    queue.Enqueue(s, distance[s]);
                    break;
                }
            }
        }
        while (queue.TryDequeue(out int s, out float at))
        {
            if (at > distance[s])
            {
                continue;
            }
            for (int d = 0; d < Directions; d++)
            {
                int t = links[(s * Directions) + d];
                float through = at + (d < 4 ? CellSize : CellSize * MathF.Sqrt(2f));
                if (t >= 0 && through < distance[t])
                {
                    distance[t] = through;
                    queue.Enqueue(t, through);
                }
            }
        }
        float needed = Settings.AgentRadius - (CellSize * 0.25f);
        for (int s = 0; s < heights.Length; s++)
        {
            clearOfWalls[s] = distance[s] + 1e-4f >= needed;
        }
    }
}
