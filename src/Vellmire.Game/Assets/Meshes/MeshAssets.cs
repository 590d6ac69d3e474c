/*
 * Binds asset names to the functions that build the game's meshes, and hands those pairs to an
 * asset catalog. The table is filled once, when the class is initialised, and holds delegates, so
 * no geometry is generated at that point. Register walks the table and passes each name on with
 * its delegate still uncalled; a mesh comes into being when that delegate is invoked. The table is
 * the sole state here and is not changed after initialisation. A new mesh therefore needs a
 * builder method without parameters, or a lambda around one that takes them, and a row in the
 * table.
 */
using Vellmire.Engine.Assets;
using Vellmire.Engine.Rendering;

namespace Vellmire.Game.Assets.Meshes;

/// <summary>
/// The game's meshes by name. Sizes are metres; +x right, +y up, +z forward. Props face +z; furniture,
/// figures and vehicles stand on the origin; things picked up (key, gem, flashlight) are centred on it.
/// Front faces wind as <see cref="Procedural.MeshBuilder"/> documents.
/// </summary>
public static class MeshAssets
{
    /// <summary>
    /// Each row pairs a name with a method group or lambda matching Func&lt;Mesh&gt;.
    /// ClockMeshes.Gear takes arguments, so it is wrapped in lambdas, which lets one builder serve
    /// two names: "mesh/time/gear-large" passes 0.22 and 18, "mesh/time/gear-small" 0.1 and 10.
    /// Parts that move or glow have rows of their own, such as "mesh/lever-handle" beside
    /// "mesh/lever", so that they can be posed or given a material separately. The names are plain
    /// strings that the compiler does not check against their uses, so renaming one means changing
    /// whatever looks it up as well.
    /// </summary>
    private static readonly (string Name, Func<Mesh> Make)[] Meshes =
    [
        ("mesh/cube", PrimitiveMeshes.Cube),
        ("mesh/plane", PrimitiveMeshes.Plane),
        ("mesh/quad", PrimitiveMeshes.Quad),
        ("mesh/sphere", PrimitiveMeshes.Sphere),
        ("mesh/cylinder", PrimitiveMeshes.Cylinder),
        ("mesh/capsule", PrimitiveMeshes.Capsule),
        ("mesh/door", DoorMeshes.Door),
        ("mesh/door-frame", DoorMeshes.DoorFrame),
        ("mesh/wall-doorway", DoorMeshes.WallWithDoorway),
        ("mesh/stairs", BuildingMeshes.Stairs),
        ("mesh/ladder", BuildingMeshes.Ladder),
        ("mesh/wall-window", BuildingMeshes.WallWithWindow),
        ("mesh/window-frame", BuildingMeshes.WindowFrame),
        ("mesh/tunnel", BuildingMeshes.TunnelSegment),
        ("mesh/drawer", FurnitureMeshes.Drawer),
        ("mesh/chest-of-drawers", FurnitureMeshes.ChestOfDrawers),
        ("mesh/desk", FurnitureMeshes.Desk),
        ("mesh/table", FurnitureMeshes.Table),
        ("mesh/chair", FurnitureMeshes.Chair),
        ("mesh/bed", FurnitureMeshes.Bed),
        ("mesh/car-seat", FurnitureMeshes.CarSeat),
        ("mesh/painting-frame", FurnitureMeshes.PaintingFrame),
        ("mesh/television", HouseholdMeshes.Television),
        ("mesh/sofa", HouseholdMeshes.Sofa),
        ("mesh/shelves", HouseholdMeshes.Shelves),
        ("mesh/crate", HouseholdMeshes.Crate),
        ("mesh/human", FigureMeshes.Human),
        ("mesh/player/sleeve-left", ArmMeshes.SleeveLeft),
        ("mesh/player/sleeve-right", ArmMeshes.SleeveRight),
        ("mesh/player/hand-left", ArmMeshes.HandLeft),
        ("mesh/player/hand-right", ArmMeshes.HandRight),
        ("mesh/player/hand-grip", ArmMeshes.Grip),
        ("mesh/witch", FigureMeshes.Witch),
        ("mesh/car", VehicleMeshes.Car),
        ("mesh/car-windows", VehicleMeshes.CarWindows),
        ("mesh/car-lights", VehicleMeshes.CarLights),
        ("mesh/car-wheel", VehicleMeshes.CarWheel),
        ("mesh/lamp-strip", LampMeshes.StripHousing),
        ("mesh/lamp-strip-glow", LampMeshes.StripGlow),
        ("mesh/lamp-hanging", LampMeshes.HangingLamp),
        ("mesh/lamp-bulb", LampMeshes.HangingBulb),
        ("mesh/street-lamp", LampMeshes.StreetLamp),
        ("mesh/street-lamp-glow", LampMeshes.StreetLampGlow),
        ("mesh/telephone", PropMeshes.Telephone),
        ("mesh/telephone-base", PropMeshes.TelephoneBase),
        ("mesh/handset", PropMeshes.Handset),
        ("mesh/clock", PropMeshes.Clock),
        ("mesh/clock-hand", PropMeshes.ClockHand),
        ("mesh/flashlight", PropMeshes.Flashlight),
        ("mesh/key", PropMeshes.Key),
        ("mesh/gem", PropMeshes.Gem),
        ("mesh/glint", PropMeshes.Glint),
        ("mesh/lever", MechanismMeshes.Lever),
        ("mesh/lever-handle", MechanismMeshes.LeverHandle),
        ("mesh/crank", MechanismMeshes.Crank),
        ("mesh/cage", MechanismMeshes.Cage),
        ("mesh/bar/neon-b", BarMeshes.B),
        ("mesh/bar/neon-a", BarMeshes.A),
        ("mesh/bar/neon-r", BarMeshes.R),
        ("mesh/bar/bottle", BarMeshes.Bottle),
        ("mesh/bar/jukebox", BarMeshes.Jukebox),
        ("mesh/bar/jukebox-glow", BarMeshes.JukeboxGlow),
        ("mesh/time/grandfather-clock", ClockMeshes.Grandfather),
        ("mesh/time/pendulum", ClockMeshes.Pendulum),
        ("mesh/time/mantel-clock", ClockMeshes.Mantel),
        ("mesh/time/gear-large", () => ClockMeshes.Gear(0.22f, 18)),
        ("mesh/time/gear-small", () => ClockMeshes.Gear(0.1f, 10)),
        ("mesh/time/dial", ClockMeshes.Dial),
        ("mesh/time/dial-hand", ClockMeshes.DialHand),
        ("mesh/time/workbench", ClockMeshes.Workbench),
        ("mesh/hospital/bed", HospitalMeshes.WardBed),
        ("mesh/hospital/curtain", HospitalMeshes.Curtain),
        ("mesh/hospital/trolley", HospitalMeshes.Trolley),
        ("mesh/hospital/tray", HospitalMeshes.Tray),
        ("mesh/hospital/scalpel", HospitalMeshes.Scalpel),
        ("mesh/hospital/scissors", HospitalMeshes.Scissors),
        ("mesh/hospital/syringe", HospitalMeshes.Syringe),
        ("mesh/hospital/pram", HospitalMeshes.Pram),
        ("mesh/hospital/piano", HospitalMeshes.Piano),
        ("mesh/hospital/piano-keys", HospitalMeshes.PianoKeys),
        ("mesh/hospital/station", HospitalMeshes.NursesStation),
        ("mesh/hospital/dress", HospitalMeshes.Dress),
    ];

    /// <summary>
    /// Adds the whole table to the given catalog, and has to run before a mesh is looked up there
    /// by name. It keeps no record of earlier calls: a second call with the same catalog submits
    /// the same names again.
    /// </summary>
    public static void Register(AssetCatalog catalog)
    {
        // Entries go in table order, and a name listed twice would be submitted twice, since
        // nothing is filtered here.
        foreach ((string name, Func<Mesh> make) in Meshes)
        {
            // Passes the delegate itself; writing make() instead would build every mesh during
            // registration.
            catalog.Register(name, make);
        }
    }
}
