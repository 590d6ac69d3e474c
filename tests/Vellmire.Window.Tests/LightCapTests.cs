/*
 * Measures how bright a wall looks under four lamps at quality levels 2 and 0, and requires the
 * low level to keep most of the light. WallBrightness builds a fresh world for each level, runs it
 * until a screenshot is saved, and reads the middle of the picture. The scene is the same in both
 * runs, so the level alone accounts for a difference.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Rendering;
using Vellmire.Raylib;

namespace Vellmire.Window.Tests;

/// <summary>Below the highest quality an object is lit by fewer lights per pixel; the rest are baked, not dropped.</summary>
[Collection(WindowCollection.Name)]
public sealed class LightCapTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("vellmire-lights-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayFact]
    public void A_wall_lit_by_more_steady_lights_than_the_low_level_takes_keeps_most_of_its_light()
    {
        float high = WallBrightness(level: 2);
        float low = WallBrightness(level: 0);

        Assert.True(high > 0.2f, $"the wall is not lit: {high:F2}");
        // The four bulbs are nearly equal, so losing one outright would cost about a quarter of
        // the light. A high reading of 0.50 needs a low one above 0.39.
        Assert.True(low > high * 0.78f, $"the wall at the low level ({low:F2}) lost the light beyond its cap (high level {high:F2})");
    }

    private float WallBrightness(int level)
    {
        var world = new World();
        world.GetSystem<QualitySettings>().SetQualityLevel(level);
        SceneObject eye = world.CreateObject("Camera");
        eye.Tag = Camera.MainCameraTag;
        eye.AddComponent<Camera>();
        SceneObject wall = world.CreateObject("Wall");
        wall.Transform.Position = new Vector3(0f, 0f, 6f);
        wall.Transform.LocalScale = new Vector3(8f, 5f, 0.2f);
        MeshRenderer renderer = wall.AddComponent<MeshRenderer>();
        renderer.mesh = Shapes.Cube();
        renderer.sharedMaterial = new Material { color = Vector4.One };
        for (int i = 0; i < 4; i++)
        {
            SceneObject bulb = world.CreateObject($"Bulb {i}");
            // The bulbs stand at x = -0.75, -0.25, 0.25 and 0.75, 2.9 units before the wall's near
            // face and well within their range of 9.
            bulb.Transform.Position = new Vector3((i - 1.5f) * 0.5f, 0f, 3f);
            Light light = bulb.AddComponent<Light>();
            light.intensity = 0.2f;
            light.range = 9f;
        }
        string path = Path.Combine(folder, $"wall-{level}.png");

        Host.Run(world, new RaylibHostOptions { ScreenshotPath = path, ScreenshotAfterSeconds = 1f });

        return Screenshot.Load(path).BrightnessAround(640, 360);
    }
}
