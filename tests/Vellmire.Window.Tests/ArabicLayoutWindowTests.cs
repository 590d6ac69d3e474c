/*
 * Checks in a real window that the menu is mirrored for Arabic, which is idioma 0, and not for the
 * other languages tried. The first test takes the button's rectangle from the canvas and searches
 * the screenshot inside it for the columns of the text and of the red accent bar. The second
 * compares element rectangles alone, gathered by Show over three runs of one world, and its images
 * are written but not read. Rectangles are taken in AfterFrame, while the host is running the
 * world.
 */
using System.Drawing;
using Vellmire.Engine;
using Vellmire.Engine.Preferences;
using Vellmire.Engine.UI;
using Vellmire.Raylib;
using Color = Raylib_cs.Color;

namespace Vellmire.Window.Tests;

[Collection(WindowCollection.Name)]
public sealed class ArabicLayoutWindowTests : IDisposable
{
    /// <summary>Past the black cover of the first seconds and the menu's slide in.</summary>
    private const float Settled = 3.3f;

    private const string FirstButton = "CanvasMENU/MENU_PRINCIPAL/New game";

    private static readonly string? KeptFolder = Environment.GetEnvironmentVariable("VELLMIRE_SCREENSHOTS");

    /// <summary>
    /// Directory.CreateDirectory also accepts a folder that already exists, so a named folder can
    /// be reused from run to run, with images of the same name replaced.
    /// </summary>
    private readonly string folder = KeptFolder is { Length: > 0 }
        ? Directory.CreateDirectory(KeptFolder).FullName
        : Directory.CreateTempSubdirectory("vellmire-arabic-").FullName;

