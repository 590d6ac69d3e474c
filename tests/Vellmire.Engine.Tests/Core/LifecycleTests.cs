/*
 * Pins down the order in which components receive their hooks, and how activation, destruction,
 * failures and lookups behave in a World. Probe components write the hooks they receive, prefixed
 * with their label, into a journal list that the tests compare with an expected sequence. Calls
 * such as SetActive and AddComponent can write to the journal at once, while Start and the update
 * hooks need a world.Step. Some tests clear the journal after setup so that it holds just the part
 * under test.
 */
using Vellmire.Engine;

namespace Vellmire.Engine.Tests.Core;

public class LifecycleTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Builds a world with one probe in it. The journal must be set before AddComponent, because
    /// that call wakes the probe; the returned list therefore already holds Awake and OnEnable.
    /// </summary>
    private static (World World, Probe Probe, List<string> Journal) NewProbe(string label = "p", SceneObject? parent = null)
    {
        var world = new World();
        var journal = new List<string>();
        SceneObject o = world.CreateObject("probe", parent?.Transform);
        var probe = new Probe { Journal = journal, Label = label };
        o.AddComponent(probe);
        return (world, probe, journal);
    }

    [Fact]
    public void Created_components_wake_at_once_and_start_once_before_their_first_update()
    {
        (World world, _, List<string> journal) = NewProbe();
        Assert.Equal(["p.Awake", "p.OnEnable"], journal);

        // FixedUpdate must not reach the probe before its Start, so this frame logs none although
        // it lasts 0.03 s. In the second frame it comes ahead of Update.
        world.Step(0.03f);
        world.Step(Frame);

        Assert.Equal(
            ["p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate", "p.FixedUpdate", "p.Update", "p.LateUpdate"],
            journal);
    }

    [Fact]
    public void Enable_and_disable_follow_the_activation_of_ancestors()
    {
        var world = new World();
        var journal = new List<string>();
        SceneObject root = world.CreateObject("root");
        SceneObject child = world.CreateObject("child", root.Transform);
        child.AddComponent(new Probe { Journal = journal, Label = "c" });
        // Drops the wake-up entries so that the journal shows activation changes alone.
        journal.Clear();

        root.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // The child is already inactive through its root, so switching it off itself must not log
        // a second OnDisable.
        child.SetActive(false);
        // The child's own flag is still off, so bringing the root back wakes nothing.
        root.SetActive(true);
        Assert.Equal(["c.OnDisable"], journal);

        child.SetActive(true);
        Assert.Equal(["c.OnDisable", "c.OnEnable"], journal);
    }

    [Fact]
    public void A_component_on_an_inactive_object_wakes_only_when_the_object_is_activated()
    {
        var world = new World();
        var journal = new List<string>();
        SceneObject o = world.CreateObject("hidden");
        o.SetActive(false);
        o.AddComponent(new Probe { Journal = journal });
        // A frame passes while the object is hidden, to show that stepping alone does not wake the
        // component.
        world.Step(Frame);
        Assert.Empty(journal);

        o.SetActive(true);
        world.Step(Frame);
        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate"], journal);
    }

    [Fact]
    public void Disabling_stops_updates_and_enabling_again_does_not_start_twice()
    {
        (World world, Probe probe, List<string> journal) = NewProbe();
        world.Step(Frame);
        probe.Enabled = false;
        world.Step(Frame);
        probe.Enabled = true;
        world.Step(Frame);

        Assert.Single(journal, "p.Start");
        // Three frames ran and the probe was disabled in the middle one, so two updates remain.
        Assert.Equal(2, journal.Count(e => e == "p.Update"));
        Assert.Contains("p.OnDisable", journal);
    }

    [Fact]
    public void A_component_disabled_before_its_first_frame_starts_when_first_enabled()
    {
        (World world, Probe probe, List<string> journal) = NewProbe();
        // The probe has already had Awake and OnEnable here; Start is the hook that waits for the
        // first frame in which it is enabled.
        probe.Enabled = false;
        world.Step(Frame);
        Assert.DoesNotContain("p.Start", journal);

        probe.Enabled = true;
        world.Step(Frame);
        Assert.Contains("p.Start", journal);
    }

    [Fact]
    public void Destruction_happens_at_the_end_of_the_frame_and_the_destroyed_get_no_further_calls()
    {
        (World world, Probe probe, List<string> journal) = NewProbe();
        SceneObject o = probe.SceneObject;
        bool aliveDuringFrame = false;
        probe.OnUpdate = p =>
        {
            p.Destroy(p.SceneObject);
            // Read right after the call and inside the same hook: the object must still count as
            // alive until the frame ends.
            aliveDuringFrame = p.SceneObject != null;
        };

        world.Step(Frame);

        Assert.True(aliveDuringFrame);
        Assert.False(probe.IsAlive);
        // The variable still holds a reference, so this relies on SceneObject's own equality,
        // which treats a destroyed object as null. Assert.Null would look at the reference itself
        // and fail.
        Assert.True(o == null);
        Assert.True(probe == null);
        // There is no LateUpdate: a destroyed object gets no more update hooks even in the frame
        // where it still counts as alive.
        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.OnDisable", "p.OnDestroy"], journal);

        journal.Clear();
        world.Step(Frame);
        Assert.Empty(journal);
        Assert.Null(world.Find("probe"));
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children()
    {
        var world = new World();
        var journal = new List<string>();
        SceneObject root = world.CreateObject("root");
        SceneObject child = world.CreateObject("child", root.Transform);
        child.AddComponent(new Probe { Journal = journal, Label = "c" });

        // Called outside a frame, destruction takes effect at once; the checks below run without a
        // step.
        world.Destroy(root);

        Assert.True(child == null);
        Assert.Equal(["c.Awake", "c.OnEnable", "c.OnDisable", "c.OnDestroy"], journal);
    }

    [Fact]
    public void Destroying_a_component_leaves_its_object()
    {
        (World world, Probe probe, _) = NewProbe();
        SceneObject o = probe.SceneObject;

        world.Destroy(probe);

        Assert.True(probe == null);
        Assert.True(o != null);
        Assert.Null(o.GetComponent<Probe>());
    }

    [Fact]
    public void Delayed_destruction_waits_on_the_scaled_clock()
    {
        var world = new World();
        SceneObject o = world.CreateObject("cover");
        world.Destroy(o, 3f);

        // 170 frames are about 2.83 s, and the 20 that follow bring it to about 3.17 s. Ten frames
        // of margin on either side of the 3 s mark keep rounding in the summed time from deciding
        // the result.
        for (int i = 0; i < 170; i++)
        {
            world.Step(Frame);
        }
        Assert.True(o != null);
        for (int i = 0; i < 20; i++)
        {
            world.Step(Frame);
        }
        Assert.True(o == null);
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_frame_goes_on()
    {
        var sink = new Diagnostics.MemoryLogSink();
        var world = new World(new WorldOptions { Log = new Diagnostics.Log(sink) });
        var journal = new List<string>();
        // The failing object is created first, so an exception that escaped would keep the second
        // one from running.
        world.CreateObject("bad").AddComponent(new Probe { Journal = journal, Label = "a", OnUpdate = _ => throw new InvalidOperationException("boom") });
        world.CreateObject("good").AddComponent(new Probe { Journal = journal, Label = "b" });

        world.Step(Frame);

        // LateUpdate is the later hook, so finding it shows that the frame went on past the update
        // phase as well.
        Assert.Contains("b.LateUpdate", journal);
        // The log line must name the object, the component type and the exception, which is what
        // lets a reader trace the failure.
        Assert.Contains(sink.Lines, l => l.Line.Contains("Update of bad (Probe) failed: InvalidOperationException: boom"));
    }

    [Fact]
    public void Find_sees_active_objects_by_name_path_and_tag()
    {
        var world = new World();
        SceneObject canvas = world.CreateObject("Canvas");
        SceneObject pause = world.CreateObject("Pause", canvas.Transform);
        pause.Tag = "Menu";

        Assert.Same(pause, world.Find("Canvas/Pause"));
        Assert.Same(pause, world.FindWithTag("Menu"));
        // Being inactive hides the object from the path lookup and the tag lookup alike.
        pause.SetActive(false);
        Assert.Null(world.Find("Canvas/Pause"));
        Assert.Null(world.FindWithTag("Menu"));
    }

    [Fact]
    public void Component_lookups_search_self_then_ancestors_or_descendants()
    {
        var world = new World();
        SceneObject root = world.CreateObject("root");
        SceneObject mid = world.CreateObject("mid", root.Transform);
        SceneObject leaf = world.CreateObject("leaf", mid.Transform);
        var top = root.AddComponent<Probe>();
        var bottom = leaf.AddComponent<Probe>();

        Assert.Same(top, mid.GetComponentInParent<Probe>());
        // The search begins at the object itself, so the leaf finds its own probe and not the one
        // on the root.
        Assert.Same(bottom, leaf.GetComponentInParent<Probe>());
        Assert.Same(top, root.GetComponentInChildren<Probe>());
        Assert.Same(bottom, mid.GetComponentInChildren<Probe>());
        leaf.SetActive(false);
        // The middle object has no probe of its own, and the inactive leaf is skipped unless
        // includeInactive is set.
        Assert.Null(mid.GetComponentInChildren<Probe>());
        Assert.Same(bottom, mid.GetComponentInChildren<Probe>(includeInactive: true));
        Assert.Equal(2, root.GetComponentsInChildren<Probe>(includeInactive: true).Count);
    }

    /// <summary>
    /// Declares methods that share names with hooks but take arguments, next to one real Update
    /// override. All of them add to the same counter, so a wrong call shows up in the total.
    /// </summary>
    private sealed class Overloads : Component
    {
        public int Updates;

        public void Update(int times) => Updates += times;

        protected override void Update() => Updates++;

        /// <summary>
        /// If this were taken for the Start hook, it would fail on a missing argument or add the
        /// length of the text to the counter.
        /// </summary>
        private void Start(string reason) => Updates += reason.Length;
    }

    [Fact]
    public void Methods_that_share_a_hook_name_do_not_confuse_the_hooks()
    {
        var world = new World();
        Overloads c = world.CreateObject("o").AddComponent<Overloads>();
        world.Step(1f / 60f);
        // One frame gives exactly one call of the parameterless override.
        Assert.Equal(1, c.Updates);
    }
}
