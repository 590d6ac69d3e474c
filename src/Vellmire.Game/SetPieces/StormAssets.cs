/*
 * Registers the farmhouse's meshes, one generated texture and the materials in a single catalog.
 * Register walks the mesh table first, then adds the rain texture and the materials one by one.
 * Textured materials tint a texture named by its key, painted ones need one colour and glowing
 * ones two; the rain glass alone is put together as a Material by hand. Names tie the entries
 * together, so the rain sheet's must read the same where it is registered and where the glass
 * looks it up.
 */
using System.Numerics;
using Vellmire.Engine.Assets;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.SetPieces;

/// <summary>What chapter 2's scene and its farmhouse prefabs name: "mesh/storm/...", "mat/storm/..." and "tex/storm/...".</summary>
public static class StormAssets
{
    /// <summary>
    /// The prefix is part of the key and keeps equal endings apart: mesh/storm/yard here and
    /// mat/storm/yard below are two separate entries.
    /// </summary>
    private static readonly (string Name, Func<Mesh> Make)[] Meshes =
    [
        ("mesh/storm/floor-hole", StormMeshes.FloorWithHole),
        ("mesh/storm/floor-hatch", StormMeshes.FloorWithHatch),
        ("mesh/storm/truss", StormMeshes.Truss),
        ("mesh/storm/yard", StormMeshes.Yard),
    ];

    public static void Register(AssetCatalog catalog)
    {
        foreach ((string name, Func<Mesh> make) in Meshes)
        {
            catalog.Register(name, make);
        }
        catalog.Register("tex/storm/rain-sheet", StormPictures.RainSheet);
        // Passes a Vector2 because its two values differ, 2 and 1, where the boards get by with
        // the single float 0.5.
        catalog.Register("mat/storm/wallpaper", world => Surfaces.Textured(world, "tex/wallpaper", new Vector4(0.42f, 0.4f, 0.34f, 1f), new Vector2(2f, 1f)));
        // The floorboards and the roof also use tex/wood with 0.5, so only the tint separates
        // these three.
        catalog.Register("mat/storm/boards", world => Surfaces.Textured(world, "tex/wood", new Vector4(0.36f, 0.34f, 0.3f, 1f), 0.5f));
        catalog.Register("mat/storm/floorboards", world => Surfaces.Textured(world, "tex/wood", new Vector4(0.4f, 0.3f, 0.22f, 1f), 0.5f));
        catalog.Register("mat/storm/plaster", _ => Surfaces.Painted(new Vector4(0.45f, 0.43f, 0.39f, 1f)));
        catalog.Register("mat/storm/cellar-brick", world => Surfaces.Textured(world, "tex/brick", new Vector4(0.36f, 0.3f, 0.27f, 1f), 0.5f));
        catalog.Register("mat/storm/cellar-floor", world => Surfaces.Textured(world, "tex/concrete", new Vector4(0.33f, 0.32f, 0.3f, 1f), 0.5f));
        catalog.Register("mat/storm/yard", world => Surfaces.Textured(world, "tex/dirt", new Vector4(0.24f, 0.22f, 0.18f, 1f), 0.25f));
        catalog.Register("mat/storm/grass", world => Surfaces.Textured(world, "tex/grass", new Vector4(0.13f, 0.16f, 0.11f, 1f), 0.5f));
        catalog.Register("mat/storm/roof", world => Surfaces.Textured(world, "tex/wood", new Vector4(0.16f, 0.15f, 0.15f, 1f), 0.5f));
        catalog.Register("mat/storm/window-frame", _ => Surfaces.Painted(new Vector4(0.55f, 0.54f, 0.5f, 1f)));
        // Sets a texture and an emission colour together, which none of the Surfaces calls here is
        // given. The lookup sits inside the factory, so the sheet is fetched when the material is
        // made, not when it is registered. The texture holds the full sheet of 2 x 2 frames, and
        // no single frame is chosen here.
        catalog.Register("mat/storm/rain-glass", world => new Material
        {
            mainTexture = world.Assets.Get<Texture>("tex/storm/rain-sheet"),
            color = new Vector4(0.5f, 0.55f, 0.62f, 1f),
            emissionColor = new Vector4(0.025f, 0.03f, 0.045f, 1f),
        });
        catalog.Register("mat/storm/shards", _ => Surfaces.Glowing(new Vector4(0.6f, 0.66f, 0.72f, 1f), new Vector4(0.04f, 0.05f, 0.06f, 1f)));
        // The crate shares this texture and Vector2.One, so the two differ only in tint.
        catalog.Register("mat/storm/tv-cabinet", world => Surfaces.Textured(world, "tex/wood", new Vector4(0.28f, 0.19f, 0.13f, 1f), Vector2.One));
        catalog.Register("mat/storm/tv-dark", _ => Surfaces.Painted(new Vector4(0.03f, 0.035f, 0.035f, 1f)));
        catalog.Register("mat/storm/sofa", _ => Surfaces.Painted(new Vector4(0.26f, 0.17f, 0.13f, 1f)));
        catalog.Register("mat/storm/crate", world => Surfaces.Textured(world, "tex/wood", new Vector4(0.45f, 0.38f, 0.27f, 1f), Vector2.One));
        catalog.Register("mat/storm/figure", _ => Surfaces.Glowing(new Vector4(0.17f, 0.16f, 0.15f, 1f), new Vector4(0.015f, 0.013f, 0.012f, 1f)));
        catalog.Register("mat/storm/lamp-shade", _ => Surfaces.Painted(new Vector4(0.36f, 0.3f, 0.2f, 1f)));
        catalog.Register("mat/storm/bulb-off", _ => Surfaces.Painted(new Vector4(0.3f, 0.28f, 0.25f, 1f)));
        catalog.Register("mat/storm/phone", _ => Surfaces.Painted(new Vector4(0.05f, 0.05f, 0.05f, 1f)));
    }
}
