/*
 * Builds a world from the repository's content folder and loads one scene, chosen by its index.
 * The constructor clears the game's static state, creates the asset catalog, joins content,
 * preferences and headless devices in a World, and then loads the scene. A catalog problem or a
 * failed load ends it with a failed assertion.
 */
using System.Runtime.CompilerServices;
using Vellmire;
using Vellmire.Engine;
using Vellmire.Engine.Assets;
using Vellmire.Engine.Devices;
using Vellmire.Engine.Preferences;
using Vellmire.Engine.Scenes;
using Vellmire.Game;
using Vellmire.Game.Flow;
using Vellmire.Game.Localization;

namespace Vellmire.Window.Tests;

/// <summary>A world over the repository's content folder, started as the game starts it, in a scene of its build list.</summary>
public sealed class MenusWorld
{
    public MenusWorld(int scene, IPreferenceStore prefs)
    {
        // Static state outlives a world, so values left by an earlier test would otherwise leak
        // into this one.
        GM.ResetStatics();
        Control_Puasa.ResetStatics();
        AjustesMENU.ResetStatics();
        GameEvent.ResetStatics();
        var game = new VellmireGame();
        var problems = new List<string>();
        AssetCatalog assets = GameAssets.Create(game, Root, problems);
        Assert.Empty(problems);
        var content = new SceneContent(new DirectoryContentFiles(Root), new ComponentTypes([.. game.ComponentAssemblies]), assets);
        World = new World(new WorldOptions
        {
            Preferences = prefs,
            Devices = new HeadlessDeviceServices(),
            Assets = assets,
            Scenes = new BuildListSceneSource(content),
        });
        Assert.True(World.SceneManager.LoadScene(scene));
    }

    public static string Root { get; } = FindContent();

    public World World { get; }

    public SceneObject Object(string path) => World.Find(path) ?? throw new InvalidOperationException($"no active object at '{path}'");

    private static string FindContent([CallerFilePath] string here = "")
    {
        // The compiler fills in the path of this source file, and the search climbs from there to
        // the first folder holding content/build.json. The tests must therefore run where the
        // sources were compiled.
        for (DirectoryInfo? dir = new FileInfo(here).Directory; dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "build.json")))
            {
                return candidate;
            }
        }
        throw new DirectoryNotFoundException($"no content folder above {here}");
    }
}
