/*
 * Fills an asset catalog from a table of mesh makers and a table of clip makers, then passes it to
 * ScreamMaterials for the surfaces. A row whose maker needs no arguments names the method itself;
 * the others wrap the call in a lambda that fixes the arguments, which lets one maker serve
 * several names. The path's points are public and also shape the path mesh, so moving a point
 * changes both what readers of the list get and the mesh.
 */
using System.Numerics;
using Vellmire.Engine.Assets;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Meshes;
using Vellmire.Game.Assets.Sounds;

namespace Vellmire.Game.SetPieces;

/// <summary>What chapter 6's scene and its prefabs name: "mesh/scream/...", "mat/scream/..." and "sfx/scream/...".</summary>
public static class ScreamAssets
{
    /// <summary>The path through the woods, (x, z) in the scene: from behind the start to the cabin's porch.</summary>
    public static IReadOnlyList<Vector2> PathPoints { get; } =
        [new(0f, -4f), new(0f, 5f), new(1.4f, 13f), new(1.2f, 21f), new(-0.8f, 29f), new(-1.4f, 36f), new(0f, 43f), new(0f, 60f), new(0f, 72.2f)];

    /// <summary>
    /// A pine's crown and trunk are separate rows tied by their first argument, 9 for the one pair
    /// and 5.5 for the young one, so change both rows of a pair together. The path row reads
    /// PathPoints when its lambda runs, not when the table is built, so it does not depend on the
    /// order of the static members.
    /// </summary>
    private static readonly (string Name, Func<Mesh> Make)[] Meshes =
    [
        ("mesh/scream/witch-robe", WitchMeshes.Robe),
        ("mesh/scream/witch-body", WitchMeshes.Body),
        ("mesh/scream/witch-arm-left", () => WitchMeshes.Arm(-1f)),
        ("mesh/scream/witch-arm-right", () => WitchMeshes.Arm(1f)),
        ("mesh/scream/pine-crown", () => ForestMeshes.PineCrown(9f, 91)),
        ("mesh/scream/pine-trunk", () => ForestMeshes.PineTrunk(9f)),
        ("mesh/scream/pine-young-crown", () => ForestMeshes.PineCrown(5.5f, 92)),
        ("mesh/scream/pine-young-trunk", () => ForestMeshes.PineTrunk(5.5f)),
        ("mesh/scream/dead-tree", ForestMeshes.DeadTree),
        ("mesh/scream/bush", () => ForestMeshes.Bush(93)),
        ("mesh/scream/bush-wide", () => ForestMeshes.Bush(94)),
        ("mesh/scream/log", ForestMeshes.Log),
        ("mesh/scream/signpost", ForestMeshes.Signpost),
        ("mesh/scream/ground", () => ForestMeshes.Ground(28f, 94f)),
        ("mesh/scream/path", () => ForestMeshes.Path(PathPoints, 1.8f)),
        ("mesh/scream/cabin-floor", () => ForestMeshes.Ground(3.8f, 3.8f)),
        ("mesh/scream/cabin-wall", CabinMeshes.Wall),
        ("mesh/scream/cabin-door-wall", CabinMeshes.DoorWall),
        ("mesh/scream/cabin-roof", CabinMeshes.Roof),
        ("mesh/scream/porch", CabinMeshes.Porch),
        ("mesh/scream/table", CabinMeshes.Table),
    ];

    /// <summary>
    /// The pines and owl rows are named again in LoopNames, so a rename has to reach both places.
    /// </summary>
    private static readonly (string Name, Func<AudioClip> Make)[] Sounds =
    [
        ("sfx/scream/witch-scream", WitchSounds.Scream),
        ("sfx/scream/vanish", WitchSounds.Vanish),
        ("sfx/scream/blow-1", () => WitchSounds.Blow(1)),
        ("sfx/scream/blow-2", () => WitchSounds.Blow(2)),
        ("sfx/scream/pines", ForestSounds.Pines),
        ("sfx/scream/owl", ForestSounds.Owl),
        ("sfx/scream/branch-crack", ForestSounds.BranchCrack),
        ("sfx/scream/rush", ForestSounds.Rush),
        ("sfx/scream/lantern-lit", ForestSounds.LanternLit),
    ];

    /// <summary>The sounds made to repeat without a seam.</summary>
    public static IReadOnlyList<string> LoopNames { get; } = ["sfx/scream/pines", "sfx/scream/owl"];

    public static void Register(AssetCatalog catalog)
    {
        foreach ((string name, Func<Mesh> make) in Meshes)
        {
            catalog.Register(name, make);
        }
        foreach ((string name, Func<AudioClip> make) in Sounds)
        {
            catalog.Register(name, make);
        }
        ScreamMaterials.Register(catalog);
    }
}
