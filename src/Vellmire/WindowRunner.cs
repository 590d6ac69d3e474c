using Vellmire.Engine;
using Vellmire.Raylib;
using Vellmire.Raylib.Audio;

namespace Vellmire;

/// <summary>Runs a world in the raylib window with the sound output and, if given, an input script over the keyboard.</summary>
public static class WindowRunner
{
    public static int Run(World world, LaunchOptions options, string title, InputScript? script = null)
    {
        var host = new RaylibHost(new RaylibHostOptions
        {
            Title = title,
            Fullscreen = options.FullScreen ?? false,
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotAfterSeconds = options.ScreenshotAfterSeconds,
            Modules = script is null ? [new RaylibAudioOutput()] : [new RaylibAudioOutput(), new InputScriptModule(script)],
        });
        return host.Run(world);
    }
}
