using Vellmire.Engine;
using Vellmire.Engine.Diagnostics;
using Vellmire.Raylib;

namespace Vellmire.Window.Tests;

public static class Host
{
    /// <summary>Runs the window host and fails with the logged errors when it does not end normally.</summary>
    public static void Run(World world, RaylibHostOptions options) => Run(world, new RaylibHost(options));

    public static void Run(World world, RaylibHost host)
    {
        var log = new MemoryLogSink();
        world.Log.AddSink(log);
        int code = host.Run(world);
        Assert.True(code == RaylibHost.ExitOk, $"the host ended with {code}: {string.Join("; ", log.Messages(LogLevel.Error))}");
    }
}
