/*
 * Hands the engine what it needs to run this game: a title, the assembly holding its components,
 * its assets and its input actions, the last two by passing the engine's own catalog and map on to
 * static helpers.
 */
using System.Reflection;
using Vellmire.Engine;
using Vellmire.Engine.Assets;
using Vellmire.Engine.UI;
using Vellmire.Game.Assets.Meshes;
using Vellmire.Game.Assets.Sounds;
using Vellmire.Game.Assets.Textures;
using Vellmire.Game.Interaction;
using Vellmire.Game.Menus;
using Vellmire.Game.Player;
using Vellmire.Game.SetPieces;

namespace Vellmire.Game;

/// <summary>The game as the engine sees it: its component classes and the assets it makes.</summary>
public sealed class VellmireGame : IGameDefinition
{
    public string Title => "Vellmire";

    /// <summary>
    /// Built once per instance, so each read returns the same list; its one entry is the assembly
    /// this class is compiled into.
    /// </summary>
    public IReadOnlyList<Assembly> ComponentAssemblies { get; } = [typeof(VellmireGame).Assembly];

    /// <summary>
    /// The registrars fill the one catalog in turn, so an exception in one keeps those after it
    /// from running.
    /// </summary>
    public void RegisterAssets(AssetCatalog catalog)
    {
        MeshAssets.Register(catalog);
        TextureAssets.Register(catalog);
        SoundAssets.Register(catalog);
        KitAssets.Register(catalog);
        TunnelAssets.Register(catalog);
        StormAssets.Register(catalog);
        BoatAssets.Register(catalog);
        TimeAssets.Register(catalog);
        HospitalAssets.Register(catalog);
        BarAssets.Register(catalog);
        LabyrinthAssets.Register(catalog);
        ScreamAssets.Register(catalog);
        ReturnAssets.Register(catalog);
        Font.Register(catalog);
        MenuAssets.Register(catalog);
        PlayerAssets.Register(catalog);
    }

    public void DefineActions(ActionMap map) => GameActions.Install(map);
}
