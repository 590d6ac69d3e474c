using System.Reflection;
using Vellmire.Engine.Assets;

namespace Vellmire.Engine;

/// <summary>The seam between the engine and a game: its component types and the assets it can make.</summary>
public interface IGameDefinition
{
    string Title { get; }

    /// <summary>Assemblies whose component classes scene files may name.</summary>
    IReadOnlyList<Assembly> ComponentAssemblies { get; }

    void RegisterAssets(AssetCatalog catalog);

    /// <summary>Makes the game's actions and the axes that follow them known to a new world's input.</summary>
    void DefineActions(ActionMap map);
}
