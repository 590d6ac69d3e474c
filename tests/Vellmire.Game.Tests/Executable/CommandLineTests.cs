/*
 * Checks how command-line arguments become launch options and how frame times become statistics.
 * One long valid argument list is parsed and read back field by field, while each bad list must
 * throw an ArgumentException whose whole message is compared. The statistics test feeds known
 * frame times in and reads the numbers both from the properties and from the text report.
 */
using Vellmire;

namespace Vellmire.Game.Tests.Executable;

public class CommandLineTests
{
    [Fact]
    public void Options_are_read_with_their_values()
    {
        LaunchOptions o = CommandLine.Parse(
            ["--headless", "--scene", "13", "--frames", "120", "--stats", "--platform", "android", "--lang", "AR",
             "--windowed", "--prefs", "p.json", "--screenshot", "s.png", "--after", "2.5", "--seed", "7", "--no-vsync"]);

        // Language is expected in lower case although "AR" was passed, and --windowed shows up as
        // FullScreen being false.
        Assert.True(o.Headless && o.Stats && o.Android && o.NoVsync);
        Assert.Equal((13, 120, "ar", false, "p.json", "s.png", 2.5f, 7),
            (o.Scene, o.Frames, o.Language, o.FullScreen, o.PreferencesPath, o.ScreenshotPath, o.ScreenshotAfterSeconds, o.Seed));
    }

    [Theory]
    [InlineData(new[] { "--scene" }, "--scene needs a value")]
    [InlineData(new[] { "--scene", "x" }, "--scene needs a whole number of at least 0, not 'x'")]
    [InlineData(new[] { "--frames", "0" }, "--frames needs a whole number of at least 1, not '0'")]
    [InlineData(new[] { "--lang", "de" }, "--lang must be one of ar, en, es, fr, not 'de'")]
    [InlineData(new[] { "--after", "-1" }, "--after needs a number of seconds, not '-1'")]
    [InlineData(new[] { "--fly" }, "unknown option '--fly' (see --help)")]
    public void Bad_options_say_what_is_wrong(string[] args, string message)
    {
        var e = Assert.Throws<ArgumentException>(() => CommandLine.Parse(args));
        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void Frame_statistics_report_mean_percentiles_and_the_worst_frame()
    {
        var stats = new FrameStats(100);
        // Times of 1 to 100 ms make the results easy to work out: the mean is 5050 / 100 = 50.5,
        // the 95th smallest is 95, and 5000 bytes over 100 frames is 50.
        for (int i = 1; i <= 100; i++)
        {
            stats.Add(i);
        }
        stats.BytesAllocated = 5000;

        Assert.Equal(50.5, stats.MeanMilliseconds);
        Assert.Equal(95, stats.Percentile95Milliseconds);
        Assert.Equal(99, stats.Percentile99Milliseconds);
        Assert.Equal(100, stats.WorstMilliseconds);
        Assert.Equal(50, stats.BytesPerFrame);
        Assert.Contains("p95 ms/frame: 95.000", stats.Report());
        Assert.Contains("p99 ms/frame: 99.000", stats.Report());
        Assert.Contains("worst ms/frame: 100.000", stats.Report());
    }
}
