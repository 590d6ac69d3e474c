/*
 * Bakes walkable grids from box colliders and checks which floors, rises, gaps and obstacles they
 * allow. Most tests build a scene, call Bake and then query the grid directly with FindPath,
 * IsWalkable or TryGetFloorHeight; two let an agent walk on it instead. FindPath fills the shared
 * corners list, so that list describes the latest query only. Complete means the goal is reached,
 * Partial that the path ends short of it, and Invalid that there was no floor to plan on.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Navigation;
using Vellmire.Engine.Physics;

namespace Vellmire.Engine.Tests.Navigation;

public class NavGridTests
{
    private readonly NavScene scene = new();
    private readonly List<Vector3> corners = new();

    /// <summary>Stairs of five steps of <paramref name="rise"/> along +x from x = 1.25, then a landing from x = 3.75.</summary>
    private void Stairs(float rise)
    {
        for (int i = 1; i <= 5; i++)
        {
            // Each box stands on the ground and grows with i, so neighbouring tops differ by one
            // rise: at 0.35 they are 0.35, 0.7, 1.05, 1.4 and 1.75.
            float height = rise * i;
            scene.Box($"Step{i}", new Vector3(1f + (i * 0.5f), height * 0.5f, 0f), new Vector3(0.5f, height, 3f));
        }
        float landing = rise * 5f;
        scene.Box("Landing", new Vector3(5.25f, landing * 0.5f, 0f), new Vector3(3f, landing, 3f));
    }

    [Theory]
    [InlineData(0.2f, NavPathStatus.Complete)]
    [InlineData(0.35f, NavPathStatus.Complete)]
    [InlineData(0.6f, NavPathStatus.Partial)]
    public void Rises_up_to_the_step_height_are_walked_and_higher_ones_are_not(float rise, NavPathStatus expected)
    {
        scene.Floor(size: 30f);
        Stairs(rise);
        NavGrid grid = scene.Navigation.Bake();

        NavPathStatus status = grid.FindPath(new Vector3(-4f, 0f, 0f), new Vector3(6f, rise * 5f, 0f), corners);

        Assert.Equal(expected, status);
        if (expected == NavPathStatus.Complete)
        {
            // The height is checked only for a complete path, since a partial one ends somewhere
            // below the landing.
            Assert.Equal(rise * 5f, corners[^1].Y, 0.001f);
        }
    }

    [Fact]
    public void A_closed_door_blocks_the_way_and_an_open_one_frees_it()
    {
        scene.Floor();
        // The two walls reach the floor's edges at x = ±10 and leave only the 1.2 wide doorway,
        // which the leaf fills exactly, so there is no way round.
        scene.WallAlongX(-10f, -0.6f, 0f);
        scene.WallAlongX(0.6f, 10f, 0f);
        BoxCollider leaf = scene.Box("Door", new Vector3(0f, 1f, 0f), new Vector3(1.2f, 2f, 0.05f));
        NavObstacle door = leaf.SceneObject.AddComponent<NavObstacle>();
        NavGrid grid = scene.Navigation.Bake();
        var from = new Vector3(0f, 0f, -3f);
        var to = new Vector3(0f, 0f, 3f);

        Assert.Equal(NavPathStatus.Partial, scene.Navigation.Grid.FindPath(from, to, corners));
        // Only the NavObstacle is switched off while the box collider stays in place, so it is the
        // obstacle that decides whether the doorway is open.
        door.Enabled = false;
        Assert.Equal(NavPathStatus.Complete, scene.Navigation.Grid.FindPath(from, to, corners));
        Assert.Equal(2, corners.Count);
        door.Enabled = true;

        Assert.Equal(NavPathStatus.Partial, scene.Navigation.Grid.FindPath(from, to, corners));
        // Opening and closing must change the grid already in use; a new instance would mean that
        // each door movement cost a whole bake.
        Assert.Same(grid, scene.Navigation.Grid);
    }

    [Fact]
    public void An_agent_replans_when_a_door_in_its_way_closes()
    {
        scene.Floor();
        scene.WallAlongX(-10f, -0.6f, 0f);
        scene.WallAlongX(0.6f, 10f, 0f);
        NavObstacle door = scene.Box("Door", new Vector3(0f, 1f, 0f), new Vector3(1.2f, 2f, 0.05f)).SceneObject.AddComponent<NavObstacle>();
        door.Enabled = false;
        NavAgent agent = scene.Agent(new Vector3(0f, 0f, -4f));
        agent.SetDestination(new Vector3(0f, 0f, 4f));
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);

        // After 0.3 seconds the agent is on its way but still short of the doorway, so the closing
        // door invalidates a path in use.
        scene.Run(0.3f);
        door.Enabled = true;
        scene.Run(5f);

        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        Assert.True(agent.Transform.Position.Z < -0.3f);
    }

    [Fact]
    public void An_agent_told_every_frame_to_go_where_it_cannot_stays_on_its_side_of_the_wall()
    {
        scene.Floor();
        scene.WallAlongX(-10f, 10f, 0f);
        NavAgent agent = scene.Agent(new Vector3(0f, 0f, -4f));
        for (int frame = 0; frame < 300; frame++)
        {
            // Asking again from each new position would let the agent slip through if the end of a
            // partial path could ever be chosen beyond the wall.
            agent.SetDestination(new Vector3(0f, 0f, 4f));
            scene.Run(1f / 60f);
        }

        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        Assert.True(agent.Transform.Position.Z < -0.3f, $"it walked through the wall to {agent.Transform.Position}");
    }

    [Fact]
    public void Triggers_moving_bodies_and_the_player_capsule_are_not_walls()
    {
        scene.Floor();
        // The trigger, the crate with a Rigidbody and the player all stand on the line x = 0
        // between start and goal, so counting any of them as solid would bend or break the
        // straight path.
        scene.Box("Trigger", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 1f)).isTrigger = true;
        BoxCollider crate = scene.Box("Crate", new Vector3(0f, 0.5f, 2f), new Vector3(4f, 1f, 1f));
        crate.SceneObject.AddComponent<Rigidbody>();
        SceneObject player = scene.World.CreateObject("Player");
        player.Transform.Position = new Vector3(0f, 1f, -2f);
        player.AddComponent<CharacterController>();
        NavGrid grid = scene.Navigation.Bake();

        Assert.Equal(NavPathStatus.Complete, grid.FindPath(new Vector3(0f, 0f, -5f), new Vector3(0f, 0f, 5f), corners));
        Assert.Equal(2, corners.Count);
    }

    [Fact]
    public void Floors_above_each_other_are_both_walkable_and_points_keep_to_their_own()
    {
        scene.Floor();
        // The slab's top is at 3 and its underside at 2.8, which leaves enough headroom to walk on
        // the ground beneath it.
        scene.Box("Upper", new Vector3(0f, 2.9f, 0f), new Vector3(6f, 0.2f, 6f));
        NavGrid grid = scene.Navigation.Bake();

        Assert.True(grid.IsWalkable(new Vector3(0f, 0f, 0f)));
        Assert.True(grid.IsWalkable(new Vector3(0f, 3f, 0f)));
        // A point takes the floor below it: from height 1 that is the ground at 0, from height 4
        // the slab at 3.
        Assert.True(grid.TryGetFloorHeight(new Vector3(0f, 1f, 0f), out float ground));
        Assert.Equal(0f, ground);
        Assert.True(grid.TryGetFloorHeight(new Vector3(0f, 4f, 0f), out float upper));
        Assert.Equal(3f, upper);
        // Nothing connects the two levels, so the path can only be partial although start and goal
        // share the same x and z.
        Assert.Equal(NavPathStatus.Partial, grid.FindPath(Vector3.Zero, new Vector3(0f, 3f, 0f), corners));
    }

    [Fact]
    public void Low_ceilings_and_the_space_near_walls_are_not_walkable()
    {
        scene.Floor();
        // The table's underside is at 0.7, too low to walk under.
        scene.Box("Table", new Vector3(5f, 0.75f, 5f), new Vector3(2f, 0.1f, 2f));
        scene.WallAlongX(-5f, 5f, 0f);
        NavGrid grid = scene.Navigation.Bake();

        Assert.False(grid.IsWalkable(new Vector3(5f, 0f, 5f)));
        // The wall's face is at z = 0.15, so this point is only 0.05 away from it, while the
        // points at ±0.6 have 0.45 to spare.
        Assert.False(grid.IsWalkable(new Vector3(0f, 0f, 0.2f)));
        Assert.True(grid.IsWalkable(new Vector3(0f, 0f, 0.6f)));
        Assert.True(grid.IsWalkable(new Vector3(0f, 0f, -0.6f)));
    }

    [Fact]
    public void A_corridor_wide_enough_for_the_agent_is_walked_through_without_touching_its_sides()
    {
        scene.Floor();
        scene.WallAlongX(-10f, -0.5f, 0f);
        scene.WallAlongX(0.5f, 10f, 0f);

        NavGrid grid = scene.Navigation.Bake();

        // The straight line between these points would cross z = 0 at x = -0.5, right at the end
        // of the left wall, so the path has to bend into the gap.
        Assert.Equal(NavPathStatus.Complete, grid.FindPath(new Vector3(-3f, 0f, -3f), new Vector3(2f, 0f, 3f), corners));
        for (int i = 1; i < corners.Count; i++)
        {
            for (float t = 0f; t <= 1f; t += 0.01f)
            {
                Vector3 p = Vector3.Lerp(corners[i - 1], corners[i], t);
                // Within 0.35 of the wall's middle line the path must be in the gap, whose half
                // width of 0.5 less the 0.2 clearance leaves |x| below 0.3.
                Assert.True(MathF.Abs(p.Z) > 0.15f + 0.2f || MathF.Abs(p.X) < 0.5f - 0.2f, $"{p} touches a wall");
            }
        }
    }

    [Fact]
    public void A_scene_without_solid_colliders_has_nowhere_to_walk()
    {
        NavGrid grid = scene.Navigation.Bake();

        Assert.Equal(0, grid.FloorCount);
        Assert.Equal(NavPathStatus.Invalid, grid.FindPath(Vector3.Zero, Vector3.One, corners));
    }
}
