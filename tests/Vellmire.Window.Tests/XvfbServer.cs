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

    /// <summary>Whether this server came up holding the display's lock and socket: another server may have taken the number in the meantime.</summary>
    private bool Started()
    {
        var clock = Stopwatch.StartNew();
        while (LockHolder(Number) != server.Id || !File.Exists(SocketPath(Number)))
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

    /// <summary>Ends the server at once, as a crashed or closed display would, and clears the lock and socket it leaves behind.</summary>
    public void Kill()
    {
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit();
        }
        if (LockHolder(Number) == server.Id)
        {
            File.Delete(SocketPath(Number));
            File.Delete(LockPath(Number));
        }
    }

    public void Dispose()
    {
        Kill();
        server.Dispose();
    }

    /// <summary>A display number that no running server holds; a lock left by a server that is gone counts as free, as the X server itself treats it.</summary>
    private static int FreeNumber()
    {
        for (int n = 100 + Random.Shared.Next(400); ; n++)
        {
            int holder = LockHolder(n);
            if (holder == 0 || !Running(holder))
            {
                return n;
            }
        }
    }

    /// <summary>The process id written in the display's lock file, 0 when there is none or it cannot be read.</summary>
    private static int LockHolder(int number)
    {
        try
        {
            return int.TryParse(File.ReadAllText(LockPath(number)).Trim(), out int id) ? id : 0;
        }
        catch (IOException)
        {
            return 0;
        }
        catch (UnauthorizedAccessException)
        {
            return 0;
        }
    }

    private static bool Running(int processId) => Directory.Exists($"/proc/{processId}");

    private static string LockPath(int number) => $"/tmp/.X{number}-lock";

    private static string SocketPath(int number) => $"/tmp/.X11-unix/X{number}";

    private static bool FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, program)));
}
