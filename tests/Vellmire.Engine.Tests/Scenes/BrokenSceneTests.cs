/*
 * Checks that faulty scene and prefab data is reported with its file, place and reason, and that a
 * failed load leaves the running scene alone. The first tests call CheckScene, which returns a
 * list of problems and needs no world; the later ones start a world, load through its SceneManager
 * and read the outcome from the return value, the operation's Error or the log. The BrokenScenes
 * rows rely on the prefabs registered by WithPrefabs and on the members of Keeper, so a rename
 * there changes the texts expected here.
 */
using Vellmire.Engine.Diagnostics;
using Vellmire.Engine.Scenes;

namespace Vellmire.Engine.Tests.Scenes;

public class BrokenSceneTests
{
    /// <summary>
    /// Pairs of scene JSON and a piece of the message it must produce. The scene is stored as
    /// scenes/broken.json, but a fault inside a prefab is reported under the prefab's own file,
    /// such as prefabs/b.json for the cycle a -&gt; b -&gt; a. The number 1e39 is valid JSON but
    /// exceeds the largest float, about 3.4e38. In the malformed row, four spaces and {"name": "A",
    /// fill columns 1 to 17 of the third line, so the stray second comma sits at column 18, counted
    /// from 1.
    /// </summary>
    public static TheoryData<string, string> BrokenScenes => new()
    {
        {
            """{"objects": [{"name": "A", "components": [{"type": "Keepr"}]}]}""",
            "scenes/broken.json: objects[0]/components[0]/type: unknown component type 'Keepr' (did you mean 'Keeper'?)"
        },
        {
            """{"objects": [{"name": "A", "components": [{"type": "Twin"}]}]}""",
            "objects[0]/components[0]/type: component type 'Twin' is ambiguous: Vellmire.Engine.Tests.Scenes.TwinA.Twin, Vellmire.Engine.Tests.Scenes.TwinB.Twin"
        },
        {
            """{"objects": [{"name": "A", "components": [{"type": "Keeper", "fields": {"cont": 1}}]}]}""",
            "objects[0]/components[0]/fields/cont: field 'cont' does not exist on Keeper (did you mean 'count'?); fields are: count, speed, flag,"
        },
        {
            """{"objects": [{"name": "A", "components": [{"type": "Keeper", "fields": {"speed": "fast"}}]}]}""",
            "objects[0]/components[0]/fields/speed: expected a number, got a string"
        },
        {
            """{"objects": [{"name": "A", "components": [{"type": "Keeper", "fields": {"count": 2.5}}]}]}""",
            "objects[0]/components[0]/fields/count: expected a whole number that fits in Int32, got 2.5"
        },
        {
            """{"objects": [{"name": "A", "components": [{"type": "Keeper", "fields": {"mode": "Gaem"}}]}]}""",
            "fields/mode: 'Gaem' is not a KeeperMode (did you mean 'Game'?); names are: Intro, Menu, Game"
        },
        {
            """{"objects": [{"name": "A", "components": [{"type": "Keeper", "fields": {"offset": [1, 2]}}]}]}""",
            "fields/offset: expected an array of 1 or 3 numbers, got an array of 2"
        },
        {
            """{"objects": [{"name": "A", "components": [{"type": "Keeper", "fields": {"grounds": [{"tag": "Wood", "volum": 1}]}}]}]}""",
            "fields/grounds[0]/volum: field 'volum' does not exist on GroundEntry (did you mean 'volume'?)"
        },
        {
            """{"objects": [{"name": "A", "components": [{"type": "Keeper", "fields": {"target": {"ref": "Canvas/Menu"}}}]}]}""",
            "objects[0]/components[0]/fields/target: no object at path 'Canvas/Menu' (no root object 'Canvas')"
        },
        {
            """{"objects": [{"name": "Canvas"}, {"name": "A", "components": [{"type": "Keeper", "fields": {"target": {"ref": "Canvas/Menu"}}}]}]}""",
            "objects[1]/components[0]/fields/target: no object at path 'Canvas/Menu' ('Canvas' has no child 'Menu'; its children are: none)"
        },
        {
            """{"objects": [{"name": "A", "components": [{"type": "Keeper", "fields": {"recorder": {"ref": "A"}}}]}]}""",
            "fields/recorder: 'A' has no Recorder (it has: Keeper)"
        },
        {
            """{"objects": [{"name": "A", "components": [{"type": "Keeper", "fields": {"sound": {"asset": "sfx/dor"}}}]}]}""",
            "objects[0]/components[0]/fields/sound: asset 'sfx/dor' is not registered (did you mean 'sfx/door'?)"
        },
        {
            """{"objects": [{"name": "A", "components": [{"type": "Keeper", "fields": {"sound": {"asset": "tex/wall"}}}]}]}""",
            "fields/sound: asset 'tex/wall' is a TestPicture, not a TestSound"
        },
        {
            """{"objects": [{"name": "A", "components": [{"type": "Keeper", "fields": {"sound": "sfx/door"}}]}]}""",
            "fields/sound: expected an asset reference {\"asset\": \"name\"} to a TestSound, got a string"
        },
        {
            """{"objects": [{"name": "A", "components": [{"type": "Keeper", "fields": {"clicked": [{"target": "A", "component": "Keeper", "method": "Nope"}]}}]}]}""",
            "fields/clicked[0]/method: method 'Nope' not found on Keeper; methods are: Enabled, Focus, Go, Ping, Say"
        },
        {
            """{"objects": [{"name": "A", "components": [{"type": "Keeper", "fields": {"clicked": [{"target": "A", "component": "Keeper", "method": "Go"}]}}]}]}""",
            "fields/clicked[0]/method: method 'Go' on Keeper takes an argument (a whole number); add \"arg\""
        },
        {
            """{"objects": [{"name": "A", "components": [{"type": "Keeper", "fields": {"clicked": [{"target": "A", "component": "Recorder", "method": "Enabled", "arg": false}]}}]}]}""",
            "fields/clicked[0]/target: 'A' has no Recorder (it has: Keeper)"
        },
        {
            """{"objects": [{"name": "A", "layer": 40}]}""",
            "objects[0]/layer: expected a layer from 0 to 31, got 40"
        },
        {
            """{"objects": [{"name": "A", "position": [0, "up", 0]}]}""",
            "objects[0]/position[1]: expected a number, got a string"
        },
        {
            """{"objects": [{"name": "A", "position": [1e39, 2, 3]}]}""",
            "scenes/broken.json: objects[0]/position[0]: a position of 'A' needs finite numbers, got 1e39"
        },
        {
            """{"objects": [{"name": "A", "rotation": [0, -1e39, 0]}]}""",
            "objects[0]/rotation[1]: a rotation in degrees of 'A' needs finite numbers, got -1e39"
        },
        {
            """{"objects": [{"name": "A", "scale": 1e39}]}""",
            "objects[0]/scale: a scale of 'A' needs a finite number, got 1e39"
        },
        {
            """{"objects": [{"name": "A", "components": [{"type": "Keeper", "fields": {"speed": 1e39}}]}]}""",
            "objects[0]/components[0]/fields/speed: expected a number finite and within the range of Single, got 1e39"
        },
        {
            """{"objects": [{"name": "A", "components": [{"type": "Keeper", "fields": {"offset": [0, 1e39, 0]}}]}]}""",
            "objects[0]/components[0]/fields/offset[1]: expected a number finite and within the range of Single, got 1e39"
        },
        {
            """{"objects": [{"name": "A", "components": [{"type": "Keeper", "fields": {"facing": [1e39, 0, 0]}}]}]}""",
            "objects[0]/components[0]/fields/facing[0]: expected a rotation of finite degrees, got 1e39"
        },
        {
            """{"objects": [{"name": "A", "positon": [0, 1, 0]}]}""",
            "objects[0]/positon: unknown key 'positon' in an object (did you mean 'position'?)"
        },
        {
            """{"objects": [{"tag": "Player"}]}""",
            "objects[0]: missing \"name\""
        },
        {
            "{\n  \"objects\": [\n    {\"name\": \"A\",, }\n  ]\n}",
            "scenes/broken.json: line 3, column 18: malformed JSON:"
        },
        {
            """{"objects": [{"prefab": "ghost"}]}""",
            "objects[0]/prefab: prefab 'ghost' does not exist (no prefabs/ghost.json); prefabs are: a, b, broken-box, crate"
        },
        {
            """{"objects": [{"prefab": "crate", "overrides": {"Lod": {"active": false}}}]}""",
            "objects[0]/overrides/Lod: no object at path 'Lod' in the instance of 'Crate' ('Crate' has no child 'Lod'; its children are: Lid)"
        },
        {
            """{"objects": [{"prefab": "crate", "overrides": {"Lid": {"components": {"Recorder": {"enabled": false}}}}}]}""",
            "objects[0]/overrides/Lid/components/Recorder: 'Lid' has no Recorder to override (it has: Keeper); add one with \"addComponents\""
        },
        {
            """{"objects": [{"prefab": "a"}]}""",
            "prefabs/b.json: children[0]/prefab: prefab cycle: a -> b -> a"
        },
        {
            """{"objects": [{"name": "A", "components": [{"type": "Keeper", "fields": {"spawn": {"prefab": "broken-box"}}}]}]}""",
            "prefabs/broken-box.json: components[0]/fields/count: expected a whole number, got true/false"
        },
        {
            """{"objects": [{"name": "Canvas"}, {"prefab": "panel"}]}""",
            "prefabs/panel.json: components[0]/fields/target: no object at path '/Canvas/Menu' in scenes/broken.json, which places it ('Canvas' has no child 'Menu'; its children are: none)"
        },
        {
            """{"objects": [{"name": "Canvas", "children": [{"name": "Menu"}]}, {"name": "Holder", "children": [{"prefab": "panel-frame"}]}]}""",
            "prefabs/panel.json: components[0]/fields/clicked[0]/target: '/Canvas' has no Keeper in scenes/broken.json, which places it (it has: none)"
        },
        {
            """{"objects": [{"name": "A", "components": [{"type": "Keeper", "fields": {"target": {"ref": "/Canvas"}}}]}]}""",
            "scenes/broken.json: objects[0]/components[0]/fields/target: no object at path '/Canvas' (no root object 'Canvas')"
        },
    };

