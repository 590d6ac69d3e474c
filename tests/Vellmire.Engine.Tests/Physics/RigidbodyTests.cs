/*
 * Simulates bodies that fall, bounce, slide, stack and get pushed, and compares the outcome with
 * positions and speeds worked out by hand. xUnit creates a new instance of the class for each test
 * case, so the scene field starts empty every time. A test places colliders, attaches bodies and
 * then lets time pass where the behaviour needs it. Heights of bodies resting on others are
 * checked against narrow ranges rather than exact values. Where single steps matter, the world is
 * stepped by the fixed step directly.
 */
using System.Numerics;
using Vellmire.Engine.Physics;

namespace Vellmire.Engine.Tests.Physics;

public class RigidbodyTests
{
    private readonly PhysicsScene scene = new();

    /// <summary>
    /// Degrees between the object's up axis and the vertical, folded into 0 to 90 by the absolute
    /// value: upside down counts as 0, lying on a side as 90. The clamp keeps a dot product rounded
    /// just above 1 from making Acos return NaN.
    /// </summary>
    private static float Tilt(Transform t) => MathF.Acos(Math.Clamp(MathF.Abs(Vector3.Dot(t.Up, Vector3.UnitY)), 0f, 1f)) * 180f / MathF.PI;

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(70f)]
    public void A_box_dropped_on_a_box_comes_to_rest_flat_on_top(float startTiltDegrees)
    {
        scene.Box("table", new Vector3(0f, 0.5f, 0f), new Vector3(4f, 1f, 4f));
        BoxCollider crate = scene.Box("crate", new Vector3(0.2f, 3f, 0f), new Vector3(0.6f), new Vector3(startTiltDegrees, 10f, 0f));
        Rigidbody body = scene.Body(crate, mass: 2f);

        scene.Run(5f);

        Assert.True(body.Velocity.Length() < 0.02f, $"still moving at {body.Velocity}");
        Assert.True(body.AngularVelocity.Length() < 0.05f, $"still turning at {body.AngularVelocity}");
        float tilt = Tilt(crate.Transform);
        // A cube may come to rest on any face, so a tilt near 90° is as good as one near 0°.
        // Either way its centre ends at the table's top of 1 plus half of 0.6.
        Assert.True(tilt < 2f || MathF.Abs(tilt - 90f) < 2f, $"resting on an edge, tilted {tilt}°");
        Assert.InRange(crate.Transform.Position.Y, 1.3f - 0.01f, 1.3f + 0.02f);
        Vector3 rested = crate.Transform.Position;
        scene.Run(2f);
        Assert.True(Vector3.Distance(rested, crate.Transform.Position) < 0.005f, "creeps while resting");
    }

    [Fact]
    public void A_dropped_ball_bounces_lower_each_time_and_settles()
    {
        scene.Floor();
        SphereCollider ball = scene.Sphere("ball", new Vector3(0f, 3f, 0f), 0.25f);
        Rigidbody body = scene.Body(ball);
        body.bounciness = 0.6f;
        var heights = new List<float>();

        for (int step = 0; step < 500; step++)
        {
            scene.World.Step(Time.FixedStep);
            heights.Add(ball.Transform.Position.Y);
        }

        var peaks = new List<float>();
        for (int i = 1; i + 1 < heights.Count; i++)
        {
            // A peak is higher than the sample before and no lower than the one after, so two
            // equal samples at the top count once. The 0.3 limit leaves out jitter near the rest
            // height of 0.25.
            if (heights[i] > heights[i - 1] && heights[i] >= heights[i + 1] && heights[i] > 0.3f)
            {
                peaks.Add(heights[i]);
            }
        }
        Assert.True(peaks.Count >= 2, $"peaks: {string.Join(", ", peaks)}");
        Assert.InRange(peaks[0], 0.5f, 2.5f);
        Assert.True(peaks[1] < peaks[0]);
        Assert.InRange(ball.Transform.Position.Y, 0.24f, 0.27f);
        Assert.True(body.Velocity.Length() < 0.05f);
    }

    /// <summary>
    /// A block holds on a slope when its friction coefficient exceeds the slope's tangent; tan 25°
    /// ≈ 0.47 lies between the two values.
    /// </summary>
    [Theory]
    [InlineData(0.8f, false)]
    [InlineData(0.1f, true)]
    public void A_box_on_a_slope_holds_with_enough_friction_and_slides_with_too_little(float friction, bool slides)
    {
        scene.Box("slope", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f), new Vector3(-25f, 0f, 0f));
        BoxCollider crate = scene.Box("crate", new Vector3(0f, 0.32f, 0f), new Vector3(0.6f), new Vector3(-25f, 0f, 0f));
        Rigidbody body = scene.Body(crate);
        body.friction = friction;
        body.bounciness = 0f;
        scene.Run(0.5f);
        // Taken after half a second, so that settling onto the slope doesn't count as travel.
        Vector3 start = crate.Transform.Position;

        scene.Run(1f);

        float travelled = Vector3.Distance(start, crate.Transform.Position);
        Assert.True(slides ? travelled > 1f : travelled < 0.02f, $"travelled {travelled}");
        Assert.True(Tilt(crate.Transform) < 27f, "tipped over instead of sliding");
    }

    [Fact]
    public void A_box_shoved_along_the_floor_slows_to_a_stop()
    {
        scene.Floor();
        BoxCollider crate = scene.Box("crate", new Vector3(0f, 0.5f, 0f), new Vector3(1f, 1f, 1f));
        Rigidbody body = scene.Body(crate);
        scene.Run(0.2f);

        body.AddForce(new Vector3(3f, 0f, 0f), ForceMode.VelocityChange);
        scene.Run(3f);

        Assert.InRange(crate.Transform.Position.X, 0.3f, 1.5f);
        Assert.True(body.Velocity.Length() < 0.02f);
        Assert.True(Tilt(crate.Transform) < 2f);
    }

    [Fact]
    public void Without_gravity_an_impulse_sets_a_steady_speed_of_impulse_over_mass()
    {
        SphereCollider seat = scene.Sphere("seat", Vector3.Zero, 0.5f);
        Rigidbody body = scene.Body(seat, mass: 4f);
        body.useGravity = false;

        body.AddForce(new Vector3(0f, 8f, 0f), ForceMode.Impulse);
        scene.Run(1f);

        // 8 / 4 = 2, and three decimals after a whole second leave no room for drag slowing the
        // body by default.
        Assert.Equal(2f, body.Velocity.Y, 3);
        Assert.Equal(2f, seat.Transform.Position.Y, 1);
    }

    [Fact]
    public void A_relative_torque_in_force_mode_turns_the_body_about_its_own_axis_for_one_step()
    {
        BoxCollider seat = scene.Box("seat", Vector3.Zero, new Vector3(1f), new Vector3(0f, 90f, 0f));
        Rigidbody body = scene.Body(seat, mass: 6f);
        body.useGravity = false;
        // Drag would shrink the spin between the two checks below, which expect the same value.
        body.angularDrag = 0f;

        body.AddRelativeTorque(new Vector3(1f, 0f, 0f));
        scene.World.Step(Time.FixedStep);

        // A unit cube of mass 6 has inertia 1 about each axis; its own x axis points along world -z.
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, -Time.FixedStep), body.AngularVelocity) < 1e-4f, $"{body.AngularVelocity}");
        scene.World.Step(Time.FixedStep);
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, -Time.FixedStep), body.AngularVelocity) < 1e-4f, "the force lasted more than one step");
    }

    [Fact]
    public void A_push_at_the_edge_spins_and_moves_the_body()
    {
        BoxCollider crate = scene.Box("crate", Vector3.Zero, new Vector3(1f));
        Rigidbody body = scene.Body(crate);
        body.useGravity = false;

        body.AddForceAtPosition(new Vector3(0f, 0f, 1f), new Vector3(0.5f, 0f, 0f), ForceMode.Impulse);

        // Read without stepping the world, so the impulse must act at once. The turning part is
        // (0.5, 0, 0) × (0, 0, 1) = (0, -0.5, 0); a unit cube of mass 1 has inertia 1/6, which
        // makes about -3 around y.
        Assert.Equal(new Vector3(0f, 0f, 1f), body.Velocity);
        Assert.True(body.AngularVelocity.Y < -0.5f, $"{body.AngularVelocity}");
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_and_forces_and_blocks_falling_bodies()
    {
        BoxCollider lift = scene.Box("lift", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 2f));
        scene.Body(lift).isKinematic = true;
        lift.GetComponent<Rigidbody>()!.AddForce(Vector3.UnitY * 100f, ForceMode.Impulse);
        SphereCollider ball = scene.Sphere("ball", new Vector3(0f, 2f, 0f), 0.25f);
        scene.Body(ball).bounciness = 0f;

        scene.Run(2f);

        // Exact equality: the lift may not move at all, even under the ball's weight. The ball
        // rests at the lift's top of 1 plus its radius of 0.25.
        Assert.Equal(new Vector3(0f, 0.5f, 0f), lift.Transform.Position);
        Assert.InRange(ball.Transform.Position.Y, 1.24f, 1.27f);
    }

    [Fact]
    public void Two_boxes_stack_and_rest()
    {
        scene.Floor();
        BoxCollider lower = scene.Box("lower", new Vector3(0f, 0.5f, 0f), new Vector3(1f));
        // Starts 0.2 above the lower box and 0.1 off centre, so it has to land without toppling
        // and rest at 1.5.
        BoxCollider upper = scene.Box("upper", new Vector3(0.1f, 1.7f, 0f), new Vector3(1f));
        scene.Body(lower);
        scene.Body(upper);

        scene.Run(4f);

        Assert.InRange(lower.Transform.Position.Y, 0.48f, 0.52f);
        Assert.InRange(upper.Transform.Position.Y, 1.47f, 1.53f);
        Assert.True(Tilt(upper.Transform) < 2f);
    }

    [Fact]
    public void A_fast_falling_ball_does_not_pass_through_a_thin_floor()
    {
        scene.Box("plank", new Vector3(0f, -0.025f, 0f), new Vector3(4f, 0.05f, 4f));
        SphereCollider ball = scene.Sphere("ball", new Vector3(0f, 1f, 0f), 0.1f);
        Rigidbody body = scene.Body(ball);
        // At this speed the ball covers about 0.67 in a 1/60 s frame, more than the plank's 0.05
        // plus the ball's diameter of 0.2, so checking end positions alone could miss the plank.
        body.Velocity = new Vector3(0f, -40f, 0f);

        scene.Run(1f);

        Assert.True(ball.Transform.Position.Y > 0f, $"fell through to {ball.Transform.Position.Y}");
    }
}
