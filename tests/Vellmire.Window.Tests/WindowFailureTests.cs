/*
 * Starts the built game as a child process against a display that is unreachable, lacks OpenGL or
 * is killed during play, and checks the exit code and the printed message. One helper runs the
 * process for each case: it collects both output streams, can act once the window is reported
 * open, and bounds its waits so that a hang becomes a failure with the output attached.
 */
using System.Diagnostics;
using System.Text;
using Vellmire.Raylib;

namespace Vellmire.Window.Tests;

/// <summary>The game as a process on a display where no window can be, or stops being, shown.</summary>
public sealed class WindowFailureTests : IDisposable
{
    /// <summary>
    /// Applies separately to the wait for the window and to the wait for the exit, so one run may
    /// take up to twice this long.
    /// </summary>
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(60);

    /// <summary>Far above the numbers that xvfb-run and the private servers take, so no server ever holds it.</summary>
    private const string UnreachableDisplay = ":59000";

    private readonly string folder = Directory.CreateTempSubdirectory("vellmire-nowindow-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [LinuxFact]
    public void An_unreachable_display_ends_the_game_with_a_message_and_no_crash()
    {
        (int exit, string output) = RunGame(UnreachableDisplay);

        Assert.Equal(RaylibHost.ExitNoWindow, exit);
        Assert.Contains("could not open a window: the display", output);
        Assert.Contains("cannot be reached", output);
    }

    [XvfbFact]
    public void A_display_without_OpenGL_ends_the_game_with_a_message_and_no_crash()
    {
        using var display = new XvfbServer("-extension", "GLX");

        (int exit, string output) = RunGame(display.Name);

        Assert.Equal(RaylibHost.ExitNoWindow, exit);
        Assert.Contains("offers no OpenGL", output);
    }

    [XvfbFact]
    public void A_display_that_goes_away_ends_the_game_with_a_message_and_no_crash()
    {
        // Disposing after the callback has already killed the server is harmless, since Kill
        // checks whether the process has exited.
        using var display = new XvfbServer();

        (int exit, string output) = RunGame(display.Name, whenRunning: display.Kill);

        Assert.Equal(1, exit);
        Assert.Contains("the connection to the display was lost", output);
    }

    private (int Exit, string Output) RunGame(string displayName, Action? whenRunning = null)
    {
        // DISPLAY chooses the server under test, while the configuration folder and preferences
        // file point into the temporary folder, keeping the user's own settings out of the run.
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = displayName, ["XDG_CONFIG_HOME"] = folder },
        }.WithArguments([Path.Combine(AppContext.BaseDirectory, "Vellmire.dll"), "--scene", "13", "--prefs", Path.Combine(folder, "prefs.json")]);
        var output = new StringBuilder();
        using var windowOpen = new ManualResetEventSlim();
        using Process game = Process.Start(info)!;
        void Read(object sender, DataReceivedEventArgs e)
        {
            // The two streams are read asynchronously and their handlers can overlap, while
            // StringBuilder is not thread-safe.
            lock (output)
            {
                output.AppendLine(e.Data);
            }
            // This line of the game's output serves as the signal that the window is up. Data is
            // null when a stream ends, hence the conditional access.
            if (e.Data?.Contains("interface font:") == true)
            {
                windowOpen.Set();
            }
        }
        game.OutputDataReceived += Read;
        game.ErrorDataReceived += Read;
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        if (whenRunning is not null)
        {
            Assert.True(windowOpen.Wait(RunLimit), $"the window did not open: {output}");
            whenRunning();
        }
        if (!game.WaitForExit(RunLimit))
        {
            game.Kill();
            Assert.Fail($"the game did not end: {output}");
        }
        // The wait with a limit can return before the redirected output has been fully delivered;
        // this overload also waits for the end of both streams, so the last message is not missed.
        game.WaitForExit();
        lock (output)
        {
            return (game.ExitCode, output.ToString());
        }
    }
}
