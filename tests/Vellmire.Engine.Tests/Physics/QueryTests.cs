/*
 * Checks ray casts, sphere casts and overlap queries against shapes whose answers can be worked
 * out by hand. The table-driven tests build the same gallery of shapes anew for each row and run
 * one query on it; the others use that gallery or a small scene of their own. No test steps the
 * world, so queries must see colliders as soon as they are placed, scaled or parented. Moving or
 * resizing a gallery shape invalidates expected numbers in several tables.
 */
using System.Numerics;
using Vellmire.Engine.Physics;

namespace Vellmire.Engine.Tests.Physics;

public class QueryTests
{
    private const int Layer9 = 9;
    private const int AllButLayer9 = ~(1 << Layer9);

    /// <summary>
    /// A box turned 45° about y with a corner edge towards the origin (edge at z = 10 - √2), a sphere, a
    /// capsule lying along x, a trigger in front of the box, a sphere on layer 9, a box stretched by its
    /// object's scale, and a box turned by its parent.
    /// </summary>
    private static PhysicsScene Gallery()
    {
        var scene = new PhysicsScene();
        scene.Box("turned", new Vector3(0f, 0f, 10f), new Vector3(2f), new Vector3(0f, 45f, 0f));
        scene.Sphere("sphere", new Vector3(5f, 0f, 10f), 1f);
        // Height includes the round caps: the capsule spans x from -6.5 to -3.5, with cap centres
        // at -6 and -4.
        scene.Capsule("capsule", new Vector3(-5f, 0f, 10f), 0.5f, 3f, CapsuleDirection.X);
        scene.Box("trigger", new Vector3(0f, 0f, 5f), new Vector3(1f), trigger: true);
        scene.Sphere("layered", new Vector3(0f, 5f, 10f), 1f, layer: Layer9);
        BoxCollider stretched = scene.Box("stretched", new Vector3(0f, -5f, 10f), Vector3.One);
        // Scaled after the collider was attached, so queries have to use the current scale; the
        // box then spans x from -2 to 2.
        stretched.Transform.LocalScale = new Vector3(4f, 1f, 1f);
        SceneObject parent = scene.World.CreateObject("parent");
        parent.Transform.Position = new Vector3(10f, 0f, 10f);
        parent.Transform.EulerAngles = new Vector3(0f, 0f, 90f);
        BoxCollider child = scene.Box("child", Vector3.Zero, new Vector3(4f, 1f, 1f));
        // With keepWorld false the zero position becomes relative to the parent, so the child
        // lands at (10, 0, 10). The parent's quarter turn stands its long side upright, spanning y
        // from -2 to 2.
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        return scene;
    }

