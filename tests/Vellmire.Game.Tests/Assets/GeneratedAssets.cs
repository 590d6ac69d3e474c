using System.Collections.Concurrent;
using Vellmire.Engine;
using Vellmire.Engine.Assets;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Meshes;
using Vellmire.Game.Assets.Textures;

namespace Vellmire.Game.Tests.Assets;

/// <summary>The game's meshes and textures, each made once for all tests and shared between them.</summary>
internal static class GeneratedAssets
{
    private static readonly ConcurrentDictionary<string, Lazy<Asset>> Made = new();

    public static AssetCatalog NewCatalog()
    {
        var catalog = new AssetCatalog();
        MeshAssets.Register(catalog);
        TextureAssets.Register(catalog);
        return catalog;
    }

    public static IEnumerable<string> Names(string prefix) =>
        NewCatalog().Names.Where(n => n.StartsWith(prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal);

    public static Mesh Mesh(string name) => (Mesh)Get(name);

    public static Texture Texture(string name) => (Texture)Get(name);

    /// <summary>Makes the asset in a world of its own, bypassing the shared cache.</summary>
    public static Asset MakeFresh(string name) => new World(new WorldOptions { Assets = NewCatalog() }).Assets.Get<Asset>(name);

    private static Asset Get(string name) => Made.GetOrAdd(name, n => new Lazy<Asset>(() => MakeFresh(n))).Value;
}
