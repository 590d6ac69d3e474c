using System.Diagnostics;
using System.Runtime.Versioning;

namespace Vellmire.Game.Tests.Executable;

/// <summary>
/// Runs the game's executable as its own process, as a player would start it. Runs that need file
/// permissions to bite are started as an unprivileged user when the tests run as root.
/// </summary>
public static class GameProcess
{
    private const int Nobody = 65534;
    private const string Setpriv = "/usr/bin/setpriv";

    public static bool RunsAsRoot => OperatingSystem.IsLinux() && Environment.UserName == "root";

    /// <summary>Why permissions cannot be taken away here, or null when they can.</summary>
    public static string? PermissionsSkipReason =>
        !OperatingSystem.IsLinux() ? "file permissions are tested on Linux"
        : RunsAsRoot && !File.Exists(Setpriv) ? "running as root without setpriv: permissions cannot be taken away"
        : null;

    /// <summary>A folder every user may write into (the runs as another user share it).</summary>
    [UnsupportedOSPlatform("windows")]
    public static string SharedFolder()
    {
        string folder = Directory.CreateTempSubdirectory("vellmire-process-").FullName;
        File.SetUnixFileMode(folder, (UnixFileMode)0x1FF);
        return folder;
    }

    public static Result Run(string home, bool unprivileged, params string[] args)
    {
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        string game = Path.Combine(AppContext.BaseDirectory, "Vellmire.dll");
        var info = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (unprivileged && RunsAsRoot)
        {
            info.FileName = Setpriv;
            foreach (string a in new[] { $"--reuid={Nobody}", $"--regid={Nobody}", "--clear-groups", dotnet })
            {
                info.ArgumentList.Add(a);
            }
        }
        else
        {
            info.FileName = dotnet;
        }
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(game);
        foreach (string a in args)
        {
            info.ArgumentList.Add(a);
        }
        info.Environment["HOME"] = home;
        info.Environment["XDG_CONFIG_HOME"] = Path.Combine(home, "config");
        info.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        using Process process = Process.Start(info)!;
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not end: {string.Join(' ', args)}");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    public sealed record Result(int ExitCode, string Output, string Errors)
    {
        public override string ToString() => $"exit {ExitCode}\n{Output}\n{Errors}";
    }
}
