namespace Vellmire;

/// <summary>What the command line asked for.</summary>
public sealed class LaunchOptions
{
    public bool Headless { get; set; }

    public int Scene { get; set; }

    public int Frames { get; set; } = 600;

    public bool Stats { get; set; }

    /// <summary>The window draws as fast as it can instead of waiting for the screen (for measuring).</summary>
    public bool NoVsync { get; set; }

    public bool Android { get; set; }

    public string? Language { get; set; }

    public bool? FullScreen { get; set; }

    public string? PreferencesPath { get; set; }

    public string? ScreenshotPath { get; set; }

    public float ScreenshotAfterSeconds { get; set; } = 4f;

    /// <summary>A file of timed input steps played over the keyboard (<see cref="InputScript"/>).</summary>
    public string? InputScriptPath { get; set; }

    public bool CheckContent { get; set; }

    public string? ContentRoot { get; set; }

    public string? FontPath { get; set; }

    public bool Debug { get; set; }

    public int Seed { get; set; } = Environment.TickCount;

    public bool Help { get; set; }
}
