/*
 * Tests the mesh builder on small solids whose right answer can be worked out by hand. Each test
 * builds its own mesh and then examines the triangles, normals or bounds that come out, so nothing
 * is shared between tests. The checks cover facing under transforms, lathe direction, slab
 * winding, hard and smooth edges, nested placements and rods.
 */
using System.Numerics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Tests.Assets;

public sealed class MeshBuilderTests
{
    /// <summary>
    /// One mirror reverses the winding of every triangle and two cancel out, so a builder that
    /// flipped always, or never, would fail at least one case. The uneven scale does the same for
    /// normals that are merely carried along with the positions.
    /// </summary>
    public static TheoryData<string, Matrix4x4> Placements => new()
    {
        { "identity", Matrix4x4.Identity },
        { "mirrored across x", Pose.MirrorX },
        { "squashed and turned", Pose.Scale(2f, 0.3f, 1f) * Pose.Turn(30f, 45f, 10f) },
        { "mirrored twice", Pose.MirrorX * Pose.Scale(1f, -1f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Closed_solids_face_outward_however_they_are_placed(string placement, Matrix4x4 transform)
    {
        Mesh mesh = new MeshBuilder().Transformed(transform, b =>
        {
            b.Box(Vector3.Zero, new Vector3(1f, 2f, 3f));
            b.Sphere(new Vector3(4f, 0f, 0f), 1f);
            b.Cylinder(new Vector3(-4f, -1f, 0f), 0.5f, 2f);
            b.Slab([new(0f, 0f), new(1f, 0f), new(0.5f, 1f)], 5f, 6f);
        }).Build();

        // Centres of the box, sphere, cylinder and slab, moved by the same transform as the
        // solids. The slab's is the average of its outline corners, (0.5, 1/3), halfway between
        // depths 5 and 6.
        Vector3[] centres = [.. new[] { Vector3.Zero, new(4f, 0f, 0f), new(-4f, 0f, 0f), new(0.5f, 1f / 3f, 5.5f) }.Select(c => Vector3.Transform(c, transform))];
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            Vector3 a = mesh.Positions[mesh.Indices[t]];
            Vector3 b = mesh.Positions[mesh.Indices[t + 1]];
            Vector3 c = mesh.Positions[mesh.Indices[t + 2]];
            Vector3 middle = (a + b + c) / 3f;
            // The mesh doesn't record which solid a triangle came from, so the nearest centre is
            // taken. This works because the solids stand well apart; keep that spacing when
            // changing them.
            Vector3 centre = centres.MinBy(x => Vector3.DistanceSquared(x, middle));
            Vector3 cross = Vector3.Cross(b - a, c - a);
            // The centre of a convex solid lies behind all its faces, so an outward triangle
            // points the same way as the line from centre to triangle.
            Assert.True(Vector3.Dot(cross, middle - centre) > 0f, $"{placement}: triangle {t / 3} faces inward");
            Assert.True(Vector3.Dot(mesh.Normals[mesh.Indices[t]], middle - centre) > 0f, $"{placement}: normal of triangle {t / 3} points inward");
        }
    }

    [Fact]
    public void A_lathe_profile_walked_downward_faces_the_axis()
    {
        Mesh inner = new MeshBuilder().Lathe(Vector3.Zero, [new(1f, 1f), new(1f, 0f)], 12).Build();

        for (int i = 0; i < inner.Positions.Length; i++)
        {
            // The profile has radius 1 and the height is dropped, so this vector has length 1 and
            // the dot product is the cosine of the angle to the normal.
            Vector3 towardAxis = -new Vector3(inner.Positions[i].X, 0f, inner.Positions[i].Z);
            Assert.True(Vector3.Dot(inner.Normals[i], towardAxis) > 0.99f);
        }
    }

    [Fact]
    public void Either_winding_of_a_slab_outline_gives_the_same_solid()
    {
        Vector2[] outline = [new(0f, 0f), new(2f, 0f), new(2f, 1f), new(0f, 1f)];
        Mesh forward = new MeshBuilder().Slab(outline, 0f, 1f).Build();
        Mesh backward = new MeshBuilder().Slab([.. outline.Reverse()], 0f, 1f).Build();

        Assert.Equal(SignedVolume(forward), SignedVolume(backward), 4);
        // A 2 by 1 outline with depth 1 encloses 2. The plus sign matters too: two slabs both
        // turned inside out would agree with each other but give -2.
        Assert.Equal(2f, SignedVolume(forward), 4);
    }

    [Fact]
    public void Sharp_profile_corners_get_hard_edges_and_gentle_ones_stay_smooth()
    {
        Mesh cylinder = new MeshBuilder().Cylinder(Vector3.Zero, 1f, 1f, 8).Build();
        Mesh sphere = new MeshBuilder().Sphere(Vector3.Zero, 1f, 16, 12).Build();

        Assert.All(Enumerable.Range(0, cylinder.Positions.Length), i =>
        {
            Vector3 n = cylinder.Normals[i];
            // A normal blended across the rim would have a y between these limits, about 0.7 for
            // an even mix of cap and side.
            Assert.True(MathF.Abs(n.Y) > 0.999f || MathF.Abs(n.Y) < 0.001f, "cylinder normals are either cap or side");
        });
        // On a sphere about the origin the true normal is the direction of the position; 0.97
        // allows about 14 degrees between them.
        Assert.All(Enumerable.Range(0, sphere.Positions.Length), i =>
            Assert.True(Vector3.Dot(sphere.Normals[i], Vector3.Normalize(sphere.Positions[i])) > 0.97f));
    }

    [Fact]
    public void A_nested_placement_ends_with_its_call()
    {
        Mesh mesh = new MeshBuilder()
            .Transformed(Pose.At(10f, 0f, 0f), b => b.Transformed(Pose.Scale(3f, 3f, 3f), inner => inner.Box(Vector3.Zero, Vector3.One)))
            .Box(Vector3.Zero, Vector3.One)
            .Build();

        // The nested box grows to 3 wide and then moves by 10, spanning x from 8.5 to 11.5. The
        // plain box must stay around the origin, so the minimum x is -0.5; a placement that
        // outlived its call would shift it.
        Assert.Equal(new Vector3(-0.5f, -1.5f, -1.5f), mesh.BoundsMin);
        Assert.Equal(new Vector3(11.5f, 1.5f, 1.5f), mesh.BoundsMax);
    }

    [Fact]
    public void A_rod_runs_between_its_two_ends()
    {
        var from = new Vector3(1f, 2f, 3f);
        var to = new Vector3(-2f, 0f, 5f);
        Mesh rod = new MeshBuilder().Rod(from, to, 0.1f, 8).Build();

        Vector3 axis = Vector3.Normalize(to - from);
        float length = Vector3.Distance(from, to);
        Assert.All(rod.Positions, p =>
        {
            // Splits each vertex into its distance along the rod and, below, its distance from the
            // axis, which may not exceed the radius of 0.1.
            float along = Vector3.Dot(p - from, axis);
            Assert.InRange(along, -1e-4f, length + 1e-4f);
            Assert.InRange((p - from - axis * along).Length(), 0f, 0.1001f);
        });
    }

    /// <summary>Volume enclosed by the triangles, positive when they face outward.</summary>
    private static float SignedVolume(Mesh mesh)
    {
        float volume = 0f;
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            Vector3 a = mesh.Positions[mesh.Indices[t]];
            Vector3 b = mesh.Positions[mesh.Indices[t + 1]];
            Vector3 c = mesh.Positions[mesh.Indices[t + 2]];
            // Adds the signed volume of the tetrahedron from the origin to the triangle. For a
            // closed mesh the parts outside cancel, so the origin may lie anywhere.
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6f;
        }
        return volume;
    }
}
