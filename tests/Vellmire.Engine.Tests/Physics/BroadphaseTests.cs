/*
 * Checks that the physics queries find colliders where they are now, after moves, shape edits and
 * destruction, and that they agree with a plain test of each shape. The first tests move or change
 * one collider and query around its old and new places. The last two compare the engine with
 * slower reference calculations on random input: casts and overlaps against a loop over the
 * colliders, and a segment-to-box distance against dense sampling. Fixed seeds keep that input the
 * same on each run.
 */
using System.Numerics;
using Vellmire.Engine.Physics;

namespace Vellmire.Engine.Tests.Physics;

public class BroadphaseTests
{
    private readonly PhysicsScene scene = new();

    [Fact]
    public void A_teleported_collider_is_found_where_it_went_and_not_where_it_was()
    {
        SphereCollider ball = scene.Sphere("ball", new Vector3(0f, 0f, 5f), 0.5f);
        // This query makes sure the collider has been found at its old place once, so a stale
        // entry left behind there would be caught below.
        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ));

        ball.Transform.Position = new Vector3(300f, 0f, 5f);

        Assert.False(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ));
        Assert.True(scene.Physics.Raycast(new Vector3(300f, 0f, 0f), Vector3.UnitZ, out RaycastHit hit));
        // The centre is 5 along the ray and the radius 0.5, so the surface is met at 4.5.
        Assert.Equal(4.5f, hit.Distance, 4);
    }

    [Fact]
    public void A_collider_moved_with_its_parent_is_found_at_its_new_place()
    {
        SceneObject cart = scene.World.CreateObject("cart");
        SphereCollider ball = scene.Sphere("ball", new Vector3(0f, 0f, 5f), 0.5f);
        ball.Transform.SetParent(cart.Transform);
        scene.World.Step(Time.FixedStep);

        // Only the parent is moved, and no step runs before the queries, so they have to pick up
        // the inherited move themselves.
        cart.Transform.Position = new Vector3(0f, 50f, 0f);

        Assert.True(scene.Physics.Raycast(new Vector3(0f, 50f, 0f), Vector3.UnitZ));
        Assert.False(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ));
    }

    [Fact]
    public void A_collider_destroyed_after_moving_leaves_no_trace()
    {
        SphereCollider ball = scene.Sphere("ball", new Vector3(0f, 0f, 5f), 0.5f);
        scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ);
        // The move is not followed by a query or a step, so the ball is destroyed with its move
        // still pending; neither the old nor the new place may keep it.
        ball.Transform.Position = new Vector3(0f, 0f, 50f);

        scene.World.Destroy(ball.SceneObject);

        Assert.False(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ));
        Assert.Empty(scene.Physics.OverlapSphere(new Vector3(0f, 0f, 50f), 2f));
        Assert.Equal(0, scene.Physics.ColliderCount);
    }

    [Fact]
    public void Shape_edits_take_effect_at_the_next_physics_step()
    {
        SphereCollider ball = scene.Sphere("ball", new Vector3(0f, 0f, 5f), 0.5f);

        ball.radius = 2f;
        // Unlike a transform change, an edited radius needs this step before queries see it; the
        // surface then lies at 5 - 2 = 3.
        scene.World.Step(Time.FixedStep);

        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out RaycastHit hit));
        Assert.Equal(3f, hit.Distance, 4);
        Assert.Equal(new Vector3(2f), ball.Bounds.Extents);
    }

    [Fact]
    public void A_floor_far_larger_than_a_cell_is_hit_anywhere()
    {
        scene.Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(2000f, 1f, 2000f));

        Assert.True(scene.Physics.Raycast(new Vector3(900f, 10f, -900f), -Vector3.UnitY, out RaycastHit hit));
        Assert.Equal(10f, hit.Distance, 4);
        // The probe is 10 inside the floor's corner, and the floor must come back once however
        // much space it covers.
        Assert.Single(scene.Physics.OverlapSphere(new Vector3(-990f, 0f, 990f), 0.1f));
    }

    [Fact]
    public void Bounds_follow_rotation_and_scale()
    {
        BoxCollider box = scene.Box("box", new Vector3(1f, 2f, 3f), new Vector3(2f, 1f, 1f), new Vector3(0f, 90f, 0f));
        box.Transform.LocalScale = new Vector3(2f, 1f, 1f);

        Bounds bounds = box.Bounds;

        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 3f), bounds.Center) < 1e-5f);
        // Scaling makes the box 4 long on its own x axis, and the quarter turn about y lays that
        // length along z, so the half sizes are 0.5, 0.5 and 2.
        Assert.True(Vector3.Distance(new Vector3(0.5f, 0.5f, 2f), bounds.Extents) < 1e-5f, $"{bounds.Extents}");
    }

    /// <summary>Many shapes at seeded random places: every query must agree with testing each shape directly.</summary>
    [Fact]
    public void Queries_agree_with_testing_every_shape_one_by_one()
    {
        // The shapes and queries draw from one sequence, so adding, removing or reordering a draw
        // changes all the cases after it.
        var random = new Random(12345);
        var colliders = new List<Collider>();
        for (int i = 0; i < 400; i++)
        {
            var position = new Vector3(Next(random, -40f, 40f), Next(random, -5f, 5f), Next(random, -40f, 40f));
            var turn = new Vector3(Next(random, 0f, 360f), Next(random, 0f, 360f), 0f);
            colliders.Add((i % 3) switch
            {
                0 => scene.Box($"b{i}", position, new Vector3(Next(random, 0.2f, 6f), Next(random, 0.2f, 3f), Next(random, 0.2f, 1f)), turn),
                1 => scene.Sphere($"s{i}", position, Next(random, 0.1f, 2f)),
                _ => scene.Capsule($"c{i}", position, Next(random, 0.1f, 1f), Next(random, 0.5f, 5f), CapsuleDirection.Z, turn),
            });
        }
        for (int q = 0; q < 200; q++)
        {
            var origin = new Vector3(Next(random, -50f, 50f), Next(random, -6f, 6f), Next(random, -50f, 50f));
            Vector3 direction = Vector3.Normalize(new Vector3(Next(random, -1f, 1f), Next(random, -0.2f, 0.2f), Next(random, -1f, 1f)));
            // Even queries are rays with no radius, odd ones sweep a sphere, so both kinds of cast
            // are tested on the same scene.
            float radius = q % 2 == 0 ? 0f : Next(random, 0.05f, 1f);

            Collider? expected = null;
            float nearest = float.PositiveInfinity;
            foreach (Collider c in colliders)
            {
                // A shape that already overlaps the start is left out of the expected result,
                // which means the engine's casts must pass over it as well.
                if (ShapeTests.Overlaps(WorldShape.Round(origin, origin, radius), c.CachedShape))
                {
                    continue;
                }
                if (CastDirectly(origin, radius, direction, c.CachedShape, out float d) && d < nearest)
                {
                    nearest = d;
                    expected = c;
                }
            }

            bool found = radius == 0f
                ? scene.Physics.Raycast(origin, direction, out RaycastHit result, 200f)
                : scene.Physics.SphereCast(origin, radius, direction, out result, 200f);

            Assert.True(found == expected is not null, $"query {q}");
            if (found)
            {
                // The distance is compared rather than the collider, so two shapes met at nearly
                // the same distance cannot fail the test.
                Assert.Equal(nearest, result.Distance, 3);
            }

            var overlapping = new List<Collider>();
            // The extra 3 makes the sphere large enough to catch several shapes at once.
            scene.Physics.OverlapSphere(origin, radius + 3f, overlapping);
            var direct = colliders.Where(c => ShapeTests.Overlaps(WorldShape.Round(origin, origin, radius + 3f), c.CachedShape)).ToList();
            // Sorting the names removes any dependence on the order in which the query returns its
            // results.
            Assert.Equal(direct.Select(c => c.Name).Order(), overlapping.Select(c => c.Name).Order());
        }
    }

    /// <summary>The exact segment-to-box distance against a dense sampling of the segment.</summary>
    [Fact]
    public void Segment_to_box_distance_is_the_least_over_the_segment()
    {
        var random = new Random(99);
        for (int i = 0; i < 500; i++)
        {
            var h = new Vector3(Next(random, 0.1f, 2f), Next(random, 0.1f, 2f), Next(random, 0.1f, 2f));
            var a = new Vector3(Next(random, -4f, 4f), Next(random, -4f, 4f), Next(random, -4f, 4f));
            // Each fifth case shrinks the segment to a point, where a calculation that divides by
            // its length would break down.
            Vector3 b = i % 5 == 0 ? a : new Vector3(Next(random, -4f, 4f), Next(random, -4f, 4f), Next(random, -4f, 4f));

            float exact = ClosestPoints.SegmentToBoxLocal(a, b, h).DistanceSquared;

            float sampled = float.PositiveInfinity;
            for (int k = 0; k <= 2000; k++)
            {
                sampled = MathF.Min(sampled, ClosestPoints.DistanceSquaredToBox(Vector3.Lerp(a, b, k / 2000f), h));
            }
            // A sample can never be nearer than the true minimum, so the exact value may exceed
            // the best sample only by rounding.
            Assert.True(exact <= sampled + 1e-4f, $"case {i}: {exact} > sampled {sampled}");
            // The true minimum may fall between two samples, at most about 0.007 apart on the
            // longest segment, so the exact value may be slightly lower; the margin is in squared
            // units.
            Assert.True(exact >= sampled - 0.02f, $"case {i}: {exact} far below sampled {sampled}");
        }
    }

    /// <summary>
    /// The reach of 200 must match the one passed to Raycast and SphereCast, or the two sides would
    /// disagree on distant hits.
    /// </summary>
    private static bool CastDirectly(Vector3 origin, float radius, Vector3 direction, in WorldShape shape, out float distance) =>
        PhysicsWorld.CastOne(origin, radius, direction, 200f, shape, out distance, out _, out _);

    private static float Next(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);
}
