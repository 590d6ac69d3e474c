/*
 * Checks the generated meshes in two ways: rules that hold for every name under "mesh/", and
 * documented sizes, facings and texture corners for named ones. Meshes come from GeneratedAssets,
 * which makes each once and shares it, so a test must only read the arrays it gets. Triangle
 * checks walk the index array in steps of three and lean on Cross; texture checks find their
 * vertex through UvAt.
 */
using System.Numerics;
using Vellmire.Engine.Rendering;

namespace Vellmire.Game.Tests.Assets;

public sealed class MeshAssetTests
{
    /// <summary>
    /// Allowed error in mesh units for a single coordinate; AssertNear widens it for whole corners.
    /// </summary>
    private const float Tolerance = 0.005f;

    /// <summary>
    /// Names come sorted by ordinal comparison, so the cases keep the same order on every run.
    /// </summary>
    public static TheoryData<string> MeshNames => [.. GeneratedAssets.Names("mesh/")];

    /// <summary>Every mesh's documented extent: (name, min corner, max corner).</summary>
    public static TheoryData<string, Vector3, Vector3> DocumentedBounds => new()
    {
        { "mesh/cube", new(-0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, 0.5f) },
        { "mesh/plane", new(-5f, 0f, -5f), new(5f, 0f, 5f) },
        { "mesh/quad", new(-0.5f, -0.5f, 0f), new(0.5f, 0.5f, 0f) },
        { "mesh/sphere", new(-0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, 0.5f) },
        { "mesh/cylinder", new(-0.5f, -1f, -0.5f), new(0.5f, 1f, 0.5f) },
        { "mesh/capsule", new(-0.5f, -1f, -0.5f), new(0.5f, 1f, 0.5f) },
        { "mesh/door", new(0f, 0f, -0.075f), new(0.9f, 2f, 0.075f) },
        { "mesh/door-frame", new(-0.56f, 0f, -0.13f), new(0.56f, 2.12f, 0.13f) },
        { "mesh/wall-doorway", new(-2f, 0f, -0.1f), new(2f, 3f, 0.1f) },
        { "mesh/stairs", new(-0.6f, 0f, 0f), new(0.6f, 1.8f, 2.8f) },
        { "mesh/ladder", new(-0.275f, 0f, -0.035f), new(0.275f, 3f, 0.035f) },
        { "mesh/tunnel", new(-4.5f, 0f, -5f), new(4.5f, 7.5f, 5f) },
        { "mesh/drawer", new(-0.25f, 0f, -0.22f), new(0.25f, 0.2f, 0.254f) },
        { "mesh/chest-of-drawers", new(-0.3f, 0f, -0.24f), new(0.3f, 0.83f, 0.254f) },
        { "mesh/desk", new(-0.6f, 0f, -0.3f), new(0.6f, 0.76f, 0.334f) },
        { "mesh/table", new(-0.7f, 0f, -0.4f), new(0.7f, 0.76f, 0.4f) },
        { "mesh/chair", new(-0.22f, 0f, -0.22f), new(0.22f, 0.95f, 0.22f) },
        { "mesh/bed", new(-0.5f, 0f, -1.03f), new(0.5f, 1f, 1.03f) },
        { "mesh/painting-frame", new(-0.4f, -0.5f, 0f), new(0.4f, 0.5f, 0.05f) },
        { "mesh/clock", new(-0.21f, -0.21f, 0f), new(0.21f, 0.21f, 0.065f) },
        { "mesh/lever", new(-0.08f, -0.16f, 0f), new(0.08f, 0.16f, 0.07f) },
        { "mesh/lamp-hanging", new(-0.22f, -0.82f, -0.22f), new(0.22f, 0f, 0.22f) },
    };

