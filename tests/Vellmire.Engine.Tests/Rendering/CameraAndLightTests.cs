/*
 * Checks the choices made before drawing: which camera is the main one, in what order cameras
 * draw, which lights an object gets, what a quality level sets and how far one can see through
 * fog. Each test builds a small World, fills it with components and asks the component or the
 * world's system directly. No frame is stepped, so the answers must follow from the current state
 * at once.
 */
using System.Numerics;
using Vellmire.Engine.Diagnostics;
using Vellmire.Engine.Rendering;

namespace Vellmire.Engine.Tests.Rendering;

public class CameraAndLightTests
{
    [Fact]
    public void The_main_camera_is_the_enabled_camera_on_an_active_object_tagged_main_camera()
    {
        var world = new World();
        // This camera is enabled and comes first, so choosing by order alone would pick it. At the
        // end it is still enabled, yet the result is null because it lacks the tag.
        world.CreateObject("Untagged").AddComponent<Camera>();
        SceneObject first = world.CreateObject("Player camera");
        first.Tag = Camera.MainCameraTag;
        Camera player = first.AddComponent<Camera>();
        SceneObject second = world.CreateObject("Cutscene camera");
        second.Tag = Camera.MainCameraTag;
        Camera cutscene = second.AddComponent<Camera>();

        Assert.Same(player, Camera.Main(world));
        player.Enabled = false;
        Assert.Same(cutscene, Camera.Main(world));
        second.SetActive(false);
        Assert.Null(Camera.Main(world));
    }

    [Fact]
    public void Cameras_draw_in_ascending_depth_and_in_enabling_order_at_equal_depth()
    {
        var world = new World();
        Camera examine = world.CreateObject("Examine").AddComponent<Camera>();
        // Created first but drawn last, since 2 is above the depth the other two start with. Those
        // two tie and must keep the order in which they were enabled, which an unstable sort would
        // not guarantee.
        examine.depth = 2f;
        Camera player = world.CreateObject("Player").AddComponent<Camera>();
        Camera ui = world.CreateObject("UI").AddComponent<Camera>();
        var order = new List<Camera>();

        world.GetSystem<RenderingSystem>().CamerasInDrawOrder(order);

        Assert.Equal([player, ui, examine], order);
    }

    [Fact]
    public void An_object_is_lit_by_directional_lights_first_then_by_the_strongest_lights_that_reach_it()
    {
        var world = new World();
        Light Add(string name, LightType type, Vector3 at, float intensity, float range = 10f)
        {
            SceneObject o = world.CreateObject(name);
            o.Transform.Position = at;
            Light light = o.AddComponent<Light>();
            light.type = type;
            light.intensity = intensity;
            light.range = range;
            return light;
        }
        // The box lies about 29.5 units away and the range is 10, so this light is left out in
        // spite of its intensity.
        Light far = Add("far", LightType.Point, new Vector3(30f, 0f, 0f), 5f);
        Light near = Add("near", LightType.Point, new Vector3(2f, 0f, 0f), 1f);
        Light bright = Add("bright", LightType.Spot, new Vector3(0f, 3f, 0f), 4f);
        // Turning by 90 degrees about X points the spot down at the box; the -90 used for the next
        // one points it up, away from it.
        bright.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        Light away = Add("away", LightType.Spot, new Vector3(0f, 1.5f, 0f), 9f);
        away.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        Light sun = Add("sun", LightType.Directional, Vector3.Zero, 0.2f);
        Light off = Add("off", LightType.Point, Vector3.Zero, 3f);
        off.Enabled = false;
        var box = new BoundingBox(new Vector3(-0.5f), new Vector3(0.5f));
        var lights = new List<Light>();
        RenderingSystem rendering = world.GetSystem<RenderingSystem>();

        rendering.LightsFor(box, 8, lights);
        // The sun leads although it is the weakest. The spot facing away has the highest intensity
        // and still comes last, so the ranking goes by what arrives at the box, not by intensity
        // alone.
        Assert.Equal([sun, bright, near, away], lights);
        Assert.DoesNotContain(far, lights);

        // The same list is passed again and must be refilled, not appended to. Directional lights
        // count towards the limit, so 2 leaves room for one other light.
        rendering.LightsFor(box, 2, lights);
        Assert.Equal([sun, bright], lights);
    }

