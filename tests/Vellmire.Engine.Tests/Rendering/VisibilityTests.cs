/*
 * Checks when a renderer counts as visible and that its object hears only about changes. Scene
 * builds a world with a camera at the origin looking along +Z, one cube-sized object and a Watcher
 * on that object that records the hooks. A test then steps the world, changes the camera, the
 * renderer or the position, and steps again, because visibility is worked out during a step. The
 * recorded list shows both the order of the hooks and that none is repeated.
 */
using System.Numerics;
using Vellmire.Engine.Rendering;

namespace Vellmire.Engine.Tests.Rendering;

public class VisibilityTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// A single triangle, but its corners run from -0.5 to 0.5 on every axis, so its bounds are
    /// those of a unit cube.
    /// </summary>
    private static Mesh Cube() => new(
        [new(-0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, 0.5f), new(0.5f, -0.5f, 0.5f)],
        [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
        [Vector2.Zero, Vector2.Zero, Vector2.Zero],
        [0, 1, 2]);

    /// <summary>Records the visibility hooks its object receives.</summary>
    private sealed class Watcher : Component
    {
        public List<string> Seen = new();

        protected override void OnBecameVisible() => Seen.Add("visible");

        protected override void OnBecameInvisible() => Seen.Add("invisible");
    }

    private static (World World, Camera Camera, MeshRenderer Renderer, Watcher Watcher) Scene(Vector3 objectAt)
    {
        var world = new World();
        Camera camera = world.CreateObject("Camera").AddComponent<Camera>();
        SceneObject thing = world.CreateObject("Thing");
        thing.Transform.Position = objectAt;
        MeshRenderer renderer = thing.AddComponent<MeshRenderer>();
        renderer.mesh = Cube();
        Watcher watcher = thing.AddComponent<Watcher>();
        return (world, camera, renderer, watcher);
    }

    [Fact]
    public void A_renderer_in_front_of_a_camera_becomes_visible_once_and_invisible_once_it_is_behind()
    {
        (World world, _, MeshRenderer renderer, Watcher watcher) = Scene(new Vector3(0f, 0f, 5f));

        world.Step(Frame);
        // A second step with nothing changed must not report visible again.
        world.Step(Frame);
        Assert.True(renderer.isVisible);
        Assert.Equal(["visible"], watcher.Seen);

        renderer.Transform.Position = new Vector3(0f, 0f, -5f);
        world.Step(Frame);

        Assert.False(renderer.isVisible);
        Assert.Equal(["visible", "invisible"], watcher.Seen);
    }

    /// <summary>
    /// The last case spans z from -1.2 to -0.2, so the whole cube, not just its centre, stays short
    /// of the near plane.
    /// </summary>
    public static TheoryData<string, Vector3> OutOfSight => new()
    {
        { "far left", new Vector3(-50f, 0f, 5f) },
        { "far above", new Vector3(0f, 50f, 5f) },
        { "beyond the far plane", new Vector3(0f, 0f, 2000f) },
        { "nearer than the near plane", new Vector3(0f, 0f, -0.7f) },
    };

    [Theory]
    [MemberData(nameof(OutOfSight))]
    public void Renderers_outside_the_view_volume_are_not_visible(string where, Vector3 position)
    {
        (World world, _, MeshRenderer renderer, Watcher watcher) = Scene(position);

        world.Step(Frame);

        Assert.False(renderer.isVisible, where);
        // An object that was never seen gets no invisible hook either, since nothing changed for
        // it.
        Assert.Empty(watcher.Seen);
    }

    [Fact]
    public void Turning_the_camera_away_hides_and_turning_back_shows_again()
    {
        (World world, Camera camera, MeshRenderer renderer, Watcher watcher) = Scene(new Vector3(0f, 0f, 5f));
        world.Step(Frame);

        // A quarter turn about Y points the view sideways, and the object straight ahead drops out
        // of it.
        camera.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        world.Step(Frame);
        camera.Transform.EulerAngles = Vector3.Zero;
        world.Step(Frame);

        Assert.Equal(["visible", "invisible", "visible"], watcher.Seen);
    }

    [Theory]
    [InlineData("camera disabled")]
    [InlineData("renderer disabled")]
    [InlineData("layer not drawn")]
    public void A_seen_renderer_becomes_invisible_when_nothing_draws_it_any_more(string change)
    {
        (World world, Camera camera, MeshRenderer renderer, Watcher watcher) = Scene(new Vector3(0f, 0f, 5f));
        world.Step(Frame);

        switch (change)
        {
            case "camera disabled":
                camera.Enabled = false;
                break;
            case "renderer disabled":
                renderer.Enabled = false;
                break;
            case "layer not drawn":
                // Bit 10 is the only one cleared in the mask, so the camera goes on drawing other
                // layers. The object has to move to layer 10 for the mask to affect it.
                renderer.SceneObject.Layer = 10;
                camera.cullingMask = ~(1 << 10);
                break;
        }
        world.Step(Frame);

        Assert.False(renderer.isVisible);
        Assert.Equal(["visible", "invisible"], watcher.Seen);
    }

    [Fact]
    public void Any_one_enabled_camera_is_enough_to_be_seen()
    {
        (World world, Camera front, MeshRenderer renderer, Watcher watcher) = Scene(new Vector3(0f, 0f, 5f));
        Camera back = world.CreateObject("Back").AddComponent<Camera>();
        // Stands behind the object and is turned by 180 degrees, so it sees the same object from
        // the other side.
        back.Transform.Position = new Vector3(0f, 0f, 10f);
        back.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        world.Step(Frame);

        // The back camera still sees the object, so switching this one off must cause no hook at
        // all, not an invisible followed by a visible.
        front.Enabled = false;
        world.Step(Frame);

        Assert.True(renderer.isVisible);
        Assert.Equal(["visible"], watcher.Seen);
    }

    [Fact]
    public void Visibility_runs_while_time_stands_still()
    {
        (World world, _, MeshRenderer renderer, _) = Scene(new Vector3(0f, 0f, 5f));
        // With time scaled to zero the frame still runs, and visibility must be updated in it.
        world.Time.TimeScale = 0f;

        world.Step(Frame);

        Assert.True(renderer.isVisible);
    }
}
