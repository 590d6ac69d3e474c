/*
 * Checks that a LaunchSceneSource wrapped round the build list's source changes a scene as it is
 * loaded. The build list and the scene live in memory and go through the normal path of content,
 * world and scene manager. The scene itself asks for PC and has its debug object switched off, so
 * a change to either can be seen.
 */
using Vellmire;
using Vellmire.Engine;
using Vellmire.Engine.Assets;
using Vellmire.Engine.Scenes;
using Vellmire.Game.Flow;

namespace Vellmire.Game.Tests.Executable;

[Collection(GameStaticsCollection.Name)]
public class LaunchSceneSourceTests
{
    private const string Scene = """
        { "objects": [
            { "name": "Game Manager", "components": [ { "type": "GM", "fields": { "ModoGame": "Menu", "plataforma": "PC" } } ] },
            { "name": "Debug Info", "active": false, "components": [ { "type": "InfoLevel" } ] } ] }
        """;

    [Theory]
    [InlineData(GM.Platform.Android, true)]
    [InlineData(GM.Platform.PC, false)]
    public void Loaded_game_managers_take_the_world_s_platform_over_the_scene_s_and_debug_shows_the_overlays(GM.Platform platform, bool debug)
    {
        // Game state is static and outlives a test, so it is cleared before the world is built and
        // again at the end.
        GameStatics.Reset();
        var files = new MemoryContentFiles()
            .Add("build.json", """{ "scenes": { "13": "menu.json" } }""")
            .Add("scenes/menu.json", Scene);
        var content = new SceneContent(files, new ComponentTypes(typeof(GM).Assembly), new AssetCatalog());
        var world = new World(new WorldOptions
        {
            Platform = TestPlatform.Device(platform),
            Scenes = new LaunchSceneSource(new BuildListSceneSource(content), debug),
        });

        Assert.True(world.SceneManager.LoadScene(13));

        Assert.Equal(platform, world.FindObjectOfType<GM>()!.plataforma);
        // The object is in the scene in both rows, but Find must return it only when debug is on.
        Assert.Equal(debug, world.Find("Debug Info") is not null);
        GameStatics.Reset();
    }
}
