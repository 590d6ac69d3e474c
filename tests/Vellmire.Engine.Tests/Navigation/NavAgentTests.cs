/*
 * Drives a NavAgent through a small box world and checks its planning, steering, braking, turning
 * and replanning. The tests lay a floor, add walls where needed, place an agent by its feet and
 * give it a destination, then step the world through NavScene.Run at 60 frames a second. Planning
 * results such as PathStatus and Corners are read straight after SetDestination, while motion
 * shows only after frames have run. xUnit creates the class anew for each test, so no world is
 * shared.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Navigation;
using Vellmire.Engine.Physics;

namespace Vellmire.Engine.Tests.Navigation;

public class NavAgentTests
{
    private readonly NavScene scene = new();

    [Fact]
    public void An_agent_walks_around_a_wall_to_its_destination_reporting_what_is_left()
    {
        scene.Floor();
        scene.WallAlongX(-5f, 5f, 0f);
        NavAgent agent = scene.Agent(new Vector3(0f, 0f, -3f));
        var goal = new Vector3(0f, 0f, 3f);

        Assert.True(agent.SetDestination(goal));
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        float planned = agent.RemainingDistance;
        // The way round a wall end bends near (5.2, ±0.35): two legs of about 5.84 plus 0.7 past
        // the end give roughly 12.4, against 6 straight through the wall.
        Assert.InRange(planned, 12f, 13.5f);

        float last = planned;
        bool alwaysCloser = true;
        bool clearOfWall = true;
        scene.Run(8f, () =>
        {
            // The small tolerance absorbs float rounding; a real detour or a step backwards would
            // still clear the flag for good, because &= never sets it again.
            alwaysCloser &= agent.RemainingDistance <= last + 1e-4f;
            last = agent.RemainingDistance;
            Vector3 p = agent.Transform.Position;
            // Beyond x = ±5 the wall has ended; elsewhere the centre must keep half the 0.3
            // thickness plus 0.2 of clearance from the wall's middle line.
            clearOfWall &= MathF.Abs(p.X) > 5f || MathF.Abs(p.Z) >= 0.15f + 0.2f;
        });

        Assert.True(alwaysCloser);
        Assert.True(clearOfWall);
        Assert.Equal(0f, agent.RemainingDistance, 0.001f);
        Assert.Equal(goal, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void In_the_open_the_path_is_one_straight_line()
    {
        scene.Floor();
        NavAgent agent = scene.Agent(new Vector3(-6f, 0f, -4f));

        agent.SetDestination(new Vector3(5f, 0f, 3f));

        Assert.Equal([new Vector3(-6f, 0f, -4f), new Vector3(5f, 0f, 3f)], agent.Corners);
        // The offsets are 11 along x and 7 along z, so the length is the root of 121 + 49, about
        // 13.04.
        Assert.Equal(MathF.Sqrt(121f + 49f), agent.RemainingDistance, 0.001f);
    }

    [Fact]
    public void It_speeds_up_to_its_speed_brakes_and_stops_short_by_its_stopping_distance()
    {
        scene.Floor();
        NavAgent agent = scene.Agent(new Vector3(-8f, 0f, 0f));
        agent.speed = 2f;
        agent.acceleration = 4f;
        agent.stoppingDistance = 1.5f;
        agent.SetDestination(new Vector3(8f, 0f, 0f));

        scene.Run(0.25f);
        // A quarter of a second at 4 units per second squared gives a speed of 1, still below the
        // limit of 2.
        Assert.Equal(1f, agent.Velocity.Length(), 0.02f);
        scene.Run(1f);
        Assert.Equal(2f, agent.Velocity.X, 0.001f);
        scene.Run(10f);

        Assert.Equal(1.5f, agent.RemainingDistance, 0.01f);
        // The goal at x = 8 less the stopping distance of 1.5 leaves the agent at 6.5, with that
        // 1.5 still counted as remaining.
        Assert.Equal(6.5f, agent.Transform.Position.X, 0.01f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void Without_auto_braking_it_arrives_at_full_speed()
    {
        scene.Floor();
        NavAgent agent = scene.Agent(new Vector3(-2f, 0f, 0f));
        agent.autoBraking = false;
        agent.SetDestination(new Vector3(2f, 0f, 0f));
        var speeds = new List<float>();

        scene.Run(3f, () => speeds.Add(agent.Velocity.Length()));

        int arrival = speeds.FindIndex(s => s == 0f);
        // Looking two frames before the first zero speed avoids the last moving frame, which may
        // cover only what was left of the path.
        Assert.Equal(agent.speed, speeds[arrival - 2], 0.001f);
        Assert.Equal(2f, agent.Transform.Position.X, 0.001f);
    }

    [Fact]
    public void Stopped_or_paused_it_keeps_its_place_and_its_path()
    {
        scene.Floor();
        NavAgent agent = scene.Agent(Vector3.Zero);
        agent.SetDestination(new Vector3(5f, 0f, 0f));
        scene.Run(0.5f);
        Vector3 held = agent.Transform.Position;

        agent.IsStopped = true;
        scene.Run(1f);
        Assert.Equal(held, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        agent.IsStopped = false;
        // A time scale of zero still runs the frames but lets no game time pass, so the agent, no
        // longer stopped, must hold its place for this second reason.
        scene.World.Time.TimeScale = 0f;
        scene.Run(1f);

        Assert.Equal(held, agent.Transform.Position);
        Assert.True(agent.HasPath);
        Assert.Equal(5f - held.X, agent.RemainingDistance, 0.001f);
    }

    [Fact]
    public void It_turns_towards_its_motion_at_its_angular_speed()
    {
        scene.Floor();
        NavAgent agent = scene.Agent(Vector3.Zero);
        agent.angularSpeed = 90f;
        agent.SetDestination(new Vector3(8f, 0f, 0f));

        scene.Run(0.5f);
        // Half a second at 90 degrees per second turns the agent from facing +z to 45 degrees; the
        // whole quarter turn towards +x takes one second.
        Assert.Equal(45f, agent.Transform.EulerAngles.Y, 1f);
        scene.Run(1f);

        Assert.Equal(90f, agent.Transform.EulerAngles.Y, 0.01f);
    }

    [Fact]
    public void A_disabled_agent_does_not_move_until_enabled_again()
    {
        scene.Floor();
        NavAgent agent = scene.Agent(Vector3.Zero);
        agent.SetDestination(new Vector3(4f, 0f, 0f));
        // The destination is given before disabling and not repeated afterwards, so the path has
        // to survive the disabled time.
        agent.Enabled = false;

        scene.Run(1f);
        Assert.Equal(Vector3.Zero, agent.Transform.Position);

        agent.Enabled = true;
        scene.Run(4f);
        Assert.Equal(new Vector3(4f, 0f, 0f), agent.Transform.Position);
    }

    [Fact]
    public void Moving_the_object_by_hand_plans_the_path_again_from_there()
    {
        scene.Floor();
        NavAgent agent = scene.Agent(Vector3.Zero);
        agent.SetDestination(new Vector3(4f, 0f, 0f));
        scene.Run(0.5f);

        agent.Transform.Position = new Vector3(4f, 0f, 6f);
        // One frame is enough for the agent to notice that its position is not where it left it,
        // and the new path must start exactly there.
        scene.Run(1f / 60f);

        Assert.Equal(new Vector3(4f, 0f, 6f), agent.Corners[0]);
        scene.Run(4f);
        Assert.Equal(new Vector3(4f, 0f, 0f), agent.Transform.Position);
    }

    [Fact]
    public void A_destination_off_the_walkable_area_is_refused()
    {
        scene.Floor(size: 10f);
        NavAgent agent = scene.Agent(Vector3.Zero);

        // The floor ends at x = 5, so the goal lies 35 units beyond it, too far to be moved onto
        // the walkable area.
        Assert.False(agent.SetDestination(new Vector3(40f, 0f, 0f)));
        Assert.Equal(NavPathStatus.Invalid, agent.PathStatus);
        Assert.False(agent.HasPath);
        Assert.Equal(0f, agent.RemainingDistance);
    }

    [Fact]
    public void A_destination_beside_a_wall_is_moved_onto_the_walkable_area()
    {
        scene.Floor();
        scene.WallAlongX(-5f, 5f, 0f);
        NavAgent agent = scene.Agent(new Vector3(0f, 0f, 4f));

        // The goal floats 1 above the floor and lies 0.2 from the wall's middle line, inside the
        // 0.35 that must stay clear, so both its height and its z have to change.
        Assert.True(agent.SetDestination(new Vector3(0f, 1f, 0.2f)));

        Vector3 end = agent.Corners[^1];
        Assert.Equal(0f, end.Y);
        Assert.InRange(end.Z, 0.35f, 0.7f);
    }

    [Fact]
    public void Following_a_moving_target_within_one_cell_keeps_the_path_and_moves_its_end()
    {
        scene.Floor();
        scene.WallAlongX(-5f, 5f, 0f);
        NavAgent agent = scene.Agent(new Vector3(0f, 0f, -3f));
        agent.SetDestination(new Vector3(0f, 0f, 3.01f));
        // Corners[1] is the first bend at the wall's end; finding it exactly unchanged later shows
        // that the small shift of the goal left the route alone.
        Vector3 turn = agent.Corners[1];

        agent.SetDestination(new Vector3(0.02f, 0f, 3.03f));

        Assert.Equal(turn, agent.Corners[1]);
        Assert.Equal(new Vector3(0.02f, 0f, 3.03f), agent.Corners[^1]);
    }

    [Fact]
    public void Warp_puts_the_agent_on_the_walkable_area_and_drops_its_path()
    {
        scene.Floor();
        scene.WallAlongX(-5f, 5f, 0f);
        NavAgent agent = scene.Agent(new Vector3(0f, 0f, -4f));
        agent.SetDestination(new Vector3(0f, 0f, 4f));

        Assert.True(agent.Warp(new Vector3(2f, 1.5f, 0.1f)));
        // Running on after the warp would expose a leftover path, since the agent would walk away
        // from the wall towards its old goal.
        scene.Run(1f);

        Assert.False(agent.HasPath);
        Assert.Equal(0f, agent.Transform.Position.Y);
        // The requested z of 0.1 is inside the wall, so either side is a valid place to land and
        // only the distance is checked.
        Assert.InRange(MathF.Abs(agent.Transform.Position.Z), 0.35f, 0.7f);
        Assert.False(agent.Warp(new Vector3(60f, 0f, 0f)));
    }
}
