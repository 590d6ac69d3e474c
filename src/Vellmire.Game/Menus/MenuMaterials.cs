using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Menus;

/// <summary>The surfaces of the menu's road, the ending and the placeholder chapter room.</summary>
internal static class MenuMaterials
{
    public static Material Asphalt(World world) => Surfaces.Textured(world, "tex/asphalt", new Vector4(0.42f, 0.42f, 0.44f, 1f), new Vector2(2f, 24f));

    public static Material Verge(World world) => Surfaces.Textured(world, "tex/grass", new Vector4(0.15f, 0.18f, 0.14f, 1f), new Vector2(6f, 24f));

    public static Material Dirt(World world) => Surfaces.Textured(world, "tex/dirt", new Vector4(0.35f, 0.32f, 0.3f, 1f), new Vector2(8f, 8f));

    public static Material Concrete(World world) => Surfaces.Textured(world, "tex/concrete", new Vector4(0.6f, 0.6f, 0.6f, 1f), new Vector2(4f, 4f));

    public static Material Wallpaper(World world) => Surfaces.Textured(world, "tex/wallpaper", new Vector4(0.5f, 0.48f, 0.45f, 1f), new Vector2(3f, 1.5f));

    public static Material Metal(World world) => Surfaces.Textured(world, "tex/metal", new Vector4(0.3f, 0.3f, 0.32f, 1f), Vector2.One);

    public static Material Bark() => new() { color = new Vector4(0.06f, 0.055f, 0.05f, 1f) };

    /// <summary>A lamp's glass: it gives off warm light of its own.</summary>
    public static Material LampGlow() => new()
    {
        color = new Vector4(1f, 0.9f, 0.7f, 1f),
        emissionColor = new Vector4(1.4f, 1.15f, 0.75f, 1f),
    };

    public static Material Painted(Vector4 colour) => Surfaces.Painted(colour);

    /// <summary>The face of the menu's road sign, its picture in one language.</summary>
    public static Material Sign(World world, int idioma) => new() { mainTexture = world.Assets.Get<Texture>(SignPictures.AssetName(idioma)) };
}