    /// <summary>
    /// A null expected name means the ray must miss, and the distance is then unused. The cap row
    /// passes 0.2 beside the cap's centre at x = -6, so it enters at 10 - √(0.5² - 0.2²) = 9.5417.
    /// A collider that contains the origin doesn't count as a hit, and a zero direction gives a
    /// miss rather than an error.
    /// </summary>
    [Theory]
    [InlineData("edge of a turned box", 0f, 0f, 0f, 0f, 0f, 1f, 100f, PhysicsWorld.AllLayers, false, "turned", 8.5858f)]
    [InlineData("a trigger is passed through by default", 0f, 0f, 0f, 0f, 0f, 1f, 100f, PhysicsWorld.AllLayers, false, "turned", 8.5858f)]
    [InlineData("a trigger is hit when asked", 0f, 0f, 0f, 0f, 0f, 1f, 100f, PhysicsWorld.AllLayers, true, "trigger", 4.5f)]
    [InlineData("sphere", 5f, 0f, 0f, 0f, 0f, 1f, 100f, PhysicsWorld.AllLayers, false, "sphere", 9f)]
    [InlineData("sphere, unnormalised direction", 5f, 0f, 0f, 0f, 0f, 7f, 100f, PhysicsWorld.AllLayers, false, "sphere", 9f)]
    [InlineData("capsule side", -5f, 0f, 0f, 0f, 0f, 1f, 100f, PhysicsWorld.AllLayers, false, "capsule", 9.5f)]
    [InlineData("capsule cap", -6.2f, 0f, 0f, 0f, 0f, 1f, 100f, PhysicsWorld.AllLayers, false, "capsule", 9.5417f)]
    [InlineData("capsule along its axis", -20f, 0f, 10f, 1f, 0f, 0f, 100f, PhysicsWorld.AllLayers, false, "capsule", 13.5f)]
    [InlineData("layer in the mask", 0f, 5f, 0f, 0f, 0f, 1f, 100f, PhysicsWorld.AllLayers, false, "layered", 9f)]
    [InlineData("layer left out of the mask", 0f, 5f, 0f, 0f, 0f, 1f, 100f, AllButLayer9, false, null, 0f)]
    [InlineData("box stretched by its object's scale", -10f, -5f, 10f, 1f, 0f, 0f, 100f, PhysicsWorld.AllLayers, false, "stretched", 8f)]
    [InlineData("box turned by its parent", 10f, -10f, 10f, 0f, 1f, 0f, 100f, PhysicsWorld.AllLayers, false, "child", 8f)]
    [InlineData("beyond the ray's reach", 5f, 0f, 0f, 0f, 0f, 1f, 8.9f, PhysicsWorld.AllLayers, false, null, 0f)]
    [InlineData("pointing away", 5f, 0f, 0f, 0f, 0f, -1f, 100f, PhysicsWorld.AllLayers, false, null, 0f)]
    [InlineData("passing beside the sphere", 6.01f, 0f, 0f, 0f, 0f, 1f, 100f, PhysicsWorld.AllLayers, false, null, 0f)]
    [InlineData("starting inside the sphere", 5f, 0f, 10f, 0f, 0f, 1f, 100f, PhysicsWorld.AllLayers, false, null, 0f)]
    [InlineData("starting inside the turned box", 0f, 0f, 10f, 0f, 0f, 1f, 100f, PhysicsWorld.AllLayers, false, null, 0f)]
    [InlineData("endless ray", 5f, 0f, -500f, 0f, 0f, 1f, float.PositiveInfinity, PhysicsWorld.AllLayers, false, "sphere", 509f)]
    [InlineData("zero direction", 5f, 0f, 0f, 0f, 0f, 0f, 100f, PhysicsWorld.AllLayers, false, null, 0f)]
    public void Ray_cases(string name, float ox, float oy, float oz, float dx, float dy, float dz, float maxDistance, int mask,
        bool hitTriggers, string? expected, float expectedDistance)
    {
        PhysicsScene scene = Gallery();
        var origin = new Vector3(ox, oy, oz);
        var direction = new Vector3(dx, dy, dz);

        bool hit = scene.Physics.Raycast(origin, direction, out RaycastHit result, maxDistance, mask,
            hitTriggers ? QueryTriggers.Hit : QueryTriggers.Ignore);

        // The null test binds tighter than ==, so this compares whether a hit was expected with
        // whether one was reported.
        Assert.True(expected is not null == hit, name);
        if (hit)
        {
            Assert.Equal(expected, result.Collider.Name);
            Assert.Equal(expectedDistance, result.Distance, 3);
            // The comparison is exact, so Point has to match this arithmetic to the last bit.
            // Distance is in world units even when the given direction is longer than 1, as in the
            // row with (0, 0, 7).
            Assert.Equal(origin + Vector3.Normalize(direction) * result.Distance, result.Point);
            Assert.True(Vector3.Dot(result.Normal, direction) < 0f, $"{name}: the normal faces the ray");
            Assert.Equal(1f, result.Normal.Length(), 4);
        }
    }

