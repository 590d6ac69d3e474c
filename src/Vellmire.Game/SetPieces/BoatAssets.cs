/*
 * Registers the ship's meshes, sounds, sign texture and materials in the asset catalog under
 * "boat" names. Meshes and sounds come from two tables of name and factory that Register walks,
 * while the texture and the materials are registered one by one. Keys of different kinds may share
 * an ending, as "mesh/boat/camera" and "mat/boat/camera" do, so the prefix is what keeps them
 * apart.
 */
using System.Numerics;
using Vellmire.Engine.Assets;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Meshes;
using Vellmire.Game.Assets.Sounds;

namespace Vellmire.Game.SetPieces;

/// <summary>What chapter 4's scene and its ship prefabs name: "mesh/boat/...", "mat/boat/...", "tex/boat/..." and "sfx/boat/...".</summary>
public static class BoatAssets
{
    /// <summary>How many signs the ship can show at once: each placed sign takes its own material "mat/boat/sign-N" on the one sheet.</summary>
    public const int SignCount = 6;

    /// <summary>
    /// Each entry holds a method reference, not a built mesh, so creating the table does no
    /// modelling work. A new mesh only needs a row here, because Register loops over the whole
    /// table.
    /// </summary>
    private static readonly (string Name, Func<Mesh> Make)[] Meshes =
    [
        ("mesh/boat/corridor", ShipMeshes.Corridor),
        ("mesh/boat/bulkhead", ShipMeshes.Bulkhead),
        ("mesh/boat/bulkhead-door", ShipMeshes.BulkheadDoor),
        ("mesh/boat/railing", ShipMeshes.Railing),
        ("mesh/boat/hatch-coaming", ShipMeshes.HatchCoaming),
        ("mesh/boat/hatch-lid", ShipMeshes.HatchLid),
        ("mesh/boat/cutter", TrapMeshes.CutterCarriage),
        ("mesh/boat/cutter-rotor", TrapMeshes.CutterRotor),
        ("mesh/boat/star-blade", TrapMeshes.StarBlade),
        ("mesh/boat/blade-carriage", TrapMeshes.BladeCarriage),
        ("mesh/boat/rail", TrapMeshes.Rail),
        ("mesh/boat/grate", TrapMeshes.Grate),
        ("mesh/boat/spikes", TrapMeshes.Spikes),
        ("mesh/boat/cage-lamp", DeviceMeshes.CageLamp),
        ("mesh/boat/cage-lamp-glass", DeviceMeshes.CageLampGlass),
        ("mesh/boat/camera", DeviceMeshes.Camera),
        ("mesh/boat/camera-bracket", DeviceMeshes.CameraBracket),
        ("mesh/boat/monitor", DeviceMeshes.Monitor),
        ("mesh/boat/console", DeviceMeshes.Console),
        ("mesh/boat/control-panel", DeviceMeshes.ControlPanel),
    ];

    /// <summary>
    /// Spikes and Lever take an argument, so a lambda fixes it and gives each variant its own key.
    /// LoopNames repeats four of these keys as plain strings, so renaming one of them means
    /// changing both places.
    /// </summary>
    private static readonly (string Name, Func<AudioClip> Make)[] Sounds =
    [
        ("sfx/boat/hull-creak", ShipSounds.HullCreak),
        ("sfx/boat/lapping", ShipSounds.Lapping),
        ("sfx/boat/horn", ShipSounds.Horn),
        ("sfx/boat/motor", TrapSounds.Motor),
        ("sfx/boat/motor-start", TrapSounds.MotorStart),
        ("sfx/boat/blade", TrapSounds.Blade),
        ("sfx/boat/spikes-1", () => TrapSounds.Spikes(1)),
        ("sfx/boat/spikes-2", () => TrapSounds.Spikes(2)),
        ("sfx/boat/lever-on", () => TrapSounds.Lever(on: true)),
        ("sfx/boat/lever-off", () => TrapSounds.Lever(on: false)),
        ("sfx/boat/hatch-open", TrapSounds.HatchOpen),
    ];

