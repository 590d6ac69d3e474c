using Vellmire.Engine.Assets;
using Vellmire.Engine.Scenes;

namespace Vellmire.Game.Tests.Interaction;

/// <summary>The repository's content folder read as the game reads it, for the kit's prefabs.</summary>
public static class KitContent
{
    public static readonly string[] Prefabs =
        ["kit/door", "kit/drawer", "kit/key", "kit/flashlight-pickup", "kit/strip-lamp", "kit/flashlight-arms"];

    public static AssetCatalog Assets { get; } = RepositoryContent.CreateAssets();

    public static SceneContent Content { get; } = RepositoryContent.CreateContent(Assets);

    public static Prefab Load(string name) => Content.LoadPrefab(name);
}
