/*
 * Checks that assets can be made ahead of the scene load that needs them, on other threads, while
 * the world keeps stepping. The fixture registers counting factories and two prefabs, and a test
 * then starts a world, calls Prepare and steps frames until the work settles. The makes counter is
 * shared between the factories and the assertions, so a repeated make shows up as a count above
 * one. Factories must be registered before the call that asks for their asset.
 */
using System.Collections.Concurrent;
using Vellmire.Engine.Scenes;

namespace Vellmire.Engine.Tests.Scenes;

public class ScenePreparationTests
{
    /// <summary>
    /// Needs no assets, so loading it leaves makes empty.
    /// </summary>
    private const string Old = """{"objects": [{"name": "Old"}]}""";

    /// <summary>
    /// Names assets by four routes: a direct field (sfx/own), a list inside a list (sfx/listed), a
    /// prefab held in a field (spare, giving sfx/spawned) and a placed prefab (crate, giving
    /// sfx/nested).
    /// </summary>
    private const string New = """
        {"objects": [
          {"name": "Holder", "components": [{"type": "Keeper", "fields": {
            "sound": {"asset": "sfx/own"}, "grounds": [{"tag": "Wood", "clips": [{"asset": "sfx/listed"}]}], "spawn": {"prefab": "spare"}}}]},
          {"prefab": "crate", "name": "Crate"},
        ]}
        """;

    /// <summary>
    /// Factory runs per asset name. It is concurrent because factories run on threads other than
    /// the test's.
    /// </summary>
    private readonly ConcurrentDictionary<string, int> makes = new();
    private readonly SceneWorld content = new();

    public ScenePreparationTests()
    {
        // sfx/unused is named by no scene or prefab here, so it must stay out of makes after a
        // prepare.
        foreach (string name in new[] { "sfx/own", "sfx/listed", "sfx/nested", "sfx/spawned", "sfx/unused" })
        {
            content.Assets.Register(name, () => Made(name));
        }
        content
            .Prefab("crate", """{"name": "Crate", "components": [{"type": "Keeper", "fields": {"sound": {"asset": "sfx/nested"}}}]}""")
            .Prefab("spare", """{"name": "Spare", "components": [{"type": "Keeper", "fields": {"sound": {"asset": "sfx/spawned"}}}]}""");
    }

    [Fact]
    public void Preparing_a_scene_makes_what_its_fields_and_prefabs_name_before_the_load_which_then_uses_them()
    {
        World world = content.Scene("old", Old).Scene("new", New).Start();
        world.SceneManager.LoadScene("old");

        // Build numbers follow the order of the Scene calls, so 1 is "new".
        world.SceneManager.Prepare(1);
        StepWhile(world, () => world.Assets.Preparing);

        Assert.Equal(["sfx/listed", "sfx/nested", "sfx/own", "sfx/spawned"], makes.Keys.Order());
        Assert.Equal("old", world.SceneManager.ActiveSceneName);
        SceneLoadOperation operation = world.SceneManager.LoadSceneAsync(1)!;
        StepWhile(world, () => !operation.IsDone);
        Keeper holder = SceneWorld.Find(world, "Holder").GetComponent<Keeper>()!;
        Assert.Same(world.Assets.Get<TestSound>("sfx/own"), holder.sound);
        Assert.Same(world.Assets.Get<TestSound>("sfx/listed"), Assert.Single(Assert.Single(holder.grounds).clips));
        Assert.Same(world.Assets.Get<TestSound>("sfx/nested"), SceneWorld.Find(world, "Crate").GetComponent<Keeper>()!.sound);
        // Still one make per asset after the load, so the load took the prepared instances instead
        // of making its own.
        Assert.All(makes.Values, count => Assert.Equal(1, count));
    }

