/*
 * Times loading and checking of a large scene held entirely in memory, so disk speed plays no
 * part. Setup generates the scene text, puts it beside a build list and a lamp prefab, and loads
 * it once to prove that it is valid. LoadScene goes through the world's scene manager, while
 * CheckScene asks the same SceneContent directly and builds nothing in the world.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Vellmire.Engine;
using Vellmire.Engine.Assets;
using Vellmire.Engine.Scenes;

namespace Vellmire.Bench;

/// <summary>
/// A 2,000-object scene: 200 rooms of ten objects each (four walls with colliders, a lamp prefab of three
/// objects with an override, a camera and a canvas that refers to it), read, checked and built.
/// </summary>
[MemoryDiagnoser]
public class SceneLoadBenchmarks
{
    private const int Rooms = 200;

    /// <summary>
    /// The comma after the last child, here and in the generated scene, relies on the content
    /// reader accepting trailing commas.
    /// </summary>
    private const string Lamp = """
        {"name": "Lamp", "children": [
          {"name": "Bulb", "position": [0, 2.5, 0], "components": [{"type": "Light", "fields": {"type": "Point", "color": [1, 0.9, 0.7, 1], "range": 6}}]},
          {"name": "Shade", "components": [{"type": "BoxCollider", "fields": {"center": [0, 2.6, 0], "size": [0.4, 0.2, 0.4]}}]},
        ]}
        """;

    private World world = null!;
    private SceneContent content = null!;

    [GlobalSetup]
    public void Setup()
    {
        var files = new MemoryContentFiles()
            .Add("build.json", """{"scenes": {"0": "big.json"}}""")
            .Add("scenes/big.json", BigScene())
            .Add("prefabs/lamp.json", Lamp);
        // Counter's assembly is passed in so that the type name "Counter" in the scene can be
        // resolved.
        content = new SceneContent(files, new ComponentTypes(typeof(Counter).Assembly), new AssetCatalog());
        world = new World(new WorldOptions { Scenes = new BuildListSceneSource(content) });
        // Each room counts ten objects: the room itself, four walls, the lamp with its bulb and
        // shade, the camera and the sign. A wrong count stops the run before a broken scene is
        // timed.
        if (!world.SceneManager.LoadScene("big") || world.ActiveScene.Objects.Count != Rooms * 10)
        {
            throw new InvalidOperationException("the benchmark scene did not load");
        }
    }

    [Benchmark(Description = "load a 2,000-object scene (read, check, build, replace)")]
    public bool LoadScene() => world.SceneManager.LoadScene("big");

    [Benchmark(Description = "check a 2,000-object scene (read and check only)")]
    public int CheckScene() => content.CheckScene("scenes/big.json").Count;

    private static string BigScene()
    {
        var json = new StringBuilder("{\"objects\": [\n");
        for (int i = 0; i < Rooms; i++)
        {
            float x = i % 20 * 8f;
            // Integer division picks the row before the scaling: room 25 lies at x = 40, z = 8.
            // The 8 m spacing equals the wall length, so neighbouring rooms touch.
            float z = i / 20 * 8f;
            // Three braces mark an inserted value in this string, so the spaces between closing
            // braces are needed to keep JSON braces from forming such a run. The room number in
            // the camera reference ties each sign to its own room's camera.
            json.Append($$$"""
                {"name": "Room {{{i}}}", "position": [{{{x}}}, 0, {{{z}}}],
                 "components": [{"type": "Counter", "fields": {"Count": {{{i}}} } }],
                 "children": [
                   {"name": "Wall N", "position": [0, 1.5, 4], "components": [{"type": "BoxCollider", "fields": {"size": [8, 3, 0.2]}}]},
                   {"name": "Wall E", "position": [4, 1.5, 0], "rotation": [0, 90, 0], "components": [{"type": "BoxCollider", "fields": {"size": [8, 3, 0.2]}}]},
                   {"name": "Wall S", "position": [0, 1.5, -4], "components": [{"type": "BoxCollider", "fields": {"size": [8, 3, 0.2]}}]},
                   {"name": "Wall W", "position": [-4, 1.5, 0], "rotation": [0, 90, 0], "components": [{"type": "BoxCollider", "fields": {"size": [8, 3, 0.2]}}]},
                   {"prefab": "lamp", "overrides": {"Bulb": {"components": {"Light": {"fields": {"intensity": {{{1 + i % 3}}} } } } } } },
                   {"name": "Camera", "active": false, "components": [{"type": "Camera", "fields": {"fieldOfView": 70}}]},
                   {"name": "Sign", "components": [{"type": "Canvas", "fields": {"renderMode": "ScreenSpaceCamera", "worldCamera": {"ref": "Room {{{i}}}/Camera"} } }]},
                 ]},

                """);
        }
        return json.Append("]}").ToString();
    }
}
