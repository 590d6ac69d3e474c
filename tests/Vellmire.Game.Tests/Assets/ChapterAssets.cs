using Vellmire.Engine;
using Vellmire.Engine.Rendering;

namespace Vellmire.Game.Tests.Assets;

/// <summary>The repository's assets made once for the chapter asset tests, and the checks every chapter's meshes and sounds share.</summary>
public static class ChapterAssets
{
    private static readonly World Shared = new(new WorldOptions { Assets = RepositoryContent.CreateAssets() });

    /// <summary>The catalog's names under <paramref name="prefix"/>, in order.</summary>
    public static TheoryData<string> Names(string prefix) =>
        new(Shared.Assets.Catalog.Names.Where(n => n.StartsWith(prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal));

    public static T Get<T>(string name) where T : Engine.Assets.Asset
    {
        lock (Shared)
        {
            return Shared.Assets.Get<T>(name);
        }
    }

    public static void AssertUnitNormalsAndFiniteCorners(Mesh mesh)
    {
        Assert.All(mesh.Normals, n => Assert.InRange(n.Length(), 0.999f, 1.001f));
        Assert.All(mesh.Positions, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z)));
    }

    /// <summary>A loop's last sample steps to its first no further than any step inside it; a one-off ends near silence.</summary>
    public static void AssertJoinsOrEndsQuietly(string name, ReadOnlySpan<float> s, bool loop)
    {
        if (loop)
        {
            float largestStep = 0f;
            for (int i = 1; i < s.Length; i++)
            {
                largestStep = Math.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
            }
            Assert.True(MathF.Abs(s[0] - s[^1]) <= largestStep, $"{name} jumps at its seam");
        }
        else
        {
            Assert.True(MathF.Abs(s[^1]) < 1e-3f, $"{name} ends on {s[^1]}");
        }
    }
}