    [Fact]
    public void An_asset_that_needs_the_world_is_made_by_a_frame_once_what_it_uses_is_made_ahead()
    {
        World world = content.Scene("old", Old).Start();
        var release = new ManualResetEventSlim();
        content.Assets.Register("sfx/slow", () => Made("sfx/slow", release));
        content.Assets.Register("sfx/framed", w =>
        {
            w.Assets.Get<TestSound>("sfx/slow");
            return Made("sfx/framed");
        });

        // sfx/slow blocks until release is set, and sfx/framed needs it. Makes staying empty
        // through five frames shows that neither was finished and that no frame got stuck waiting.
        world.Assets.Prepare(["sfx/framed"]);
        for (int i = 0; i < 5; i++)
        {
            world.Step(SceneWorld.Frame);
        }

        Assert.Empty(makes);
        release.Set();
        StepWhile(world, () => world.Assets.Preparing);
        Assert.True(world.Assets.IsMade("sfx/framed"));
        Assert.Equal(1, makes["sfx/slow"]);
    }

    [Fact]
    public async Task An_asset_asked_for_while_it_is_being_made_ahead_is_that_one()
    {
        World world = content.Scene("old", Old).Start();
        var release = new ManualResetEventSlim();
        content.Assets.Register("sfx/slow", () => Made("sfx/slow", release));
        world.Assets.Prepare(["sfx/slow"]);

        Task<TestSound> asked = Task.Run(() => world.Assets.Get<TestSound>("sfx/slow"));
        // The Get on the other thread may run before or after this. Both orders must yield the one
        // instance, made once.
        release.Set();

        Assert.Same(await asked, world.Assets.Get<TestSound>("sfx/slow"));
        Assert.Equal(1, makes["sfx/slow"]);
    }

    [Fact]
    public void A_prepared_asset_that_cannot_be_made_fails_where_it_is_asked_for()
    {
        World world = content.Scene("old", Old).Start();
        content.Assets.Register<TestSound>("sfx/broken", () => throw new InvalidDataException("no such sound"));

        world.Assets.Prepare(["sfx/broken"]);
        // Preparing must turn false after a failed make too, or this loop would hit its frame
        // limit.
        StepWhile(world, () => world.Assets.Preparing);

        Assert.False(world.Assets.IsMade("sfx/broken"));
        Assert.Equal("no such sound", Assert.Throws<InvalidDataException>(() => world.Assets.Get<TestSound>("sfx/broken")).Message);
    }

    [Fact]
    public void A_broken_scene_prepares_nothing_and_its_load_reports_the_problem()
    {
        World world = content.Scene("old", Old)
            .Scene("broken", """{"objects": [{"name": "A", "components": [{"type": "Keeper", "fields": {"sound": {"asset": "sfx/missing"}}}]}]}""")
            .Start();
        world.SceneManager.LoadScene("old");

        world.SceneManager.Prepare(1);
        SceneLoadOperation operation = world.SceneManager.LoadSceneAsync(1)!;
        // Stops on success or on an error, since a failed load is expected to set Error.
        StepWhile(world, () => operation is { IsDone: false, Error: null });

        Assert.False(world.Assets.Preparing);
        Assert.Contains("asset 'sfx/missing' is not registered", operation.Error);
        Assert.Equal("old", world.SceneManager.ActiveSceneName);
    }

    /// <summary>
    /// Counts after the wait, so a blocked asset is absent from makes until released. The 30 second
    /// limit keeps a maker thread from blocking forever if a test fails before it calls Set.
    /// </summary>
    private TestSound Made(string name, ManualResetEventSlim? waitFor = null)
    {
        waitFor?.Wait(TimeSpan.FromSeconds(30));
        makes.AddOrUpdate(name, 1, (_, count) => count + 1);
        return new TestSound();
    }

    /// <summary>Steps frames while <paramref name="going"/> holds; the makers run on their own threads, so this waits for them.</summary>
    private static void StepWhile(World world, Func<bool> going)
    {
        // The condition is tested before the first step, so nothing is stepped if the work is
        // already done. The sleep gives the maker threads time, and the frame limit turns a hang
        // into a failed assertion.
        for (int i = 0; going(); i++)
        {
            Assert.True(i < 10_000, "still going after 10000 frames");
            world.Step(SceneWorld.Frame);
            Thread.Sleep(1);
        }
    }
}
