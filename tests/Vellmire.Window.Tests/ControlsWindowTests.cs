/*
 * Opens the controls screen in a real window, once per language value, and checks a screenshot for
 * text that was not drawn. While the host runs, the callback clicks through the menu and notes
 * where each label lies; afterwards the bright pixels inside each noted rectangle are counted. The
 * layout thus says where text should be, and the picture whether it is there.
 */
using System.Drawing;
using Vellmire.Engine;
using Vellmire.Engine.Preferences;
using Vellmire.Engine.UI;
using Vellmire.Game;
using Vellmire.Game.Menus;
using Vellmire.Raylib;

namespace Vellmire.Window.Tests;

[Collection(WindowCollection.Name)]
public sealed class ControlsWindowTests : IDisposable
{
    /// <summary>Past the black cover of the first seconds and the menu's slide in.</summary>
    private const float Settled = 3.3f;

    /// <summary>
    /// When set, screenshots go to this folder and are kept; otherwise each test case gets a
    /// temporary folder that Dispose deletes.
    /// </summary>
    private static readonly string? KeptFolder = Environment.GetEnvironmentVariable("VELLMIRE_SCREENSHOTS");

    private readonly string folder = KeptFolder is { Length: > 0 }
        ? Directory.CreateDirectory(KeptFolder).FullName
        : Directory.CreateTempSubdirectory("vellmire-controls-").FullName;

    public void Dispose()
    {
        if (string.IsNullOrEmpty(KeptFolder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [DisplayTheory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_controls_screen_draws_every_action_and_key_in_each_language(int idioma)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("idioma", idioma);
        var menu = new ContentWorld(13, prefs);
        string path = Path.Combine(folder, $"controls-{idioma}.png");
        var rects = new List<RectangleF>();
        bool opened = false;

        Host.Run(menu.World, new RaylibHostOptions
        {
            ScreenshotPath = path,
            ScreenshotAfterSeconds = Settled + 0.6f,
            AfterFrame = world =>
            {
                // The flag makes the clicks happen once; without it each later frame would press
                // the buttons again.
                if (!opened && world.Time.GameTime >= Settled)
                {
                    opened = true;
                    Click(world, "CanvasMENU/MENU_PRINCIPAL/Options");
                    Click(world, "CanvasMENU/AJUSTES/Controls");
                }
                if (opened)
                {
                    // Recorded anew each frame, so the rectangles that remain are those of the
                    // last frame, nearest to the screenshot.
                    Record(world, rects);
                }
            },
        });

        Screenshot shot = Screenshot.Load(path);
        // Two rectangles per action, name and key. Record passes over a label that is missing or
        // has no rectangle, so this count is what catches it.
        Assert.Equal(GameActions.All.Length * 2, rects.Count);
        foreach (RectangleF rect in rects)
        {
            // Brightness above 0.4 counts as text, and more than 20 such pixels are needed, so a
            // few stray bright ones do not pass for a label.
            int ink = shot.Count(rect, c => Screenshot.Brightness(c) > 0.4f);
            Assert.True(ink > 20, $"only {ink} bright pixels in the text at {rect} of {path}");
        }
    }

    /// <summary>Each action's name and its first key as laid out now.</summary>
    private static void Record(World world, List<RectangleF> into)
    {
        into.Clear();
        CanvasSystem canvases = world.GetSystem<CanvasSystem>();
        foreach (InputAction action in GameActions.All)
        {
            foreach (string part in new[] { action.Name, $"{action.Name} 1/Label" })
            {
                if (world.Find($"CanvasMENU/AJUSTES/CONTROLES/Panel/{part}") is { } o && canvases.ScreenRectOf(o) is { } rect)
                {
                    into.Add(rect);
                }
            }
        }
    }

    /// <summary>
    /// Presses the button directly, without the mouse, and throws when the path or its button is
    /// missing, so a renamed menu object shows up as such.
    /// </summary>
    private static void Click(World world, string path) =>
        (world.Find(path)?.GetComponent<Button>() ?? throw new InvalidOperationException($"no button at '{path}'")).Click();
}