    /// <summary>
    /// The distance is how far the sphere's centre travels, and px, py, pz is the point of contact.
    /// In the grazing row the centres pass 1.4 apart while the radii add up to 1.5, so contact
    /// comes √(1.5² - 1.4²) = 0.5385 short of z = 10, at 9.4615. At 1.6 apart the sphere passes by.
    /// </summary>
    [Theory]
    [InlineData("sphere against sphere", 5f, 0f, 0f, 0f, 0f, 1f, 0.5f, "sphere", 8.5f, 5f, 0f, 9f)]
    [InlineData("against the turned box's vertical edge", 0f, 0f, 0f, 0f, 0f, 1f, 0.5f, "turned", 8.0858f, 0f, 0f, 8.5858f)]
    [InlineData("against the capsule's side", -5f, 0f, 0f, 0f, 0f, 1f, 0.5f, "capsule", 9f, -5f, 0f, 9.5f)]
    [InlineData("grazing the sphere's rim", 6.4f, 0f, 0f, 0f, 0f, 1f, 0.5f, "sphere", 9.4615f, 5.9333f, 0f, 9.641f)]
    [InlineData("passing wide of the sphere", 6.6f, 0f, 0f, 0f, 0f, 1f, 0.5f, null, 0f, 0f, 0f, 0f)]
    [InlineData("onto the stretched box's top", 1.5f, 0f, 10f, 0f, -1f, 0f, 0.5f, "stretched", 4f, 1.5f, -4.5f, 10f)]
    [InlineData("onto the stretched box's top edge", 2.3f, 0f, 10f, 0f, -1f, 0f, 0.5f, "stretched", 4.1f, 2f, -4.5f, 10f)]
    public void Sphere_cast_cases(string name, float ox, float oy, float oz, float dx, float dy, float dz, float radius, string? expected,
        float expectedDistance, float px, float py, float pz)
    {
        PhysicsScene scene = Gallery();

        // Mask and trigger handling stay at their defaults, so the cast at the turned box has to
        // go through the trigger at z = 5.
        bool hit = scene.Physics.SphereCast(new Vector3(ox, oy, oz), radius, new Vector3(dx, dy, dz), out RaycastHit result, 100f);

        Assert.True(expected is not null == hit, name);
        if (hit)
        {
            Assert.Equal(expected, result.Collider.Name);
            Assert.Equal(expectedDistance, result.Distance, 2);
            Assert.True(Vector3.Distance(new Vector3(px, py, pz), result.Point) < 0.01f, $"{name}: point {result.Point}");
            Vector3 centerAtHit = new Vector3(ox, oy, oz) + Vector3.Normalize(new Vector3(dx, dy, dz)) * result.Distance;
            Assert.Equal(radius, Vector3.Distance(centerAtHit, result.Point), 2);
        }
    }

    [Fact]
    public void A_sphere_cast_ignores_what_it_starts_inside_and_finds_what_lies_beyond()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        // Spans y from 1 to 3 and wholly contains the cast sphere at its start, so only the floor
        // counts: the centre falls from 2 to 0.5, a distance of 1.5.
        scene.Sphere("around", new Vector3(0f, 2f, 0f), 1f);

        Assert.True(scene.Physics.SphereCast(new Vector3(0f, 2f, 0f), 0.5f, -Vector3.UnitY, out RaycastHit hit, 10f));

