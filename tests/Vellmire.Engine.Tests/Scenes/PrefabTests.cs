/*
 * Checks prefabs from loading to live objects: LoadPrefab reads and validates the JSON, and
 * World.Instantiate builds a copy in the active scene and wakes it. Two kinds of reference are
 * covered. Plain paths stay inside the copy, while paths with a leading slash are looked up in the
 * scene that holds it. Recorder journals show the order of lifecycle calls, and Keeper fields show
 * what the references were bound to.
 */
using System.Numerics;
using Vellmire.Engine.Scenes;

namespace Vellmire.Engine.Tests.Scenes;

public class PrefabTests
{
    /// <summary>
    /// References are resolved from the root of the prefab and not from the object that holds them:
    /// the Keeper sits on Bulb, yet "." means Lamp and "Bulb" means its own object.
    /// </summary>
    private const string Lamp = """
        {"name": "Lamp", "components": [{"type": "Recorder", "fields": {"label": "lamp"}}], "children": [
          {"name": "Bulb", "position": [0, 2, 0], "components": [
            {"type": "Recorder", "fields": {"label": "bulb"}},
            {"type": "Keeper", "fields": {"target": {"ref": "."}, "recorder": {"ref": "Bulb"}}},
          ]},
        ]}
        """;

    /// <summary>
    /// "spawner" names itself in a field, and "holder" names "held", which nests "holder" as a
    /// child. Both loops pass through a field, so they must load, unlike a cycle made of nested
    /// children alone.
    /// </summary>
    private static SceneWorld Content() => new SceneWorld()
        .Prefab("lamp", Lamp)
        .Prefab("lamp-off", """{"prefab": "lamp", "name": "Dark lamp", "overrides": {"Bulb": {"active": false}}}""")
        .Prefab("spawner", """{"name": "Spawner", "components": [{"type": "Keeper", "fields": {"spawn": {"prefab": "spawner"}}}]}""")
        .Prefab("holder", """{"name": "Holder", "components": [{"type": "Keeper", "fields": {"spawn": {"prefab": "held"}}}]}""")
        .Prefab("held", """{"name": "Held", "children": [{"prefab": "holder"}]}""")
        .Scene("room", """{"objects": [{"name": "Room", "position": [10, 0, 0]}]}""");

    [Fact]
    public void Instantiating_builds_a_woken_copy_at_a_world_pose_under_a_parent()
    {
        SceneWorld content = Content();
        World world = content.Start();
        world.SceneManager.LoadScene("room");
        SceneObject room = SceneWorld.Find(world, "Room");
        Prefab lamp = content.Content.LoadPrefab("lamp");
        SceneWorld.Journal(world).Clear();

        SceneObject made = world.Instantiate(lamp, new Vector3(12, 0, 3), EulerAngles.ToQuaternion(new Vector3(0, 90, 0)), room.Transform);

        Assert.Same(room.Transform, made.Transform.Parent);
        // The pose passed in is in world space: (12, 0, 3) less the parent's (10, 0, 0) gives (2,
        // 0, 3).
        Assert.Equal(new Vector3(2, 0, 3), made.Transform.LocalPosition);
        // Bulb lies 2 above the lamp on the Y axis, so the turn of 90 degrees about Y leaves it at
        // (12, 2, 3).
        Assert.Equal(new Vector3(12, 2, 3), made.Transform.Find("Bulb")!.Position);
        // The scene's Objects include objects that have a parent, not just roots.
        Assert.Contains(made, world.ActiveScene.Objects);
        // Awake and OnEnable run as a pair for one object before its child gets them, and they
        // have run by the time Instantiate returns.
        Assert.Equal(["lamp.Awake", "lamp.OnEnable", "bulb.Awake", "bulb.OnEnable"], SceneWorld.Journal(world));
        world.Step(SceneWorld.Frame);
        // Start waits for the next step; the range skips the four lines already checked.
        Assert.Equal(["lamp.Start", "bulb.Start"], SceneWorld.Journal(world)[4..]);
    }

    [Fact]
    public void Each_copy_refers_to_its_own_objects()
    {
        SceneWorld content = Content();
        World world = content.Start();
        Prefab lamp = content.Content.LoadPrefab("lamp");

        SceneObject first = world.Instantiate(lamp, Vector3.Zero, Quaternion.Identity);
        SceneObject second = world.Instantiate(lamp, Vector3.UnitX, Quaternion.Identity);

        // The second copy is the one inspected, since references wrongly shared between copies
        // would point at the first.
        Keeper keeper = second.Transform.Find("Bulb")!.SceneObject.GetComponent<Keeper>()!;
        Assert.Same(second, keeper.target);
        Assert.Same(second.Transform.Find("Bulb")!.SceneObject.GetComponent<Recorder>(), keeper.recorder);
        Assert.NotSame(first, keeper.target);
    }

