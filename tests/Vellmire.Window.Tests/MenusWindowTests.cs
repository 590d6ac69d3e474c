/*
 * Runs the menu scene in a real window and judges it by screenshots and by the state of the world.
 * One test stores a language, then checks the heading's text and that each label left bright
 * pixels where the canvas placed it. The other opens the settings, picks a quality, and compares
 * pictures from before and after. Callbacks run after each frame do the clicking and record the
 * screen rectangles, which are later used to find the same elements in the saved pictures.
 */
using System.Drawing;
using Vellmire.Engine;
using Vellmire.Engine.Preferences;
using Vellmire.Engine.UI;
using Vellmire.Raylib;
using Color = Raylib_cs.Color;

namespace Vellmire.Window.Tests;

[Collection(WindowCollection.Name)]
public sealed class MenusWindowTests : IDisposable
{
    /// <summary>Past the black cover of the first seconds and the menu's slide in.</summary>
    private const float Settled = 3.3f;

    /// <summary>
    /// When this variable names a folder, the pictures are written there and outlive the tests;
    /// unset or empty means a temporary folder for each test.
    /// </summary>
    private static readonly string? KeptFolder = Environment.GetEnvironmentVariable("VELLMIRE_SCREENSHOTS");

    private static readonly string[] MenuLabels =
    [
        "CanvasMENU/MENU_PRINCIPAL/New game/Label", "CanvasMENU/MENU_PRINCIPAL/Chapters/Label", "CanvasMENU/MENU_PRINCIPAL/Options/Label",
        "CanvasMENU/MENU_PRINCIPAL/About us/Label", "CanvasMENU/MENU_PRINCIPAL/Quit/Label", "CanvasMENU/MENU_PRINCIPAL/Heading",
        "CanvasMENU/MENU_PRINCIPAL/Title",
    ];

    private readonly string folder = KeptFolder is { Length: > 0 }
        ? Directory.CreateDirectory(KeptFolder).FullName
        : Directory.CreateTempSubdirectory("vellmire-menus-").FullName;

