/*
 * Turns changes of enabled state, activation and destruction into hook calls. Refresh compares
 * what a component should be with its Live flag and, on a difference, joins or leaves the phase
 * lists, queues a first Start and calls OnEnable or OnDisable. RunStarts empties that queue, and
 * the other Run methods walk one phase list each. A hook that throws is logged, and the rest still
 * run.
 */
namespace Vellmire.Engine;

/// <summary>Calls the lifecycle hooks of one world's components and keeps the per-phase lists.</summary>
internal sealed class ComponentLifecycle
{
    /// <summary>
    /// Bounds Starts that keep enabling further components; what is left over waits for the next
    /// RunStarts.
    /// </summary>
    private const int MaxStartRounds = 64;

    private readonly World world;
    private readonly PhaseList fixedUpdates = new(1);
    private readonly PhaseList updates = new(2);
    private readonly PhaseList lateUpdates = new(4);
    private readonly PhaseList guis = new(8);
    /// <summary>
    /// Two lists that swap roles, so a Start that enables another component adds to one while the
    /// other is being enumerated.
    /// </summary>
    private List<Component> pendingStart = new();
    private List<Component> startBatch = new();

    public ComponentLifecycle(World world)
    {
        this.world = world;
    }

    public int UpdatingCount => updates.Count;

    /// <summary>Brings a component's hooks in line with its enabled flag and its object's activation.</summary>
    public void Refresh(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }
        SceneObject owner = c.SceneObject;
        // Nothing is recorded here, so the component needs another Refresh once its scene is live.
        if (!owner.Scene.IsLive)
        {
            return;
        }
        if (!c.Awoken && owner.ActiveInHierarchy && !c.PendingDestroy)
        {
            // Set before the call: if Awake changes Enabled, the nested Refresh must not run Awake
            // again.
            c.Awoken = true;
            c.BindHooks();
            // An Awake that throws is only logged; the component can still go live below.
            Guard(c, "Awake", static x => x.CallAwake());
            if (c.IsDestroyed)
            {
                return;
            }
        }
        // Worked out after Awake, which may have changed these flags. If a nested Refresh already
        // applied the change, wanted equals Live and the hooks are not called twice.
        bool wanted = c.Awoken && c.Enabled && owner.ActiveInHierarchy && !c.PendingDestroy && !owner.PendingDestroy;
        if (wanted == c.Live)
        {
            return;
        }
        // Set before the hooks, so an OnEnable that disables its own component gets its OnDisable
        // from the nested Refresh.
        c.Live = wanted;
        ComponentType type = c.Type;
        if (wanted)
        {
            if (type.HasFixedUpdate) fixedUpdates.Join(c);
            if (type.HasUpdate) updates.Join(c);
            if (type.HasLateUpdate) lateUpdates.Join(c);
            if (type.HasOnGui) guis.Join(c);
            // Switching off and on again before Start can queue a component twice; the Started
            // check in RunStarts skips the second entry.
            if (type.HasStart && !c.Started)
            {
                pendingStart.Add(c);
            }
            Guard(c, "OnEnable", static x => x.CallOnEnable());
        }
        else
        {
            if (type.HasFixedUpdate) fixedUpdates.Leave(c);
            if (type.HasUpdate) updates.Leave(c);
            if (type.HasLateUpdate) lateUpdates.Leave(c);
            if (type.HasOnGui) guis.Leave(c);
            Guard(c, "OnDisable", static x => x.CallOnDisable());
        }
    }

    public void RunStarts()
    {
        for (int round = 0; round < MaxStartRounds && pendingStart.Count > 0; round++)
        {
            (startBatch, pendingStart) = (pendingStart, startBatch);
            foreach (Component c in startBatch)
            {
                // An entry that is not live is dropped, not kept: Started stays false, so enabling
                // it later queues it again.
                if (c.Started || !c.Live || c.IsDestroyed)
                {
                    continue;
                }
                // Set before the call, so a Start that throws is not retried and the component
                // still gets its updates.
                c.Started = true;
                Guard(c, "Start", static x => x.CallStart());
            }
            startBatch.Clear();
        }
    }

    public void RunFixedUpdate() => Walk(fixedUpdates, "FixedUpdate", static x => x.CallFixedUpdate());

    public void RunUpdate() => Walk(updates, "Update", static x => x.CallUpdate());

    public void RunLateUpdate() => Walk(lateUpdates, "LateUpdate", static x => x.CallLateUpdate());

    public void RunGui(UI.ImmediateGui gui)
    {
        List<Component> list = guis.Settle();
        for (int i = 0; i < list.Count; i++)
        {
            Component c = list[i];
            if (!Ready(guis, c))
            {
                continue;
            }
            try
            {
                c.CallOnGui(gui);
            }
            catch (Exception e)
            {
                Report(c, "OnGui", e);
            }
        }
    }

    /// <summary>Runs a hook, logging instead of throwing when it fails.</summary>
    public void Guard(Component c, string hook, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            Report(c, hook, e);
        }
    }

    public void Guard(Component c, string hook, MethodTarget method, object? argument)
    {
        try
        {
            method.Call(c, argument);
        }
        catch (Exception e)
        {
            Report(c, hook, e);
        }
    }

    public void Report(Component c, string hook, Exception e) =>
        world.Log.Error($"{hook} of {c} failed: {e.GetType().Name}: {e.Message}{Environment.NewLine}{e.StackTrace}");

    private void Walk(PhaseList phase, string hook, Action<Component> call)
    {
        List<Component> list = phase.Settle();
        for (int i = 0; i < list.Count; i++)
        {
            Component c = list[i];
            // Asked right before each call, since an earlier hook in this walk may have disabled
            // or destroyed the component.
            if (!Ready(phase, c))
            {
                continue;
            }
            try
            {
                call(c);
            }
            catch (Exception e)
            {
                Report(c, hook, e);
            }
        }
    }

    /// <summary>
    /// A component with a Start hook gets no phase calls until it has started: one enabled during
    /// Update waits for the next RunStarts, while one without the hook need not wait.
    /// </summary>
    private static bool Ready(PhaseList phase, Component c) =>
        phase.Wants(c) && !c.PendingDestroy && !c.SceneObject.PendingDestroy && (c.Started || !c.Type.HasStart);
}
