using Vellmire.Engine;
using Vellmire.Raylib;
using Vellmire.Raylib.Audio;

namespace Vellmire;

/// <summary>
/// Runs a world in the raylib window with the sound output, if given an input script over the keyboard,
/// and with <paramref name="meter"/> the frame figures of the run.
/// </summary>
public static class WindowRunner
{
    public static int Run(World world, LaunchOptions options, string title, InputScript? script = null, FrameMeter? meter = null)
    {
        var modules = new List<IHostModule> { new RaylibAudioOutput() };
        if (script is not null)
        {
            modules.Add(new InputScriptModule(script));
        }
        if (meter is not null)
        {
            modules.Add(meter);
        }
        var host = new RaylibHost(new RaylibHostOptions
        {
            Title = title,
            Fullscreen = options.FullScreen ?? false,
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotAfterSeconds = options.ScreenshotAfterSeconds,
            VSync = !options.NoVsync,
            TargetFps = options.NoVsync ? 0 : RaylibHostOptions.DefaultTargetFps,
            Modules = modules,
        });
        return host.Run(world);
    }
}
