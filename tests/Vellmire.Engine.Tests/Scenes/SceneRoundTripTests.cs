/*
 * Loads one scene that uses many features of the scene format and compares the resulting objects
 * with the JSON. Load builds a fresh world from the Crate prefab and the Good scene, so tests
 * share no state and may change what they get. The tests then look objects up by path and check
 * field values, references, event entries and prefab overrides. No frame is stepped, so whatever
 * they see was done by the load itself or by the event they invoke.
 */
using System.Numerics;

namespace Vellmire.Engine.Tests.Scenes;

public class SceneRoundTripTests
{
    /// <summary>
    /// The lid's "." means the prefab's root and "Lid" means the lid itself, so both must resolve
    /// inside whichever instance is built. The comment and the trailing commas also require a
    /// lenient JSON reader.
    /// </summary>
    private const string Crate = """
        // a crate with a lid; paths inside a prefab start below its root
        {
          "name": "Crate",
          "components": [{"type": "Recorder", "fields": {"label": "crate"}}],
          "children": [
            {"name": "Lid", "position": [0, 1, 0], "components": [
              {"type": "Keeper", "fields": {"count": 1, "target": {"ref": "."}, "anchor": {"ref": "Lid"}}},
            ]},
          ],
        }
        """;

    /// <summary>
    /// Manager refers to Canvas, Crate A and Crate B, which are listed after it, so references
    /// can't be resolved while objects are read one by one. Crate A carries overrides and Crate B
    /// has none, which makes B the control for the prefab test.
    /// </summary>
    private const string Good = """
        {
          "objects": [
            {
              "name": "Manager", "tag": "GameController", "layer": 8,
              "position": [1, 2, 3], "rotation": [0, 90, 0], "scale": 2,
              "components": [
                {"type": "Keeper", "fields": {
                  "count": 7, "speed": 2.5, "flag": true, "label": "hi", "mode": "Game",
                  "offset": [1, 2, 3], "facing": [0, 180, 0],
                  "numbers": [1, 2, 3], "words": ["a", "b"],
                  "grounds": [{"tag": "Wood", "volume": 0.5, "clips": [{"asset": "sfx/door"}]}],
                  "target": {"ref": "Canvas/Menu"}, "anchor": {"ref": "Canvas"}, "recorder": {"ref": "Canvas/Menu"},
                  "sound": {"asset": "sfx/door"}, "spawn": {"prefab": "crate"},
                  "clicked": [
                    {"target": "Manager", "component": "Keeper", "method": "Go", "arg": 3},
                    {"target": "Canvas/Menu", "component": "SceneObject", "method": "SetActive", "arg": true},
                    {"target": "Canvas/Menu", "component": "Recorder", "method": "Enabled", "arg": false},
                    {"target": "Manager", "component": "Keeper", "method": "Focus", "arg": {"ref": "Crate B"}},
                    {"target": "Crate A/Lid", "component": "Keeper", "method": "Ping"},
                  ],
                }},
              ],
            },
            {"name": "Canvas", "children": [
              {"name": "Menu", "active": false, "components": [{"type": "Recorder", "fields": {"label": "menu"}}]},
            ]},
            {"prefab": "crate", "name": "Crate A", "position": [5, 0, 0], "overrides": {
              "Lid": {"active": false, "components": {"Keeper": {"fields": {"count": 9, "target": {"ref": "Manager"}}}}},
              ".": {"addChildren": [{"name": "Label", "tag": "Note"}]},
            }},
            {"prefab": "crate", "name": "Crate B"},
          ],
        }
        """;

    [Fact]
    public void Every_kind_of_field_value_arrives_as_written()
    {
        World world = Load();
        SceneObject manager = SceneWorld.Find(world, "Manager");
        Keeper keeper = manager.GetComponent<Keeper>()!;

        Assert.Equal(("GameController", 8), (manager.Tag, manager.Layer));
        Assert.Equal(new Vector3(1, 2, 3), manager.Transform.LocalPosition);
        // Angles are compared to three decimals because they pass through a quaternion.
        Assert.Equal(90f, manager.Transform.LocalEulerAngles.Y, 3);
        // A single number for scale applies to the three axes, so 2 becomes (2, 2, 2).
        Assert.Equal(new Vector3(2), manager.Transform.LocalScale);
        Assert.Equal((7, 2.5f, true, "hi", KeeperMode.Game), (keeper.count, keeper.speed, keeper.flag, keeper.label, keeper.mode));
        Assert.Equal(new Vector3(1, 2, 3), keeper.offset);
        Assert.Equal(180f, EulerAngles.FromQuaternion(keeper.facing).Y, 3);
        Assert.Equal([1, 2, 3], keeper.numbers);
        Assert.Equal(["a", "b"], keeper.words);
        GroundEntry ground = Assert.Single(keeper.grounds);
        Assert.Equal(("Wood", 0.5f), (ground.tag, ground.volume));
        // The list entry and the sound field name the same asset and must share one instance.
        Assert.Same(world.Assets.Get<TestSound>("sfx/door"), Assert.Single(ground.clips));
        Assert.Same(world.Assets.Get<TestSound>("sfx/door"), keeper.sound);
        Assert.Equal("crate", keeper.spawn!.Name);
    }

