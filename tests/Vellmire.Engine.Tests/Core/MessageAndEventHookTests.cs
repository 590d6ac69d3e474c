/*
 * Exercises two ways of calling into scene code: messages looked up by name on an object's
 * components, and callbacks registered on an EventHook. Probe components write to a shared list,
 * which shows both who was reached and in what order. That list is cleared after setup because
 * adding, disabling or destroying a Probe can write lifecycle entries too. Tests that expect a
 * logged failure read it from the MemoryLogSink that NewWorld returns with its world.
 */
using Vellmire.Engine;
using Vellmire.Engine.Diagnostics;

namespace Vellmire.Engine.Tests.Core;

public class MessageAndEventHookTests
{
    private static (World World, MemoryLogSink Log) NewWorld()
    {
        var sink = new MemoryLogSink();
        return (new World(new WorldOptions { Log = new Log(sink) }), sink);
    }

    [Fact]
    public void A_message_reaches_every_component_with_the_method_including_private_ones()
    {
        (World world, _) = NewWorld();
        var journal = new List<string>();
        SceneObject o = world.CreateObject("target");
        o.AddComponent(new Probe { Journal = journal, Label = "a" });
        o.AddComponent(new Probe { Journal = journal, Label = "b" });
        journal.Clear();

        // Hit takes a float, so the int 45 must be converted on the way, and it is private on
        // Probe. Ping takes no parameter, and the argument sent with it is dropped rather than
        // preventing the call.
        o.SendMessage("Hit", 45);
        o.SendMessage("Ping", "ignored argument");

        Assert.Equal(["a.Hit 45", "b.Hit 45", "a.Ping", "b.Ping"], journal);
    }

    [Fact]
    public void Upward_messages_reach_the_ancestors_and_missing_required_receivers_are_logged()
    {
        (World world, MemoryLogSink log) = NewWorld();
        var journal = new List<string>();
        SceneObject root = world.CreateObject("root");
        root.AddComponent(new Probe { Journal = journal, Label = "root" });
        SceneObject leaf = world.CreateObject("leaf", root.Transform);
        journal.Clear();

        leaf.SendMessageUpwards("Ping");
        // The leaf has no component with Ping, so both direct sends find nobody. Only the one
        // marked required may log, which is why exactly one error is expected.
        leaf.SendMessage("Ping", required: true);
        leaf.SendMessage("Ping");

        Assert.Equal(["root.Ping"], journal);
        Assert.Single(log.Messages(LogLevel.Error), l => l.Contains("SendMessage Ping has no receiver on 'root/leaf'"));
    }

    [Fact]
    public void Inactive_objects_receive_no_messages()
    {
        (World world, _) = NewWorld();
        var journal = new List<string>();
        SceneObject o = world.CreateObject("target");
        o.AddComponent(new Probe { Journal = journal });
        o.SetActive(false);
        // Switching the object off can write OnDisable to the journal, so it is emptied before the
        // send being checked.
        journal.Clear();

        o.SendMessage("Ping");

        Assert.Empty(journal);
    }

    [Fact]
    public void Invoking_walks_a_snapshot_of_the_listeners()
    {
        var hook = new EventHook();
        var calls = new List<string>();
        Action late = () => calls.Add("late");
        Action second = () => calls.Add("second");
        // This listener edits the list while it is being walked. In the first run the removed
        // second is still called and the new late is not; both edits show only in the second run.
        hook.AddListener(() =>
        {
            calls.Add("first");
            hook.AddListener(late);
            hook.RemoveListener(second);
        });
        hook.AddListener(second);

        hook.Invoke();
        Assert.Equal(["first", "second"], calls);

        calls.Clear();
        hook.Invoke();
        Assert.Equal(["first", "late"], calls);
        // The second run adds late again and the duplicate is kept: first, late, late.
        Assert.Equal(3, hook.ListenerCount);
    }

    [Fact]
    public void Scene_entries_run_before_listeners_and_skip_destroyed_receivers()
    {
        (World world, _) = NewWorld();
        var journal = new List<string>();
        SceneObject a = world.CreateObject("a");
        var probe = new Probe { Journal = journal, Label = "a" };
        a.AddComponent(probe);
        SceneObject b = world.CreateObject("b");
        var hook = new EventHook();
        hook.AddListener(() => journal.Add("listener"));
        // The entry is added after the listener yet runs before it, so the order asserted below
        // does not come from the order of registration.
        hook.AddEntry(a, probe, "Ping", r => ((Probe)r).Ping());
        hook.AddEntry(b, b, "SetActive", r => ((SceneObject)r).SetActive(false));
        journal.Clear();

        hook.Invoke();
        Assert.Equal(["a.Ping", "listener"], journal);
        Assert.False(b.ActiveSelf);

        // No Step follows the Destroy, so the entry has to be skipped from the moment Destroy has
        // been called.
        world.Destroy(a);
        journal.Clear();
        hook.Invoke();
        Assert.Equal(["listener"], journal);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_others_still_run()
    {
        (World world, MemoryLogSink log) = NewWorld();
        SceneObject a = world.CreateObject("a");
        var probe = a.AddComponent<Probe>();
        var hook = new EventHook();
        var calls = new List<string>();
        // Explode is not a method of Probe: the delegate is what runs, and the name passed with it
        // identifies the callback in the log line.
        hook.AddEntry(a, probe, "Explode", _ => throw new InvalidOperationException("bad wiring"));
        hook.AddListener(() => calls.Add("after"));

        hook.Invoke();

        Assert.Equal(["after"], calls);
        Assert.True(log.Contains("event callback Explode failed: InvalidOperationException: bad wiring"));
    }

    private sealed class Hooked : Component
    {
        /// <summary>
        /// The hook sits in a field of a component, which gives a failing listener a world whose
        /// log can take the error.
        /// </summary>
        public EventHook Fired = new();
    }

    [Fact]
    public void A_failing_listener_that_belongs_to_no_object_is_logged_in_the_world_of_the_hook_s_component()
    {
        (World world, MemoryLogSink log) = NewWorld();
        Hooked hooked = world.CreateObject("hooked").AddComponent<Hooked>();
        var calls = new List<string>();
        hooked.Fired.AddListener(() => throw new InvalidOperationException("loose wiring"));
        hooked.Fired.AddListener(() => calls.Add("after"));

        hooked.Fired.Invoke();

        Assert.Equal(["after"], calls);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Line.Contains("failed: InvalidOperationException: loose wiring"));
    }

    [Fact]
    public void A_hook_with_no_world_to_log_to_lets_the_failure_through()
    {
        // This hook has neither an owning component nor a scene entry, so there is no log to write
        // to and the exception reaches the caller of Invoke.
        var hook = new EventHook();
        hook.AddListener(() => throw new InvalidOperationException("nowhere"));

        Assert.Throws<InvalidOperationException>(hook.Invoke);
    }
}
