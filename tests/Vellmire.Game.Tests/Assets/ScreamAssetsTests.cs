/*
 * Checks the meshes and sounds of the woods, and that the witch's figure and scream fit the game
 * around them. General rules run over all names that ChapterAssets finds by prefix; heights and
 * frequency ranges are pinned for chosen assets. The scream is also tied to Bruja.ScreamSeconds,
 * so changing that constant means changing the clip with it.
 */
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Sounds;
using Vellmire.Game.SetPieces;

namespace Vellmire.Game.Tests.Assets;

public sealed class ScreamAssetsTests
{
    public static TheoryData<string> MeshNames() => ChapterAssets.Names("mesh/scream/");

    public static TheoryData<string> SoundNames() => ChapterAssets.Names("sfx/scream/");

    private static T Get<T>(string name) where T : Engine.Assets.Asset => ChapterAssets.Get<T>(name);

    [Theory]
    [MemberData(nameof(MeshNames))]
    public void Every_part_of_the_woods_is_a_mesh_with_unit_normals_and_finite_corners(string name)
    {
        Mesh mesh = Get<Mesh>(name);
        Assert.NotEmpty(mesh.Indices);
        ChapterAssets.AssertUnitNormalsAndFiniteCorners(mesh);
    }

    [Theory]
    [InlineData("mesh/scream/witch-robe", -1f, 0.05f)]
    [InlineData("mesh/scream/witch-body", -0.22f, 0.65f)]
    [InlineData("mesh/scream/witch-arm-right", -0.83f, 0.04f)]
    [InlineData("mesh/scream/pine-trunk", 0f, 8.3f)]
    [InlineData("mesh/scream/pine-crown", 2.7f, 9.4f)]
    [InlineData("mesh/scream/dead-tree", 0f, 7.1f)]
    [InlineData("mesh/scream/cabin-wall", 0f, 2.6f)]
    [InlineData("mesh/scream/cabin-roof", 2.6f, 4.1f)]
    [InlineData("mesh/scream/porch", 0f, 2.7f)]
    public void Each_part_reaches_from_its_joint_or_the_ground_to_its_documented_height(string name, float bottom, float top)
    {
        Mesh mesh = Get<Mesh>(name);
        Assert.InRange(mesh.Positions.Min(p => p.Y), bottom - 0.06f, bottom + 0.06f);
        // The top may fall 0.15 short but rise only 0.06 above the given height, so the pine crown
        // passes from 9.25 to 9.46.
        Assert.InRange(mesh.Positions.Max(p => p.Y), top - 0.15f, top + 0.06f);
    }

    [Fact]
    public void The_witch_stands_bowed_a_little_shorter_than_the_player_with_her_arms_reaching_forward()
    {
        // The body is modelled about a joint at y = 0, and the robe reaches 1 below its own, so
        // adding 1 gives the height above the ground: 1 + 0.65 = 1.65.
        float height = 1f + Get<Mesh>("mesh/scream/witch-body").Positions.Max(p => p.Y);
        Assert.InRange(height, 1.55f, 1.75f);
        Mesh arm = Get<Mesh>("mesh/scream/witch-arm-right");
        // Forward is +z here, so the arm must have at least one vertex more than 0.3 ahead of its
        // joint.
        Assert.True(arm.Positions.Max(p => p.Z) > 0.3f, "the arm does not reach forward");
        // A left arm that was a plain copy of the right would keep its vertices on the same side
        // of x = 0; the average shows which side most of its shape lies on.
        Assert.True(Get<Mesh>("mesh/scream/witch-arm-left").Positions.Average(p => p.X) < 0f, "the left arm is not mirrored");
    }

    [Theory]
    [MemberData(nameof(SoundNames))]
    public void Every_sound_of_the_woods_is_audible_with_headroom(string name)
    {
        AudioClip clip = Get<AudioClip>(name);
        float peak = clip.Samples.ToArray().Max(MathF.Abs);
        Assert.InRange(peak, 0.15f, SoundAssets.PeakLevel + 1e-4f);
        Assert.InRange(clip.Length, 0.1f, 30f);
    }

    [Theory]
    [MemberData(nameof(SoundNames))]
    public void Loops_join_without_a_click_and_one_offs_end_quietly(string name)
    {
        ReadOnlySpan<float> s = Get<AudioClip>(name).Samples;
        // Clips named in LoopNames are held to the joining rule, the others to the quiet ending.
        ChapterAssets.AssertJoinsOrEndsQuietly(name, s, ScreamAssets.LoopNames.Contains(name));
    }

    [Fact]
    public void The_scream_lasts_as_long_as_she_stands_screaming_and_is_not_flattened_against_its_peak()
    {
        float[] samples = Get<AudioClip>("sfx/scream/witch-scream").Samples.ToArray();
        // Samples divided by the rate give seconds. The clip may run up to 0.2 s over but not
        // under, or she would stand screaming in silence.
        Assert.InRange(samples.Length / (float)AudioSystem.SampleRate, Bruja.ScreamSeconds, Bruja.ScreamSeconds + 0.2f);
        float peak = samples.Max(MathF.Abs);
        // Share of samples within 5% of the clip's own peak. A waveform cut off at a limit piles
        // up there, while a natural one touches it briefly: of 100,000 samples, fewer than 2,000
        // may.
        float nearPeak = samples.Count(s => MathF.Abs(s) > 0.95f * peak) / (float)samples.Length;
        Assert.True(nearPeak < 0.02f, $"the scream spends {nearPeak:P1} of its length at its peak");
    }

    [Theory]
    [InlineData("sfx/scream/witch-scream", 800, 4000)]
    [InlineData("sfx/scream/blow-1", 40, 900)]
    [InlineData("sfx/scream/owl", 250, 700)]
    [InlineData("sfx/scream/pines", 100, 1500)]
    [InlineData("sfx/scream/branch-crack", 1000, 6000)]
    public void Each_sound_keeps_its_energy_where_its_kind_of_sound_has_it(string name, double lowHz, double highHz)
    {
        var spectrum = new FrequencyBands(Get<AudioClip>(name).Samples, AudioSystem.SampleRate);
        Assert.InRange(spectrum.Centroid, lowHz, highHz);
    }
}
