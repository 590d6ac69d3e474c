/*
 * Fills the asset catalog with the bar's materials, each as a name paired with a factory that
 * builds the material through Surfaces. Scenes depend on the exact name strings, so a renamed key
 * has to be changed wherever it is requested. Register holds no state of its own and only hands
 * the factories over.
 */
using System.Numerics;
using Vellmire.Engine.Assets;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.SetPieces;

/// <summary>What chapter 7's roadside bar dresses itself in: "mat/bar/...".</summary>
public static class BarAssets
{
    public static void Register(AssetCatalog catalog)
    {
        // The textured factories need the world they are given along with a texture name. Those
        // "tex/..." names are only referenced here, not registered, so they must be supplied
        // elsewhere. One texture serves several materials through a different colour: "tex/wood"
        // is behind the floorboards, the ceiling and the counter.
        catalog.Register("mat/bar/floorboards", world => Surfaces.Textured(world, "tex/wood", new Vector4(0.3f, 0.2f, 0.13f, 1f), 0.5f));
        catalog.Register("mat/bar/concrete", world => Surfaces.Textured(world, "tex/concrete", new Vector4(0.34f, 0.33f, 0.31f, 1f), 0.5f));
        // The last argument is a Vector2 where the two axes differ, here 2 by 1; the floorboards
        // pass a single number instead.
        catalog.Register("mat/bar/wall", world => Surfaces.Textured(world, "tex/wallpaper", new Vector4(0.32f, 0.22f, 0.2f, 1f), new Vector2(2f, 1f)));
        catalog.Register("mat/bar/brick", world => Surfaces.Textured(world, "tex/brick", new Vector4(0.3f, 0.26f, 0.24f, 1f), new Vector2(2f, 1.5f)));
        catalog.Register("mat/bar/ceiling", world => Surfaces.Textured(world, "tex/wood", new Vector4(0.12f, 0.1f, 0.09f, 1f), 0.5f));
        catalog.Register("mat/bar/counter", world => Surfaces.Textured(world, "tex/wood", new Vector4(0.4f, 0.22f, 0.12f, 1f), Vector2.One));
        catalog.Register("mat/bar/steel", world => Surfaces.Textured(world, "tex/metal", new Vector4(0.42f, 0.42f, 0.44f, 1f), Vector2.One));
        catalog.Register("mat/bar/rust", world => Surfaces.Textured(world, "tex/metal", new Vector4(0.4f, 0.24f, 0.14f, 1f), Vector2.One));
        // The glowing factories ignore the world, since they are built from two colours and no
        // texture. The off and on lamps are separate materials: the second colour's red goes from
        // 0.015 to 1.
        catalog.Register("mat/bar/lamp-off", _ => Surfaces.Glowing(new Vector4(0.3f, 0.28f, 0.24f, 1f), new Vector4(0.015f, 0.014f, 0.012f, 1f)));
        catalog.Register("mat/bar/lamp-on", _ => Surfaces.Glowing(new Vector4(1f, 0.8f, 0.45f, 1f), new Vector4(1f, 0.75f, 0.35f, 1f)));
        catalog.Register("mat/bar/neon", _ => Surfaces.Glowing(new Vector4(1f, 0.2f, 0.35f, 1f), new Vector4(1f, 0.12f, 0.3f, 1f)));
        // The dead counterpart of "mat/bar/neon", with both colours lowered; the second drops from
        // 1 to 0.03 in red.
        catalog.Register("mat/bar/neon-dead", _ => Surfaces.Glowing(new Vector4(0.25f, 0.08f, 0.1f, 1f), new Vector4(0.03f, 0.005f, 0.01f, 1f)));
        catalog.Register("mat/bar/bottle-green", _ => Surfaces.Glowing(new Vector4(0.1f, 0.35f, 0.15f, 1f), new Vector4(0.01f, 0.04f, 0.015f, 1f)));
        catalog.Register("mat/bar/bottle-amber", _ => Surfaces.Glowing(new Vector4(0.5f, 0.28f, 0.08f, 1f), new Vector4(0.05f, 0.025f, 0.005f, 1f)));
        catalog.Register("mat/bar/jukebox", _ => Surfaces.Glowing(new Vector4(0.55f, 0.15f, 0.12f, 1f), new Vector4(0.12f, 0.04f, 0.02f, 1f)));
        catalog.Register("mat/bar/jukebox-glow", _ => Surfaces.Glowing(new Vector4(1f, 0.7f, 0.3f, 1f), new Vector4(0.8f, 0.5f, 0.2f, 1f)));
        catalog.Register("mat/bar/fridge", _ => Surfaces.Painted(new Vector4(0.62f, 0.62f, 0.58f, 1f)));
        catalog.Register("mat/bar/bread", _ => Surfaces.Glowing(new Vector4(0.75f, 0.5f, 0.25f, 1f), new Vector4(0.04f, 0.025f, 0.01f, 1f)));
        catalog.Register("mat/bar/creature", _ => Surfaces.Glowing(new Vector4(0.3f, 0.32f, 0.26f, 1f), new Vector4(0.02f, 0.03f, 0.01f, 1f)));
        catalog.Register("mat/bar/gem", _ => Surfaces.Glowing(new Vector4(0.3f, 0.6f, 1f, 1f), new Vector4(0.15f, 0.35f, 0.8f, 1f)));
    }
}
