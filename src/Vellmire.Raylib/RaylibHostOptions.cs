using Vellmire.Engine;

namespace Vellmire.Raylib;

/// <summary>How the window host opens and runs.</summary>
public sealed class RaylibHostOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const float DefaultScreenshotSeconds = 4f;
    public const int DefaultTargetFps = 60;

    public string Title { get; init; } = "Vellmire";

    public bool Fullscreen { get; init; }

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    /// <summary>When set, the frame shown after <see cref="ScreenshotAfterSeconds"/> of game time is saved here and the host exits.</summary>
    public string? ScreenshotPath { get; init; }

    public float ScreenshotAfterSeconds { get; init; } = DefaultScreenshotSeconds;

    /// <summary>Where F12 saves its screenshots.</summary>
    public string ScreenshotDirectory { get; init; } = PicturesFolder.Screenshots();

    public bool VSync { get; init; } = true;

    /// <summary>Frames per second the loop waits for; 0 runs as fast as it can.</summary>
    public int TargetFps { get; init; } = DefaultTargetFps;

    /// <summary>Device parts opened with the window, run after each frame and closed with it (the sound output).</summary>
    public IReadOnlyList<IHostModule> Modules { get; init; } = [];

    /// <summary>Called after each frame; tests and measurements read the world here.</summary>
    public Action<World>? AfterFrame { get; init; }
}
