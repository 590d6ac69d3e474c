/*
 * Registers a factory under each material name of the interaction kit, so other code asks the
 * catalog for a surface by name. Each factory is handed the world: textured surfaces use it to
 * reach their texture, plain painted or glowing ones ignore it. Register itself therefore builds
 * no material and needs no world.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Assets;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Interaction;

/// <summary>
/// The surfaces of the interaction kit's prefabs ("mat/kit/..."): doors, drawers, the key and the flashlight
/// with their aimed-at glow, the glint of things to find, strip lamps lit and unlit, and the drip and noise sheets the texture effects play.
/// </summary>
public static class KitAssets
{
    public static void Register(AssetCatalog catalog)
    {
        catalog.Register("mat/kit/door", world => Surfaces.Textured(world, "tex/wood", new Vector4(0.42f, 0.36f, 0.3f, 1f), new Vector2(1f, 2f)));
        catalog.Register("mat/kit/door-frame", world => Surfaces.Textured(world, "tex/metal", new Vector4(0.32f, 0.34f, 0.33f, 1f), Vector2.One));
        catalog.Register("mat/kit/furniture", world => Surfaces.Textured(world, "tex/wood", new Vector4(0.3f, 0.24f, 0.19f, 1f), Vector2.One));
        catalog.Register("mat/kit/key", _ => Surfaces.Painted(new Vector4(0.36f, 0.33f, 0.28f, 1f)));
        // Shares its base colour with mat/kit/key and adds a glow; change both together, or the
        // key shifts colour when the lit one replaces it. The flashlight pair below follows the
        // same rule.
        catalog.Register("mat/kit/key-lit", _ => Surfaces.Glowing(new Vector4(0.36f, 0.33f, 0.28f, 1f), new Vector4(0.45f, 0.38f, 0.22f, 1f)));
        catalog.Register("mat/kit/flashlight", _ => Surfaces.Painted(new Vector4(0.08f, 0.08f, 0.09f, 1f)));
        catalog.Register("mat/kit/flashlight-lit", _ => Surfaces.Glowing(new Vector4(0.08f, 0.08f, 0.09f, 1f), new Vector4(0.3f, 0.3f, 0.26f, 1f)));
        // Black in both colours, so it gives off nothing until its emissionColor is written, as
        // Glint does each frame to its sparkle's material.
        catalog.Register("mat/kit/glint", _ => Surfaces.Glowing(new Vector4(0f, 0f, 0f, 1f), new Vector4(0f, 0f, 0f, 1f)));
        catalog.Register("mat/kit/lamp-housing", world => Surfaces.Textured(world, "tex/metal", new Vector4(0.45f, 0.46f, 0.47f, 1f), Vector2.One));
        catalog.Register("mat/kit/lamp-glow", _ => Surfaces.Glowing(new Vector4(0.9f, 0.95f, 1f, 1f), new Vector4(1.1f, 1.2f, 1.25f, 1f)));
        catalog.Register("mat/kit/lamp-glow-off", _ => Surfaces.Painted(new Vector4(0.5f, 0.52f, 0.54f, 1f)));
        catalog.Register("mat/kit/drips", world => Surfaces.Textured(world, "tex/drip-sheet", Vector4.One, Vector2.One));
        catalog.Register("mat/kit/noise", world => Glowing(world.Assets.Get<Texture>("tex/noise-sheet"), new Vector4(0.8f, 0.8f, 0.85f, 1f)));
    }

    /// <summary>
    /// For a glow that comes with a texture; the Surfaces.Glowing calls above take two colours
    /// instead.
    /// </summary>
    private static Material Glowing(Texture texture, Vector4 glow) => new() { mainTexture = texture, emissionColor = glow };
}
