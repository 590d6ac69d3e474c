/*
 * Moves a capsule-shaped CharacterController against floors, walls, ledges, stairs and ramps and
 * checks where it ends up and what it reports. Most tests attach a Walker, which moves the
 * controller along a wished direction as the world steps and records flags and positions per move;
 * others call Move directly to examine a single one. Expected positions come from the box faces,
 * less the capsule's radius and up to one skin width of gap. Feet turns the capsule's centre
 * height into the height of its underside.
 */
using System.Numerics;
using Vellmire.Engine.Physics;

namespace Vellmire.Engine.Tests.Physics;

public class CharacterControllerTests
{
    /// <summary>
    /// The distance from the capsule's centre, where its transform sits, down to its feet.
    /// </summary>
    private const float StandingHeight = 1f;

    private readonly PhysicsScene scene = new();

    private Walker Walker(CharacterController controller, Vector3 wish, float speed = 5f)
    {
        var walker = new Walker { wish = wish, speed = speed };
        controller.SceneObject.AddComponent(walker);
        return walker;
    }

    /// <summary>A ramp rising towards +z from z = 0, as a long turned box.</summary>
    private void Ramp(float degrees, float length = 12f)
    {
        float radians = degrees * MathF.PI / 180f;
        // Places the box so that its top face passes through y = 0 at z = 0: half the length up
        // the slope, then half the thickness of 1 down along the face's normal. At 30 degrees and
        // length 12 that gives y = 3 - 0.433 and z = 5.196 + 0.25. The ground height at any z on
        // the ramp is then tan(degrees) * z, which the slope tests rely on.
        var center = new Vector3(0f, MathF.Sin(radians) * length * 0.5f - 0.5f * MathF.Cos(radians), MathF.Cos(radians) * length * 0.5f + 0.5f * MathF.Sin(radians));
        // The pitch is negative because a positive turn about x would lower the +z end.
        scene.Box("ramp", center, new Vector3(6f, 1f, length), new Vector3(-degrees, 0f, 0f));
    }

    private static float Feet(CharacterController c) => c.Transform.Position.Y - StandingHeight;

    [Fact]
    public void Falling_onto_the_floor_lands_grounded_with_only_the_below_flag()
    {
        scene.Floor();
        CharacterController player = scene.Player(new Vector3(0f, 3f, 0f));
        Walker walker = Walker(player, Vector3.Zero);

        scene.Run(2f);

        Assert.True(player.IsGrounded);
        // Comparing the whole value, not just the bit, proves that the floor is not reported as a
        // side as well.
        Assert.Equal(CollisionFlags.Below, walker.Flags[^1]);
        // At least one move without contact shows that the player really fell and did not start on
        // the floor.
        Assert.Contains(CollisionFlags.None, walker.Flags);
        Assert.InRange(Feet(player), 0f, player.skinWidth + 1e-3f);
        Assert.Equal(Vector3.Zero, player.Velocity with { Y = 0f });
    }

    [Fact]
    public void Walking_into_a_wall_stops_at_the_wall_and_reports_the_side()
    {
        scene.Floor();
        scene.Box("wall", new Vector3(0f, 1.5f, 3f), new Vector3(10f, 3f, 0.2f));
        CharacterController player = scene.Player(Vector3.Zero);
        Walker walker = Walker(player, Vector3.UnitZ);

        scene.Run(2f);

        float front = player.Transform.Position.Z + player.radius;
        // The wall's near face is at 3 - 0.1 = 2.9; the capsule may stop up to a skin width before
        // it but never inside it.
        Assert.InRange(front, 2.9f - player.skinWidth - 1e-3f, 2.9f);
        Assert.Equal(CollisionFlags.Sides | CollisionFlags.Below, walker.Flags[^1]);
        Assert.True(player.IsGrounded);
        // A head-on stop must not push the player sideways.
        Assert.Equal(0f, player.Transform.Position.X, 4);
    }

    [Fact]
    public void Walking_slantwise_into_a_wall_slides_along_it()
    {
        scene.Floor();
        scene.Box("wall", new Vector3(0f, 1.5f, 3f), new Vector3(30f, 3f, 0.2f));
        CharacterController player = scene.Player(Vector3.Zero);
        Walker(player, Vector3.Normalize(new Vector3(1f, 0f, 1f)));

        scene.Run(2f);

        Vector3 p = player.Transform.Position;
        Assert.InRange(p.Z, 2.9f - player.radius - player.skinWidth - 1e-3f, 2.9f - player.radius);
        // Sliding keeps the part of the motion along the wall: 10 units travelled at 45 degrees
        // leave about 7.07, of which a tenth may be lost before and during contact.
        float along = 5f * 2f * MathF.Sqrt(0.5f);
        Assert.InRange(p.X, along * 0.9f, along + 0.01f);
    }