    [Fact]
    public void References_reach_objects_transforms_and_components_even_when_inactive()
    {
        World world = Load();
        Keeper keeper = SceneWorld.Find(world, "Manager").GetComponent<Keeper>()!;
        SceneObject menu = SceneWorld.Find(world, "Canvas/Menu");

        Assert.Same(menu, keeper.target);
        // Confirms that the menu really is inactive, which gives the reference checks around it
        // their meaning.
        Assert.False(menu.ActiveInHierarchy);
        Assert.Same(SceneWorld.Find(world, "Canvas").Transform, keeper.anchor);
        // This uses the same path as target, "Canvas/Menu". The field's type decides whether the
        // object or its component is assigned.
        Assert.Same(menu.GetComponent<Recorder>(), keeper.recorder);
    }

    [Fact]
    public void Event_entries_call_methods_with_their_arguments_set_objects_active_and_set_properties()
    {
        World world = Load();
        Keeper keeper = SceneWorld.Find(world, "Manager").GetComponent<Keeper>()!;
        Keeper lid = SceneWorld.Find(world, "Crate A/Lid").GetComponent<Keeper>()!;
        // Loading has already written lines such as "crate.Awake". Clearing them leaves just what
        // the event causes.
        SceneWorld.Journal(world).Clear();

        keeper.clicked.Invoke();

        Assert.Equal(["Go 3", "Focus Crate B"], keeper.Calls);
        // Crate A's lid was made inactive by an override, yet the event still reaches its
        // component.
        Assert.Equal(["Ping"], lid.Calls);
        Assert.True(SceneWorld.Find(world, "Canvas/Menu").ActiveInHierarchy);
        Assert.False(SceneWorld.Find(world, "Canvas/Menu").GetComponent<Recorder>()!.Enabled);
        // The menu was inactive at load, so its Awake waits until the event activates it. The
        // later entry sets Enabled to false, which adds OnDisable. The entries must therefore run
        // in written order, and Start is missing because no frame runs.
        Assert.Equal(["menu.Awake", "menu.OnEnable", "menu.OnDisable"], SceneWorld.Journal(world));
    }

    [Fact]
    public void Each_prefab_instance_is_its_own_copy_with_its_overrides()
    {
        World world = Load();
        SceneObject crateA = SceneWorld.Find(world, "Crate A");
        SceneObject crateB = SceneWorld.Find(world, "Crate B");
        Keeper lidA = SceneWorld.Find(world, "Crate A/Lid").GetComponent<Keeper>()!;
        Keeper lidB = SceneWorld.Find(world, "Crate B/Lid").GetComponent<Keeper>()!;

        Assert.Equal(new Vector3(5, 0, 0), crateA.Transform.Position);
        Assert.False(lidA.SceneObject.ActiveSelf);
        Assert.True(lidB.SceneObject.ActiveSelf);
        // The override gives 9 in Crate A, while Crate B keeps the prefab's 1.
        Assert.Equal((9, 1), (lidA.count, lidB.count));
        // An override's reference is looked up from the scene, so "Manager" is found outside the
        // crate. Crate B's untouched "." still leads to its own root.
        Assert.Same(SceneWorld.Find(world, "Manager"), lidA.target);
        Assert.Same(crateB, lidB.target);
        Assert.Same(lidB.Transform, lidB.anchor);
        Assert.Equal("Note", SceneWorld.Find(world, "Crate A/Label").Tag);
        // Crate B has just its lid. A second child would mean that the Label added to Crate A had
        // leaked into the shared prefab.
        Assert.Equal(1, crateB.Transform.ChildCount);
        Assert.Contains("crate.Awake", SceneWorld.Journal(world));
    }

    /// <summary>
    /// Asserts that the load succeeded, so a mistake in the JSON fails here and not as a missing
    /// object later.
    /// </summary>
    private static World Load()
    {
        World world = new SceneWorld().Prefab("crate", Crate).Scene("good", Good).Start();
        Assert.True(world.SceneManager.LoadScene("good"));
        return world;
    }
}
