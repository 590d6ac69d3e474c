/*
 * Renders small test scenes in a real window, saves a screenshot of each and judges the picture by
 * its pixels: brightness, distance from the fog colour, edge strength and text-coloured areas.
 * Thresholds are mostly relative, comparing two places in one picture or two runs that differ in a
 * single setting. Each run builds its own scene, and the components at the end change the scene on
 * game time while it is drawn. The pictures share one folder per test instance, which is removed
 * afterwards unless it was chosen through the environment.
 */
using System.Drawing;
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Rendering;
using Vellmire.Engine.UI;
using Vellmire.Raylib;
using Color = Raylib_cs.Color;

namespace Vellmire.Window.Tests;

[Collection(WindowCollection.Name)]
public sealed class WindowDrawingTests : IDisposable
{
    /// <summary>Screenshots go to VELLMIRE_SCREENSHOTS and stay there when it is set (for looking at them), else to a temporary folder.</summary>
    private static readonly string? KeptFolder = Environment.GetEnvironmentVariable("VELLMIRE_SCREENSHOTS");

    /// <summary>
    /// An unset and an empty variable both lead to the temporary folder, matching the check in
    /// Dispose, so a folder the user chose is never deleted.
    /// </summary>
    private readonly string folder = KeptFolder is { Length: > 0 }
        ? Directory.CreateDirectory(KeptFolder).FullName
        : Directory.CreateTempSubdirectory("vellmire-window-").FullName;

