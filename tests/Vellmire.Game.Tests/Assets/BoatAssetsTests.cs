/*
 * Checks the ship's meshes, sounds and materials as they come out of the shared asset catalog.
 * Name lists taken from the catalog by prefix feed the general tests, so a new asset under those
 * prefixes is covered without a change here; fixed names carry the tests of particular sizes and
 * spectra. Bounds measures meshes, FrequencyBands measures sounds, and ChapterAssets holds the
 * checks that are not specific to the ship.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Sounds;
using Vellmire.Game.SetPieces;

namespace Vellmire.Game.Tests.Assets;

public sealed class BoatAssetsTests
{
    public static TheoryData<string> MeshNames() => ChapterAssets.Names("mesh/boat/");

    public static TheoryData<string> SoundNames() => ChapterAssets.Names("sfx/boat/");

    /// <summary>
    /// The assets come from one world shared through ChapterAssets, so tests should only read them.
    /// </summary>
    private static T Get<T>(string name) where T : Engine.Assets.Asset => ChapterAssets.Get<T>(name);

    private static (Vector3 Min, Vector3 Max) Bounds(string name)
    {
        // Takes the smallest and largest of each coordinate separately, so the results are box
        // corners and need not be vertices. Aggregate without a seed throws on a mesh with no
        // positions.
        Vector3[] p = Get<Mesh>(name).Positions.ToArray();
        return (p.Aggregate(Vector3.Min), p.Aggregate(Vector3.Max));
    }

    [Theory]
    [MemberData(nameof(MeshNames))]
    public void Every_part_of_the_ship_is_a_mesh_with_unit_normals(string name)
    {
        Mesh mesh = Get<Mesh>(name);
        Assert.NotEmpty(mesh.Indices);
        ChapterAssets.AssertUnitNormalsAndFiniteCorners(mesh);
    }

    [Theory]
    [InlineData("mesh/boat/corridor", 0f, 2.5f, 1.8f)]
    [InlineData("mesh/boat/bulkhead", 0f, 2.6f, 4f)]
    [InlineData("mesh/boat/railing", 0f, 1.03f, 4.06f)]
    [InlineData("mesh/boat/spikes", -0.04f, 0.5f, 1.4f)]
    [InlineData("mesh/boat/grate", -0.08f, 0f, 1.6f)]
    public void Each_piece_stands_on_the_deck_to_its_documented_height_and_width(string name, float bottom, float top, float width)
    {
        (Vector3 min, Vector3 max) = Bounds(name);
        // Heights are compared to two decimals but widths only to one, so the railing's 4.06 is
        // checked as 4.1.
        Assert.Equal(bottom, min.Y, 2);
        Assert.Equal(top, max.Y, 2);
        Assert.Equal(width, max.X - min.X, 1);
    }

    [Fact]
    public void The_bulkhead_door_is_open_where_its_leaf_closes_it()
    {
        Vector3[] wall = Get<Mesh>("mesh/boat/bulkhead").Positions.ToArray();
        (Vector3 min, Vector3 max) = Bounds("mesh/boat/bulkhead-door");

        // No wall vertex may lie in the middle of the doorway.
        Assert.DoesNotContain(wall, p => MathF.Abs(p.X) < 0.15f && p.Y > 0.5f && p.Y < 1.6f);
        // The leaf starts at x 0, so its own origin lies on one of its side edges, and its lower
        // edge stays at least 0.15 above the deck.
        Assert.Equal(0f, min.X, 2);
        Assert.InRange(max.X, 0.9f, 1.0f);
        Assert.InRange(min.Y, 0.15f, 0.2f);
        Assert.InRange(max.Y, 1.9f, 1.95f);
    }

    [Fact]
    public void The_cutters_rotor_fills_the_corridor_and_the_spikes_hide_under_the_grate_until_raised()
    {
        (Vector3 rotorMin, Vector3 rotorMax) = Bounds("mesh/boat/cutter-rotor");
        (_, Vector3 corridorMax) = Bounds("mesh/boat/corridor");
        Assert.InRange(rotorMax.X - rotorMin.X, 1.4f, 1.6f);
        // The rotor's width alone does not prove that it fits; this keeps a gap of more than 0.1
        // to the wall on the positive x side.
        Assert.True(rotorMax.X < corridorMax.X - 0.1f, "the rotor cuts into the corridor's walls");

        (Vector3 spikesMin, Vector3 spikesMax) = Bounds("mesh/boat/spikes");
        (Vector3 grateMin, Vector3 grateMax) = Bounds("mesh/boat/grate");
        Assert.True(spikesMax.X < grateMax.X && spikesMin.X > grateMin.X, "the spikes reach past the grate's frame");
    }

    [Theory]
    [MemberData(nameof(SoundNames))]
    public void Every_sound_of_the_ship_is_audible_with_headroom(string name)
    {
        AudioClip clip = Get<AudioClip>(name);
        float peak = clip.Samples.ToArray().Max(MathF.Abs);
        // The lower bound catches sounds that are silent or nearly so; the small addition to the
        // upper one allows for float rounding at the peak level.
        Assert.InRange(peak, 0.15f, SoundAssets.PeakLevel + 1e-4f);
        Assert.InRange(clip.Length, 0.1f, 30f);
    }

    [Theory]
    [MemberData(nameof(SoundNames))]
    public void Loops_join_without_a_click_and_one_offs_end_quietly(string name)
    {
        ReadOnlySpan<float> s = Get<AudioClip>(name).Samples;
        // LoopNames decides which rule applies: a listed sound must join end to start, any other
        // must end below 0.001. A new loop has to be added there, or it is judged as a one-off.
        ChapterAssets.AssertJoinsOrEndsQuietly(name, s, BoatAssets.LoopNames.Contains(name));
    }

    [Theory]
    [InlineData("sfx/boat/hull-creak", 60, 900)]
    [InlineData("sfx/boat/lapping", 150, 1200)]
    [InlineData("sfx/boat/horn", 80, 500)]
    [InlineData("sfx/boat/motor", 300, 2000)]
    [InlineData("sfx/boat/blade", 1200, 3500)]
    [InlineData("sfx/boat/spikes-1", 700, 4000)]
    public void Each_sound_keeps_its_energy_where_its_kind_of_sound_has_it(string name, double lowHz, double highHz)
    {
        // The centroid is a power-weighted mean, so loudness does not shift it, but added hiss or
        // rumble does.
        var spectrum = new FrequencyBands(Get<AudioClip>(name).Samples, AudioSystem.SampleRate);
        Assert.InRange(spectrum.Centroid, lowHz, highHz);
    }

    [Fact]
    public void Each_deck_sign_has_its_own_material_on_the_one_sheet()
    {
        // Signs are numbered from 1 to SignCount. The materials must all differ while sharing a
        // single texture.
        Material[] signs = Enumerable.Range(1, BoatAssets.SignCount).Select(n => Get<Material>($"mat/boat/sign-{n}")).ToArray();

        Assert.Equal(signs.Length, signs.Distinct().Count());
        Assert.Single(signs.Select(m => m.mainTexture).Distinct());
    }
}
