/*
 * Ties the labyrinth's asset names to the functions that make them. Meshes and sounds sit in two
 * static tables that Register walks, while textures and materials are registered one by one after
 * them. What is stored is always a function, so filling the tables generates no mesh or sound.
 * Names are the only link between entries: a note material finds its page by the texture's name,
 * and LoopNames repeats three names from the sound table.
 */
using System.Numerics;
using Vellmire.Engine.Assets;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Meshes;
using Vellmire.Game.Assets.Sounds;

namespace Vellmire.Game.SetPieces;

/// <summary>What chapter 3's scene and its prefabs name: "mesh/labyrinth/...", "mat/labyrinth/...", "tex/labyrinth/..." and "sfx/labyrinth/...".</summary>
public static class LabyrinthAssets
{
    /// <summary>
    /// A generator without parameters is listed directly; one that needs a size is wrapped in a
    /// lambda that fixes it. Hedge thus serves two names, with 5 for the full piece and 2.5 for the
    /// short one, and Ground does the same with 70 and 20.
    /// </summary>
    private static readonly (string Name, Func<Mesh> Make)[] Meshes =
    [
        ("mesh/labyrinth/enemy-body", EnemyMeshes.Body),
        ("mesh/labyrinth/enemy-arm", EnemyMeshes.Arm),
        ("mesh/labyrinth/enemy-leg", EnemyMeshes.Leg),
        ("mesh/labyrinth/hedge", () => GardenMeshes.Hedge(5f)),
        ("mesh/labyrinth/hedge-short", () => GardenMeshes.Hedge(2.5f)),
        ("mesh/labyrinth/ground", () => GardenMeshes.Ground(70f)),
        ("mesh/labyrinth/yard", () => GardenMeshes.Ground(20f)),
        ("mesh/labyrinth/bench", GardenMeshes.Bench),
        ("mesh/labyrinth/dead-tree", GardenMeshes.DeadTree),
        ("mesh/labyrinth/pedestal", GardenMeshes.Pedestal),
        ("mesh/labyrinth/lantern", GardenMeshes.LanternPost),
        ("mesh/labyrinth/lantern-glass", GardenMeshes.LanternGlass),
        ("mesh/labyrinth/shed", GardenMeshes.Shed),
        ("mesh/labyrinth/cart", GardenMeshes.Cart),
        ("mesh/labyrinth/gate-leaf", GardenMeshes.GateLeaf),
        ("mesh/labyrinth/pier", GardenMeshes.Pier),
        ("mesh/labyrinth/note", GardenMeshes.Note),
        ("mesh/labyrinth/corridor", StoneMeshes.Corridor),
        ("mesh/labyrinth/plinth", StoneMeshes.Plinth),
        ("mesh/labyrinth/gem-box", StoneMeshes.GemBox),
    ];

    /// <summary>
    /// Attack and Blow each give two entries, told apart by the number passed in. Renaming
    /// crickets, leaves or bell here means changing LoopNames too, since nothing checks that the
    /// two agree.
    /// </summary>
    private static readonly (string Name, Func<AudioClip> Make)[] Sounds =
    [
        ("sfx/labyrinth/spotted", EnemySounds.Spotted),
        ("sfx/labyrinth/attack-1", () => EnemySounds.Attack(1)),
        ("sfx/labyrinth/attack-2", () => EnemySounds.Attack(2)),
        ("sfx/labyrinth/blow-1", () => EnemySounds.Blow(1)),
        ("sfx/labyrinth/blow-2", () => EnemySounds.Blow(2)),
        ("sfx/labyrinth/crickets", NightSounds.Crickets),
        ("sfx/labyrinth/leaves", NightSounds.Leaves),
        ("sfx/labyrinth/bell", NightSounds.Bell),
        ("sfx/labyrinth/whisper", NightSounds.Whisper),
        ("sfx/labyrinth/gem-placed", GemSounds.Placed),
        ("sfx/labyrinth/gem-box-complete", GemSounds.Complete),
    ];

    /// <summary>The sounds made to repeat without a seam.</summary>
    public static IReadOnlyList<string> LoopNames { get; } = ["sfx/labyrinth/crickets", "sfx/labyrinth/leaves", "sfx/labyrinth/bell"];

    public static void Register(AssetCatalog catalog)
    {
        // Meshes and sounds need separate loops because their functions return different types,
        // and each loop hands the catalog a function typed for its asset.
        foreach ((string name, Func<Mesh> make) in Meshes)
        {
            catalog.Register(name, make);
        }
        foreach ((string name, Func<AudioClip> make) in Sounds)
        {
            catalog.Register(name, make);
        }
        // These two names must match, letter for letter, the ones passed to
        // LabyrinthMaterials.Note below, which fetches the page with Assets.Get when the material
        // is built.
        catalog.Register("tex/labyrinth/note-map", LabyrinthPictures.MapPage);
        catalog.Register("tex/labyrinth/note-box", LabyrinthPictures.BoxPage);
        catalog.Register("mat/labyrinth/hedge", LabyrinthMaterials.Hedge);
        catalog.Register("mat/labyrinth/gravel", LabyrinthMaterials.Gravel);
        catalog.Register("mat/labyrinth/dirt", LabyrinthMaterials.Dirt);
        catalog.Register("mat/labyrinth/stone", LabyrinthMaterials.Stone);
        catalog.Register("mat/labyrinth/flagstones", LabyrinthMaterials.Flagstones);
        catalog.Register("mat/labyrinth/marble", LabyrinthMaterials.Marble);
        catalog.Register("mat/labyrinth/wood", LabyrinthMaterials.Wood);
        catalog.Register("mat/labyrinth/bark", LabyrinthMaterials.Bark);
        catalog.Register("mat/labyrinth/note-map", world => LabyrinthMaterials.Note(world, "tex/labyrinth/note-map"));
        catalog.Register("mat/labyrinth/note-box", world => LabyrinthMaterials.Note(world, "tex/labyrinth/note-box"));
        catalog.Register("mat/labyrinth/enemy-skin", LabyrinthMaterials.Skin);
        // Dormant returns whatever Marble builds, so a change to the marble surface also changes
        // the switched-off enemy.
        catalog.Register("mat/labyrinth/enemy-dormant", LabyrinthMaterials.Dormant);
        // Gem derives the glow from this colour at nine tenths, with alpha set back to 1: the red
        // gem glows at (0.81, 0.108, 0.09, 1).
        catalog.Register("mat/labyrinth/gem-red", _ => LabyrinthMaterials.Gem(new Vector4(0.9f, 0.12f, 0.1f, 1f)));
        catalog.Register("mat/labyrinth/gem-green", _ => LabyrinthMaterials.Gem(new Vector4(0.15f, 0.85f, 0.3f, 1f)));
        catalog.Register("mat/labyrinth/gem-blue", _ => LabyrinthMaterials.Gem(new Vector4(0.2f, 0.4f, 1f, 1f)));
        catalog.Register("mat/labyrinth/lantern-glass", _ => LabyrinthMaterials.LanternGlass());
        catalog.Register("mat/labyrinth/iron", _ => LabyrinthMaterials.Painted(new Vector4(0.09f, 0.09f, 0.1f, 1f)));
    }
}
