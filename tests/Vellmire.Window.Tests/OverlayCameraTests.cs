/*
 * Checks how several cameras share one view: which are drawn, in what order, and what each leaves
 * of the picture below it. Run builds a scene with an examined object behind the box and a
 * depth-only camera for that object's layer, then returns the screenshot and the number of cameras
 * drawn in the last frame. A separate test puts a second full camera after the main one. Expected
 * colours are strong and emissive, so single pixels can tell which object or background won.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Rendering;
using Vellmire.Raylib;

namespace Vellmire.Window.Tests;

/// <summary>A depth-only camera over the main one, as the examine viewer uses it.</summary>
[Collection(WindowCollection.Name)]
public sealed class OverlayCameraTests : IDisposable
{
    private const int ExaminedLayer = 10;

    private readonly string folder = Directory.CreateTempSubdirectory("vellmire-overlay-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayTheory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_overlay_draws_its_layer_over_nearer_scenery_and_the_view_keeps_its_background(int level)
    {
        (Screenshot shot, int drawn) = Run(level, examining: true);

        Raylib_cs.Color centre = shot.At(640, 360);
        // The examined cube lies behind the box, so green at the centre means the overlay ignored
        // the depth left by the main camera.
        Assert.True(centre.G > 200 && centre.R < 80 && centre.B < 80, $"centre {centre}: the examined object is hidden behind the box");
        Raylib_cs.Color corner = shot.At(1250, 30);
        // The fog's blue of 0.42 is about 107 of 255, so values from 96 to 119 pass. The corner
        // shows background only.
        Assert.True(Math.Abs(corner.B - TestScene.FogColor.Z * 255f) < 12f, $"corner {corner}: the overlay hid the main camera's background");
        Assert.Equal(2, drawn);
    }

    [DisplayFact]
    public void An_overlay_with_nothing_on_its_layers_is_not_drawn()
    {
        (Screenshot shot, int drawn) = Run(level: 2, examining: false);

        // The inactive object leaves the overlay's only layer empty, so just the main camera
        // counts.
        Assert.Equal(1, drawn);
        Raylib_cs.Color centre = shot.At(640, 360);
        Assert.True(centre.R > centre.G, $"centre {centre}: the box should show");
    }

    [DisplayFact]
    public void A_camera_that_clears_the_view_after_another_is_the_only_one_drawn()
    {
        var scene = new TestScene();
        SceneObject flightObject = scene.World.CreateObject("Flight Camera");
        // This is the main camera's own position, so both see the box alike and only the blue
        // background tells them apart.
        flightObject.Transform.Position = new Vector3(0f, 1f, -4f);
        Camera flight = flightObject.AddComponent<Camera>();
        // The higher depth places this camera after the main one. Its clear flags stay at their
        // default, unlike the overlay's in Run.
        flight.depth = 1f;
        flight.backgroundColor = new Vector4(0f, 0f, 1f, 1f);
        scene.Box.sharedMaterial = new Material { color = new Vector4(0f, 0f, 0f, 1f), emissionColor = new Vector4(1.5f, 0f, 0f, 1f) };
        string path = Path.Combine(folder, "covered.png");
        int drawn = 0;
        // The callback needs the host that is being constructed, so the variable is declared
        // first. It is set by the time Host.Run draws a frame.
        RaylibHost? host = null;
        host = new RaylibHost(new RaylibHostOptions
        {
            ScreenshotPath = path,
            ScreenshotAfterSeconds = 0.2f,
            AfterFrame = _ => drawn = host!.SceneCamerasDrawn,
        });

        Host.Run(scene.World, host);

        Assert.Equal(1, drawn);
        Screenshot shot = Screenshot.Load(path);
        Assert.True(shot.At(640, 360).R > 150, "the later camera's view of the box is missing");
        Raylib_cs.Color corner = shot.At(1250, 30);
        Assert.True(corner.B > 200 && corner.R < 40, $"corner {corner}: the later camera's background should fill the view");
    }

    private (Screenshot Shot, int Drawn) Run(int level, bool examining)
    {
        var scene = new TestScene();
        scene.World.GetSystem<QualitySettings>().SetQualityLevel(level);
        // The two masks are complements: the main camera sees every layer but 10 and the overlay
        // sees layer 10 alone, so the examined object can reach the picture only through the
        // overlay.
        scene.Camera.cullingMask = ~(1 << ExaminedLayer);
        // As a child of the main camera, the overlay looks from the same place.
        SceneObject overlayObject = scene.World.CreateObject("Overlay Camera", scene.Camera.Transform);
        Camera overlay = overlayObject.AddComponent<Camera>();
        overlay.depth = 1f;
        overlay.clearFlags = CameraClearFlags.Depth;
        overlay.cullingMask = 1 << ExaminedLayer;
        overlay.farClipPlane = 10f;

        SceneObject examined = scene.World.CreateObject("Examined");
        examined.Layer = ExaminedLayer;
        // The cube spans z from 1.2 to 1.8, behind the centre of the box at z = 0 as seen from the
        // camera at z = -4.
        examined.Transform.Position = new Vector3(0f, 1f, 1.5f);
        examined.Transform.LocalScale = new Vector3(0.6f);
        MeshRenderer renderer = examined.AddComponent<MeshRenderer>();
        renderer.mesh = Shapes.Cube();
        renderer.sharedMaterial = new Material { color = new Vector4(0f, 0f, 0f, 1f), emissionColor = new Vector4(0f, 1.5f, 0f, 1f) };
        examined.SetActive(examining);

        string path = Path.Combine(folder, $"overlay-{level}-{examining}.png");
        int drawn = 0;
        RaylibHost? host = null;
        host = new RaylibHost(new RaylibHostOptions
        {
            ScreenshotPath = path,
            ScreenshotAfterSeconds = 0.2f,
            AfterFrame = _ => drawn = host!.SceneCamerasDrawn,
        });
        Host.Run(scene.World, host);
        return (Screenshot.Load(path), drawn);
    }
}