    [Theory]
    [MemberData(nameof(MeshNames))]
    public void Every_mesh_has_unit_normals_and_triangles_with_area(string name)
    {
        Mesh mesh = GeneratedAssets.Mesh(name);

        Assert.NotEmpty(mesh.Indices);
        Assert.All(mesh.Normals, n => Assert.InRange(n.Length(), 0.999f, 1.001f));
        // A NaN or infinite corner would spoil the bounds and every product computed from it, so
        // it is caught here by itself.
        Assert.All(mesh.Positions, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z)));
        Assert.All(mesh.Uvs, uv => Assert.True(float.IsFinite(uv.X) && float.IsFinite(uv.Y)));
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            // The cross product is twice the triangle's area long, so this rejects areas of 5e-11
            // or less, such as triangles with two corners in one place. Dividing t by 3 turns the
            // index position into a triangle number for the message.
            Assert.True(Cross(mesh, t).Length() > 1e-10f, $"{name}: triangle {t / 3} has no area");
        }
    }

    [Theory]
    [MemberData(nameof(MeshNames))]
    public void Every_front_face_winds_toward_its_normals(string name)
    {
        Mesh mesh = GeneratedAssets.Mesh(name);

        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            // The sum of the three corner normals stands in for their average. Only the sign of
            // the dot product is used, so it needs no scaling, and smooth shading may tilt single
            // normals away from the face.
            Vector3 normals = mesh.Normals[mesh.Indices[t]] + mesh.Normals[mesh.Indices[t + 1]] + mesh.Normals[mesh.Indices[t + 2]];
            Assert.True(Vector3.Dot(Cross(mesh, t), normals) > 0f, $"{name}: triangle {t / 3} is wound against its normals");
        }
    }

    [Theory]
    [MemberData(nameof(DocumentedBounds))]
    public void Meshes_have_their_documented_extent(string name, Vector3 min, Vector3 max)
    {
        Mesh mesh = GeneratedAssets.Mesh(name);

        AssertNear(min, mesh.BoundsMin, name);
        AssertNear(max, mesh.BoundsMax, name);
    }

    [Theory]
    [InlineData("mesh/human", 1.8f)]
    [InlineData("mesh/witch", 1.675f)]
    [InlineData("mesh/car", 1.43f)]
    [InlineData("mesh/street-lamp", 5.04f)]
    [InlineData("mesh/car-seat", 1.262f)]
    [InlineData("mesh/cage", 1.68f)]
    [InlineData("mesh/telephone", 0.155f)]
    public void Standing_things_rest_on_the_origin_at_their_height(string name, float height)
    {
        Mesh mesh = GeneratedAssets.Mesh(name);

        Assert.Equal(0f, mesh.BoundsMin.Y, Tolerance);
        Assert.Equal(height, mesh.BoundsMax.Y, Tolerance);
        // The two x bounds add up to twice the centre, so the centre may lie at most 0.0025 off
        // the axis.
        Assert.True(MathF.Abs(mesh.BoundsMin.X + mesh.BoundsMax.X) < Tolerance, $"{name} is not centred across x");
    }

    [Fact]
    public void The_door_turns_about_its_hinge_edge_on_the_y_axis()
    {
        Mesh door = GeneratedAssets.Mesh("mesh/door");

        // Vertices with x near 0 form the hinge edge. They must reach from the floor to the full
        // height of 2; with no vertex there, Min throws and the test fails as well.
        Vector3[] hingeEdge = [.. door.Positions.Where(p => MathF.Abs(p.X) < 1e-5f)];
        Assert.Equal(0f, hingeEdge.Min(p => p.Y), Tolerance);
        Assert.Equal(2f, hingeEdge.Max(p => p.Y), Tolerance);
        Assert.All(door.Positions, p => Assert.True(p.X >= -1e-5f, "the panel reaches behind its hinge"));
    }

    [Theory]
    [InlineData("mesh/human", 1.6f)]
    [InlineData("mesh/witch", 0.6f)]
    public void Figures_face_forward_along_z(string name, float above)
    {
        Mesh mesh = GeneratedAssets.Mesh(name);

        // Only the part above the given height is compared, so lower parts can't decide the
        // facing. For the human, 1.8 tall, that leaves the top 0.2.
        Vector3[] upper = [.. mesh.Positions.Where(p => p.Y > above)];
        // The largest z is the forward reach and the negated smallest z the backward reach: with z
        // from -0.10 to 0.15, 0.15 > 0.10 passes.
        Assert.True(upper.Max(p => p.Z) > -upper.Min(p => p.Z), $"{name} reaches further back than forward");
    }

    [Fact]
    public void The_car_has_its_wheels_on_the_ground_at_both_axles()
    {
        Mesh car = GeneratedAssets.Mesh("mesh/car");

        // Vertices within 0.01 of the ground count as touching it. One must lie beyond z = 1 and
        // one beyond z = -1, so a car resting on one axle fails.
        Vector3[] ground = [.. car.Positions.Where(p => p.Y < 0.01f)];
        Assert.Contains(ground, p => p.Z > 1f);
        Assert.Contains(ground, p => p.Z < -1f);
    }

    [Fact]
    public void The_quad_shows_the_picture_upright_from_its_front()
    {
        Mesh quad = GeneratedAssets.Mesh("mesh/quad");

        Assert.All(quad.Normals, n => Assert.Equal(Vector3.UnitZ, n));
        // Seen from +z the viewer's top-left corner is (+0.5, +0.5): the picture's first pixel.
        Assert.Equal(Vector2.Zero, UvAt(quad, new Vector3(0.5f, 0.5f, 0f)));
        // The diagonally opposite corner carries the far end of the texture, so the picture covers
        // the quad exactly once between them.
        Assert.Equal(Vector2.One, UvAt(quad, new Vector3(-0.5f, -0.5f, 0f)));
    }

    [Fact]
    public void The_plane_faces_up_and_spans_the_texture_once()
    {
        Mesh plane = GeneratedAssets.Mesh("mesh/plane");

        Assert.All(plane.Normals, n => Assert.Equal(Vector3.UnitY, n));
        Assert.Equal(Vector2.Zero, UvAt(plane, new Vector3(5f, 0f, -5f)));
        Assert.Equal(Vector2.One, UvAt(plane, new Vector3(-5f, 0f, 5f)));
    }

    [Fact]
    public void Each_cube_face_carries_the_whole_texture()
    {
        Mesh cube = GeneratedAssets.Mesh("mesh/cube");

        // Six faces with four corners each: the faces share no vertices, because each needs its
        // own normal and its own texture corners.
        Assert.Equal(24, cube.Positions.Length);
        for (int face = 0; face < 6; face++)
        {
            // Relies on each face's vertices being stored as one run of four, so face 2 owns
            // vertices 8 to 11.
            Vector2[] corners = cube.Uvs[(face * 4)..(face * 4 + 4)];
            // Min and Max work per component, so the corners may come in any order as long as they
            // span 0 to 1 both ways.
            Assert.Equal(Vector2.Zero, corners.Aggregate(Vector2.Min));
            Assert.Equal(Vector2.One, corners.Aggregate(Vector2.Max));
        }
    }

    /// <summary>
    /// Takes the position of a triangle's first index, not the triangle's number. The result stands
    /// at right angles to the triangle, its length is twice the area, and its direction flips when
    /// two corners are swapped.
    /// </summary>
    private static Vector3 Cross(Mesh mesh, int t)
    {
        Vector3 a = mesh.Positions[mesh.Indices[t]];
        return Vector3.Cross(mesh.Positions[mesh.Indices[t + 1]] - a, mesh.Positions[mesh.Indices[t + 2]] - a);
    }

    private static Vector2 UvAt(Mesh mesh, Vector3 position)
    {
        // Takes the nearest vertex rather than an exact match, since positions may carry rounding.
        // The distance check then stops a far vertex from answering for a missing one; among
        // equally near vertices the first wins.
        int nearest = Enumerable.Range(0, mesh.Positions.Length).MinBy(i => Vector3.DistanceSquared(mesh.Positions[i], position));
        Assert.True(Vector3.Distance(mesh.Positions[nearest], position) < 1e-4f, $"no vertex at {position}");
        return mesh.Uvs[nearest];
    }

    /// <summary>
    /// Allows a distance of 0.009. That just covers all three coordinates being off by the full
    /// Tolerance at once, which is 0.005 times the square root of 3, or about 0.0087.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, string name) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance * 1.8f, $"{name}: expected {expected}, got {actual}");
}
