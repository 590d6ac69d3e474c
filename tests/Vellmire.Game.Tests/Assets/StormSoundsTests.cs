/*
 * Checks the storm sound effects by measurement instead of by ear, using clips from one static
 * world that is built once and read under a lock. One test requires a clip's spectral centroid to
 * lie in a band given per sound, and the other compares the loudness and length of the three
 * knocks.
 */
using Vellmire.Engine;
using Vellmire.Engine.Audio;

namespace Vellmire.Game.Tests.Assets;

public class StormSoundsTests
{
    private static readonly World Shared = new(new WorldOptions { Assets = RepositoryContent.CreateAssets() });

    private static AudioClip Clip(string name)
    {
        lock (Shared)
        {
            return Shared.Assets.Get<AudioClip>(name);
        }
    }

    private static double Rms(AudioClip clip) => Math.Sqrt(clip.Samples.ToArray().Average(s => s * (double)s));

    [Theory]
    [InlineData("sfx/knocks-1", 100, 1500)]
    [InlineData("sfx/knocks-3", 100, 1500)]
    [InlineData("sfx/thunder", 20, 700)]
    [InlineData("sfx/wind", 200, 1500)]
    [InlineData("sfx/rain-on-glass", 2500, 8000)]
    [InlineData("sfx/glass-burst", 2000, 9000)]
    [InlineData("sfx/tv-noise", 1500, 6000)]
    public void Each_storm_sound_keeps_its_energy_where_its_kind_of_sound_has_it(string name, double lowHz, double highHz)
    {
        var spectrum = new FrequencyBands(Clip(name).Samples, AudioSystem.SampleRate);

        Assert.InRange(spectrum.Centroid, lowHz, highHz);
    }

    [Fact]
    public void The_knocks_grow_louder_and_longer_with_their_force()
    {
        AudioClip[] knocks = [Clip("sfx/knocks-1"), Clip("sfx/knocks-2"), Clip("sfx/knocks-3")];

        for (int i = 1; i < knocks.Length; i++)
        {
            // Compares neighbours by RMS amplitude, so the margin compounds: if force 1 measures
            // 0.10, force 2 must exceed 0.12 and force 3 at least 0.144.
            Assert.True(Rms(knocks[i]) > Rms(knocks[i - 1]) * 1.2, $"force {i + 1} is not clearly louder than force {i}");
            Assert.True(knocks[i].Length > knocks[i - 1].Length);
        }
    }
}
