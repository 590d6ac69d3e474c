using System.Numerics;

namespace Vellmire.Engine.Navigation;

public sealed partial class NavGrid
{
    /// <summary>
    /// Turns the searched route into corners: from each corner, on to the farthest of the route's turning
    /// points (where its step changes direction) that is in straight sight. Past the last turning point the
    /// route runs straight to the goal's cell.
    /// </summary>
    private void Smooth(Vector3 startPoint, Vector3 goalPoint, List<Vector3> corners)
    {
        turns.Clear();
        for (int i = 1; i < route.Count - 1; i++)
        {
            if (spanX[route[i]] - spanX[route[i - 1]] != spanX[route[i + 1]] - spanX[route[i]]
                || spanZ[route[i]] - spanZ[route[i - 1]] != spanZ[route[i + 1]] - spanZ[route[i]])
            {
                turns.Add(route[i]);
            }
        }
        corners.Add(startPoint);
        int anchor = route[0];
        Vector3 anchorPoint = startPoint;
        int goal = route[^1];
        int next = 0;
        while (next < turns.Count && !InSight(anchor, anchorPoint, goal, goalPoint))
        {
            int farthest = next;
            for (int k = next + 1; k < turns.Count && InSight(anchor, anchorPoint, turns[k], Center(turns[k])); k++)
            {
                farthest = k;
            }
            anchor = turns[farthest];
            anchorPoint = Center(anchor);
            corners.Add(anchorPoint);
            next = farthest + 1;
        }
        corners.Add(goalPoint);
    }

    /// <summary>
    /// Walks the cells the straight line from <paramref name="a"/> to <paramref name="b"/> crosses, through
    /// linked walkable floors only (a step through a cell corner needs both side cells), and checks it
    /// ends on floor <paramref name="toSpan"/>.
    /// </summary>
    private bool InSight(int fromSpan, Vector3 a, int toSpan, Vector3 b)
    {
        double u0 = (a.X - originX) / CellSize;
        double v0 = (a.Z - originZ) / CellSize;
        double du = ((b.X - originX) / CellSize) - u0;
        double dv = ((b.Z - originZ) / CellSize) - v0;
        int x = spanX[fromSpan];
        int z = spanZ[fromSpan];
        int tx = spanX[toSpan];
        int tz = spanZ[toSpan];
        int stepX = Math.Sign(du);
        int stepZ = Math.Sign(dv);
        double deltaX = stepX != 0 ? 1.0 / Math.Abs(du) : double.PositiveInfinity;
        double deltaZ = stepZ != 0 ? 1.0 / Math.Abs(dv) : double.PositiveInfinity;
        double nextX = stepX > 0 ? (x + 1 - u0) * deltaX : stepX < 0 ? (u0 - x) * deltaX : double.PositiveInfinity;
        double nextZ = stepZ > 0 ? (z + 1 - v0) * deltaZ : stepZ < 0 ? (v0 - z) * deltaZ : double.PositiveInfinity;
        int span = fromSpan;
        int guard = Math.Abs(tx - x) + Math.Abs(tz - z) + 2;
        while ((x != tx || z != tz) && guard-- > 0)
        {
            int alongX = links[(span * Directions) + (stepX > 0 ? 0 : 1)];
            int alongZ = links[(span * Directions) + (stepZ > 0 ? 2 : 3)];
            int next;
            if (Math.Abs(nextX - nextZ) < 1e-9)
            {
                int diagonal = links[(span * Directions) + (stepX > 0 ? (stepZ > 0 ? 4 : 5) : (stepZ > 0 ? 6 : 7))];
                next = Walkable(alongX) && Walkable(alongZ) ? diagonal : -1;
                x += stepX;
                z += stepZ;
                nextX += deltaX;
                nextZ += deltaZ;
            }
            else if (nextX < nextZ)
            {
                next = alongX;
                x += stepX;
                nextX += deltaX;
            }
            else
            {
                next = alongZ;
                z += stepZ;
                nextZ += deltaZ;
            }
            if (!Walkable(next))
            {
                return false;
            }
            span = next;
        }
        return span == toSpan;
    }
}