    /// <summary>
    /// Runs once per row with freshly built content, so rows cannot affect one another.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenScenes))]
    public void A_broken_scene_names_the_file_the_place_and_what_was_expected(string scene, string expected)
    {
        // The prefabs are registered for every row, because some scenes place them and the
        // unknown-prefab message lists their names.
        SceneWorld content = WithPrefabs().Scene("broken", scene);

        IReadOnlyList<string> problems = content.Content.CheckScene("scenes/broken.json");

        // A match inside any one problem is enough, so a row may yield further problems and its
        // expected text may be just a part of the message. The full list serves as the failure
        // text, which shows what was really reported.
        Assert.True(problems.Any(p => p.Contains(expected, StringComparison.Ordinal)), string.Join(Environment.NewLine, problems));
    }

    [Fact]
    public void Every_problem_of_a_file_is_reported_together()
    {
        // Four faults in two objects: the unknown type "Nope" in A, then in B the layer -1, a
        // number given for the bool flag, and a reference to the missing object C. The trailing
        // comma after B is accepted and adds no problem.
        SceneWorld content = new SceneWorld().Scene("broken", """
            {"objects": [
              {"name": "A", "components": [{"type": "Nope"}]},
              {"name": "B", "layer": -1, "components": [{"type": "Keeper", "fields": {"flag": 1, "target": {"ref": "C"}}}]},
            ]}
            """);

        IReadOnlyList<string> problems = content.Content.CheckScene("scenes/broken.json");

        // The exact count catches a check that stops at the first fault as well as one that
        // reports the same fault twice.
        Assert.Equal(4, problems.Count);
        Assert.All(problems, p => Assert.StartsWith("scenes/broken.json: objects[", p));
    }

