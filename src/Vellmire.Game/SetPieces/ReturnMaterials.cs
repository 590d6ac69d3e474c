/*
 * Registers a factory for each material under its name, following one of three recipes. Textured
 * surfaces pass on the world they are handed along with the key of a texture such as tex/wood,
 * which has to be registered separately. Painted ones need a single colour and glowing ones two,
 * so both ignore the world. ReturnAssets.Register calls this last, after its meshes and sounds.
 */
using System.Numerics;
using Vellmire.Engine.Assets;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.SetPieces;

/// <summary>The surfaces of chapter 9: the burnt car and its embers, dead lamps, the brick wall and the people of the last shot.</summary>
internal static class ReturnMaterials
{
    public static void Register(AssetCatalog catalog)
    {
        catalog.Register("mat/return/burnt", world => Surfaces.Textured(world, "tex/metal", new Vector4(0.09f, 0.075f, 0.065f, 1f), 1f));
        catalog.Register("mat/return/embers", _ => Surfaces.Glowing(new Vector4(0.5f, 0.12f, 0.03f, 1f), new Vector4(0.9f, 0.22f, 0.04f, 1f)));
        catalog.Register("mat/return/seat", world => Surfaces.Textured(world, "tex/wood", new Vector4(0.3f, 0.12f, 0.1f, 1f), 3f));
        catalog.Register("mat/return/lamp-dead", _ => Surfaces.Painted(new Vector4(0.16f, 0.14f, 0.12f, 1f)));
        catalog.Register("mat/return/brick", world => Surfaces.Textured(world, "tex/brick", new Vector4(0.62f, 0.55f, 0.5f, 1f), 1.1f));
        // Uses the same texture as the seat; a bluish tint in place of the red one, and 2 instead
        // of 3 as the last argument, set them apart.
        catalog.Register("mat/return/coat", world => Surfaces.Textured(world, "tex/wood", new Vector4(0.16f, 0.17f, 0.2f, 1f), 2f));
        catalog.Register("mat/return/dress", _ => Surfaces.Painted(new Vector4(0.55f, 0.16f, 0.14f, 1f)));
        catalog.Register("mat/return/skin", _ => Surfaces.Painted(new Vector4(0.62f, 0.5f, 0.42f, 1f)));
        catalog.Register("mat/return/hair", _ => Surfaces.Painted(new Vector4(0.1f, 0.07f, 0.05f, 1f)));
        catalog.Register("mat/return/shadow", _ => Surfaces.Glowing(new Vector4(0.02f, 0.02f, 0.02f, 1f), new Vector4(0.03f, 0.03f, 0.035f, 1f)));
    }
}
