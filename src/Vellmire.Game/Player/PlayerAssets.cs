/*
 * Fills an asset catalog with the sounds and surfaces that the player and the test room look up by
 * name. Register passes one delegate per name through small helpers, one for each kind of asset,
 * so the clip or surface comes from running that delegate, not from the registration line itself.
 * Sound delegates take no argument, while surface delegates receive a world, which only the
 * textured ones use.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Assets;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.Player;

/// <summary>
/// What the player prefab and the test room name: the player's sounds ("sfx/player/..."), the arms'
/// surfaces ("mat/player/...") and the test room's surfaces ("mat/test-room/...").
/// </summary>
public static class PlayerAssets
{
    public static void Register(AssetCatalog catalog)
    {
        Sound(catalog, "sfx/player/breath", PlayerSounds.Breath);
        Sound(catalog, "sfx/player/land", PlayerSounds.Land);
        for (int variant = 1; variant <= 3; variant++)
        {
            // A for loop has one variable shared by all its passes, so a lambda capturing it
            // directly and run after the loop would see 4. The copy keeps 1, 2 and 3 apart, which
            // LadderRung turns into seeds 911 to 913.
            int v = variant;
            Sound(catalog, $"sfx/player/ladder-{variant}", () => PlayerSounds.LadderRung(v));
        }

        Plain(catalog, "mat/player/sleeve", new Vector4(0.11f, 0.11f, 0.13f, 1f));
        Plain(catalog, "mat/player/skin", new Vector4(0.62f, 0.47f, 0.4f, 1f));
        Plain(catalog, "mat/player/clothes", new Vector4(0.16f, 0.15f, 0.14f, 1f));

        // The "tex/..." names are only passed on here, not registered. The last vector is the
        // tiling, set per surface: brick uses 4 by 1.5, tiles 1 by 3.
        Textured(catalog, "mat/test-room/wood", "tex/wood", new Vector4(0.7f, 0.6f, 0.5f, 1f), new Vector2(2f, 2f));
        Textured(catalog, "mat/test-room/dirt", "tex/dirt", new Vector4(0.55f, 0.5f, 0.45f, 1f), new Vector2(2f, 2f));
        Textured(catalog, "mat/test-room/concrete", "tex/concrete", new Vector4(0.6f, 0.6f, 0.6f, 1f), new Vector2(2f, 2f));
        Textured(catalog, "mat/test-room/metal", "tex/metal", new Vector4(0.5f, 0.5f, 0.52f, 1f), new Vector2(2f, 2f));
        Textured(catalog, "mat/test-room/water", "tex/water", new Vector4(0.35f, 0.45f, 0.5f, 1f), new Vector2(2f, 2f));
        Textured(catalog, "mat/test-room/brick", "tex/brick", new Vector4(0.55f, 0.5f, 0.48f, 1f), new Vector2(4f, 1.5f));
        Textured(catalog, "mat/test-room/tiles", "tex/tiles", new Vector4(0.5f, 0.52f, 0.5f, 1f), new Vector2(1f, 3f));
        Plain(catalog, "mat/test-room/rust", new Vector4(0.32f, 0.2f, 0.14f, 1f));
        Plain(catalog, "mat/test-room/apple", new Vector4(0.55f, 0.06f, 0.05f, 1f));
        Plain(catalog, "mat/test-room/radio", new Vector4(0.2f, 0.13f, 0.08f, 1f));
        // The second colour is the emission; it is not held to 1, as the bulb's red of 1.2 shows.
        Glowing(catalog, "mat/test-room/hazard-once", new Vector4(0.5f, 0.4f, 0.05f, 1f), new Vector4(0.35f, 0.25f, 0f, 1f));
        Glowing(catalog, "mat/test-room/hazard-steady", new Vector4(0.5f, 0.2f, 0.02f, 1f), new Vector4(0.4f, 0.12f, 0f, 1f));
        Glowing(catalog, "mat/test-room/hazard-deadly", new Vector4(0.45f, 0.02f, 0.02f, 1f), new Vector4(0.5f, 0f, 0f, 1f));
        Glowing(catalog, "mat/test-room/bulb", new Vector4(1f, 0.9f, 0.7f, 1f), new Vector4(1.2f, 1f, 0.7f, 1f));
    }

    private static void Sound(AssetCatalog catalog, string name, Func<AudioClip> make) => catalog.Register(name, make);

    /// <summary>
    /// The world argument is discarded because a painted surface needs nothing but its colour.
    /// </summary>
    private static void Plain(AssetCatalog catalog, string name, Vector4 colour) =>
        catalog.Register(name, _ => Surfaces.Painted(colour));

    private static void Glowing(AssetCatalog catalog, string name, Vector4 colour, Vector4 emission) =>
        catalog.Register(name, _ => Surfaces.Glowing(colour, emission));

    /// <summary>
    /// Passes the world along because the texture is given by name, not as an object.
    /// </summary>
    private static void Textured(AssetCatalog catalog, string name, string texture, Vector4 colour, Vector2 tiling) =>
        catalog.Register(name, world => Surfaces.Textured(world, texture, colour, tiling));
}
