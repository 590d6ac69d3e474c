using Raylib_cs;
using Vellmire.Engine;
using Vellmire.Engine.UI;
using Vellmire.Raylib.Display;
using static Raylib_cs.Raylib;

namespace Vellmire.Raylib;

/// <summary>
/// Runs a world in a window: <c>new RaylibHost(options).Run(world)</c> opens the window, steps the world
/// once per drawn frame with the real frame time (at most <see cref="MaxFrameSeconds"/>), and returns an
/// exit code when the window is closed or the game quits. F11 toggles fullscreen, F12 saves a screenshot.
/// </summary>
public sealed class RaylibHost
{
    public const int ExitOk = 0;
    public const int ExitNoWindow = 1;
    public const int ExitNoFont = 2;
    public const int ExitScreenshotFailed = 3;

    /// <summary>A longer frame (a stall, a debugger) counts as this long.</summary>
    public const float MaxFrameSeconds = 0.1f;

    /// <summary>Real seconds past the screenshot time after which it is taken even if game time stands still.</summary>
    public const float ScreenshotStallSeconds = 10f;

    private readonly RaylibHostOptions options;
    private RaylibPresenter? presenter;
    private RaylibCaptureFolder? captures;
    private bool frameRateSet;

    public RaylibHost(RaylibHostOptions? options = null)
    {
        this.options = options ?? new RaylibHostOptions();
    }

    public RaylibHostOptions Options => options;

    /// <summary>The size the 3D view was drawn at in the last frame (it follows the quality level).</summary>
    public (int Width, int Height) SceneResolution => presenter?.SceneSize ?? (0, 0);

    /// <summary>The frame rate the loop waits for now: the game's cap when it sets one, else the options' rate (0 for none).</summary>
    public int TargetFps { get; private set; }

    /// <summary>How many cameras drew into the 3D view in the last frame.</summary>
    public int SceneCamerasDrawn => presenter?.CamerasDrawn ?? 0;

    public int Run(World world)
    {
        string fontPath;
        try
        {
            fontPath = FontFiles.Find(world.FontFile);
        }
        catch (Exception e) when (e is FileNotFoundException or InvalidDataException)
        {
            return Fail(world, ExitNoFont, e.Message);
        }

        using (X11Display? display = CheckDisplay())
        {
            if (WhyNoDisplay(display) is { } problem)
            {
                return Fail(world, ExitNoWindow, $"could not open a window: {problem}");
            }
            SetTraceLogLevel(TraceLogLevel.Warning);
            SetConfigFlags(ConfigFlags.ResizableWindow | (options.VSync ? ConfigFlags.VSyncHint : 0));
            captures = RaylibCaptureFolder.InitWindow(Math.Max(1, options.Width), Math.Max(1, options.Height), options.Title);
        }
        if (!IsWindowReady())
        {
            captures.Dispose();
            return Fail(world, ExitNoWindow, "could not open a window: no display or no OpenGL 3.3 driver");
        }
        if (OperatingSystem.IsLinux())
        {
            X11Display.ReportDisplayLoss(world.Log.Error);
        }
        var opened = new List<IHostModule>();
        IKeyboardLayout previousLayout = world.KeyboardLayout;
        using X11KeyboardLayout? layout = X11KeyboardLayout.Open();
        world.KeyboardLayout = layout ?? previousLayout;
        CanvasSystem canvases = world.GetSystem<CanvasSystem>();
        IFontMetrics previousMetrics = canvases.FontMetrics;
        FontLibrary? fonts = null;
        try
        {
            SetExitKey(KeyboardKey.Null);
            frameRateSet = false;
            ApplyFrameRate(world);
            try
            {
                fonts = new FontLibrary(fontPath);
            }
            catch (InvalidDataException e)
            {
                return Fail(world, ExitNoFont, e.Message);
            }
            world.Log.Info($"interface font: {fontPath}");
            presenter = new RaylibPresenter(world, fonts);
            world.Presenter = presenter;
            world.InputSource = new RaylibInput(world);
            canvases.FontMetrics = fonts;
            world.Screen.FullScreen = options.Fullscreen;
            SyncScreen(world);
            foreach (IHostModule module in options.Modules)
            {
                module.Open(world);
                opened.Add(module);
            }
            return Loop(world, presenter);
        }
        finally
        {
            foreach (IHostModule module in opened)
            {
                module.Close(world);
            }
            canvases.FontMetrics = previousMetrics;
            world.Presenter = null;
            world.InputSource = null;
            world.KeyboardLayout = previousLayout;
            presenter?.Dispose();
            fonts?.Dispose();
            CloseWindow();
            captures.Dispose();
        }
    }

    private int Loop(World world, RaylibPresenter frame)
    {
        bool exitShotAsked = false;
        while (!WindowShouldClose() && !world.QuitRequested)
        {
            float seconds = Math.Clamp(GetFrameTime(), 0f, MaxFrameSeconds);
            HandleHostKeys(world, frame);
            SyncScreen(world);
            ApplyFrameRate(world);
            if (options.ScreenshotPath is { } path && !exitShotAsked && ScreenshotDue(world))
            {
                frame.RequestScreenshot(path);
                exitShotAsked = true;
            }
            world.Step(seconds);
            for (int i = 0; i < options.Modules.Count; i++)
            {
                options.Modules[i].AfterFrame(world);
            }
            options.AfterFrame?.Invoke(world);
            if (exitShotAsked && frame.ScreenshotWritten is not null)
            {
                return frame.ScreenshotError is null ? ExitOk : ExitScreenshotFailed;
            }
        }
        return ExitOk;
    }

    private void ApplyFrameRate(World world)
    {
        int wanted = world.Screen.TargetFrameRate > 0 ? world.Screen.TargetFrameRate : Math.Max(0, options.TargetFps);
        if (wanted != TargetFps || !frameRateSet)
        {
            SetTargetFPS(wanted);
            TargetFps = wanted;
            frameRateSet = true;
        }
    }

    private bool ScreenshotDue(World world) =>
        world.Time.GameTime >= options.ScreenshotAfterSeconds
        || world.Time.RealTimeSinceStartup >= options.ScreenshotAfterSeconds + ScreenshotStallSeconds;

    private void HandleHostKeys(World world, RaylibPresenter frame)
    {
        if (IsKeyPressed(KeyboardKey.F11))
        {
            world.Screen.FullScreen = !world.Screen.FullScreen;
        }
        if (IsKeyPressed(KeyboardKey.F12))
        {
            captures?.Clear();
            string name = $"vellmire-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png";
            frame.RequestScreenshot(Path.Combine(options.ScreenshotDirectory, name));
        }
    }

    private static void SyncScreen(World world)
    {
        if (world.Screen.FullScreen != IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            ToggleBorderlessWindowed();
        }
        world.Screen.Resize(GetScreenWidth(), GetScreenHeight());
    }

    /// <summary>raylib cannot survive a failed window, so on Linux the X display is asked first (null elsewhere).</summary>
    private static X11Display? CheckDisplay() =>
        OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } name
            ? X11Display.Check(name)
            : null;

    private static string? WhyNoDisplay(X11Display? display)
    {
        if (display is not null)
        {
            return display.Problem;
        }
        bool unknown = !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        return unknown ? null : "no display (DISPLAY is not set; xvfb-run gives a virtual one)";
    }

    private static int Fail(World world, int code, string message)
    {
        world.Log.Error(message);
        return code;
    }
}
