/*
 * Checks the orientation, scale and offset of a material's main texture by drawing a box face with
 * a different colour in each quarter. Draw builds the world, sets the texture transform, runs the
 * host and loads the screenshot. The tests then sample points 80 pixels to either side of the
 * picture's centre, one in each quarter of the face, and name their colours with Hue. Full ambient
 * light and no lamps keep the colours close to those in the texture.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Rendering;
using Vellmire.Raylib;
using Color = Raylib_cs.Color;

namespace Vellmire.Window.Tests;

[Collection(WindowCollection.Name)]
public sealed class TextureTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("vellmire-texture-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayFact]
    public void The_main_texture_is_drawn_upright_with_its_first_row_at_the_top()
    {
        Screenshot shot = Draw(Vector2.One, Vector2.Zero);

        // Four different corners catch a flip as well as a turn: a texture drawn upside down would
        // show blue here.
        Assert.Equal("red", Hue(shot.At(560, 280)));
        Assert.Equal("green", Hue(shot.At(720, 280)));
        Assert.Equal("blue", Hue(shot.At(560, 440)));
        Assert.Equal("white", Hue(shot.At(720, 440)));
    }

    [DisplayTheory]
    [InlineData(0.5f, 0f, "green")]
    [InlineData(0f, 0.5f, "blue")]
    [InlineData(0.5f, 0.5f, "white")]
    public void Offset_and_scale_of_the_main_texture_show_one_cell_of_a_sheet(float u, float v, string cell)
    {
        // A scale of one half spreads a single quarter over the whole face, and the offset picks
        // which. With offset (0.5, 0), u runs from 0.5 to 1 and v from 0 to 0.5, the green
        // quarter.
        Screenshot shot = Draw(new Vector2(0.5f, 0.5f), new Vector2(u, v));

        // Two opposite quarters of the face must agree, which fails if more than one cell is
        // showing.
        Assert.Equal(cell, Hue(shot.At(560, 280)));
        Assert.Equal(cell, Hue(shot.At(720, 440)));
    }

    /// <summary>A face of a box square to the camera, in full ambient light, showing a four-colour picture.</summary>
    private Screenshot Draw(Vector2 scale, Vector2 offset)
    {
        var world = new World();
        SceneObject cameraObject = world.CreateObject("Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        // The camera looks straight at the near face, which stands at z = -0.8, 2.2 units away.
        cameraObject.Transform.Position = new Vector3(0f, 0f, -3f);
        cameraObject.AddComponent<Camera>();
        world.CreateObject("Light").AddComponent<RenderSettings>().ambientLight = Vector4.One;
        SceneObject box = world.CreateObject("Box");
        box.Transform.LocalScale = new Vector3(1.6f);
        MeshRenderer renderer = box.AddComponent<MeshRenderer>();
        renderer.mesh = Shapes.Cube();
        renderer.sharedMaterial = new Material { mainTexture = Quadrants() };
        renderer.sharedMaterial.SetTextureScale(Material.MainTextureProperty, scale);
        renderer.sharedMaterial.SetTextureOffset(Material.MainTextureProperty, offset);
        // Scale and offset are part of the name, so each combination has a picture of its own.
        string path = Path.Combine(folder, $"texture-{scale.X}-{offset.X}-{offset.Y}.png");
        Host.Run(world, new RaylibHostOptions { ScreenshotPath = path, ScreenshotAfterSeconds = 0.1f });
        return Screenshot.Load(path);
    }

    /// <summary>64x64: red top-left, green top-right, blue bottom-left, white bottom-right.</summary>
    private static Texture Quadrants()
    {
        const int size = 64;
        // Four bytes per pixel, in the order red, green, blue, alpha.
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                (byte r, byte g, byte b) = (x < size / 2, y < size / 2) switch
                {
                    (true, true) => ((byte)255, (byte)0, (byte)0),
                    (false, true) => ((byte)0, (byte)255, (byte)0),
                    (true, false) => ((byte)0, (byte)0, (byte)255),
                    _ => ((byte)255, (byte)255, (byte)255),
                };
                // Rows are stored from the top. The pixel at x = 40, y = 10 is in the right and
                // upper halves, hence green, and starts at byte (10 * 64 + 40) * 4 = 2720.
                int at = (y * size + x) * 4;
                (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = (r, g, b, 255);
            }
        }
        return new Texture(size, size, pixels);
    }

    /// <summary>
    /// A channel counts as on above 200, which leaves room for small shifts in drawing. Other
    /// mixtures come back as their numbers, so a failed assertion shows the colour that was found.
    /// </summary>
    private static string Hue(Color c) => (c.R > 200, c.G > 200, c.B > 200) switch
    {
        (true, false, false) => "red",
        (false, true, false) => "green",
        (false, false, true) => "blue",
        (true, true, true) => "white",
        _ => $"({c.R},{c.G},{c.B})",
    };
}
