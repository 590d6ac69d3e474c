/*
 * Draws the game in a real window, saves screenshots and judges them by their pixels: the effect
 * of the brightness setting, the labels of the accessibility screen, and the texts and marks of
 * the first-start screens. A test stores its preferences, builds a ContentWorld on them, passes
 * its World to Host.Run and loads the saved image afterwards. Menu actions happen in the
 * AfterFrame callback once Settled has passed, behind a flag that lets them run once. The images
 * go to a folder shared by the helpers, which is temporary unless an environment variable names
 * one to keep.
 */
using System.Drawing;
using Vellmire.Engine;
using Vellmire.Engine.Preferences;
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;
using Vellmire.Game.Menus;
using Vellmire.Raylib;

namespace Vellmire.Window.Tests;

[Collection(WindowCollection.Name)]
public sealed class AccessibilityWindowTests : IDisposable
{
    /// <summary>Past the black cover of the first seconds and the menu's slide in.</summary>
    private const float Settled = 3.3f;

    private static readonly string? KeptFolder = Environment.GetEnvironmentVariable("VELLMIRE_SCREENSHOTS");

    /// <summary>
    /// When the variable is set, all tests write into that one folder, so file names carry the
    /// scene and gamma or the idioma to avoid overwriting each other. Unset or empty, it gives
    /// every test instance a temporary folder of its own.
    /// </summary>
    private readonly string folder = KeptFolder is { Length: > 0 }
        ? Directory.CreateDirectory(KeptFolder).FullName
        : Directory.CreateTempSubdirectory("vellmire-comfort-").FullName;