    public void Dispose()
    {
        // A named folder stays so that its images can be looked at after the run.
        if (string.IsNullOrEmpty(KeptFolder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [DisplayTheory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(3, false)]
    public void The_first_buttons_text_and_its_accent_bar_start_at_the_right_in_arabic_only(int idioma, bool fromTheRight)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("idioma", idioma);
        var menu = new ContentWorld(13, prefs);
        string path = Path.Combine(folder, $"layout-menu-{idioma}.png");
        RectangleF button = default;

        Host.Run(menu.World, new RaylibHostOptions
        {
            ScreenshotPath = path,
            ScreenshotAfterSeconds = Settled,
            AfterFrame = world => button = RectOf(world, FirstButton),
        });

        Screenshot shot = Screenshot.Load(path);
        (float firstInk, float lastInk) = InkSpan(shot, button, c => Screenshot.Brightness(c) > 0.5f);
        // Both values are gaps between the text and a button edge, and the smaller one tells where
        // the text starts. In a button from 100 to 400 with text from 280 to 380, left is 180 and
        // right is 20, which counts as starting at the right.
        float left = firstInk - button.Left;
        float right = button.Right - lastInk;
        Assert.True(fromTheRight ? right < left : left < right,
            $"the text runs from {firstInk} to {lastInk} in the button {button.Left}..{button.Right} of {path}");
        (float markFrom, float markTo) = InkSpan(shot, button, Red);
        // The width limit makes sure that the red pixels form one narrow bar. Red elsewhere in the
        // button would widen the span, and the edge check below could then pass for the wrong
        // reason.
        Assert.True(markTo - markFrom < 10f, $"the accent bar is {markTo - markFrom} pixels wide in {path}");
        Assert.True(fromTheRight ? markTo > button.Right - 8f : markFrom < button.Left + 8f,
            $"the accent bar sits at {markFrom}..{markTo} in the button {button.Left}..{button.Right} of {path}");
    }

    [DisplayFact]
    public void In_arabic_the_chapter_list_fills_from_the_right_and_the_settings_run_right_to_left()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("idioma", 0);
        var menu = new ContentWorld(13, prefs);
        // The assertions below pick these paths by index, so the order matters: two chapter slots,
        // low and high quality, then the slider and its fill.
        string[] parts =
        [
            "CanvasMENU/CAPITULOS/Slot 01", "CanvasMENU/CAPITULOS/Slot 02", "CanvasMENU/AJUSTES/Low", "CanvasMENU/AJUSTES/High",
            "CanvasMENU/AJUSTES/Volume", "CanvasMENU/AJUSTES/Volume/Fill",
        ];
        var rects = new Dictionary<string, RectangleF>();

        // The order of the three runs matters: the chapter list has to be left through Back before
        // the main menu's Options is used. The rectangles add up in one dictionary, so the slots
        // measured here are still there after the settings are shown.
        Show(menu, "CanvasMENU/MENU_PRINCIPAL/Chapters", "layout-chapters-0.png", parts, rects);
        Show(menu, "CanvasMENU/CAPITULOS/Back", "layout-back-0.png", parts, rects);
        Show(menu, "CanvasMENU/MENU_PRINCIPAL/Options", "layout-settings-0.png", parts, rects);

        Assert.True(rects[parts[0]].Left > rects[parts[1]].Right, "chapter 1 is not to the right of chapter 2");
        Assert.True(rects[parts[2]].Left > rects[parts[3]].Right, "the low quality is not to the right of the high one");
        // Within one pixel, the fill must end at the slider's right edge. A sliver there would
        // also pass, so the next check asks for over 90% of the width: more than 180 of a 200
        // pixel slider.
        Assert.Equal(rects[parts[4]].Right, rects[parts[5]].Right, 1f);
        Assert.True(rects[parts[5]].Width > rects[parts[4]].Width * 0.9f, "the full volume does not fill the slider");
    }

    private void Show(ContentWorld menu, string click, string file, string[] parts, Dictionary<string, RectangleF> rects)
    {
        bool clicked = false;
        // Game time carries on between runs of the same world, so the delay is counted from the
        // current time. A new world gives 3.3 + 0.6 = 3.9 s; one already at 3.9 s gives 4.5 s, and
        // its click comes after the first frame.
        Host.Run(menu.World, new RaylibHostOptions
        {
            ScreenshotPath = Path.Combine(folder, file),
            ScreenshotAfterSeconds = Math.Max(Settled, (float)menu.World.Time.GameTime) + 0.6f,
            AfterFrame = world =>
            {
                if (!clicked && world.Time.GameTime >= Settled)
                {
                    clicked = true;
                    (world.Find(click)?.GetComponent<Button>() ?? throw new InvalidOperationException($"no button at '{click}'")).Click();
                }
                foreach (string part in parts)
                {
                    // Hidden parts are skipped, which keeps the rectangle from the run that showed
                    // them. A part that was not shown in any run has no entry, and the lookup in
                    // the test throws.
                    if (world.Find(part) is { ActiveInHierarchy: true } element && world.GetSystem<CanvasSystem>().ScreenRectOf(element) is { } rect)
                    {
                        rects[part] = rect;
                    }
                }
            },
        });
    }

    /// <summary>
    /// Red must be over three times green and blue, not just high: (200, 40, 40) matches, while
    /// white and (200, 70, 40) do not, since 3 * 70 is 210.
    /// </summary>
    private static bool Red(Color c) => c.R > 120 && c.R > 3 * c.G && c.R > 3 * c.B;

    /// <summary>The leftmost and rightmost columns of the rectangle holding a matching pixel.</summary>
    private static (float First, float Last) InkSpan(Screenshot shot, RectangleF rect, Func<Color, bool> match)
    {
        // The limits start crossed over, so first <= last holds once a pixel has matched. The
        // assertion after the loops uses this to report an empty search.
        float first = float.MaxValue;
        float last = float.MinValue;
        // Two rows are left out at the top and bottom, so a button from 100 to 140 is read from
        // 102 to 137. The columns run the full width because the accent bar lies right at a side
        // edge.
        for (int y = (int)rect.Top + 2; y < (int)rect.Bottom - 2; y++)
        {
            for (int x = (int)rect.Left; x < (int)rect.Right; x++)
            {
                if (match(shot.At(x, y)))
                {
                    first = Math.Min(first, x);
                    last = Math.Max(last, x);
                }
            }
        }
        Assert.True(first <= last, $"nothing found in {rect}");
        return (first, last);
    }

    /// <summary>
    /// A missing element gives an empty rectangle. InkSpan then has no rows to read and fails with
    /// its own message, so a wrong path cannot pass unnoticed.
    /// </summary>
    private static RectangleF RectOf(World world, string path) =>
        world.Find(path) is { } element && world.GetSystem<CanvasSystem>().ScreenRectOf(element) is { } rect ? rect : default;
}
