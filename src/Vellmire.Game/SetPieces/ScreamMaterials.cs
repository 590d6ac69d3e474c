/*
 * Gives each material name a factory that builds it from the colours written here. Textured
 * surfaces pass on the world with a texture's key, while painted and glowing ones ignore the world
 * and name no texture. The wood texture serves bark, dead wood, logs, boards and roof, so a change
 * to tex/wood reaches all five; tint and the last argument tell them apart.
 */
using System.Numerics;
using Vellmire.Engine.Assets;
using Vellmire.Game.Assets.Procedural;

namespace Vellmire.Game.SetPieces;

/// <summary>The surfaces of chapter 6: the forest floor and its path, needles and bark, the cabin's logs and boards, the witch, and the pale figures of the frights that show in the dark.</summary>
internal static class ScreamMaterials
{
    public static void Register(AssetCatalog catalog)
    {
        catalog.Register("mat/scream/forest-floor", world => Surfaces.Textured(world, "tex/grass", new Vector4(0.16f, 0.16f, 0.12f, 1f), 0.3f));
        catalog.Register("mat/scream/path", world => Surfaces.Textured(world, "tex/dirt", new Vector4(0.36f, 0.31f, 0.25f, 1f), 0.4f));
        catalog.Register("mat/scream/needles", _ => Surfaces.Painted(new Vector4(0.08f, 0.13f, 0.09f, 1f)));
        catalog.Register("mat/scream/bark", world => Surfaces.Textured(world, "tex/wood", new Vector4(0.22f, 0.17f, 0.14f, 1f), 2f));
        // Differs from the bark in tint alone: both use tex/wood with 2 as the last argument.
        catalog.Register("mat/scream/dead-wood", world => Surfaces.Textured(world, "tex/wood", new Vector4(0.34f, 0.32f, 0.3f, 1f), 2f));
        catalog.Register("mat/scream/undergrowth", _ => Surfaces.Painted(new Vector4(0.09f, 0.12f, 0.07f, 1f)));
        catalog.Register("mat/scream/logs", world => Surfaces.Textured(world, "tex/wood", new Vector4(0.36f, 0.27f, 0.19f, 1f), 1f));
        catalog.Register("mat/scream/boards", world => Surfaces.Textured(world, "tex/wood", new Vector4(0.3f, 0.25f, 0.2f, 1f), 0.6f));
        catalog.Register("mat/scream/roof", world => Surfaces.Textured(world, "tex/wood", new Vector4(0.15f, 0.14f, 0.13f, 1f), 0.6f));
        // The second colour stays faint, a twelfth of the first in red (0.01 against 0.12), where
        // the apparition's is two fifths (0.2 against 0.5).
        catalog.Register("mat/scream/witch-robe", _ => Surfaces.Glowing(new Vector4(0.12f, 0.11f, 0.1f, 1f), new Vector4(0.01f, 0.009f, 0.008f, 1f)));
        catalog.Register("mat/scream/witch-skin", _ => Surfaces.Glowing(new Vector4(0.45f, 0.42f, 0.36f, 1f), new Vector4(0.03f, 0.028f, 0.024f, 1f)));
        catalog.Register("mat/scream/apparition", _ => Surfaces.Glowing(new Vector4(0.5f, 0.5f, 0.48f, 1f), new Vector4(0.2f, 0.21f, 0.22f, 1f)));
        catalog.Register("mat/scream/lantern-cold", _ => Surfaces.Painted(new Vector4(0.12f, 0.12f, 0.11f, 1f)));
        // From red to blue the second colour drops from 0.6 to 0.2, the first only from 0.9 to
        // 0.7, so the second is the warmer of the two.
        catalog.Register("mat/scream/candle", _ => Surfaces.Glowing(new Vector4(0.9f, 0.85f, 0.7f, 1f), new Vector4(0.6f, 0.45f, 0.2f, 1f)));
    }
}
