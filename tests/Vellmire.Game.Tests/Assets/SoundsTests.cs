/*
 * Checks the game's synthesised sounds and the mixer that plays them. Tests that only read clips
 * go through Clip, which fetches from one shared world; tests that change the mixer, or need a
 * clip made anew, build a world of their own from MakeCatalog. Sample loops check level, seams and
 * silence, while FrequencyBands answers questions of pitch.
 */
using Vellmire.Engine;
using Vellmire.Engine.Assets;
using Vellmire.Engine.Audio;
using Vellmire.Game.Assets.Sounds;

namespace Vellmire.Game.Tests.Assets;

public class SoundsTests
{
    /// <summary>
    /// Must stay above Shared: static fields are initialised in the order they are written, and
    /// Shared's options read this one.
    /// </summary>
    private static readonly AssetCatalog Catalog = MakeCatalog();

    private static readonly World Shared = new(new WorldOptions { Assets = Catalog });

    /// <summary>
    /// Filters by type because the catalog also holds the mixer and its snapshots, which have no
    /// samples to check.
    /// </summary>
    public static TheoryData<string> ClipNames() =>
        new(Catalog.Names.Where(n => Catalog.TypeOf(n) == typeof(AudioClip)).Order(StringComparer.Ordinal));

    /// <summary>
    /// Taken from the list the sound assets themselves keep, so a loop added there is checked for
    /// its seam here.
    /// </summary>
    public static TheoryData<string> LoopNames() => new(SoundAssets.LoopNames);

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Every_sound_is_audible_of_a_sensible_length_and_peaks_with_headroom(string name)
    {
        AudioClip clip = Clip(name);

        Assert.Equal(AudioSystem.SampleRate, clip.SampleRate);
        Assert.InRange(clip.Length, 0.03f, 30f);
        float peak = 0f;
        double energy = 0;
        foreach (float s in clip.Samples)
        {
            Assert.True(float.IsFinite(s), $"{name} has a sample that is not a number");
            peak = Math.Max(peak, MathF.Abs(s));
            // Widened to double before multiplying, so tiny squares keep their precision over a
            // long clip.
            energy += s * (double)s;
        }
        Assert.InRange(peak, 0.15f, SoundAssets.PeakLevel + 1e-4f);
        // The root mean square guards against a clip that passes the peak check with one lone
        // click and is otherwise silent.
        Assert.True(Math.Sqrt(energy / clip.Samples.Length) > 0.01, $"{name} is nearly silent");
    }

    [Theory]
    [InlineData("sfx/scream")]
    [InlineData("sfx/jumpscare")]
    public void The_scares_are_loud_without_being_flattened_against_their_peak(string name)
    {
        float[] samples = Clip(name).Samples.ToArray();
        float peak = samples.Max(MathF.Abs);

        // Measured against the clip's own peak, so the result doesn't depend on how loud the clip
        // is overall.
        float nearPeak = samples.Count(s => MathF.Abs(s) > 0.95f * peak) / (float)samples.Length;

        Assert.True(nearPeak < 0.02f, $"{name} spends {nearPeak:P1} of its length at its peak");
    }

