/*
 * Feeds an asset catalog from two tables, one of mesh makers and one of clip makers, so a new row
 * is enough to register another asset. Register walks both tables, then hands the same catalog to
 * ReturnMaterials, which adds the surfaces. The tables hold methods, not finished assets, so
 * initialising the class builds no mesh or clip.
 */
using Vellmire.Engine.Assets;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Meshes;
using Vellmire.Game.Assets.Sounds;

namespace Vellmire.Game.SetPieces;

/// <summary>What chapter 9's scene and its prefabs name: "mesh/return/...", "mat/return/...", "sfx/return/..." and "music/return/...".</summary>
public static class ReturnAssets
{
    private static readonly (string Name, Func<Mesh> Make)[] Meshes =
    [
        ("mesh/return/brick-wall", ReturnMeshes.BrickWall),
        ("mesh/return/broken-wall", ReturnMeshes.BrokenWall),
        ("mesh/return/bricks", ReturnMeshes.Bricks),
        ("mesh/return/long-hair", ReturnMeshes.LongHair),
    ];

    /// <summary>
    /// The embers and tunnel-drone names are spelled again in LoopNames, so renaming either row
    /// means changing it there too.
    /// </summary>
    private static readonly (string Name, Func<AudioClip> Make)[] Sounds =
    [
        ("sfx/return/embers", ReturnSounds.Embers),
        ("sfx/return/tunnel-drone", ReturnSounds.TunnelDrone),
        ("sfx/return/seat-rush", ReturnSounds.SeatRush),
        ("sfx/return/wall-break", ReturnSounds.WallBreak),
        ("sfx/return/click", ReturnSounds.Click),
        ("music/return/music-box", ReturnSounds.MusicBox),
    ];

    /// <summary>The sounds made to repeat without a seam.</summary>
    public static IReadOnlyList<string> LoopNames { get; } = ["sfx/return/embers", "sfx/return/tunnel-drone"];

    public static void Register(AssetCatalog catalog)
    {
        foreach ((string name, Func<Mesh> make) in Meshes)
        {
            // The lambda drops the argument it is handed, since make takes none.
            catalog.Register(name, _ => make());
        }
        foreach ((string name, Func<AudioClip> make) in Sounds)
        {
            catalog.Register(name, _ => make());
        }
        ReturnMaterials.Register(catalog);
    }
}
