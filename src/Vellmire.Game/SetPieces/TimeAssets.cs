/*
 * Registers chapter 5's materials by name, each as a function that builds the material when given
 * a world, not as a finished one. Textured surfaces need that world to find their texture; painted
 * and glowing ones ignore it. Framed pictures come from a table because they differ only in name
 * and texture, while the rest are spelled out with their own colours.
 */
using System.Numerics;
using Vellmire.Engine.Assets;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.SetPieces;

/// <summary>What chapter 5's scene and its clockmaker's house prefabs dress themselves in: "mat/time/...".</summary>
public static class TimeAssets
{
    /// <summary>
    /// How the three puzzle paintings hang in the clockmaker's sketch, left to right, in degrees of tilt
    /// (positive: clockwise as seen): the right tilt, the left tilt and straight.
    /// </summary>
    public static readonly float[] SketchTilts = [20f, -20f, 0f];

    /// <summary>
    /// Each row pairs a material name with its texture name; a further picture with the same finish
    /// needs only a row here.
    /// </summary>
    private static readonly (string Name, string Texture)[] Pictures =
    [
        ("mat/time/pocket-watch", "tex/time/pocket-watch"),
        ("mat/time/hourglass", "tex/time/hourglass"),
        ("mat/time/moon", "tex/time/moon"),
        ("mat/time/clockmaker", "tex/time/clockmaker"),
        ("mat/time/lady", "tex/time/lady"),
            ];

    public static void Register(AssetCatalog catalog)
    {
        foreach ((string name, string texture) in Pictures)
        {
            // The loop variables are new on each pass, so each function keeps its own texture name
            // even when it runs after the loop.
            catalog.Register(name, world => Surfaces.Textured(world, texture, new Vector4(0.9f, 0.88f, 0.84f, 1f), Vector2.One));
        }
        catalog.Register("mat/time/sketch", world => Surfaces.Textured(world, "tex/time/sketch", new Vector4(0.7f, 0.68f, 0.64f, 1f), Vector2.One));
        // Built by hand because it joins a texture with a faint reddish emission, which the
        // Textured calls here have no argument for.
        catalog.Register("mat/time/scream", world => new Material
        {
            mainTexture = world.Assets.Get<Texture>("tex/jumpscare-face"),
            emissionColor = new Vector4(0.08f, 0.02f, 0.02f, 1f),
        });
        catalog.Register("mat/time/black", _ => Surfaces.Painted(new Vector4(0.01f, 0.01f, 0.01f, 1f)));
        catalog.Register("mat/time/wallpaper", world => Surfaces.Textured(world, "tex/wallpaper", new Vector4(0.3f, 0.32f, 0.27f, 1f), new Vector2(2f, 1f)));
        // The single number is a scale in repeats per metre, as in TunnelMaterials.Concrete: 0.5
        // lays the wood once every 2 m.
        catalog.Register("mat/time/floorboards", world => Surfaces.Textured(world, "tex/wood", new Vector4(0.36f, 0.25f, 0.17f, 1f), 0.5f));
        catalog.Register("mat/time/ceiling", world => Surfaces.Textured(world, "tex/wood", new Vector4(0.17f, 0.15f, 0.13f, 1f), 0.5f));
        catalog.Register("mat/time/case", world => Surfaces.Textured(world, "tex/wood", new Vector4(0.32f, 0.18f, 0.1f, 1f), Vector2.One));
        // The second colour is the glow. Brass, face and figure stay at 0.03 or below, against 0.9
        // for the eyes and the lamp.
        catalog.Register("mat/time/brass", _ => Surfaces.Glowing(new Vector4(0.72f, 0.56f, 0.26f, 1f), new Vector4(0.03f, 0.022f, 0.008f, 1f)));
        catalog.Register("mat/time/face", _ => Surfaces.Glowing(new Vector4(0.62f, 0.6f, 0.52f, 1f), new Vector4(0.03f, 0.028f, 0.024f, 1f)));
        catalog.Register("mat/time/hand", _ => Surfaces.Painted(new Vector4(0.03f, 0.03f, 0.03f, 1f)));
        catalog.Register("mat/time/iron", world => Surfaces.Textured(world, "tex/metal", new Vector4(0.3f, 0.3f, 0.32f, 1f), Vector2.One));
        catalog.Register("mat/time/eyes", _ => Surfaces.Glowing(new Vector4(1f, 0.2f, 0.1f, 1f), new Vector4(0.9f, 0.12f, 0.04f, 1f)));
        catalog.Register("mat/time/figure", _ => Surfaces.Glowing(new Vector4(0.12f, 0.11f, 0.1f, 1f), new Vector4(0.01f, 0.01f, 0.01f, 1f)));
        catalog.Register("mat/time/lamp-glow", _ => Surfaces.Glowing(new Vector4(1f, 0.85f, 0.6f, 1f), new Vector4(0.9f, 0.72f, 0.45f, 1f)));
    }
}
