using System.Numerics;

namespace Vellmire.Engine.Navigation;

public sealed partial class NavGrid
{
    /// <summary>Search costs are whole numbers: a straight step is 100, a diagonal 141, a rise of one cell's length 100.</summary>
    private const int Straight = 100;
    private const int Slanted = 141;

    private readonly int[] searchCost;
    private readonly int[] searchParent;
    private readonly int[] searchSeen;
    private readonly int[] searchClosed;
    private readonly BucketQueue open;
    private readonly List<int> route = new();
    private readonly List<int> turns = new();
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
        searchCost[start] = 0;
        searchParent[start] = start;
        searchSeen[start] = stamp;
        open.Push(start, Estimate(start, goal));
        int nearest = start;
        int nearestEstimate = Estimate(start, goal);
        while (open.TryPop(out int s))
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
            int estimate = Estimate(s, goal);
            if (estimate < nearestEstimate)
            {
                nearest = s;
                nearestEstimate = estimate;
            }
            int baseIndex = s * Directions;
            int allowed = moves[s];
            for (int d = 0; d < Directions; d++)
            {
                if ((allowed & (1 << d)) == 0)
                {
                    continue;
                }
                int t = links[baseIndex + d];
                if (searchClosed[t] == stamp)
                {
                    continue;
                }
                int cost = searchCost[s] + (d < 4 ? Straight : Slanted) + RiseCost(s, t);
                if (searchSeen[t] == stamp && cost >= searchCost[t])
                {
                    continue;
                }
                searchSeen[t] = stamp;
                searchCost[t] = cost;
                searchParent[t] = s;
                open.Push(t, cost + Estimate(t, goal));
            }
        }
        return nearest;
    }

    private int RiseCost(int from, int to) => (int)(MathF.Abs(heights[to] - heights[from]) * Straight / CellSize);

    /// <summary>Octile distance between the two floors' cells, in search costs; never more than the cheapest way there.</summary>
    private int Estimate(int a, int b)
    {
        int dx = Math.Abs(spanX[a] - spanX[b]);
        int dz = Math.Abs(spanZ[a] - spanZ[b]);
        return (Straight * Math.Max(dx, dz)) + ((Slanted - Straight) * Math.Min(dx, dz));
    }
}