    [Fact]
    public void Running_into_a_corner_stops_without_trembling()
    {
        scene.Floor();
        scene.Box("north", new Vector3(0f, 1.5f, 3f), new Vector3(10f, 3f, 0.2f));
        scene.Box("east", new Vector3(3f, 1.5f, 0f), new Vector3(0.2f, 3f, 10f));
        CharacterController player = scene.Player(Vector3.Zero);
        Walker walker = Walker(player, Vector3.Normalize(new Vector3(1f, 0f, 1f)), speed: 8f);

        scene.Run(2f);

        Vector3 settled = walker.Positions[^30];
        // Comparing the last 29 positions with one fixed position, not with their neighbours,
        // catches slow drift as well as trembling.
        Assert.All(walker.Positions[^29..], p => Assert.True(Vector3.Distance(settled, p) < 1e-4f, $"{settled} -> {p}"));
        // Both walls have their inner face at 2.9, so with a radius of 0.5 the centre can get no
        // further than 2.4 on either axis.
        Assert.InRange(settled.X, 2.9f - 0.5f - player.skinWidth - 1e-3f, 2.4f);
        Assert.InRange(settled.Z, 2.9f - 0.5f - player.skinWidth - 1e-3f, 2.4f);
    }

    [Theory]
    [InlineData(60f, 10f)]
    [InlineData(30f, 10f)]
    [InlineData(60f, 40f)]
    [InlineData(30f, 100f)]
    public void A_thin_wall_stops_a_running_capsule_at_any_frame_rate(float framesPerSecond, float speed)
    {
        scene.Floor();
        scene.Box("paper wall", new Vector3(0f, 1.5f, 3f), new Vector3(10f, 3f, 0.01f));
        CharacterController player = scene.Player(Vector3.Zero);
        player.SceneObject.AddComponent(new Walker { wish = Vector3.UnitZ, speed = speed });

        scene.Run(1f, 1f / framesPerSecond);

        // The lower bound shows that the player did reach the wall, the upper one that it stayed
        // in front of the face at 2.995.
        Assert.InRange(player.Transform.Position.Z, 2f, 2.995f - player.radius);
    }

