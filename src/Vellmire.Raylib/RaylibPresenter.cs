/*
 * Presents one frame per call to Present, in back-to-front order: scene, canvases, then the
 * immediate GUI. The three renderers share one GpuCache, which is advanced at the start of each
 * frame and owned here. A screenshot is only noted when requested; the next Present takes it and
 * reports through ScreenshotWritten and ScreenshotError, which the host loop polls.
 */
using Raylib_cs;
using Vellmire.Engine;
using Vellmire.Engine.UI;
using static Raylib_cs.Raylib;
using Image = Raylib_cs.Image;

namespace Vellmire.Raylib;

/// <summary>
/// Draws a world's frame in the window: the 3D view, the canvases and touch controls, then the OnGui pass;
/// saves a screenshot of the finished frame when one was asked for.
/// </summary>
internal sealed class RaylibPresenter : IFramePresenter, IDisposable
{
    private readonly GpuCache cache = new();
    private readonly SceneRenderer scene;
    private readonly InterfaceRenderer ui;
    private readonly RaylibGui gui;
    private readonly List<UiDrawCommand> commands = new();
    /// <summary>
    /// Null when nothing is pending; a second request before the next Present replaces the first.
    /// </summary>
    private string? screenshotPath;

    public RaylibPresenter(World world, FontLibrary fonts)
    {
        scene = new SceneRenderer(cache);
        ui = new InterfaceRenderer(cache, fonts);
        gui = new RaylibGui(world.Screen, cache);
    }

    public (int Width, int Height) SceneSize => scene.LastSize;

    public int CamerasDrawn => scene.CamerasDrawn;

    /// <summary>Set once the screenshot asked for has been written (or failed, with <see cref="ScreenshotError"/>).</summary>
    public string? ScreenshotWritten { get; private set; }

    public string? ScreenshotError { get; private set; }

    /// <summary>
    /// Clearing the old results keeps a caller waiting on ScreenshotWritten from taking an earlier
    /// picture for this one.
    /// </summary>
    public void RequestScreenshot(string path)
    {
        screenshotPath = path;
        ScreenshotWritten = null;
        ScreenshotError = null;
    }

    public void Present(World world)
    {
        cache.NextFrame();
        BeginDrawing();
        scene.Draw(world);
        world.GetSystem<CanvasSystem>().BuildDrawList(commands);
        ui.Draw(commands);
        world.RunGui(gui);
        // Taken after the last layer is drawn but before EndDrawing swaps the buffers.
        if (screenshotPath is not null)
        {
            SaveScreenshot(screenshotPath, world);
            screenshotPath = null;
        }
        EndDrawing();
    }

    public void Dispose()
    {
        scene.Dispose();
        cache.Dispose();
    }

    private void SaveScreenshot(string path, World world)
    {
        try
        {
            string? directory = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(directory))
            {
                Directory.CreateDirectory(directory);
            }
            // Quads still in the batch are not in the framebuffer yet and would be missing from
            // the picture.
            Rlgl.DrawRenderBatchActive();
            Image image = LoadImageFromScreen();
            bool saved = ExportImage(image, path);
            UnloadImage(image);
            if (!saved)
            {
                // Sends a failed export through the same catch as a folder that can't be created.
                throw new IOException("raylib could not write the image");
            }
            ScreenshotWritten = path;
            world.Log.Info($"screenshot saved to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ScreenshotError = $"could not save the screenshot {path}: {e.Message}";
            // Set on failure too, so a caller polling it stops waiting and then checks
            // ScreenshotError.
            ScreenshotWritten = path;
            world.Log.Error(ScreenshotError);
        }
    }
}
