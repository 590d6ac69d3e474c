using System.Numerics;
using Vellmire.Engine.Physics;

namespace Vellmire.Engine.Navigation;

public sealed partial class NavGrid
{
    /// <summary>How far above a floor its point is tested for lying inside another solid (the floor under a stair step).</summary>
    private const float Buried = 0.02f;

    /// <summary>
    /// Bakes the grid from the solid colliders of the world's active scene, through physics queries: a ray
    /// down each column finds the floors (surfaces no steeper than the slope limit, not inside another
    /// solid), and a box the agent's height above each floor must be free. Triggers, character capsules, moving bodies and objects
    /// carrying a <see cref="NavAgent"/> or a <see cref="NavObstacle"/> are neither floors nor walls.
    /// </summary>
    public static NavGrid Bake(World world, NavBakeSettings settings)
    {
        if (!(settings.CellSize > 0f) || settings.AgentHeight <= settings.StepHeight)
        {
            throw new ArgumentException("the cell size must be above 0 and the agent taller than a step", nameof(settings));
        }
        var counted = new Dictionary<Collider, bool>();
        bool Counts(Collider c)
        {
            if (!counted.TryGetValue(c, out bool counts))
            {
                counts = IsStatic(c, settings.LayerMask);
                counted[c] = counts;
            }
            return counts;
        }
        Bounds? everything = null;
        foreach (Collider c in world.FindObjectsOfType<Collider>())
        {
            if (c.IsActiveAndEnabled && Counts(c))
            {
                everything = everything is Bounds b ? b.Encapsulate(c.Bounds) : c.Bounds;
            }
        }
        if (everything is not Bounds area)
        {
            return new NavGrid(settings, 0f, 0f, 0, 0, [0], [], []);
        }
        float cell = settings.CellSize;
        float originX = area.Min.X;
        float originZ = area.Min.Z;
        int width = Math.Max(1, (int)MathF.Ceiling(area.Size.X / cell));
        int depth = Math.Max(1, (int)MathF.Ceiling(area.Size.Z / cell));
        float top = area.Max.Y + 1f;
        float reach = area.Size.Y + 2f;
        float cosSlope = MathF.Cos(settings.MaxSlopeDegrees * MathF.PI / 180f);
        var halfRoom = new Vector3(cell * 0.49f, (settings.AgentHeight - settings.StepHeight) * 0.5f, cell * 0.49f);
        PhysicsWorld physics = world.Physics;
        var hits = new List<RaycastHit>();
        var overlaps = new List<Collider>();
        var cellFirst = new int[(width * depth) + 1];
        var heights = new List<float>();
        var spanCell = new List<int>();
        for (int z = 0; z < depth; z++)
        {
            for (int x = 0; x < width; x++)
            {
                int index = (z * width) + x;
                cellFirst[index] = heights.Count;
                float cx = originX + ((x + 0.5f) * cell);
                float cz = originZ + ((z + 0.5f) * cell);
                hits.Clear();
                physics.RaycastAll(new Vector3(cx, top, cz), -Vector3.UnitY, hits, reach, settings.LayerMask);
                float previous = float.PositiveInfinity;
                foreach (RaycastHit hit in hits)
                {
                    float y = hit.Point.Y;
                    if (!Counts(hit.Collider) || hit.Normal.Y < cosSlope || previous - y < 0.01f)
                    {
                        continue;
                    }
                    previous = y;
                    overlaps.Clear();
                    physics.OverlapBox(new Vector3(cx, y + Buried, cz), new Vector3(Buried * 0.5f), Quaternion.Identity,
                        overlaps, settings.LayerMask);
                    physics.OverlapBox(new Vector3(cx, y + settings.StepHeight + halfRoom.Y, cz), halfRoom, Quaternion.Identity,
                        overlaps, settings.LayerMask);
                    if (!overlaps.Exists(Counts))
                    {
                        heights.Add(y);
                        spanCell.Add(index);
                    }
                }
            }
        }
        cellFirst[^1] = heights.Count;
        return new NavGrid(settings, originX, originZ, width, depth, cellFirst, heights.ToArray(), spanCell.ToArray());
    }

    private static bool IsStatic(Collider c, int layerMask) =>
        (layerMask & (1 << c.SceneObject.Layer)) != 0
        && !c.isTrigger
        && c is not CharacterController
        && c.AttachedRigidbody is not { isKinematic: false }
        && c.GetComponentInParent<NavObstacle>() is null
        && c.GetComponentInParent<NavAgent>() is null;
}
