/*
 * Checks the clock and painting sounds by measurement, with clips read under a lock from one
 * static world shared by the tests. The spectral centroid of each clip must fall in its listed
 * band, and two clips are also held to length ranges.
 */
using Vellmire.Engine;
using Vellmire.Engine.Audio;

namespace Vellmire.Game.Tests.Assets;

public class TimeSoundsTests
{
    private static readonly World Shared = new(new WorldOptions { Assets = RepositoryContent.CreateAssets() });

    private static AudioClip Clip(string name)
    {
        lock (Shared)
        {
            return Shared.Assets.Get<AudioClip>(name);
        }
    }

    [Theory]
    [InlineData("sfx/countdown-tick", 1000, 4000)]
    [InlineData("sfx/alarm-bell", 1800, 5000)]
    [InlineData("sfx/clock-chime", 150, 900)]
    [InlineData("sfx/ratchet", 1000, 5000)]
    [InlineData("sfx/painting-shift", 150, 1500)]
    [InlineData("sfx/puzzle-solved", 500, 3000)]
    [InlineData("sfx/puzzle-wrong", 100, 800)]
    [InlineData("sfx/portrait-groan", 80, 1200)]
    [InlineData("sfx/painting-dark", 40, 3000)]
    public void Each_sound_of_the_clockmakers_house_keeps_its_energy_where_its_kind_of_sound_has_it(string name, double lowHz, double highHz)
    {
        var spectrum = new FrequencyBands(Clip(name).Samples, AudioSystem.SampleRate);

        Assert.InRange(spectrum.Centroid, lowHz, highHz);
    }

    [Fact]
    public void The_alarm_rings_for_seconds_where_the_countdown_tick_is_a_click()
    {
        // Both bounds are inclusive, and the ranges lie far apart: the shortest bell allowed is
        // still seven times as long as the longest tick.
        Assert.InRange(Clip("sfx/alarm-bell").Length, 3.5f, 5f);
        Assert.InRange(Clip("sfx/countdown-tick").Length, 0.1f, 0.5f);
    }
}
