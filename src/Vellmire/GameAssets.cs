using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Assets;

namespace Vellmire;

/// <summary>The asset catalog of a run: what the game generates plus the animation data of the content folder.</summary>
public static class GameAssets
{
    public const string AnimationFolder = "animation";

    /// <summary>Broken animation files are left out and their problems added to <paramref name="problems"/>.</summary>
    public static AssetCatalog Create(IGameDefinition game, string contentRoot, ICollection<string> problems)
    {
        var catalog = new AssetCatalog();
        game.RegisterAssets(catalog);
        string animation = Path.Combine(contentRoot, AnimationFolder);
        if (Directory.Exists(animation))
        {
            try
            {
                AnimationContent.Register(catalog, animation);
            }
            catch (AnimationDataException e)
            {
                foreach (string problem in e.Problems)
                {
                    problems.Add(problem);
                }
            }
        }
        return catalog;
    }

    /// <summary>The clip names that animator controllers and timelines use, checked against the catalog.</summary>
    public static IReadOnlyList<string> CheckAnimation(AssetCatalog catalog, string contentRoot)
    {
        string animation = Path.Combine(contentRoot, AnimationFolder);
        return Directory.Exists(animation) ? AnimationContent.Check(catalog, animation) : [];
    }
}