        Assert.Equal("Floor", hit.Collider.Name);
        Assert.Equal(1.5f, hit.Distance, 3);
        Assert.Equal(Vector3.UnitY, hit.Normal);
    }

    /// <summary>
    /// For a sphere, sx is the radius and the other sizes and angles go unused; for a box the sizes
    /// are half extents. The box at x = 11.8 with half width 1 ends at 10.8, clear of the child's
    /// side at 10.5, while a 45° roll brings its corner to 11.8 - √2 = 10.39.
    /// </summary>
    [Theory]
    [InlineData("sphere reaching the turned box's edge", "sphere", 0f, 0f, 8.4f, 0.2f, 0f, 0f, 0f, 0f, "turned")]
    [InlineData("sphere short of the turned box's edge", "sphere", 0f, 0f, 8.4f, 0.1f, 0f, 0f, 0f, 0f, "")]
    [InlineData("sphere touching the capsule's cap", "sphere", -6.7f, 0f, 10f, 0.25f, 0f, 0f, 0f, 0f, "capsule")]
    [InlineData("box around a trigger (triggers ignored)", "box", 0f, 0f, 5f, 0.2f, 0.2f, 0.2f, 0f, 0f, "")]
    [InlineData("box across the turned box and the sphere", "box", 2.5f, 0f, 10f, 2.2f, 0.2f, 0.2f, 0f, 0f, "sphere,turned")]
    [InlineData("turned box reaching into the capsule", "box", -5f, 1f, 10f, 2f, 0.2f, 0.2f, 0f, 30f, "capsule")]
    [InlineData("box clear of the capsule", "box", -5f, 1f, 10f, 2f, 0.2f, 0.2f, 0f, 0f, "")]
    [InlineData("box turned so its corner reaches the child", "box", 11.8f, 0f, 10f, 1f, 1f, 0.2f, 0f, 45f, "child")]
    [InlineData("the same box square to the axes stays clear", "box", 11.8f, 0f, 10f, 1f, 1f, 0.2f, 0f, 0f, "")]
    public void Overlap_cases(string name, string shape, float cx, float cy, float cz, float sx, float sy, float sz, float yaw, float roll,
        string expected)
    {
        PhysicsScene scene = Gallery();
        var found = new List<Collider>();
        var center = new Vector3(cx, cy, cz);
        if (shape == "sphere")
        {
            scene.Physics.OverlapSphere(center, sx, found);
        }
        else
        {
            scene.Physics.OverlapBox(center, new Vector3(sx, sy, sz), EulerAngles.ToQuaternion(new Vector3(0f, yaw, roll)), found);
        }

        // Sorting makes the result independent of the order in which colliders are found. An empty
        // string means none, and a collider reported twice would fail the row.
        string actual = string.Join(",", found.Select(c => c.Name).Order());
        Assert.True(expected == actual, $"{name}: found '{actual}'");
    }

    [Fact]
    public void Overlaps_respect_masks_and_the_trigger_switch()
    {
        PhysicsScene scene = Gallery();

        Assert.Equal(["trigger"], scene.Physics.OverlapSphere(new Vector3(0f, 0f, 5f), 1f, triggers: QueryTriggers.Hit).Select(c => c.Name));
        // This sphere spans y from 3 to 7 and the turned box ends at y = 1, so the mask alone
        // decides what is found.
        Assert.Empty(scene.Physics.OverlapSphere(new Vector3(0f, 5f, 10f), 2f, AllButLayer9));
        Assert.Equal(["layered"], scene.Physics.OverlapSphere(new Vector3(0f, 5f, 10f), 2f, 1 << Layer9).Select(c => c.Name));
    }

    [Fact]
    public void Raycast_all_lists_every_hit_nearest_first()
    {
        var scene = new PhysicsScene();
        // The boxes and sphere are made out of distance order, so a list in creation order would
        // fail.
        scene.Box("far", new Vector3(0f, 0f, 30f), new Vector3(1f));
        scene.Sphere("near", new Vector3(0f, 0f, 3f), 0.5f);
        scene.Box("middle", new Vector3(0f, 0f, 12f), new Vector3(1f), trigger: true);
        scene.Box("aside", new Vector3(3f, 0f, 12f), new Vector3(1f));

        RaycastHit[] all = scene.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 100f, triggers: QueryTriggers.Hit);
        RaycastHit[] solid = scene.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 100f);

        Assert.Equal(["near", "middle", "far"], all.Select(h => h.Collider.Name));
        Assert.Equal([2.5f, 11.5f, 29.5f], all.Select(h => MathF.Round(h.Distance, 3)));
        Assert.Equal(["near", "far"], solid.Select(h => h.Collider.Name));
    }

    [Fact]
    public void The_nearest_of_overlapping_candidates_wins_whatever_the_order_they_were_made_in()
    {
        var scene = new PhysicsScene();
        // Made first, but its near face lies at z = 3 and the front box's at z = 2, so taking the
        // first candidate in creation order would give the wrong answer.
        scene.Box("back", new Vector3(0f, 0f, 5f), new Vector3(4f));
        scene.Box("front", new Vector3(0f, 0f, 2.5f), new Vector3(1f));

        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out RaycastHit hit));

        Assert.Equal("front", hit.Collider.Name);
    }
}
