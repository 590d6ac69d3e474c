/*
 * Renders two walls in one picture, one at 0.6 and one at 1.1 times the distance where the fog
 * ends, and reads a pixel where each should appear. The colours are chosen so that a pixel tells
 * wall, fog and background apart.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Rendering;
using Vellmire.Raylib;

namespace Vellmire.Window.Tests;

/// <summary>What the fog hides entirely is not drawn at all.</summary>
[Collection(WindowCollection.Name)]
public sealed class FogCullingTests : IDisposable
{
    /// <summary>
    /// Pure blue, which neither the grey fog nor the red glow of the walls can produce.
    /// </summary>
    private static readonly Vector4 Background = new(0f, 0f, 1f, 1f);
    private static readonly Vector4 FogColor = new(0.5f, 0.5f, 0.5f, 1f);

    private readonly string folder = Directory.CreateTempSubdirectory("vellmire-fog-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayFact]
    public void A_wall_past_the_fogs_end_is_not_drawn_and_one_inside_it_is()
    {
        var world = new World();
        SceneObject eye = world.CreateObject("Camera");
        eye.Tag = Camera.MainCameraTag;
        Camera camera = eye.AddComponent<Camera>();
        camera.backgroundColor = Background;
        camera.farClipPlane = 500f;
        RenderSettings fog = world.CreateObject("Fog").AddComponent<RenderSettings>();
        fog.fog = true;
        fog.fogDensity = 0.05f;
        fog.fogColor = FogColor;
        float end = fog.FogEndDistance;
        // The walls stand on opposite sides, so neither covers the other in the picture.
        Wall(world, "Inside", new Vector3(-6f, 0f, end * 0.6f));
        Wall(world, "Beyond", new Vector3(end * 0.35f, 0f, end * 1.1f));
        string path = Path.Combine(folder, "fog.png");

        Host.Run(world, new RaylibHostOptions { ScreenshotPath = path, ScreenshotAfterSeconds = 0.2f });

        Screenshot shot = Screenshot.Load(path);
        Raylib_cs.Color inside = shot.At(640 - 240, 360);
        Raylib_cs.Color beyond = shot.At(640 + 240, 360);
        // Any mix of red wall and grey fog raises red and lowers blue compared with the
        // background.
        Assert.True(inside.R > 40 && inside.B < 200, $"the wall inside the fog is not drawn: {inside}");
        // A wall drawn but wholly fogged would be grey, with red near 128. Only untouched
        // background passes, which separates not drawn from merely invisible.
        Assert.True(beyond.R < 10 && beyond.B > 245, $"the wall past the fog's end is drawn: {beyond}");
    }

    private static void Wall(World world, string name, Vector3 position)
    {
        SceneObject wall = world.CreateObject(name);
        wall.Transform.Position = position;
        // The size grows with the distance, so both walls look about equally large: 4 wide at 10
        // away, 8 wide at 20.
        wall.Transform.LocalScale = new Vector3(position.Z * 0.4f, position.Z * 0.4f, 1f);
        MeshRenderer renderer = wall.AddComponent<MeshRenderer>();
        renderer.mesh = Shapes.Cube();
        renderer.sharedMaterial = new Material { color = Vector4.One, emissionColor = new Vector4(1f, 0f, 0f, 1f) };
    }
}