    /// <summary>The sounds made to repeat without a seam.</summary>
    public static IReadOnlyList<string> LoopNames { get; } = ["sfx/boat/hull-creak", "sfx/boat/lapping", "sfx/boat/motor", "sfx/boat/blade"];

    public static void Register(AssetCatalog catalog)
    {
        // The factories in both tables take no argument, unlike the material factories below,
        // which receive one from the catalog.
        foreach ((string name, Func<Mesh> make) in Meshes)
        {
            catalog.Register(name, make);
        }
        foreach ((string name, Func<AudioClip> make) in Sounds)
        {
            catalog.Register(name, make);
        }
        catalog.Register("tex/boat/signs", BoatPictures.Signs);
        // Numbering starts at 1 and includes SignCount: with 6 the keys run from "mat/boat/sign-1"
        // to "mat/boat/sign-6", and there is no "sign-0".
        for (int sign = 1; sign <= SignCount; sign++)
        {
            // Every key gets the same factory and the number is not passed on, so the materials
            // start out alike and only their names tell them apart.
            catalog.Register($"mat/boat/sign-{sign}", BoatMaterials.Sign);
        }
        // These factories are passed directly because they accept the argument the catalog
        // supplies.
        catalog.Register("mat/boat/rust", BoatMaterials.Rust);
        catalog.Register("mat/boat/deck", BoatMaterials.Deck);
        catalog.Register("mat/boat/steel", BoatMaterials.Steel);
        catalog.Register("mat/boat/paint", BoatMaterials.Paint);
        catalog.Register("mat/boat/wet", BoatMaterials.Wet);
        catalog.Register("mat/boat/sea", BoatMaterials.Sea);
        catalog.Register("mat/boat/quay", BoatMaterials.Quay);
        catalog.Register("mat/boat/planks", BoatMaterials.Planks);
        // From here a lambda discards that argument for the factories that do not take it; Screen,
        // further down, does take it.
        catalog.Register("mat/boat/bright", _ => BoatMaterials.Bright());
        catalog.Register("mat/boat/hazard", _ => BoatMaterials.Hazard());
        catalog.Register("mat/boat/lamp-glass", _ => BoatMaterials.LampGlass());
        // Both lights share one factory and differ only in the colour passed, mostly red (0.9)
        // here and mostly green (0.8) in the next.
        catalog.Register("mat/boat/led-red", _ => BoatMaterials.Led(new Vector4(0.9f, 0.08f, 0.05f, 1f)));
        catalog.Register("mat/boat/led-green", _ => BoatMaterials.Led(new Vector4(0.1f, 0.8f, 0.2f, 1f)));
        // Painted materials are told apart by colour alone, so a new plain surface needs just a
        // key and a colour, with no new factory.
        catalog.Register("mat/boat/iron", _ => BoatMaterials.Painted(new Vector4(0.08f, 0.08f, 0.085f, 1f)));
        catalog.Register("mat/boat/grate", _ => BoatMaterials.Painted(new Vector4(0.16f, 0.16f, 0.15f, 1f)));
        catalog.Register("mat/boat/camera", _ => BoatMaterials.Painted(new Vector4(0.55f, 0.55f, 0.52f, 1f)));
        catalog.Register("mat/boat/monitor", _ => BoatMaterials.Painted(new Vector4(0.07f, 0.07f, 0.07f, 1f)));
        catalog.Register("mat/boat/console", _ => BoatMaterials.Painted(new Vector4(0.2f, 0.25f, 0.22f, 1f)));
        catalog.Register("mat/boat/panel", _ => BoatMaterials.Painted(new Vector4(0.13f, 0.17f, 0.14f, 1f)));
        catalog.Register("mat/boat/screen", BoatMaterials.Screen);
        catalog.Register("mat/boat/lever", _ => BoatMaterials.Painted(new Vector4(0.6f, 0.1f, 0.07f, 1f)));
    }
}