    [Fact]
    public void One_long_move_stops_at_the_first_wall()
    {
        scene.Floor();
        scene.Box("wall", new Vector3(0f, 1.5f, 3f), new Vector3(10f, 3f, 0.05f));
        CharacterController player = scene.Player(Vector3.Zero);

        CollisionFlags flags = player.Move(new Vector3(0f, 0f, 50f));

        // Only the side bit is tested, since the same move may also touch the floor.
        Assert.Equal(CollisionFlags.Sides, flags & CollisionFlags.Sides);
        Assert.InRange(player.Transform.Position.Z, 2.975f - player.radius - player.skinWidth - 1e-3f, 2.975f - player.radius);
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.3f, true)]
    [InlineData(0.45f, false)]
    public void A_ledge_no_higher_than_the_step_offset_is_climbed(float ledge, bool climbs)
    {
        scene.Floor();
        // The ledge spans z = 2 to 8, so six units of walking end on top of it if it is climbed.
        scene.Box("ledge", new Vector3(0f, ledge * 0.5f, 5f), new Vector3(10f, ledge, 6f));
        CharacterController player = scene.Player(Vector3.Zero, stepOffset: 0.3f);
        Walker(player, Vector3.UnitZ, speed: 3f);

        scene.Run(2f);

        // A ledge of exactly 0.3 still counts as climbable; at 0.45 the player has to stop at the
        // face at z = 2 as if it were a wall.
        if (climbs)
        {
            Assert.InRange(Feet(player), ledge, ledge + player.skinWidth + 1e-3f);
            Assert.True(player.Transform.Position.Z > 3f);
            Assert.True(player.IsGrounded);
        }
        else
        {
            Assert.InRange(Feet(player), 0f, player.skinWidth + 1e-3f);
            Assert.InRange(player.Transform.Position.Z, 2f - player.radius - player.skinWidth - 1e-3f, 2f - player.radius);
        }
    }

    [Theory]
    [InlineData(60f, 1f)]
    [InlineData(30f, 1f)]
    [InlineData(60f, 5f)]
    public void Stairs_are_walked_up_steadily_step_after_step(float framesPerSecond, float speed)
    {
        scene.Floor();
        for (int i = 0; i < 8; i++)
        {
            float top = 0.2f * (i + 1);
            // Each stair is a block from the ground up, 0.3 deep, starting at z = 2; the eighth
            // ends at z = 4.4 with its top at 1.6, where the landing continues at the same height.
            scene.Box($"stair {i}", new Vector3(0f, top * 0.5f, 2f + 0.3f * i + 0.15f), new Vector3(4f, top, 0.3f));
        }
        scene.Box("landing", new Vector3(0f, 0.8f, 14.4f), new Vector3(4f, 1.6f, 20f));
        CharacterController player = scene.Player(Vector3.Zero, stepOffset: 0.3f);
        Walker walker = Walker(player, Vector3.UnitZ, speed);

        // The time allows for 10 units of walking plus two seconds: 12 units at speed 1 and 20 at
        // speed 5, both ending before the landing does at z = 24.4.
        scene.Run(10f / speed + 2f, 1f / framesPerSecond);

        Assert.InRange(Feet(player), 1.6f, 1.6f + player.skinWidth + 1e-3f);
        Assert.True(player.Transform.Position.Z > 5.5f);
        // The first moves are skipped so that settling onto the floor does not count as a drop;
        // after that, neither a backward nor a downward jerk is allowed.
        for (int i = 5; i < walker.Positions.Count; i++)
        {
            Assert.True(walker.Positions[i].Z >= walker.Positions[i - 1].Z - 1e-4f, $"went back at move {i}: {walker.Positions[i - 1]} -> {walker.Positions[i]}");
            Assert.True(walker.Positions[i].Y >= walker.Positions[i - 1].Y - 1e-3f, $"dropped at move {i}: {walker.Positions[i - 1]} -> {walker.Positions[i]}");
        }
    }

    [Fact]
    public void A_slope_steeper_than_the_limit_cannot_be_walked_up()
    {
        scene.Floor();
        Ramp(60f);
        CharacterController player = scene.Player(new Vector3(0f, 0f, -2f), slopeLimitDegrees: 45f);
        Walker(player, Vector3.UnitZ, speed: 5f);

        scene.Run(3f);

        // Without the limit, 15 units of walking would carry the player far up the ramp; some
        // height is tolerated where the rounded underside meets the slope.
        Assert.True(Feet(player) < 0.35f, $"climbed to {Feet(player)}");
        Assert.True(player.Transform.Position.Z < 0.5f);
    }

    [Fact]
    public void A_slope_within_the_limit_is_walked_up_grounded()
    {
        scene.Floor();
        Ramp(30f);
        CharacterController player = scene.Player(new Vector3(0f, 0f, -2f), slopeLimitDegrees: 45f);
        Walker walker = Walker(player, Vector3.UnitZ, speed: 3f);

        scene.Run(3f);

        float z = player.Transform.Position.Z;
        Assert.True(z > 4f, $"got to {z}");
        float groundUnder = MathF.Tan(30f * MathF.PI / 180f) * z;
        // On a slope the round underside touches beside the centre line, which lifts the feet
        // above the ground straight below by radius * (1 / cos - 1), about 0.077 here; 0.05 more
        // covers the skin.
        Assert.InRange(Feet(player), groundUnder - 0.01f, groundUnder + 0.5f * (1f / MathF.Cos(30f * MathF.PI / 180f) - 1f) + 0.05f);
        // The first half is left out because it includes the approach over the floor and the
        // change onto the ramp.
        Assert.True(walker.Flags.Skip(walker.Flags.Count / 2).All(f => (f & CollisionFlags.Below) != 0));
    }

    [Theory]
    [InlineData(60f)]
    [InlineData(30f)]
    public void Walking_down_a_gentle_slope_stays_grounded(float framesPerSecond)
    {
        Ramp(20f, 30f);
        CharacterController player = scene.Player(Vector3.Zero);
        // Setting the transform places the centre, so the ground height at z = 20, about 7.28,
        // needs 1 for the standing height and 0.2 of room to drop.
        player.Transform.Position = new Vector3(0f, MathF.Tan(20f * MathF.PI / 180f) * 20f + 1.2f, 20f);
        Walker walker = Walker(player, -Vector3.UnitZ, speed: 6f);
        scene.Run(0.5f, 1f / framesPerSecond);
        // Moves up to here include the drop onto the ramp; from this index on, a single move
        // without ground contact fails the test.
        int settled = walker.Flags.Count;

        scene.Run(2f, 1f / framesPerSecond);

        Assert.All(walker.Flags.Skip(settled), f => Assert.Equal(CollisionFlags.Below, f));
        // In 2.5 seconds at speed 6 the player covers at most 15 units, so it gets below z = 10
        // without running off the ramp's foot at z = 0.
        Assert.True(player.Transform.Position.Z < 10f);
    }

    [Fact]
    public void Standing_still_on_a_slope_does_not_creep()
    {
        Ramp(35f);
        CharacterController player = scene.Player(Vector3.Zero);
        player.Transform.Position = new Vector3(0f, MathF.Tan(35f * MathF.PI / 180f) * 5f + 1.3f, 5f);
        Walker walker = Walker(player, Vector3.Zero);
        scene.Run(1f);
        // The resting place is taken after one second, so the initial drop of about 0.3 does not
        // count as creeping.
        Vector3 rest = player.Transform.Position;

        scene.Run(3f);

        Assert.True(Vector3.Distance(rest, player.Transform.Position) < 1e-4f, $"{rest} -> {player.Transform.Position}");
        Assert.All(walker.Flags.Skip(60), f => Assert.Equal(CollisionFlags.Below, f));
    }

    [Fact]
    public void Rising_into_a_ceiling_reports_above()
    {
        scene.Floor();
        scene.Box("ceiling", new Vector3(0f, 3.5f, 0f), new Vector3(10f, 1f, 10f));
        CharacterController player = scene.Player(Vector3.Zero);

        CollisionFlags flags = player.Move(new Vector3(0f, 2f, 0f));

        // The expected value has no Below flag, although the move starts from the floor.
        Assert.Equal(CollisionFlags.Above, flags);
        // The capsule's top is 1 above its centre and would reach 4 if the ceiling, with its
        // underside at 3, did not stop it.
        Assert.InRange(player.Transform.Position.Y + 1f, 3f - player.skinWidth - 1e-3f, 3f);
    }

    [Fact]
    public void Each_collider_touched_by_a_move_is_reported_once_to_the_movers_components()
    {
        var journal = new List<string>();
        scene.Floor();
        scene.Box("wall", new Vector3(0f, 1.5f, 1f), new Vector3(10f, 3f, 0.2f));
        CharacterController player = scene.Player(Vector3.Zero);
        player.SceneObject.AddComponent(new TriggerLog { Journal = journal });
        var hits = new List<ControllerHit>();
        player.SceneObject.AddComponent(new HitRecorder { Hits = hits });
        // A small move down first brings the player to rest on the floor; its reports are cleared
        // so that only the two moves below are counted.
        player.Move(new Vector3(0f, -0.1f, 0f));
        journal.Clear();
        hits.Clear();

        player.Move(new Vector3(0f, -0.1f, 1f));
        player.Move(new Vector3(0f, -0.1f, 1f));

        // The wall comes before the floor in each move, and the second move reports both again
        // although the player was already touching them.
        Assert.Equal(["Player:Hit:wall", "Player:Hit:Floor", "Player:Hit:wall", "Player:Hit:Floor"], journal);
        ControllerHit wallHit = hits.First(h => h.Collider.Name == "wall");
        Assert.Same(player, wallHit.Controller);
        Assert.Equal(-Vector3.UnitZ, wallHit.Normal);
        Assert.Equal(0.9f, wallHit.Point.Z, 3);
        // The requested move also points down, yet the wall's hit carries only the horizontal
        // direction that led to it.
        Assert.Equal(Vector3.UnitZ, wallHit.MoveDirection);
    }

    [Fact]
    public void Velocity_is_the_last_moves_displacement_per_second_of_the_step_it_ran_in()
    {
        scene.Floor();
        CharacterController player = scene.Player(Vector3.Zero);
        Walker(player, Vector3.UnitX, speed: 4f);

        scene.Run(1f);

        Assert.Equal(4f, player.Velocity.X, 3);
        // The vertical part is zero because velocity comes from the distance really moved, and the
        // floor allows no descent.
        Assert.Equal(0f, player.Velocity.Y, 3);
    }

    [Fact]
    public void A_box_pushed_into_the_capsule_pushes_it_out()
    {
        scene.Floor();
        CharacterController player = scene.Player(Vector3.Zero);
        player.Move(new Vector3(0f, -0.1f, 0f));
        // The box fills z = 0.25 to 0.35 while the capsule around z = 0 reaches out to its radius,
        // so the two overlap before the next move.
        scene.Box("door", new Vector3(0f, 1f, 0.3f), new Vector3(4f, 2f, 0.1f));

        player.Move(new Vector3(0f, -0.1f, 0f));

        // That move has no horizontal part, so any change in z comes from being pushed out;
        // leaving on either side of the box is accepted.
        Assert.True(player.Transform.Position.Z <= 0.25f - player.radius + 1e-3f || player.Transform.Position.Z >= 0.35f + player.radius - 1e-3f,
            $"still inside at {player.Transform.Position.Z}");
    }

    [Fact]
    public void Walking_off_an_edge_falls_ungrounded_and_lands_below()
    {
        scene.Box("platform", new Vector3(0f, 1.5f, 0f), new Vector3(4f, 1f, 4f));
        scene.Floor();
        CharacterController player = scene.Player(new Vector3(0f, 2f, 0f));
        Walker walker = Walker(player, Vector3.UnitZ, speed: 3f);

        scene.Run(2f);

        // The search starts at move 10 to pass over any airborne moves at the start, before the
        // player has settled on the platform.
        int firstAirborne = walker.Flags.FindIndex(10, f => f == CollisionFlags.None);
        Assert.True(firstAirborne > 0, "never left the platform");
        int landed = walker.Flags.FindIndex(firstAirborne, f => f != CollisionFlags.None);
        // FindIndex gives -1 if the player never lands, and this check fails in that case too.
        Assert.True(landed > firstAirborne + 5, "landed too soon for a 2 m drop");
        Assert.Equal(CollisionFlags.Below, walker.Flags[landed]);
        Assert.InRange(Feet(player), 0f, player.skinWidth + 1e-3f);
    }

    [Fact]
    public void The_touch_hook_sees_the_previous_moves_velocity_and_flags_and_can_shove_a_crate()
    {
        scene.Floor();
        BoxCollider crate = scene.Box("crate", new Vector3(0f, 0.4f, 2f), new Vector3(0.8f));
        scene.Body(crate).friction = 0.2f;
        CharacterController player = scene.Player(Vector3.Zero);
        var shover = new Shover();
        player.SceneObject.AddComponent(shover);
        Walker(player, Vector3.UnitZ, speed: 3f);

        scene.Run(3f);

        // The full walking speed is expected although the crate is in the way, because the move
        // that touches it has not yet replaced the stored velocity.
        Assert.Equal(3f, shover.FirstTouch.Velocity.Z, 3);
        Assert.Equal(CollisionFlags.Below, shover.FirstTouch.Flags);
        // The crate starts at z = 2, so it has to be shoved by more than 0.02, not merely
        // disturbed by settling.
        Assert.True(crate.Transform.Position.Z > 2.02f, $"crate at {crate.Transform.Position}");
    }

    private sealed class Shover : Component
    {
        public (Vector3 Velocity, CollisionFlags Flags) FirstTouch;

        protected override void OnControllerColliderHit(ControllerHit hit)
        {
            Rigidbody? body = hit.Rigidbody;
            // Hits on things without a body, such as the floor, are skipped, so only the crate can
            // fill FirstTouch.
            if (body is null)
            {
                return;
            }
            // None doubles as the mark for "nothing recorded yet"; this works because the player
            // is grounded, and so has a flag set, when it reaches the crate.
            if (FirstTouch.Flags == CollisionFlags.None)
            {
                FirstTouch = (hit.Controller.Velocity, hit.Controller.CollisionFlags);
            }
            // Pushing along the player's velocity at the touched point gives an impulse of about
            // 0.3 at walking speed 3, and less once the crate slows the player.
            body.AddForceAtPosition(hit.Controller.Velocity * 0.1f, hit.Point, ForceMode.Impulse);
        }
    }

    [Fact]
    public void A_disabled_capsule_does_not_move()
    {
        CharacterController player = scene.Player(Vector3.Zero);
        player.Enabled = false;

        // The refused move reports no contact, and the exact zero below shows that the position
        // was not touched.
        Assert.Equal(CollisionFlags.None, player.Move(Vector3.UnitX));
        Assert.Equal(0f, player.Transform.Position.X);
    }

    private sealed class HitRecorder : Component
    {
        /// <summary>
        /// The test puts its own list here, so it can read and clear the hits without keeping the
        /// component.
        /// </summary>
        public List<ControllerHit> Hits = new();

        protected override void OnControllerColliderHit(ControllerHit hit) => Hits.Add(hit);
    }
}
