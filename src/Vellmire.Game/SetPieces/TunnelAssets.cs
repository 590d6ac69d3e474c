/*
 * Publishes chapter 1's meshes, sign textures and materials in the asset catalogue. Register walks
 * the mesh table first, then adds textures and materials one by one. Entries are functions, so
 * registering a name builds nothing by itself. The shapes come from TunnelMeshes and
 * ServiceRoomMeshes, the pictures from TunnelPictures and the finishes from TunnelMaterials; only
 * the plain paint colours are written here.
 */
using System.Numerics;
using Vellmire.Engine.Assets;
using Vellmire.Engine.Rendering;

namespace Vellmire.Game.SetPieces;

/// <summary>What chapter 1's scene and its tunnel prefabs name: "mesh/tunnel/...", "mat/tunnel/..." and the interface signs "tex/tunnel/...".</summary>
public static class TunnelAssets
{
    /// <summary>
    /// Holds the methods themselves, not their results, so filling the table creates no geometry.
    /// Headlamps and tail lamps are separate meshes so that each can carry its own lit material.
    /// </summary>
    private static readonly (string Name, Func<Mesh> Make)[] Meshes =
    [
        ("mesh/tunnel/road", TunnelMeshes.Road),
        ("mesh/tunnel/road-lines", TunnelMeshes.RoadLines),
        ("mesh/tunnel/portal", TunnelMeshes.Portal),
        ("mesh/tunnel/bulkhead", TunnelMeshes.Bulkhead),
        ("mesh/tunnel/wall", TunnelMeshes.Wall),
        ("mesh/tunnel/tile", TunnelMeshes.Tile),
        ("mesh/tunnel/ledge", TunnelMeshes.Ledge),
        ("mesh/tunnel/water", TunnelMeshes.Water),
        ("mesh/tunnel/cable", TunnelMeshes.Cable),
        ("mesh/tunnel/pipes", TunnelMeshes.Pipes),
        ("mesh/tunnel/barrier", TunnelMeshes.Barrier),
        ("mesh/tunnel/rubble", TunnelMeshes.Rubble),
        ("mesh/tunnel/headlamps", TunnelMeshes.Headlamps),
        ("mesh/tunnel/tail-lamps", TunnelMeshes.TailLamps),
        ("mesh/tunnel/workbench", ServiceRoomMeshes.Workbench),
        ("mesh/tunnel/cabinet", ServiceRoomMeshes.Cabinet),
        ("mesh/tunnel/wall-band", ServiceRoomMeshes.WallBand),
        ("mesh/tunnel/pump", ServiceRoomMeshes.Pump),
        ("mesh/tunnel/risers", ServiceRoomMeshes.Risers),
        ("mesh/tunnel/drain", ServiceRoomMeshes.Drain),
    ];

    public static void Register(AssetCatalog catalog)
    {
        foreach ((string name, Func<Mesh> make) in Meshes)
        {
            // Mesh functions take no World, unlike the textured materials below, which look their
            // textures up through it.
            catalog.Register(name, make);
        }
        catalog.Register("tex/tunnel/eye", TunnelPictures.Eye);
        catalog.Register("tex/tunnel/mouse-right", TunnelPictures.MouseRightButton);
        catalog.Register("tex/tunnel/flashlight", TunnelPictures.Flashlight);
        catalog.Register("tex/tunnel/key-f", TunnelPictures.KeyF);
        // Water, barrier and cabinet each name both a mesh and a material; the "mesh/" and "mat/"
        // prefixes keep the two entries apart. Concrete and service-concrete share "tex/concrete"
        // at different scales: 0.25 repeats it every 4 m, 0.5 every 2 m.
        catalog.Register("mat/tunnel/concrete", TunnelMaterials.Concrete);
        catalog.Register("mat/tunnel/service-concrete", TunnelMaterials.ServiceConcrete);
        catalog.Register("mat/tunnel/asphalt", TunnelMaterials.Asphalt);
        catalog.Register("mat/tunnel/water", TunnelMaterials.Water);
        catalog.Register("mat/tunnel/verge", TunnelMaterials.Verge);
        catalog.Register("mat/tunnel/metal", TunnelMaterials.Metal);
        catalog.Register("mat/tunnel/wood", TunnelMaterials.Wood);
        catalog.Register("mat/tunnel/drip", TunnelMaterials.Drip);
        // The methods from StripGlow to Spark use no texture and take no World, so the lambda
        // drops the one it receives.
        catalog.Register("mat/tunnel/strip-glow", _ => TunnelMaterials.StripGlow());
        catalog.Register("mat/tunnel/headlamp-lit", _ => TunnelMaterials.HeadlampLit());
        catalog.Register("mat/tunnel/tail-lamp-lit", _ => TunnelMaterials.TailLampLit());
        catalog.Register("mat/tunnel/sodium-glow", _ => TunnelMaterials.SodiumGlow());
        catalog.Register("mat/tunnel/bulb-glow", _ => TunnelMaterials.BulbGlow());
        catalog.Register("mat/tunnel/spark", _ => TunnelMaterials.Spark());
        // Painted takes just a colour, so these finishes differ only in the numbers given here:
        // the glass is nearly black at 0.02 to 0.03, while the car's red of 0.3 is four times its
        // green of 0.075.
        catalog.Register("mat/tunnel/paint", _ => TunnelMaterials.Painted(new Vector4(0.55f, 0.54f, 0.48f, 1f)));
        catalog.Register("mat/tunnel/car", _ => TunnelMaterials.Painted(new Vector4(0.3f, 0.075f, 0.06f, 1f)));
        catalog.Register("mat/tunnel/glass", _ => TunnelMaterials.Painted(new Vector4(0.02f, 0.025f, 0.03f, 1f)));
        catalog.Register("mat/tunnel/lamp-dead", _ => TunnelMaterials.Painted(new Vector4(0.2f, 0.21f, 0.22f, 1f)));
        catalog.Register("mat/tunnel/phone", _ => TunnelMaterials.Painted(new Vector4(0.75f, 0.32f, 0.08f, 1f)));
        catalog.Register("mat/tunnel/rubber", _ => TunnelMaterials.Painted(new Vector4(0.03f, 0.03f, 0.03f, 1f)));
        catalog.Register("mat/tunnel/barrier", _ => TunnelMaterials.Painted(new Vector4(0.55f, 0.08f, 0.06f, 1f)));
        // Machine and Cabinet tint the same "tex/metal" that Metal uses, and WallPaint tints
        // "tex/concrete", so a change to either texture shows on all the materials that share it.
        catalog.Register("mat/tunnel/machine", TunnelMaterials.Machine);
        catalog.Register("mat/tunnel/cabinet", TunnelMaterials.Cabinet);
        catalog.Register("mat/tunnel/wall-paint", TunnelMaterials.WallPaint);
        catalog.Register("mat/tunnel/rock", _ => TunnelMaterials.Painted(new Vector4(0.12f, 0.11f, 0.1f, 1f)));
    }
}
