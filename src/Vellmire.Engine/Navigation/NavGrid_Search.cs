using System.Numerics;

namespace Vellmire.Engine.Navigation;

public sealed partial class NavGrid
{
    private static readonly float Diagonal = MathF.Sqrt(2f);

    private readonly float[] searchCost;
    private readonly int[] searchParent;
    private readonly int[] searchSeen;
    private readonly int[] searchClosed;
    private readonly PriorityQueue<int, float> open = new();
    private readonly List<int> route = new();
    private int searchStamp;

    /// <summary>
    /// Fills <paramref name="corners"/> with a smoothed path from <paramref name="from"/> to <paramref name="to"/>
    /// (both moved onto the walkable area first): the start, the turning points, the end. An unreachable
    /// destination gives a partial path to the reachable floor nearest it.
    /// </summary>
    public NavPathStatus FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        if (!Snap(from, out int start, out Vector3 startPoint) || !Snap(to, out int goal, out Vector3 goalPoint))
        {
            return NavPathStatus.Invalid;
        }
        int end = Search(start, goal);
        if (end != goal)
        {
            goalPoint = end == start ? startPoint : Center(end);
        }
        route.Clear();
        for (int s = end; s != start; s = searchParent[s])
        {
            route.Add(s);
        }
        route.Add(start);
        route.Reverse();
        Smooth(startPoint, goalPoint, corners);
        return end == goal ? NavPathStatus.Complete : NavPathStatus.Partial;
    }

    /// <summary>A* over the walkable floors; returns the goal, or the reached floor nearest it when the goal is cut off.</summary>
    private int Search(int start, int goal)
    {
        int stamp = ++searchStamp;
        open.Clear();
        searchCost[start] = 0f;
        searchParent[start] = start;
        searchSeen[start] = stamp;
        open.Enqueue(start, Estimate(start, goal));
        int nearest = start;
        float nearestEstimate = Estimate(start, goal);
        while (open.TryDequeue(out int s, out _))
        {
            if (searchClosed[s] == stamp)
            {
                continue;
            }
            searchClosed[s] = stamp;
            if (s == goal)
            {
                return goal;
            }
            float estimate = Estimate(s, goal);
            if (estimate < nearestEstimate)
            {
                nearest = s;
                nearestEstimate = estimate;
            }
            int baseIndex = s * Directions;
            for (int d = 0; d < Directions; d++)
            {
                int t = links[baseIndex + d];
                if (!Walkable(t) || searchClosed[t] == stamp || (d >= 4 && !CornerFree(s, d)))
                {
                    continue;
                }
                float cost = searchCost[s] + (d < 4 ? CellSize : CellSize * Diagonal) + MathF.Abs(heights[t] - heights[s]);
                if (searchSeen[t] == stamp && cost >= searchCost[t])
                {
                    continue;
                }
                searchSeen[t] = stamp;
                searchCost[t] = cost;
                searchParent[t] = s;
                open.Enqueue(t, cost + Estimate(t, goal));
            }
        }
        return nearest;
    }

    /// <summary>A diagonal step needs both floors beside it walkable, so paths never cut a wall's corner.</summary>
    private bool CornerFree(int span, int direction)
    {
        (int dx, int dz) = Offsets[direction];
        int alongX = links[(span * Directions) + (dx > 0 ? 0 : 1)];
        int alongZ = links[(span * Directions) + (dz > 0 ? 2 : 3)];
        return Walkable(alongX) && Walkable(alongZ);
    }

    /// <summary>Octile distance between the two floors' cells.</summary>
    private float Estimate(int a, int b)
    {
        int cellA = spanCell[a];
        int cellB = spanCell[b];
        int dx = Math.Abs((cellA % Width) - (cellB % Width));
        int dz = Math.Abs((cellA / Width) - (cellB / Width));
        return (Math.Max(dx, dz) + ((Diagonal - 1f) * Math.Min(dx, dz))) * CellSize;
    }
}