    public void Dispose()
    {
        // Only the temporary folder is deleted. A folder named by the user may hold other files
        // and is left alone.
        if (string.IsNullOrEmpty(KeptFolder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [DisplayTheory]
    [InlineData(0, "ﺔﻴﺴﻴﺋﺮﻟﺍ ﺔﻤﺋﺎﻘﻟﺍ")]
    [InlineData(1, "Main menu")]
    [InlineData(2, "Menú principal")]
    [InlineData(3, "Menu principal")]
    public void The_main_menu_draws_its_texts_in_the_stored_language(int idioma, string heading)
    {
        var prefs = new MemoryPreferenceStore();
        // The language is stored before the world is built, so that the menu finds it when it
        // starts.
        prefs.SetInt("idioma", idioma);
        var menu = new ContentWorld(13, prefs);
        string path = Path.Combine(folder, $"menu-{idioma}.png");
        var rects = new Dictionary<string, RectangleF>();

        Host.Run(menu.World, new RaylibHostOptions
        {
            ScreenshotPath = path,
            ScreenshotAfterSeconds = Settled,
            AfterFrame = world => RecordRects(world, MenuLabels, rects),
        });

        Assert.Equal(heading, menu.Object("CanvasMENU/MENU_PRINCIPAL/Heading").GetComponent<Text>()!.text);
        Screenshot shot = Screenshot.Load(path);
        foreach (string label in MenuLabels)
        {
            // The rectangle comes from the layout and the pixels from the picture, so a label that
            // was placed but not drawn fails here. A label that never got a rectangle fails
            // earlier, at the dictionary lookup.
            int ink = shot.Count(rects[label], c => Screenshot.Brightness(c) > 0.4f);
            Assert.True(ink > 30, $"{label}: only {ink} bright pixels in {rects[label]} of {path}");
        }
        // A plain cover would give a step of 0 here, so a step above 0.1 shows that some scenery
        // is visible in this region.
        var road = new Rectangle(560, 300, 700, 400);
        Assert.True(shot.StrongestStep(road) > 0.1f, "the road behind the menu is not drawn");
    }

    [DisplayFact]
    public void Choosing_a_quality_in_the_settings_moves_the_mark_to_its_button()
    {
        var menu = new ContentWorld(13, new MemoryPreferenceStore());
        string[] buttons = ["CanvasMENU/AJUSTES/Low", "CanvasMENU/AJUSTES/Medium", "CanvasMENU/AJUSTES/High"];
        var rects = new Dictionary<string, RectangleF>();
        string before = Path.Combine(folder, "settings-high.png");
        string after = Path.Combine(folder, "settings-medium.png");

        // The callback runs after every frame; the flag limits it to a single click.
        bool opened = false;
        Host.Run(menu.World, new RaylibHostOptions
        {
            ScreenshotPath = before,
            ScreenshotAfterSeconds = Settled + 0.5f,
            AfterFrame = world =>
            {
                // The click waits until 3.3 s, when the menu has come to rest, which leaves half a
                // second for the settings to open before the picture at 3.8 s.
                if (!opened && world.Time.GameTime >= Settled)
                {
                    opened = true;
                    Click(world, "CanvasMENU/MENU_PRINCIPAL/Options");
                }
                RecordRects(world, buttons, rects);
            },
        });
        bool chosen = false;
        // The second run continues the same world, with the settings still open. Its clock keeps
        // its value, so the time of the next picture is counted from the current game time and not
        // from zero.
        Host.Run(menu.World, new RaylibHostOptions
        {
            ScreenshotPath = after,
            ScreenshotAfterSeconds = (float)menu.World.Time.GameTime + 0.3f,
            AfterFrame = world =>
            {
                if (!chosen)
                {
                    chosen = true;
                    Click(world, "CanvasMENU/AJUSTES/Medium");
                }
            },
        });

        Screenshot high = Screenshot.Load(before);
        Screenshot medium = Screenshot.Load(after);
        // The rectangles recorded in the first run serve both pictures, as the buttons stay in
        // place and only their colour changes. Checking all three buttons also catches a mark that
        // was added without the old one being removed.
        Assert.True(Marked(high, rects[buttons[2]]) && !Marked(high, rects[buttons[1]]) && !Marked(high, rects[buttons[0]]),
            $"high should be the one marked button in {before}");
        Assert.True(Marked(medium, rects[buttons[1]]) && !Marked(medium, rects[buttons[2]]) && !Marked(medium, rects[buttons[0]]),
            $"medium should be the one marked button in {after}");
        Assert.Equal(1, menu.World.GetSystem<Vellmire.Engine.Rendering.QualitySettings>().Level);
    }

    /// <summary>A button drawn in the selected colour: a dark red over most of its face.</summary>
    private static bool Marked(Screenshot shot, RectangleF rect)
    {
        // Red must exceed three times green and blue: (120, 30, 30) passes, while (100, 40, 40)
        // fails because 100 is not above 120. More than half the face must match, so red lettering
        // alone does not count.
        static bool Red(Color c) => c.R > 90 && c.R > 3 * c.G && c.R > 3 * c.B;
        return shot.Count(rect, Red) > rect.Width * rect.Height * 0.5f;
    }

    private static void RecordRects(World world, IEnumerable<string> paths, Dictionary<string, RectangleF> into)
    {
        CanvasSystem canvases = world.GetSystem<CanvasSystem>();
        foreach (string path in paths)
        {
            // An element that is not found, or has no screen rectangle, is passed over and keeps
            // its last recorded one. Buttons on a closed page can thus be asked for from the first
            // frame on.
            if (world.Find(path) is { } element && canvases.ScreenRectOf(element) is { } rect)
            {
                into[path] = rect;
            }
        }
    }

    private static void Click(World world, string path) =>
        (world.Find(path)?.GetComponent<Button>() ?? throw new InvalidOperationException($"no button at '{path}'")).Click();
}
