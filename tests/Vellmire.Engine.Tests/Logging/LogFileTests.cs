/*
 * Checks that a log file stays within its byte limit by moving the full file to a ".1" copy, both
 * while writing and on opening. The tests write through Log into a LogFile in a temporary folder,
 * dispose it, then read the results from disk. Dispose removes the folder after each test.
 */
using Vellmire.Engine.Diagnostics;

namespace Vellmire.Engine.Tests.Logging;

public sealed class LogFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("vellmire-log-").FullName;

    private string LogPath => Path.Combine(folder, "vellmire.log");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_log_rotates_past_its_size_and_keeps_one_old_copy()
    {
        using (LogFile file = LogFile.Open(LogPath, maxBytes: 1000)!)
        {
            var log = new Log(file);
            // At 26 characters plus a line ending, 200 lines come to over 5000 bytes, so the
            // 1000-byte limit is passed several times.
            for (int i = 0; i < 200; i++)
            {
                log.Info($"line {i:D3} of the run");
            }
        }

        Assert.Equal(["vellmire.log", "vellmire.log.1"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        Assert.All(Directory.GetFiles(folder), f => Assert.InRange(new FileInfo(f).Length, 1, 1000));
        string[] current = File.ReadAllLines(LogPath);
        string[] old = File.ReadAllLines(LogPath + ".1");
        Assert.Equal("[info] line 199 of the run", current[^1]);
        // Characters 12 to 14 hold the line number, so consecutive numbers prove that no line was
        // lost at the rotation.
        Assert.Equal(int.Parse(old[^1][12..15]) + 1, int.Parse(current[0][12..15]));
    }

    [Fact]
    public void A_log_left_too_large_by_an_earlier_run_is_set_aside_when_opened()
    {
        File.WriteAllText(LogPath, new string('x', 5000));

        using (LogFile file = LogFile.Open(LogPath, maxBytes: 1000)!)
        {
            new Log(file).Warning("fresh start");
        }

        Assert.Equal("[warning] fresh start" + Environment.NewLine, File.ReadAllText(LogPath));
        Assert.Equal(5000, new FileInfo(LogPath + ".1").Length);
    }

    [Fact]
    public void A_log_that_cannot_be_opened_is_none()
    {
        // A plain file standing where a directory is needed makes the path impossible to open.
        File.WriteAllText(Path.Combine(folder, "blocker"), "x");

        Assert.Null(LogFile.Open(Path.Combine(folder, "blocker", "vellmire.log")));
    }
}
