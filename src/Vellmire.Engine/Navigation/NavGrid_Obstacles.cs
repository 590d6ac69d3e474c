using Vellmire.Engine.Physics;

namespace Vellmire.Engine.Navigation;

public sealed partial class NavGrid
{
    /// <summary>
    /// The floors an obstacle with these bounds blocks: cells whose centre lies within the agent's radius
    /// (at least half a cell) of the bounds, on floors from the agent's height below the bounds up to their top.
    /// </summary>
    internal List<int> FloorsUnder(Bounds bounds)
    {
        var floors = new List<int>();
        if (heights.Length == 0)
        {
            return floors;
        }
        float reach = Math.Max(Settings.AgentRadius - (CellSize * 0.25f), CellSize * 0.5f);
        int minX = Math.Max(0, (int)MathF.Floor((bounds.Min.X - reach - originX) / CellSize));
        int maxX = Math.Min(Width - 1, (int)MathF.Floor((bounds.Max.X + reach - originX) / CellSize));
        int minZ = Math.Max(0, (int)MathF.Floor((bounds.Min.Z - reach - originZ) / CellSize));
        int maxZ = Math.Min(Depth - 1, (int)MathF.Floor((bounds.Max.Z + reach - originZ) / CellSize));
        for (int z = minZ; z <= maxZ; z++)
        {
            float cz = originZ + ((z + 0.5f) * CellSize);
            for (int x = minX; x <= maxX; x++)
            {
                float cx = originX + ((x + 0.5f) * CellSize);
                if (cx < bounds.Min.X - reach || cx > bounds.Max.X + reach || cz < bounds.Min.Z - reach || cz > bounds.Max.Z + reach)
                {
                    continue;
                }
                int cell = (z * Width) + x;
                for (int s = cellFirst[cell]; s < cellFirst[cell + 1]; s++)
                {
                    if (heights[s] <= bounds.Max.Y && heights[s] >= bounds.Min.Y - Settings.AgentHeight)
                    {
                        floors.Add(s);
                    }
                }
            }
        }
        return floors;
    }

    /// <summary>Adds (+1) or removes (-1) one obstacle's block on each of the floors.</summary>
    internal void Block(List<int> floors, int change)
    {
        if (floors.Count == 0)
        {
            return;
        }
        int minX = int.MaxValue;
        int minZ = int.MaxValue;
        int maxX = int.MinValue;
        int maxZ = int.MinValue;
        foreach (int s in floors)
        {
            obstacles[s] += change;
            walkable[s] = clearOfWalls[s] && obstacles[s] == 0;
            minX = Math.Min(minX, spanX[s]);
            minZ = Math.Min(minZ, spanZ[s]);
            maxX = Math.Max(maxX, spanX[s]);
            maxZ = Math.Max(maxZ, spanZ[s]);
        }
        RefreshMoves(minX - 1, minZ - 1, maxX + 1, maxZ + 1);
        Version++;
    }
}
