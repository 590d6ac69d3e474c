/*
 * Checks which buttons receive the canvas's pointer-over sound. A small scene written as JSON is
 * loaded through the game's content loader from in-memory files, so the components are created and
 * connected the way scene content is. The test then raises a button's pointer-enter event directly
 * and looks at which clip the shared source plays.
 */
using Vellmire.Engine;
using Vellmire.Engine.Assets;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Scenes;
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;
using Vellmire.Game.Menus;

namespace Vellmire.Game.Tests.Menus;

public class PunteroMENUTests
{
    // A canvas with the rule: a shown and a hidden button, a button naming its own pointer-over entry;
    // and a button outside the canvas.
    private const string Scene = """
        {"objects": [
          {"name": "Sounds", "components": [
            {"type": "AudioSource", "fields": {"playOnAwake": false}},
            {"type": "AudioMENU", "fields": {"PasarRaton": {"asset": "ui/hover"}, "ClickAlerta": {"asset": "ui/alert"}}},
          ]},
          {"name": "Canvas", "components": [{"type": "PunteroMENU", "fields": {"Audio": {"ref": "Sounds"}}}], "children": [
            {"name": "Shown", "components": [{"type": "Button"}]},
            {"name": "Window", "active": false, "children": [{"name": "Hidden", "components": [{"type": "Button"}]}]},
            {"name": "Own", "components": [
              {"type": "Button", "fields": {"onPointerEnter": [{"target": "Sounds", "component": "AudioMENU", "method": "Alerta"}]}},
            ]},
          ]},
          {"name": "Outside", "components": [{"type": "Button"}]},
        ]}
        """;

    [Theory]
    [InlineData("Canvas/Shown", true)]
    [InlineData("Canvas/Window/Hidden", true)]
    [InlineData("Canvas/Own", false)]
    [InlineData("Outside", false)]
    public void Every_button_on_the_canvas_sounds_the_pointer_over_unless_it_names_its_own(string button, bool sounds)
    {
        var assets = new AssetCatalog();
        assets.Register("ui/hover", _ => Clip());
        assets.Register("ui/alert", _ => Clip());
        // The build list maps scene 0 to a file name that is looked up under scenes/, so the two
        // entries must agree.
        var files = new MemoryContentFiles()
            .Add("build.json", """{"scenes": {"0": "menu.json"}}""")
            .Add("scenes/menu.json", Scene);
        var content = new SceneContent(files, new ComponentTypes(typeof(GM).Assembly), assets);
        var world = new World(new WorldOptions { Scenes = new BuildListSceneSource(content), Assets = assets });
        Assert.True(world.SceneManager.LoadScene(0));
        // Gives the canvas rule a frame to start before an event is raised.
        world.Step(1f / 60f);

        Find(world, button).GetComponent<Button>()!.onPointerEnter.Invoke();
        world.Step(1f / 60f);

        AudioSource source = Find(world, "Sounds").GetComponent<AudioSource>()!;
        // Playing alone proves nothing, as the button with its own entry calls Alerta; the clip's
        // name must be the hover sound's.
        Assert.Equal(sounds, source.isPlaying && source.clip?.Name == "ui/hover");
    }

    /// <summary>
    /// One second long, so the sound is still playing when it is checked a frame later.
    /// </summary>
    private static AudioClip Clip() => new(new float[AudioSystem.SampleRate], 1, AudioSystem.SampleRate);

    /// <summary>
    /// Splits off only the first name: "Canvas/Window/Hidden" gives the root "Canvas" and the rest
    /// "Window/Hidden", which is searched below it, inactive objects included.
    /// </summary>
    private static SceneObject Find(World world, string path)
    {
        string[] parts = path.Split('/', 2);
        SceneObject root = world.ActiveScene.RootObjects.First(r => r.Name == parts[0]);
        return parts.Length == 1 ? root : root.Transform.Find(parts[1])!.SceneObject;
    }
}
