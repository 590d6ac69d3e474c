/*
 * Builds one fixed scene and measures it at quality levels 2, 1 and 0 within a single window run.
 * The AfterFrame callback drives everything: it times the frame, works out from a running counter
 * which level and which part of it the frame belongs to, and sets the level for the next one. When
 * the levels are used up it quits the world, and the collected timings are sorted and printed.
 */
using System.Diagnostics;
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Rendering;
using Vellmire.Raylib;
using Xunit.Abstractions;

namespace Vellmire.Window.Tests;

/// <summary>
/// Frame time of 300 lit boxes with 8 lights and fog at 1280x720 at each quality level, without vsync.
/// Prints the figures; asserts nothing about speed.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class FrameTimeMeasurement(ITestOutputHelper output)
{
    /// <summary>
    /// Frames at the start of each level that are drawn but not counted, so the switch of level
    /// does not distort the figures.
    /// </summary>
    private const int WarmUpFrames = 30;
    private const int MeasuredFrames = 240;

    [MeasureFact]
    public void Frame_time_of_300_lit_boxes_at_each_quality_level()
    {
        World world = BoxField();
        QualitySettings quality = world.GetSystem<QualitySettings>();
        var frames = new Dictionary<int, List<double>> { [0] = [], [1] = [], [2] = [] };
        var clock = Stopwatch.StartNew();
        int frame = 0;
        int[] levels = [2, 1, 0];
        var options = new RaylibHostOptions
        {
            VSync = false,
            TargetFps = 0,
            AfterFrame = w =>
            {
                // The clock is restarted in each callback, so this is the time from one callback
                // to the next.
                double ms = clock.Elapsed.TotalMilliseconds;
                clock.Restart();
                // Each level takes 30 + 240 = 270 frames: frame 269 is the last of phase 0, and
                // frame 270 is the first of phase 1 with inPhase 0.
                int phase = frame / (WarmUpFrames + MeasuredFrames);
                int inPhase = frame % (WarmUpFrames + MeasuredFrames);
                frame++;
                // Reached at frame 810, after three full levels; that frame is not recorded.
                if (phase >= levels.Length)
                {
                    w.Quit();
                    return;
                }
                if (inPhase >= WarmUpFrames)
                {
                    frames[levels[phase]].Add(ms);
                }
                // The counter has already moved on, so this is the level of the coming frame.
                // After the last measured frame 810 / 270 is 3, and the remainder wraps it to 0 to
                // keep the index valid.
                int next = (frame / (WarmUpFrames + MeasuredFrames)) % levels.Length;
                quality.SetQualityLevel(levels[next]);
            },
        };

        Host.Run(world, options);

        foreach (int level in levels)
        {
            // With 240 sorted timings the median is read at index 120, the upper of the two middle
            // ones.
            List<double> ms = [.. frames[level].Order()];
            QualityPreset preset = QualitySettings.Presets[level];
            output.WriteLine(
                $"level {level} {preset.Name,-6} view {1280 * preset.ResolutionScale:F0}x{720 * preset.ResolutionScale:F0}, "
                + $"{preset.PixelLightCount} lights per object: mean {ms.Average():F1} ms, median {ms[ms.Count / 2]:F1} ms, "
                + $"95th percentile {ms[(int)(ms.Count * 0.95)]:F1} ms over {ms.Count} frames");
        }
        output.WriteLine($"{Environment.ProcessorCount} processors");
    }

    /// <summary>
    /// Everything is placed by index and nothing by chance, so each run draws the same scene and
    /// its figures can be compared.
    /// </summary>
    private static World BoxField()
    {
        var world = new World();
        SceneObject cameraObject = world.CreateObject("Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = new Vector3(0f, 6f, -14f);
        cameraObject.Transform.EulerAngles = new Vector3(25f, 0f, 0f);
        cameraObject.AddComponent<Camera>().backgroundColor = new Vector4(0.1f, 0.1f, 0.12f, 1f);

        RenderSettings fog = world.CreateObject("Fog").AddComponent<RenderSettings>();
        fog.fog = true;
        fog.fogDensity = 0.03f;
        fog.fogColor = new Vector4(0.1f, 0.1f, 0.12f, 1f);

        Mesh cube = Shapes.Cube();
        var wood = new Material { color = new Vector4(0.7f, 0.5f, 0.35f, 1f) };
        SceneObject floor = world.CreateObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.05f, 10f);
        floor.Transform.LocalScale = new Vector3(60f, 0.1f, 60f);
        MeshRenderer floorRenderer = floor.AddComponent<MeshRenderer>();
        floorRenderer.mesh = cube;
        floorRenderer.sharedMaterial = new Material { color = new Vector4(0.5f, 0.5f, 0.5f, 1f) };
        // All boxes share one mesh and one material.
        for (int i = 0; i < 300; i++)
        {
            SceneObject box = world.CreateObject($"Box {i}");
            // Rows of 20, 15 deep, centred on x = 0. Box 25 is column 5 of row 1: x = (5 - 9.5) *
            // 1.6 = -7.2 and z = 1.6.
            box.Transform.Position = new Vector3((i % 20 - 9.5f) * 1.6f, 0.5f, (i / 20) * 1.6f);
            // Turns the boxes by differing angles below 90 degrees: box 6 gets 102 % 90 = 12.
            box.Transform.EulerAngles = new Vector3(0f, i * 17f % 90f, 0f);
            MeshRenderer renderer = box.AddComponent<MeshRenderer>();
            renderer.mesh = cube;
            renderer.sharedMaterial = wood;
        }
        for (int i = 0; i < 8; i++)
        {
            SceneObject o = world.CreateObject($"Light {i}");
            Light light = o.AddComponent<Light>();
            // Lights 0 to 5 are point lights, 6 is the spot and 7 the directional one. The type
            // must be set before the intensity, which depends on it.
            light.type = i == 7 ? LightType.Directional : i == 6 ? LightType.Spot : LightType.Point;
            // Two rows of four, at z = 2 and z = 14. Light 5 stands at x = (1 - 1.5) * 8 = -4 in
            // the second row.
            o.Transform.Position = new Vector3((i % 4 - 1.5f) * 8f, 3f, (i / 4) * 12f + 2f);
            o.Transform.EulerAngles = new Vector3(60f, 20f, 0f);
            light.range = 14f;
            light.intensity = light.type == LightType.Directional ? 0.3f : 1.5f;
            light.spotAngle = 60f;
        }
        return world;
    }
}
