using Vellmire.Engine;
using Vellmire.Raylib;
using Vellmire.Raylib.Audio;

namespace Vellmire;

/// <summary>Runs a world in the raylib window with the sound output.</summary>
public static class WindowRunner
{
    public static int Run(World world, LaunchOptions options, string title)
    {
        var host = new RaylibHost(new RaylibHostOptions
        {
            Title = title,
            Fullscreen = options.FullScreen ?? false,
            Platform = options.Android ? HostPlatform.Android : HostPlatform.Desktop,
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotAfterSeconds = options.ScreenshotAfterSeconds,
            FontPath = options.FontPath,
            Modules = [new RaylibAudioOutput()],
        });
        return host.Run(world);
    }
}
