using System.Diagnostics;

namespace Vellmire.Window.Tests;

/// <summary>A private virtual X display for one test, on a free display number; disposing ends it.</summary>
public sealed class XvfbServer : IDisposable
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(10);

    private readonly Process server;

    public XvfbServer(params string[] extraArguments)
    {
        Number = FreeNumber();
        server = Process.Start(new ProcessStartInfo("Xvfb")
        {
            ArgumentList = { $":{Number}", "-screen", "0", "640x480x24", "-noreset", "-nolisten", "tcp" },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        }.WithArguments(extraArguments))!;
        server.BeginErrorReadLine();
        server.BeginOutputReadLine();
        var clock = Stopwatch.StartNew();
        while (!File.Exists(SocketPath(Number)))
        {
            if (server.HasExited || clock.Elapsed > StartLimit)
            {
                throw new InvalidOperationException($"Xvfb :{Number} did not start");
            }
            Thread.Sleep(20);
        }
    }

    public static bool Available => OperatingSystem.IsLinux() && FindOnPath("Xvfb");

    public int Number { get; }

    public string Name => $":{Number}";

    /// <summary>Ends the server at once, as a crashed or closed display would.</summary>
    public void Kill()
    {
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit();
        }
    }

    public void Dispose()
    {
        Kill();
        server.Dispose();
    }

    /// <summary>A display number that no server holds.</summary>
    public static int FreeNumber()
    {
        for (int n = 100 + Random.Shared.Next(400); ; n++)
        {
            if (!File.Exists($"/tmp/.X{n}-lock") && !File.Exists(SocketPath(n)))
            {
                return n;
            }
        }
    }

    private static string SocketPath(int number) => $"/tmp/.X11-unix/X{number}";

    private static bool FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, program)));
}