    public void Dispose()
    {
        if (string.IsNullOrEmpty(KeptFolder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [DisplayFact]
    public void The_lit_box_stands_out_of_the_fog_and_both_texts_are_drawn_where_they_are_laid_out()
    {
        var scene = new TestScene();
        string path = Path.Combine(folder, "scene.png");

        Host.Run(scene.World, new RaylibHostOptions { ScreenshotPath = path, ScreenshotAfterSeconds = 0.3f });

        Screenshot shot = Screenshot.Load(path);
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        Assert.True(shot.DistinctColors() > 200, $"only {shot.DistinctColors()} colours: the frame is nearly uniform");

        float box = shot.BrightnessAround(640, 400);
        float background = shot.BrightnessAround(1200, 650);
        Assert.True(box > background + 0.15f, $"box {box:F2} is not clearly brighter than the fogged background {background:F2}");

        // Both samples lie in the same column of the picture; the one at y 440 is higher up and so
        // shows floor further from the camera, where fog should have pulled the colour closer to
        // its own.
        float nearFloor = Distance(shot.At(150, 700), TestScene.FogColor);
        float farFloor = Distance(shot.At(150, 440), TestScene.FogColor);
        Assert.True(farFloor < nearFloor * 0.7f, $"the far floor ({farFloor:F2} from the fog colour) is not foggier than the near floor ({nearFloor:F2})");

        AssertTextDrawn(shot, scene, scene.Latin, c => c.R > 200 && c.G > 200 && c.B > 200);
        AssertTextDrawn(shot, scene, scene.Arabic, c => c.R > 200 && c.G > 150 && c.B < 90);
    }

    [DisplayFact]
    public void Changing_the_quality_level_changes_the_size_the_3d_view_is_drawn_at_from_the_next_frame()
    {
        var scene = new TestScene();
        scene.World.CreateObject("Quality Steps").AddComponent<QualitySteps>();
        string path = Path.Combine(folder, "quality.png");
        var sizes = new List<(int Level, int Width, int Height)>();
        // Declared before it is built because the callback reads it; the callback first runs
        // inside Host.Run, when the variable is already set.
        RaylibHost? host = null;
        host = new RaylibHost(new RaylibHostOptions
        {
            ScreenshotPath = path,
            ScreenshotAfterSeconds = 0.9f,
            AfterFrame = world => sizes.Add((world.GetSystem<QualitySettings>().Level, host!.SceneResolution.Width, host.SceneResolution.Height)),
        });

        Host.Run(scene.World, host);

        Assert.Contains((2, 1280, 720), sizes);
        // Level 0 draws at 0.45 of the 1280 by 720 window, giving 576 by 324; level 1 below uses
        // 0.7, giving 896 by 504.
        Assert.Contains((0, 576, 324), sizes);
        Assert.Contains((1, 896, 504), sizes);
        // Checked on every recorded frame, so a size that lagged one frame behind its level would
        // fail here even though all three sizes turned up.
        Assert.All(sizes, s => Assert.Equal(MathF.Round(QualitySettings.Presets[s.Level].ResolutionScale * 1280f), s.Width));
        Screenshot shot = Screenshot.Load(path);
        Assert.True(shot.BrightnessAround(640, 400) > shot.BrightnessAround(1200, 650) + 0.15f, "the scaled-up low-resolution view lost the box");
    }

    [DisplayFact]
    public void A_blur_on_the_camera_softens_edges_only_while_post_processing_is_on()
    {
        // Both runs carry the blur component and differ only in the post-processing switch, so a
        // softer edge can come only from the effect being applied.
        float Sharpness(bool post)
        {
            var scene = new TestScene();
            scene.Camera.SceneObject.AddComponent<Blur>().amount = 6f;
            scene.World.GetSystem<QualitySettings>().PostProcessing = post;
            string path = Path.Combine(folder, $"blur-{post}.png");
            Host.Run(scene.World, new RaylibHostOptions { ScreenshotPath = path, ScreenshotAfterSeconds = 0.2f });
            return Screenshot.Load(path).StrongestStep(new Rectangle(200, 200, 880, 400));
        }

        float sharp = Sharpness(post: false);
        float blurred = Sharpness(post: true);

        Assert.True(blurred < sharp * 0.6f, $"strongest edge step {blurred:F2} with blur against {sharp:F2} without");
    }

    [DisplayFact]
    public void Motion_blur_leaves_a_trail_behind_a_moving_box()
    {
        int Smeared(bool trails)
        {
            var scene = new TestScene();
            scene.Box.SceneObject.AddComponent<Slide>();
            if (trails)
            {
                scene.Camera.SceneObject.AddComponent<MotionBlur>().amount = 0.85f;
            }
            string path = Path.Combine(folder, $"trails-{trails}.png");
            Host.Run(scene.World, new RaylibHostOptions { ScreenshotPath = path, ScreenshotAfterSeconds = 0.5f });
            Screenshot shot = Screenshot.Load(path);
            // Counts pixels in the strip from y 180 to 410 that differ from the fog colour; a
            // trail leaves more of them than the box alone.
            return shot.Count(new RectangleF(0f, 180f, 1280f, 230f), c => Distance(c, TestScene.FogColor) > 0.1f);
        }

        int sharp = Smeared(trails: false);
        int smeared = Smeared(trails: true);

        Assert.True(smeared > sharp * 1.3f, $"{smeared} pixels away from the fog colour with trails against {sharp} without");
    }

    /// <summary>
    /// Screenshot channels run from 0 to 255 and the fog colour from 0 to 1, so the former are
    /// scaled first; alpha is ignored.
    /// </summary>
    private static float Distance(Color c, Vector4 fog) =>
        Vector3.Distance(new Vector3(c.R, c.G, c.B) / 255f, new Vector3(fog.X, fog.Y, fog.Z));

    private static void AssertTextDrawn(Screenshot shot, TestScene scene, Text text, Func<Color, bool> ink)
    {
        // The rectangle comes from the canvas layout of the world that was just run, so this must
        // follow Host.Run.
        RectangleF rect = scene.World.GetSystem<CanvasSystem>().ScreenRectOf(text.SceneObject)
            ?? throw new InvalidOperationException($"{text.Name} was not laid out");
        int inside = shot.Count(rect, ink);
        // A control area of the same size, 20 pixels under the text: ink found there would mean
        // the text is misplaced or the colour test also matches the background.
        var below = new RectangleF(rect.X, rect.Bottom + 20f, rect.Width, rect.Height);
        int outside = shot.Count(below, ink);
        Assert.True(inside > 150, $"{text.Name}: only {inside} text pixels inside {rect}");
        // Integer division rounds the limit down: with 199 pixels inside it is 9, so at most 8 may
        // lie below.
        Assert.True(outside < inside / 20, $"{text.Name}: {outside} text-coloured pixels below its rectangle");
    }

    /// <summary>Moves its object to the right at 8 units a second, from 3 units left of where it started.</summary>
    private sealed class Slide : Component
    {
        /// <summary>
        /// The position is computed from game time rather than added up per frame, so the path does
        /// not depend on the frame rate: at 0.5 s x is 1.
        /// </summary>
        protected override void Update() =>
            Transform.Position = new Vector3(-3f + 8f * (float)Time.GameTime, Transform.Position.Y, Transform.Position.Z);
    }

    /// <summary>Walks the quality levels on game time: high, then low after 0.3 s, then medium after 0.6 s.</summary>
    private sealed class QualitySteps : Component
    {
        protected override void Update()
        {
            QualitySettings quality = World.GetSystem<QualitySettings>();
            // A time equal to a bound belongs to the next step, so exactly 0.3 s already gives
            // level 0. The screenshot is asked for at 0.9 s, leaving room after the last change.
            int level = Time.GameTime switch { < 0.3 => 2, < 0.6 => 0, _ => 1 };
            if (quality.Level != level)
            {
                quality.SetQualityLevel(level);
            }
        }
    }
}