    [Fact]
    public void A_broken_scene_leaves_the_running_scene_in_place_and_logs_why()
    {
        // "old" gets index 0 and "broken" index 1. The first object of "broken" is valid and
        // carries a Recorder, so a partial load would show up as "new" lines in the journal.
        var content = new SceneWorld()
            .Scene("old", """{"objects": [{"name": "Keep", "components": [{"type": "Recorder", "fields": {"label": "old"}}]}]}""")
            .Scene("broken", """
                {"objects": [
                  {"name": "New", "components": [{"type": "Recorder", "fields": {"label": "new"}}]},
                  {"name": "Bad", "components": [{"type": "Keepr"}]},
                ]}
                """);
        World world = content.Start();
        world.SceneManager.LoadScene("old");
        // This step lets the old Recorder run Start, so its three journal lines exist before the
        // load begins.
        world.Step(SceneWorld.Frame);

        SceneLoadOperation operation = world.SceneManager.LoadSceneAsync(1)!;
        // A failed load leaves IsDone false, so a loop that waits for IsDone would not end here; a
        // fixed ten frames gives the load time to fail.
        for (int frame = 0; frame < 10; frame++)
        {
            world.Step(SceneWorld.Frame);
        }

        Assert.False(operation.IsDone);
        Assert.Contains("objects[1]/components[0]/type: unknown component type 'Keepr'", operation.Error);
        Assert.Equal("old", world.SceneManager.ActiveSceneName);
        // The old component must still be active and enabled, not merely present in the scene.
        Assert.True(SceneWorld.Find(world, "Keep").GetComponent<Recorder>()!.IsActiveAndEnabled);
        // No OnDisable or OnDestroy from "old" and nothing from "new" means the swap did not
        // begin.
        Assert.Equal(["old.Awake", "old.OnEnable", "old.Start"], SceneWorld.Journal(world));
        // Exactly one error may match, so the failure must not be logged again on each of the
        // frames that follow it.
        Assert.Single(content.Log.Messages(LogLevel.Error), line =>
            line.Contains("scene 'broken' not loaded", StringComparison.Ordinal)
            && line.Contains("scenes/broken.json: objects[1]/components[0]/type", StringComparison.Ordinal));
    }

