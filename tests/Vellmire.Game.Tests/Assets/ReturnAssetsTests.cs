/*
 * Checks the meshes and sounds of the road back against shared rules and a few pinned numbers.
 * Cases come from ChapterAssets by name prefix, and each test fetches its asset through Get and
 * only reads it. The sound tests split clips into loops and one-offs by ReturnAssets.LoopNames.
 */
using Vellmire.Engine.Audio;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Sounds;
using Vellmire.Game.SetPieces;

namespace Vellmire.Game.Tests.Assets;

public sealed class ReturnAssetsTests
{
    public static TheoryData<string> MeshNames() => ChapterAssets.Names("mesh/return/");

    public static TheoryData<string> SoundNames()
    {
        var names = ChapterAssets.Names("sfx/return/");
        // The music box lies outside the "sfx/return/" prefix, so it is added by name to go
        // through the same sound checks.
        names.Add("music/return/music-box");
        return names;
    }

    private static T Get<T>(string name) where T : Engine.Assets.Asset => ChapterAssets.Get<T>(name);

    [Theory]
    [MemberData(nameof(MeshNames))]
    public void Every_piece_of_the_road_back_is_a_mesh_with_unit_normals_and_finite_corners(string name)
    {
        Mesh mesh = Get<Mesh>(name);
        Assert.NotEmpty(mesh.Indices);
        ChapterAssets.AssertUnitNormalsAndFiniteCorners(mesh);
    }

    [Theory]
    [InlineData("mesh/return/brick-wall", 0f, 7f)]
    [InlineData("mesh/return/broken-wall", 0f, 7f)]
    [InlineData("mesh/return/bricks", 0f, 0.12f)]
    [InlineData("mesh/return/long-hair", 1.35f, 1.81f)]
    public void Each_piece_reaches_from_the_ground_or_the_shoulders_to_its_documented_height(string name, float bottom, float top)
    {
        Mesh mesh = Get<Mesh>(name);
        // Both ends may be off by 0.06 either way, so the hair must start between 1.29 and 1.41,
        // not at the ground.
        Assert.InRange(mesh.Positions.Min(p => p.Y), bottom - 0.06f, bottom + 0.06f);
        Assert.InRange(mesh.Positions.Max(p => p.Y), top - 0.06f, top + 0.06f);
    }

    [Fact]
    public void The_burst_wall_leaves_a_hole_the_player_walks_through_and_closes_the_tunnel_everywhere_else()
    {
        Mesh broken = Get<Mesh>("mesh/return/broken-wall");
        // No vertex may lie in an opening 1.6 wide, centred on x = 0, and 3.5 high.
        Assert.DoesNotContain(broken.Positions, p => MathF.Abs(p.X) < 0.8f && p.Y < 3.5f);
        // Compared to two decimals: the wall must reach 4.3 to each side, 8.6 in all.
        Assert.Equal(-4.3f, broken.Positions.Min(p => p.X), 2);
        Assert.Equal(4.3f, broken.Positions.Max(p => p.X), 2);
        Mesh whole = Get<Mesh>("mesh/return/brick-wall");
        // The whole and the broken wall must start at the same left edge, to three decimals, so
        // that edge stays put when one stands in for the other.
        Assert.Equal(broken.Positions.Min(p => p.X), whole.Positions.Min(p => p.X), 3);
    }

    [Theory]
    [MemberData(nameof(SoundNames))]
    public void Every_sound_of_the_road_back_is_audible_with_headroom(string name)
    {
        AudioClip clip = Get<AudioClip>(name);
        float peak = clip.Samples.ToArray().Max(MathF.Abs);
        // The lower limit catches clips too faint to hear; the upper one is PeakLevel plus a
        // little for rounding.
        Assert.InRange(peak, 0.15f, SoundAssets.PeakLevel + 1e-4f);
        Assert.InRange(clip.Length, 0.1f, 30f);
    }

    [Theory]
    [MemberData(nameof(SoundNames))]
    public void Loops_join_without_a_click_and_one_offs_end_quietly(string name)
    {
        ReadOnlySpan<float> s = Get<AudioClip>(name).Samples;
        ChapterAssets.AssertJoinsOrEndsQuietly(name, s, ReturnAssets.LoopNames.Contains(name));
    }

    [Theory]
    [InlineData("sfx/return/tunnel-drone", 20, 250)]
    [InlineData("sfx/return/wall-break", 100, 1500)]
    [InlineData("sfx/return/click", 1200, 5000)]
    [InlineData("sfx/return/embers", 1200, 6000)]
    [InlineData("music/return/music-box", 400, 2500)]
    public void Each_sound_keeps_its_energy_where_its_kind_of_sound_has_it(string name, double lowHz, double highHz)
    {
        var spectrum = new FrequencyBands(Get<AudioClip>(name).Samples, AudioSystem.SampleRate);
        // Bounds only the centroid, so a sound may have some energy outside its range as long as
        // the balance stays inside.
        Assert.InRange(spectrum.Centroid, lowHz, highHz);
    }
}