    [Theory]
    [InlineData(0, 0.45f, 2)]
    [InlineData(1, 0.7f, 3)]
    [InlineData(2, 1f, 8)]
    public void Quality_levels_set_the_view_scale_and_the_lights_per_object_at_once(int level, float scale, int lights)
    {
        var world = new World();
        QualitySettings quality = world.GetSystem<QualitySettings>();

        quality.SetQualityLevel(level);

        Assert.Equal((level, scale, lights), (quality.Level, quality.ResolutionScale, quality.PixelLightCount));
        // Both sides are scaled and rounded: level 0 turns 1280 x 720 into 576 x 324, level 1 into
        // 896 x 504.
        Assert.Equal(((int)MathF.Round(1280 * scale), (int)MathF.Round(720 * scale)), quality.SceneSize(1280, 720));
    }

    [Fact]
    public void A_quality_level_that_does_not_exist_is_ignored_with_a_warning()
    {
        var log = new MemoryLogSink();
        var world = new World();
        world.Log.AddSink(log);
        QualitySettings quality = world.GetSystem<QualitySettings>();
        // Starts from a level set on purpose, so the check can tell that the invalid request left
        // it alone.
        quality.SetQualityLevel(1);

        quality.SetQualityLevel(7);

        Assert.Equal(1, quality.Level);
        Assert.Contains(log.Messages(LogLevel.Warning), l => l.Contains("quality level 7", StringComparison.Ordinal));
    }

    /// <summary>
    /// Linear fog at 10 leaves (15 - 10) / (15 - 5) = 0.5, and at 25 it stops at 0 instead of going
    /// negative. With density 0.1 and distance 10 the product is 1, and its square is 1 too, so
    /// both exponential modes give e^-1 = 0.367879.
    /// </summary>
    [Theory]
    [InlineData(FogMode.Linear, 10f, 0.5f)]
    [InlineData(FogMode.Linear, 25f, 0f)]
    [InlineData(FogMode.Exponential, 10f, 0.367879f)]
    [InlineData(FogMode.ExponentialSquared, 10f, 0.367879f)]
    [InlineData(FogMode.ExponentialSquared, 0f, 1f)]
    public void Fog_thins_what_is_seen_with_distance(FogMode mode, float distance, float visible)
    {
        var world = new World();
        RenderSettings fog = world.CreateObject("Fog").AddComponent<RenderSettings>();
        fog.fog = true;
        fog.fogMode = mode;
        fog.fogDensity = 0.1f;
        fog.fogStartDistance = 5f;
        fog.fogEndDistance = 15f;

        Assert.Equal(visible, fog.FogVisibility(distance), 4);
        Assert.Same(fog, world.GetSystem<RenderingSystem>().Settings);
    }

    [Theory]
    [InlineData(FogMode.Linear, true)]
    [InlineData(FogMode.Exponential, true)]
    [InlineData(FogMode.ExponentialSquared, true)]
    [InlineData(FogMode.ExponentialSquared, false)]
    public void The_fog_hides_everything_from_its_end_distance_and_not_before(FogMode mode, bool on)
    {
        var world = new World();
        RenderSettings fog = world.CreateObject("Fog").AddComponent<RenderSettings>();
        fog.fog = on;
        fog.fogMode = mode;
        fog.fogDensity = 0.035f;
        fog.fogStartDistance = 5f;
        fog.fogEndDistance = 40f;

        float end = fog.FogEndDistance;

        if (!on)
        {
            Assert.Equal(float.PositiveInfinity, end);
            return;
        }
        // Half a step of an 8-bit channel is the limit: 0.5 / 255, or 1 / 510. With density 0.035
        // the exponential mode reaches it at about 178 and the squared mode at about 71, while
        // linear fog ends at 40.
        Assert.True(fog.FogVisibility(end) * 255f <= 0.5f, $"{mode}: {fog.FogVisibility(end)} of the colour is left at {end} m");
        // At 95 percent of the distance something must still show, which keeps the end from being
        // set needlessly far out.
        Assert.True(fog.FogVisibility(end * 0.95f) * 255f > 0.5f, $"{mode}: the end {end} m is further than it needs to be");
    }
}
