using Vellmire.Engine.Assets;
using Vellmire.Engine.Rendering;

namespace Vellmire.Game.Assets.Textures;

/// <summary>
/// The game's textures by name: RGBA8 rows from the top; texture coordinate (0, 0) is the top-left pixel.
/// Surface textures tile seamlessly; each is made from a fixed seed, so it is the same every run.
/// </summary>
public static class TextureAssets
{
    private static readonly (string Name, Func<Texture> Make)[] Textures =
    [
    ];

    public static void Register(AssetCatalog catalog)
    {
        foreach ((string name, Func<Texture> make) in Textures)
        {
            catalog.Register(name, _ => make());
        }
    }
}
