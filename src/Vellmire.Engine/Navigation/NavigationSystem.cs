using Vellmire.Engine.Physics;

namespace Vellmire.Engine.Navigation;

/// <summary>
/// The walkable grid of the active scene, baked when a scene replaces the last one (or on first use), the
/// obstacles that block it, and the agents that walk it, moved once per frame after the updates.
/// </summary>
public sealed class NavigationSystem : WorldSystem
{
    private readonly List<NavAgent> agents = new();
    private readonly List<NavObstacle> obstacles = new();
    private readonly List<NavAgent> walk = new();
    private NavGrid? grid;

    /// <summary>Used by the next bake.</summary>
    public NavBakeSettings Settings { get; set; } = new();

    /// <summary>The grid, baked now if there is none yet, with the obstacles' blocks as they stand.</summary>
    public NavGrid Grid
    {
        get
        {
            NavGrid current = grid ?? Bake();
            RefreshObstacles(current);
            return current;
        }
    }

    /// <summary>Bakes the grid again from the scene's colliders as they are now.</summary>
    public NavGrid Bake()
    {
        grid = NavGrid.Bake(World, Settings);
        RefreshObstacles(grid);
        return grid;
    }

    internal void Add(NavAgent agent)
    {
        if (!agents.Contains(agent))
        {
            agents.Add(agent);
        }
    }

    internal void Remove(NavAgent agent) => agents.Remove(agent);

    internal void Add(NavObstacle obstacle)
    {
        if (!obstacles.Contains(obstacle))
        {
            obstacles.Add(obstacle);
        }
    }

    internal void Remove(NavObstacle obstacle)
    {
        obstacles.Remove(obstacle);
        Release(obstacle);
    }

    protected internal override void SceneReplaced(Scene scene) => Bake();

    protected internal override void AfterUpdate()
    {
        if (agents.Count == 0)
        {
            return;
        }
        NavGrid current = Grid;
        float delta = World.Time.DeltaTime;
        walk.AddRange(agents);
        foreach (NavAgent agent in walk)
        {
            if (agent.IsActiveAndEnabled)
            {
                agent.Advance(current, delta);
            }
        }
        walk.Clear();
    }

    /// <summary>Blocks the cells each obstacle covers now, where that changed since it was last worked out.</summary>
    private void RefreshObstacles(NavGrid on)
    {
        foreach (NavObstacle obstacle in obstacles)
        {
            Bounds? bounds = obstacle.CurrentBounds();
            if (ReferenceEquals(obstacle.BlockedOn, on) && obstacle.BlockedBounds == bounds)
            {
                continue;
            }
            Release(obstacle);
            obstacle.BlockedOn = on;
            obstacle.BlockedBounds = bounds;
            obstacle.Blocked = bounds is Bounds b ? on.FloorsUnder(b) : new List<int>();
            on.Block(obstacle.Blocked, +1);
        }
    }

    private static void Release(NavObstacle obstacle)
    {
        obstacle.BlockedOn?.Block(obstacle.Blocked, -1);
        obstacle.Blocked = new List<int>();
        obstacle.BlockedOn = null;
        obstacle.BlockedBounds = null;
    }
}
