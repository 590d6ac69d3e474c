/*
 * Writes a small scene in memory, runs the content checker on it and then loads it into a world,
 * to show that its field names and references are accepted both ways. The JSON is the real
 * subject: a field the components no longer declare should surface here.
 */
using Vellmire.Engine;
using Vellmire.Engine.Assets;
using Vellmire.Engine.Scenes;
using Vellmire.Game.Flow;
using Vellmire.Game.Interaction;

namespace Vellmire.Game.Tests;

[Collection(GameStaticsCollection.Name)]
public sealed class SceneFieldsTests
{
    /// <summary>
    /// References name other objects in the same scene, and the lamp's noise source points back at
    /// Raycaster itself, the object that holds it.
    /// </summary>
    private const string Scene = """
        { "objects": [
            { "name": "Game Manager", "components": [ { "type": "GM" } ] },
            { "name": "Flashlight prompt" },
            { "name": "Raycaster", "components": [
                { "type": "AudioSource" },
                { "type": "ORV_RaycastManager", "fields": {
                    "UI_Linterna": { "ref": "Flashlight prompt" }, "RayGizmoColor": [1, 0, 0, 1], "revealVolume": 0.4,
                    "hasPeak": false, "hasHBob": false } },
                { "type": "ORV_WithEmission", "fields": { "rayedObj": { "ref": "Flashlight prompt" } } },
                { "type": "ORV_Flashlight", "fields": { "battery_quantity": 2 } },
                { "type": "ORV_SwitchableLamp", "fields": { "FlickLight": true, "audioSource_noise": { "ref": "Raycaster" } } },
                { "type": "InfoLevel", "fields": { "gm": { "ref": "Game Manager" } } },
                { "type": "TiledTexture", "fields": { "offset": [0.5, 0], "size": [0.5, 1] } } ] } ] }
        """;

    [Fact]
    public void A_scene_setting_the_kit_s_unread_fields_checks_and_loads()
    {
        GameStatics.Reset();
        var files = new MemoryContentFiles()
            .Add("build.json", """{ "scenes": { "1": "fields.json" } }""")
            .Add("scenes/fields.json", Scene);
        var types = new ComponentTypes(typeof(GM).Assembly);

        // Checking comes first, so a bad field is reported as a content problem before loading is
        // tried.
        Assert.Empty(ContentChecker.CheckAll(files, types, new AssetCatalog()));
        // The number passed to LoadScene is the key given in build.json, which leads to the scene
        // file.
        var world = new World(new WorldOptions { Scenes = new BuildListSceneSource(new SceneContent(files, types, new AssetCatalog())) });
        Assert.True(world.SceneManager.LoadScene(1));
        // Reading the value back shows that it reached the component and was not merely tolerated.
        Assert.Equal(0.4f, world.FindObjectOfType<ORV_RaycastManager>()!.revealVolume);
        // Clears what the loaded manager may have left in static state, for the tests that follow.
        GameStatics.Reset();
    }
}
