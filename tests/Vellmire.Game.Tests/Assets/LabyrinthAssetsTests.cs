/*
 * Checks the maze's meshes and sounds for shape, height, loudness, endings and pitch. Theories
 * over all names take their cases from ChapterAssets by prefix, while the InlineData rows pin
 * numbers for chosen assets. Each test fetches its asset by name through Get and only reads it, so
 * the tests need no order among themselves.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Sounds;
using Vellmire.Game.SetPieces;

namespace Vellmire.Game.Tests.Assets;

public sealed class LabyrinthAssetsTests
{
    public static TheoryData<string> MeshNames() => ChapterAssets.Names("mesh/labyrinth/");

    public static TheoryData<string> SoundNames() => ChapterAssets.Names("sfx/labyrinth/");

    private static T Get<T>(string name) where T : Engine.Assets.Asset => ChapterAssets.Get<T>(name);

    [Theory]
    [MemberData(nameof(MeshNames))]
    public void Every_part_of_the_maze_is_a_closed_up_mesh_with_unit_normals(string name)
    {
        Mesh mesh = Get<Mesh>(name);
        Assert.NotEmpty(mesh.Indices);
        ChapterAssets.AssertUnitNormalsAndFiniteCorners(mesh);
    }

    [Theory]
    [InlineData("mesh/labyrinth/enemy-leg", -1.0f, 0.07f)]
    [InlineData("mesh/labyrinth/enemy-body", -0.075f, 1.11f)]
    [InlineData("mesh/labyrinth/enemy-arm", -1.0f, 0.05f)]
    [InlineData("mesh/labyrinth/hedge", 0f, 3.13f)]
    [InlineData("mesh/labyrinth/shed", 0f, 2.5f)]
    public void Each_part_reaches_from_its_joint_or_the_ground_to_its_documented_height(string name, float bottom, float top)
    {
        Mesh mesh = Get<Mesh>(name);
        Assert.InRange(mesh.Positions.Min(p => p.Y), bottom - 0.02f, bottom + 0.02f);
        // The top may fall 0.12 short but overshoot by only 0.02, so the hedge at 3.13 passes from
        // 3.01 to 3.15.
        Assert.InRange(mesh.Positions.Max(p => p.Y), top - 0.12f, top + 0.02f);
    }

    [Fact]
    public void The_enemy_stands_a_head_taller_than_the_player()
    {
        // The leg hangs below its joint at y = 0, so its negated minimum is its length. The body
        // is measured up from the same height: 1.0 + 1.11 = 2.11 lies inside the range.
        float legs = -Get<Mesh>("mesh/labyrinth/enemy-leg").Positions.Min(p => p.Y);
        float body = Get<Mesh>("mesh/labyrinth/enemy-body").Positions.Max(p => p.Y);
        Assert.InRange(legs + body, 2.05f, 2.3f);
    }

    [Theory]
    [MemberData(nameof(SoundNames))]
    public void Every_sound_of_the_maze_is_audible_with_headroom(string name)
    {
        AudioClip clip = Get<AudioClip>(name);
        float peak = clip.Samples.ToArray().Max(MathF.Abs);
        // The extra 1e-4 leaves room for rounding in a clip scaled right up to PeakLevel.
        Assert.InRange(peak, 0.15f, SoundAssets.PeakLevel + 1e-4f);
        Assert.InRange(clip.Length, 0.1f, 30f);
    }

    [Theory]
    [MemberData(nameof(SoundNames))]
    public void Loops_join_without_a_click_and_one_offs_end_quietly(string name)
    {
        ReadOnlySpan<float> s = Get<AudioClip>(name).Samples;
        // LoopNames decides which rule applies: a listed clip must join its own start, and one not
        // listed must fade out.
        ChapterAssets.AssertJoinsOrEndsQuietly(name, s, LabyrinthAssets.LoopNames.Contains(name));
    }

    [Theory]
    [InlineData("sfx/labyrinth/spotted", 200, 2500)]
    [InlineData("sfx/labyrinth/blow-1", 40, 900)]
    [InlineData("sfx/labyrinth/crickets", 3500, 5500)]
    [InlineData("sfx/labyrinth/bell", 100, 900)]
    [InlineData("sfx/labyrinth/leaves", 500, 3500)]
    [InlineData("sfx/labyrinth/gem-placed", 900, 5000)]
    public void Each_sound_keeps_its_energy_where_its_kind_of_sound_has_it(string name, double lowHz, double highHz)
    {
        var spectrum = new FrequencyBands(Get<AudioClip>(name).Samples, AudioSystem.SampleRate);
        Assert.InRange(spectrum.Centroid, lowHz, highHz);
    }
}
