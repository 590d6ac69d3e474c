/*
 * Pairs each hospital material name with a function that builds the material through Surfaces, so
 * Register itself builds none. Textured surfaces are given the world along with a texture name,
 * while painted and glowing ones need only colours and discard the world.
 */
using System.Numerics;
using Vellmire.Engine.Assets;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.SetPieces;

/// <summary>What chapter 8's scene and its hospital prefabs dress themselves in: "mat/hospital/...".</summary>
public static class HospitalAssets
{
    public static void Register(AssetCatalog catalog)
    {
        catalog.Register("mat/hospital/floor", world => Surfaces.Textured(world, "tex/tiles", new Vector4(0.42f, 0.45f, 0.42f, 1f), 1f));
        // Shares "tex/tiles" with the floor; the tint differs, and a Vector2 gives the two axes
        // separate values, 4 and 3, where the floor passes a single float.
        catalog.Register("mat/hospital/wall", world => Surfaces.Textured(world, "tex/tiles", new Vector4(0.36f, 0.42f, 0.4f, 1f), new Vector2(4f, 3f)));
        catalog.Register("mat/hospital/ceiling", world => Surfaces.Textured(world, "tex/concrete", new Vector4(0.24f, 0.25f, 0.24f, 1f), 0.5f));
        catalog.Register("mat/hospital/steel", world => Surfaces.Textured(world, "tex/metal", new Vector4(0.62f, 0.64f, 0.66f, 1f), Vector2.One));
        catalog.Register("mat/hospital/sheet", _ => Surfaces.Painted(new Vector4(0.62f, 0.62f, 0.58f, 1f)));
        catalog.Register("mat/hospital/curtain", _ => Surfaces.Painted(new Vector4(0.3f, 0.42f, 0.4f, 1f)));
        catalog.Register("mat/hospital/counter", world => Surfaces.Textured(world, "tex/wood", new Vector4(0.4f, 0.36f, 0.3f, 1f), Vector2.One));
        // Same wood texture as the counter; only the much darker tint sets the piano apart.
        catalog.Register("mat/hospital/piano", world => Surfaces.Textured(world, "tex/wood", new Vector4(0.12f, 0.07f, 0.05f, 1f), Vector2.One));
        catalog.Register("mat/hospital/keys", _ => Surfaces.Painted(new Vector4(0.82f, 0.8f, 0.72f, 1f)));
        catalog.Register("mat/hospital/pram", _ => Surfaces.Painted(new Vector4(0.16f, 0.14f, 0.18f, 1f)));
        catalog.Register("mat/hospital/dress", _ => Surfaces.Painted(new Vector4(0.74f, 0.72f, 0.66f, 1f)));
        catalog.Register("mat/hospital/skin", _ => Surfaces.Painted(new Vector4(0.55f, 0.52f, 0.48f, 1f)));
        // The second colour is the glow: about 0.05 here, barely lit, against 0.7 to 0.85 for the
        // tube below.
        catalog.Register("mat/hospital/instrument", _ => Surfaces.Glowing(new Vector4(0.85f, 0.87f, 0.9f, 1f), new Vector4(0.05f, 0.05f, 0.055f, 1f)));
        catalog.Register("mat/hospital/tube", _ => Surfaces.Glowing(new Vector4(0.9f, 1f, 0.95f, 1f), new Vector4(0.7f, 0.85f, 0.8f, 1f)));
        // Register does not supply "tex/hospital/girl", so the name has to be available by the
        // time this material is built.
        catalog.Register("mat/hospital/girl-picture", world => Surfaces.Textured(world, "tex/hospital/girl", new Vector4(0.9f, 0.9f, 0.9f, 1f), Vector2.One));
    }
}
