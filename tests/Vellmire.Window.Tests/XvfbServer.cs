using System.Diagnostics;

namespace Vellmire.Window.Tests;

/// <summary>A private virtual X display for one test, on a free display number; disposing ends it.</summary>
public sealed class XvfbServer : IDisposable
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(10);

    private Process server;

    public XvfbServer(params string[] extraArguments)
    {
        const int attempts = 5;
        for (int attempt = 1; ; attempt++)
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
            if (Started())
            {
                return;
            }
            Kill();
            server.Dispose();
            if (attempt == attempts)
            {
                throw new InvalidOperationException($"Xvfb did not start on a free display in {attempts} tries");
            }
        }
    }

    public static bool Available => OperatingSystem.IsLinux() && FindOnPath("Xvfb");

    public int Number { get; }

    public string Name => $":{Number}";

    /// <summary>Whether this server came up with its socket: another server may have taken the number in the meantime.</summary>
    private bool Started()
    {
        var clock = Stopwatch.StartNew();
        while (!File.Exists(SocketPath(Number)))
        {
            if (server.HasExited || clock.Elapsed > StartLimit)
            {
                return false;
            }
            Thread.Sleep(20);
        }
        Thread.Sleep(100);
        return !server.HasExited;
    }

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
    private static int FreeNumber()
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