    [Fact]
    public void A_component_that_fails_to_be_made_stops_the_load_before_the_scene_goes_live()
    {
        // Fragile is a known component type, so the fault shows only when its constructor runs and
        // throws, which happens while the objects are being made and not while the JSON is
        // checked.
        var content = new SceneWorld()
            .Scene("old", """{"objects": [{"name": "Keep"}]}""")
            .Scene("fragile", """{"objects": [{"name": "Glass", "children": [{"name": "Pane", "components": [{"type": "Fragile"}]}]}]}""");
        World world = content.Start();
        world.SceneManager.LoadScene("old");

        // The constructor's exception does not reach the caller: LoadScene returns false and the
        // reason goes to the log.
        bool loaded = world.SceneManager.LoadScene("fragile");

        Assert.False(loaded);
        Assert.Equal("old", world.SceneManager.ActiveSceneName);
        // The one object left is "Keep"; neither "Glass" nor its child has entered the active
        // scene.
        Assert.Single(world.ActiveScene.Objects);
        // The failing object is named by its path from the scene root, followed by the type and
        // message of the exception.
        Assert.True(content.Log.Contains("scenes/fragile.json: 'Glass/Pane': making it failed: InvalidOperationException: fragile by design"));
    }

    [Fact]
    public void A_listed_scene_without_a_file_is_a_clear_error()
    {
        // The list has a scene named "3" at index 0 and no file behind it, so the error has to
        // tell the file name and the scene number apart.
        var content = new SceneWorld().ListedOnly("3");
        World world = content.Start();

        SceneLoadOperation operation = world.SceneManager.LoadSceneAsync(0)!;
        // A single step is enough for the missing file to be noticed and Error to be set.
        world.Step(SceneWorld.Frame);

        Assert.Equal("scenes/3.json: the file does not exist (scene 0 of build.json)", operation.Error);
    }

    /// <summary>
    /// Content shared by the rows of BrokenScenes. "a" and "b" nest each other to form a cycle, and
    /// "broken-box" gives a bool to a whole-number field. The paths in "panel" begin with a slash,
    /// so they are looked up from the root of the scene that places it, even when "panel-frame"
    /// nests it deeper. The unknown-prefab row expects a, b, broken-box, crate, which is name order
    /// and not the order used here, so a new prefab that sorts among them changes that text.
    /// </summary>
    private static SceneWorld WithPrefabs() => new SceneWorld()
        .Prefab("crate", """
            {"name": "Crate", "children": [{"name": "Lid", "components": [{"type": "Keeper"}]}]}
            """)
        .Prefab("a", """{"name": "A", "children": [{"prefab": "b"}]}""")
        .Prefab("b", """{"name": "B", "children": [{"prefab": "a"}]}""")
        .Prefab("broken-box", """{"name": "Box", "components": [{"type": "Keeper", "fields": {"count": true}}]}""")
        .Prefab("panel", """
            {"name": "Panel", "components": [{"type": "Keeper", "fields": {
              "target": {"ref": "/Canvas/Menu"},
              "clicked": [{"target": "/Canvas", "component": "Keeper", "method": "Ping"}],
            }}]}
            """)
        .Prefab("panel-frame", """{"name": "Frame", "children": [{"prefab": "panel"}]}""");
}