    public void Dispose()
    {
        // Mirrors the choice made for the folder: a temporary one is deleted, while a named one is
        // kept with whatever else it holds.
        if (string.IsNullOrEmpty(KeptFolder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [DisplayTheory]
    [InlineData(13, 4.0f)]
    [InlineData(1, 6.0f)]
    public void The_picture_grows_brighter_with_the_brightness_setting(int scene, float after)
    {
        // This is the reference at gamma 1. All three pictures come from new worlds with the same
        // scene and delay, so gamma is the one setting that differs.
        float dim = MeanBrightness(Shoot(scene, after, 1f, $"gamma-{scene}-1.png"));
        float bright = MeanBrightness(Shoot(scene, after, 1.8f, $"gamma-{scene}-1.8.png"));
        float dark = MeanBrightness(Shoot(scene, after, 0.6f, $"gamma-{scene}-0.6.png"));

        // With a mean of 0.100 at gamma 1, the picture at 1.8 must exceed 0.125. The fixed 0.005
        // matters for near-black pictures, where a factor of 1.2 alone would accept a tiny
        // difference.
        Assert.True(bright > dim * 1.2f + 0.005f, $"scene {scene}: mean {dim:0.000} at gamma 1, {bright:0.000} at 1.8");
        Assert.True(dark < dim, $"scene {scene}: mean {dim:0.000} at gamma 1, {dark:0.000} at 0.6");
    }

    [DisplayTheory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_accessibility_screen_draws_every_row_label_in_each_language(int idioma)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("idioma", idioma);
        var menu = new ContentWorld(13, prefs);
        string path = Path.Combine(folder, $"accessibility-{idioma}.png");
        var rects = new List<RectangleF>();
        bool opened = false;

        Host.Run(menu.World, new RaylibHostOptions
        {
            ScreenshotPath = path,
            ScreenshotAfterSeconds = Settled + 0.6f,
            AfterFrame = world =>
            {
                // The clicks run after the first frame at or past 3.3 s. Recording starts in that
                // same frame and repeats until the run ends, so the rectangles left over belong to
                // the last frame, with the screenshot asked for at 3.9 s.
                if (!opened && world.Time.GameTime >= Settled)
                {
                    opened = true;
                    Click(world, "CanvasMENU/MENU_PRINCIPAL/Options");
                    Click(world, "CanvasMENU/AJUSTES/Accessibility");
                }
                if (opened)
                {
                    Record(world, rects);
                }
            },
        });

        Screenshot shot = Screenshot.Load(path);
        // Without this an accessibility screen that was not found would leave the list empty, and
        // the loop below would pass without checking a label.
        Assert.NotEmpty(rects);
        foreach (RectangleF rect in rects)
        {
            int ink = shot.Count(rect, c => Screenshot.Brightness(c) > 0.4f);
            Assert.True(ink > 30, $"only {ink} bright pixels in the label at {rect} of {path}");
        }
    }

    [DisplayTheory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_first_start_screens_draw_their_texts_and_the_three_marks_in_each_language(int idioma)
    {
        string warning = Path.Combine(folder, $"flashing-warning-{idioma}.png");
        string brightness = Path.Combine(folder, $"brightness-{idioma}.png");
        // Both panels are opened directly on the menu scene instead of by playing a first start,
        // each in its own world. The callbacks can be empty because the test looks at the open
        // panels and does not go on from them.
        Shoot(idioma, warning, menu => menu.Get<AvisoDestellos>("CanvasMENU/AVISO_DESTELLOS").Abrir(() => { }));
        Shoot(idioma, brightness, menu => menu.Get<CalibracionBrillo>("CanvasMENU/BRILLO").Abrir(() => { }));

        Screenshot warned = Screenshot.Load(warning);
        // The rectangle covers x 200 to 1080 and y 180 to 440 in screenshot pixels, so it depends
        // on the window size and on where the panel puts its text.
        Assert.True(warned.Count(new RectangleF(200, 180, 880, 260), c => Screenshot.Brightness(c) > 0.4f) > 2000, $"the warning text is missing in {warning}");
        Screenshot marks = Screenshot.Load(brightness);
        float[] levels = [marks.BrightnessAround(480, 218), marks.BrightnessAround(640, 218), marks.BrightnessAround(800, 218)];
        // The darkest mark must be faint yet above pure black. Readings of 0.04, 0.30 and 0.95
        // pass; a first mark of 0 fails, as does a second one of 0.12.
        Assert.True(levels[0] > 0f && levels[0] < 0.1f, $"the first mark reads {levels[0]:0.000} in {brightness}");
        Assert.True(levels[1] > levels[0] + 0.1f && levels[2] > 0.8f, $"the marks read {string.Join(", ", levels)} in {brightness}");
    }

    /// <summary>
    /// Takes a scene as it stands, without any clicks, and returns the image path so that the call
    /// can be passed straight to MeanBrightness.
    /// </summary>
    private string Shoot(int scene, float after, float gamma, string name)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetFloat(Comodidad.BrilloKey, gamma);
        var world = new ContentWorld(scene, prefs);
        string path = Path.Combine(folder, name);
        Host.Run(world.World, new RaylibHostOptions { ScreenshotPath = path, ScreenshotAfterSeconds = after });
        return path;
    }

    /// <summary>
    /// The callback uses the captured ContentWorld, not the World it is given, because open needs
    /// Get, which throws if the panel is missing. The picture is asked for 0.3 s after Settled.
    /// </summary>
    private static void Shoot(int idioma, string path, Action<ContentWorld> open)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("idioma", idioma);
        var menu = new ContentWorld(13, prefs);
        bool opened = false;
        Host.Run(menu.World, new RaylibHostOptions
        {
            ScreenshotPath = path,
            ScreenshotAfterSeconds = Settled + 0.3f,
            AfterFrame = world =>
            {
                if (!opened && world.Time.GameTime >= Settled)
                {
                    opened = true;
                    open(menu);
                }
            },
        });
    }

    private static float MeanBrightness(string path)
    {
        Screenshot shot = Screenshot.Load(path);
        // A float total would drop small values as it grows over the whole picture, so the sum is
        // kept in double.
        double sum = 0;
        for (int y = 0; y < shot.Height; y++)
        {
            for (int x = 0; x < shot.Width; x++)
            {
                sum += Screenshot.Brightness(shot.At(x, y));
            }
        }
        return (float)(sum / (shot.Width * shot.Height));
    }

    private static void Record(World world, List<RectangleF> into)
    {
        // Dropping the previous frame's rectangles keeps labels that have since moved from being
        // checked at old positions. If the screen is not found, the list stays empty.
        into.Clear();
        CanvasSystem canvases = world.GetSystem<CanvasSystem>();
        AccesibilidadMENU? screen = world.Find("CanvasMENU/AJUSTES/ACCESIBILIDAD")?.GetComponent<AccesibilidadMENU>();
        foreach ((_, Text label, _, _) in screen?.Filas ?? [])
        {
            if (canvases.ScreenRectOf(label.SceneObject) is { } rect)
            {
                into.Add(rect);
            }
        }
    }

    /// <summary>
    /// A missing object or button throws, so a renamed path fails the test with its name instead of
    /// photographing the wrong screen.
    /// </summary>
    private static void Click(World world, string path) =>
        (world.Find(path)?.GetComponent<Button>() ?? throw new InvalidOperationException($"no button at '{path}'")).Click();
}