    [Fact]
    public void A_prefab_can_be_a_variant_of_another_and_inactive_parts_stay_asleep()
    {
        SceneWorld content = Content();
        World world = content.Start();

        SceneObject made = world.Instantiate(content.Content.LoadPrefab("lamp-off"), Vector3.Zero, Quaternion.Identity);

        Assert.Equal("Dark lamp", made.Name);
        Assert.False(made.Transform.Find("Bulb")!.SceneObject.ActiveSelf);
        // The override makes Bulb inactive before waking, so its Recorder writes nothing, although
        // Find still reaches it.
        Assert.Equal(["lamp.Awake", "lamp.OnEnable"], SceneWorld.Journal(world));
    }

    [Fact]
    public void A_field_may_name_its_own_prefab_or_one_that_nests_it()
    {
        SceneWorld content = Content();
        World world = content.Start();

        Prefab spawner = content.Content.LoadPrefab("spawner");
        Prefab holder = content.Content.LoadPrefab("holder");
        SceneObject made = world.Instantiate(spawner, Vector3.Zero, Quaternion.Identity);
        SceneObject child = world.Instantiate(made.GetComponent<Keeper>()!.spawn!, Vector3.One, Quaternion.Identity);

        // The field holds the same Prefab object that LoadPrefab returned, so the self-reference
        // ends there and does not load without end.
        Assert.Same(spawner, made.GetComponent<Keeper>()!.spawn);
        Assert.Equal("Spawner", child.Name);
        Assert.Equal("held", world.Instantiate(holder, Vector3.Zero, Quaternion.Identity).GetComponent<Keeper>()!.spawn!.Name);
    }

    [Fact]
    public void A_broken_prefab_asked_for_by_code_lists_its_problems()
    {
        SceneWorld content = Content().Prefab("bad", """{"name": "Bad", "components": [{"type": "Keeper", "fields": {"count": "x", "flag": 2}}]}""");

        SceneLoadException e = Assert.Throws<SceneLoadException>(() => content.Content.LoadPrefab("bad"));

        // Both faults arrive in one exception, in the order of the fields.
        Assert.Equal(
            ["prefabs/bad.json: components[0]/fields/count: expected a whole number, got a string",
             "prefabs/bad.json: components[0]/fields/flag: expected true or false, got a number"],
            e.Problems);
    }

    private const string Panel = """
        {"name": "Panel", "components": [{"type": "Keeper", "fields": {
          "anchor": {"ref": "/Canvas/Menu"},
          "recorder": {"ref": "/Canvas"},
          "clicked": [{"target": "/Canvas", "component": "Keeper", "method": "Ping"}],
        }}]}
        """;

    /// <summary>
    /// A constant, so it can also be passed to InlineData below. Menu is inactive, which must not
    /// keep a reference from finding it.
    /// </summary>
    private const string Canvas = """{"name": "Canvas", "components": [{"type": "Recorder"}, {"type": "Keeper"}], "children": [{"name": "Menu", "active": false}]}""";

    [Fact]
    public void A_prefab_wires_objects_of_the_scene_that_places_it_by_scene_rooted_paths()
    {
        // Holder comes before Canvas in the scene, so the panel's paths point to an object that is
        // listed later, and they start at the scene root even though the panel is two levels down.
        SceneWorld content = new SceneWorld()
            .Prefab("panel", Panel)
            .Prefab("frame", """{"name": "Frame", "children": [{"prefab": "panel"}]}""")
            .Scene("menu", $$"""{"objects": [{"name": "Holder", "children": [{"prefab": "frame"}]}, {{Canvas}}]}""");
        World world = content.Start();

        // Checked alone, the panel has no scene to look in, so its scene-rooted paths are not
        // reported as problems.
        Assert.Empty(content.Content.CheckPrefab("panel"));
        Assert.True(world.SceneManager.LoadScene("menu"));
        Keeper panel = SceneWorld.Find(world, "Holder/Frame/Panel").GetComponent<Keeper>()!;
        panel.clicked.Invoke();

        Assert.Same(SceneWorld.Find(world, "Canvas/Menu").Transform, panel.anchor);
        Assert.Same(SceneWorld.Find(world, "Canvas").GetComponent<Recorder>(), panel.recorder);
        Assert.Equal(["Ping"], SceneWorld.Find(world, "Canvas").GetComponent<Keeper>()!.Calls);
    }

    [Theory]
    [InlineData(Canvas, true)]
    [InlineData("""{"name": "Elsewhere"}""", false)]
    public void A_prefab_made_at_run_time_finds_its_scene_rooted_paths_in_the_active_scene_or_leaves_them_empty(string root, bool found)
    {
        SceneWorld content = new SceneWorld().Prefab("panel", Panel).Scene("menu", $$"""{"objects": [{{root}}]}""");
        World world = content.Start();
        world.SceneManager.LoadScene("menu");

        Keeper panel = world.Instantiate(content.Content.LoadPrefab("panel"), Vector3.Zero, Quaternion.Identity).GetComponent<Keeper>()!;
        // In the row without Canvas this must pass quietly, with nothing to call.
        panel.clicked.Invoke();

        Assert.Equal(found, panel.anchor is not null);
        Assert.Equal(found, panel.recorder is not null);
        // An event entry whose target is missing is left out altogether, while the plain fields
        // just stay null.
        Assert.Equal(found ? 1 : 0, panel.clicked.Entries.Count);
    }
}