    [Theory]
    [MemberData(nameof(LoopNames))]
    public void Loops_join_end_to_start_without_a_click(string name)
    {
        ReadOnlySpan<float> s = Clip(name).Samples;
        float largestStep = 0f;
        for (int i = 1; i < s.Length; i++)
        {
            largestStep = Math.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
        }

        // In a loop the last sample is followed by the first, so that step is held to the largest
        // step inside the clip. If neighbours differ by up to 0.08, a seam of 0.05 passes and one
        // of 0.2 fails.
        Assert.True(MathF.Abs(s[0] - s[^1]) <= largestStep, $"{name} jumps {s[0] - s[^1]} at its seam");
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void One_offs_start_and_end_quietly(string name)
    {
        // ClipNames lists loops too; they may start and end at any level, so they leave here and
        // are held to the seam check instead.
        if (SoundAssets.LoopNames.Contains(name))
        {
            return;
        }
        ReadOnlySpan<float> s = Clip(name).Samples;

        // The end must be nearly zero, as a cut there would click; the start has more room, up to
        // 0.05.
        Assert.True(MathF.Abs(s[^1]) < 1e-3f, $"{name} ends on {s[^1]}");
        Assert.True(MathF.Abs(s[0]) < 0.05f, $"{name} starts on {s[0]}");
    }

    [Theory]
    [InlineData("sfx/door-open")]
    [InlineData("sfx/phone-message-2")]
    [InlineData("music/piano")]
    public void A_sound_comes_out_the_same_on_every_run(string name)
    {
        // A new catalog and world have no clip from the shared one to hand back, so the sound is
        // made again. The comparison is exact, sample by sample, so any unseeded randomness would
        // fail it.
        var again = new World(new WorldOptions { Assets = MakeCatalog() });

        Assert.True(Clip(name).Samples.SequenceEqual(again.Assets.Get<AudioClip>(name).Samples));
    }

    [Theory]
    [InlineData("wood")]
    [InlineData("dirt")]
    [InlineData("concrete")]
    [InlineData("metal")]
    [InlineData("water")]
    public void Each_ground_has_four_different_footsteps(string ground)
    {
        float[][] steps = Enumerable.Range(1, 4).Select(v => Clip($"sfx/step-{ground}-{v}").Samples.ToArray()).ToArray();

        for (int a = 0; a < steps.Length; a++)
        {
            // Starting at a + 1 compares each pair once and no clip with itself: six pairs for
            // four steps.
            for (int b = a + 1; b < steps.Length; b++)
            {
                Assert.False(steps[a].SequenceEqual(steps[b]), $"{ground} steps {a + 1} and {b + 1} are the same");
            }
        }
    }

    [Theory]
    [InlineData("sfx/heartbeat", 30, 200)]
    [InlineData("sfx/fluorescent-hum", 80, 800)]
    [InlineData("sfx/phone-dial-tone", 340, 450)]
    [InlineData("sfx/phone-busy-tone", 470, 630)]
    [InlineData("ui/hover", 1700, 2000)]
    [InlineData("sfx/step-dirt-1", 300, 3000)]
    [InlineData("sfx/step-metal-1", 500, 3000)]
    [InlineData("sfx/phone-message-1", 300, 2500)]
    [InlineData("sfx/phone-ring", 1000, 3000)]
    [InlineData("sfx/clock-alarm", 1800, 4000)]
    [InlineData("music/piano", 150, 1200)]
    [InlineData("sfx/tornado", 100, 1500)]
    public void Each_sound_keeps_its_energy_where_its_kind_of_sound_has_it(string name, double lowHz, double highHz)
    {
        var spectrum = new FrequencyBands(Clip(name).Samples, AudioSystem.SampleRate);

        Assert.InRange(spectrum.Centroid, lowHz, highHz);
    }

    [Theory]
    [InlineData("sfx/phone-dial-tone", 350, 440)]
    [InlineData("sfx/phone-busy-tone", 480, 620)]
    public void Line_tones_are_made_of_their_two_frequencies(string name, double lowHz, double highHz)
    {
        var spectrum = new FrequencyBands(Clip(name).Samples, AudioSystem.SampleRate);

        // Each tone must hold more than 0.4 within 15 Hz of its frequency, so 350 covers 335 to
        // 365. Asking it of both means neither tone may drown out the other.
        Assert.True(spectrum.Share(lowHz - 15, lowHz + 15) > 0.4, $"{name} lacks {lowHz} Hz");
        Assert.True(spectrum.Share(highHz - 15, highHz + 15) > 0.4, $"{name} lacks {highHz} Hz");
    }

    [Fact]
    public void The_hum_is_strongest_at_twice_the_mains_frequency()
    {
        var spectrum = new FrequencyBands(Clip("sfx/fluorescent-hum").Samples, AudioSystem.SampleRate);

        // The window is centred on 100 Hz, twice a mains frequency of 50 Hz.
        Assert.InRange(spectrum.Peak, 90, 110);
    }

    [Fact]
    public void The_busy_tone_is_half_a_second_on_and_half_a_second_off()
    {
        ReadOnlySpan<float> s = Clip("sfx/phone-busy-tone").Samples;
        // The clip is one on-off cycle, so its middle is where the tone must stop.
        int half = s.Length / 2;

        Assert.True(Peak(s[..half]) > 0.2f);
        // Skips ten samples past the middle to leave room for the switch, then demands exact
        // silence to the end.
        Assert.Equal(0f, Peak(s[(half + 10)..]));
    }

    [Fact]
    public void The_master_mixer_exposes_Master_and_routes_the_world_mix()
    {
        // Uses its own world, because setting the level changes the mixer and would reach other
        // tests through the shared one.
        var world = new World(new WorldOptions { Assets = MakeCatalog() });

        var mixer = world.Assets.Get<AudioMixer>("mixer/master");

        Assert.True(mixer.SetFloat("Master", -6f));
        Assert.Same(mixer, world.GetSystem<AudioSystem>().Mixer);
        // Decibels become a linear factor, so -6 dB must leave a gain of about 0.5.
        Assert.Equal(AudioMixer.DbToGain(-6f), mixer.Gain, 4);
    }

    [Theory]
    [InlineData("Shot0", -80f, false)]
    [InlineData("Shot1", 0f, false)]
    [InlineData("Pausa", -10f, true)]
    public void The_snapshots_are_assets_of_the_master_mixer(string snapshot, float levelDb, bool muffled)
    {
        var world = new World(new WorldOptions { Assets = MakeCatalog() });

        var shot = world.Assets.Get<AudioMixerSnapshot>($"mixer/master/{snapshot}");
        // A transition of zero seconds lets the checks below read the final level straight away,
        // without stepping the world.
        shot.TransitionTo(0f);

        Assert.Same(world.Assets.Get<AudioMixer>("mixer/master"), shot.Mixer);
        Assert.Equal(levelDb, shot.Mixer.SnapshotLevelDb);
        // A snapshot muffles the sound by bringing the low-pass cutoff below the open value, so
        // the comparison alone tells the two kinds apart.
        Assert.Equal(muffled, shot.Mixer.LowPassHz < AudioMixerSnapshot.OpenFilterHz);
    }

    private static AudioClip Clip(string name)
    {
        // Only the fetch is guarded, so that two threads don't ask the shared world for a clip at
        // once. The samples are read after the lock is released, so callers must not change the
        // clip.
        lock (Shared)
        {
            return Shared.Assets.Get<AudioClip>(name);
        }
    }

    private static float Peak(ReadOnlySpan<float> s)
    {
        // Starting from zero makes an empty span count as silence.
        float peak = 0f;
        foreach (float x in s)
        {
            peak = Math.Max(peak, MathF.Abs(x));
        }
        return peak;
    }

    /// <summary>
    /// Returns a new catalog on each call, so worlds built from separate calls don't share
    /// registrations.
    /// </summary>
    private static AssetCatalog MakeCatalog()
    {
        var catalog = new AssetCatalog();
        SoundAssets.Register(catalog);
        return catalog;
    }
}
