/*
 * Checks how the scene manager swaps one scene for another, over several frames with
 * LoadSceneAsync and at once with LoadScene. The tests build the same two-scene world with
 * TwoScenes, load "old", then ask for "new" and watch the progress or the journal of lifecycle
 * calls. The asynchronous load is driven by stepping the world, so those tests call Step in a loop
 * until the operation is done.
 */
using Vellmire.Engine.Scenes;

namespace Vellmire.Engine.Tests.Scenes;

public class AsyncLoadingTests
{
    private static World TwoScenes(int newObjects = 1)
    {
        // Each filler brings its own leading comma, so the text can follow the first object
        // directly; with newObjects at 1 the range is empty and the scene holds just "New".
        string others = string.Concat(Enumerable.Range(0, newObjects - 1).Select(i => $", {{\"name\": \"Filler {i}\"}}"));
        return new SceneWorld()
            .Scene("old", """{"objects": [{"name": "Old", "components": [{"type": "Recorder", "fields": {"label": "old"}}]}]}""")
            .Scene("new", $$$"""{"objects": [{"name": "New", "components": [{"type": "Recorder", "fields": {"label": "new"}}]}{{{others}}}]}""")
            .Start();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(1200)]
    public void Progress_rises_over_several_frames_to_point_nine_before_the_switch(int objects)
    {
        World world = TwoScenes(objects);
        world.SceneManager.LoadScene("old");

        // Index 1 is "new", the second scene added in TwoScenes.
        SceneLoadOperation operation = world.SceneManager.LoadSceneAsync(1)!;
        var progress = new List<float>();
        // The cap of 100 frames turns a load that never finishes into a failed assertion instead
        // of a hang.
        while (!operation.IsDone && progress.Count < 100)
        {
            world.Step(SceneWorld.Frame);
            progress.Add(operation.Progress);
        }

        Assert.True(operation.IsDone);
        // The last reading is taken after the switch, when progress jumps to 1, so it is left out
        // of the 0.9 limit.
        List<float> before = progress[..^1];
        Assert.True(before.Count >= 3, $"loaded in {before.Count} frames");
        Assert.Equal(before.Order(), before);
        Assert.Equal(0.9f, before[^1], 4);
        Assert.All(before, p => Assert.InRange(p, 0f, 0.9f));
        Assert.Equal(1f, progress[^1]);
    }

    [Fact]
    public void The_new_scene_replaces_the_old_at_the_end_of_a_frame_and_only_then_is_done()
    {
        World world = TwoScenes();
        world.SceneManager.LoadScene("old");
        world.Step(SceneWorld.Frame);
        List<string> journal = SceneWorld.Journal(world);
        // The journal is a live list, so after this Clear it holds just what the load itself
        // causes.
        journal.Clear();

        SceneLoadOperation operation = world.SceneManager.LoadSceneAsync(1)!;
        int frames = 0;
        while (!operation.IsDone && frames++ < 100)
        {
            Assert.Empty(journal);
            Assert.Equal("old", world.SceneManager.ActiveSceneName);
            world.Step(SceneWorld.Frame);
        }

        Assert.Equal(["old.OnDisable", "old.OnDestroy", "new.Awake", "new.OnEnable"], journal);
        Assert.Equal("new", world.SceneManager.ActiveSceneName);
        Assert.Equal(1, world.SceneManager.ActiveSceneIndex);

        // Start waits for the frame after the switch, which is why it is missing from the four
        // entries above.
        world.Step(SceneWorld.Frame);
        Assert.Equal("new.Start", journal[^1]);
    }

    [Fact]
    public void Loading_by_name_outside_a_frame_replaces_the_scene_at_once()
    {
        World world = TwoScenes();
        world.SceneManager.LoadScene("old");

        Assert.True(world.SceneManager.LoadScene("new"));

        Assert.Equal("new", world.SceneManager.ActiveSceneName);
        Assert.Equal(["old.Awake", "old.OnEnable", "old.OnDisable", "old.OnDestroy", "new.Awake", "new.OnEnable"], SceneWorld.Journal(world));
    }
}
