/*
 * Delivers trigger and controller-hit events to the components of one object and keeps a throwing
 * hook from stopping the others. Both entry points follow the same path: check the target, take a
 * component list from the pool, check each component just before its call, and hand the list back.
 * Exceptions go to the world's lifecycle with the hook's name.
 */
namespace Vellmire.Engine.Physics;

/// <summary>
/// Calls physics hooks on the components of an object. Each call walks a snapshot of the components, so a
/// hook that adds or removes components does not disturb it; snapshots are pooled, so hooks may nest.
/// </summary>
internal sealed class HookCalls
{
    private readonly World world;
    private readonly Stack<List<Component>> pool = new();

    public HookCalls(World world)
    {
        this.world = world;
    }

    public void Trigger(SceneObject target, TriggerPhase phase, Collider other)
    {
        // An earlier hook may have destroyed or deactivated the target since the event was found;
        // it then gets no call, not even an exit.
        if (!Reachable(target))
        {
            return;
        }
        List<Component> snapshot = Take(target);
        foreach (Component c in snapshot)
        {
            // Checked per component and not once up front, since a hook earlier in this loop may
            // have destroyed a later one.
            if (!Callable(c))
            {
                continue;
            }
            try
            {
                switch (phase)
                {
                    case TriggerPhase.Enter:
                        c.CallTriggerEnter(other);
                        break;
                    case TriggerPhase.Stay:
                        c.CallTriggerStay(other);
                        break;
                    default:
                        c.CallTriggerExit(other);
                        break;
                }
            }
            catch (Exception e)
            {
                // The phase name completes the hook name, so Enter is reported as OnTriggerEnter.
                world.Lifecycle.Report(c, $"OnTrigger{phase}", e);
            }
        }
        Return(snapshot);
    }

    public void ControllerHit(SceneObject target, ControllerHit hit)
    {
        if (!Reachable(target))
        {
            return;
        }
        List<Component> snapshot = Take(target);
        foreach (Component c in snapshot)
        {
            if (!Callable(c))
            {
                continue;
            }
            try
            {
                c.CallControllerColliderHit(hit);
            }
            catch (Exception e)
            {
                world.Lifecycle.Report(c, "OnControllerColliderHit", e);
            }
        }
        Return(snapshot);
    }

    private static bool Reachable(SceneObject target) => !target.IsDestroyed && !target.PendingDestroy && target.ActiveInHierarchy;

    private static bool Callable(Component c) => !c.IsDestroyed && !c.PendingDestroy && c.Awoken;

    private List<Component> Take(SceneObject target)
    {
        // The pool runs dry only when calls nest deeper than before, so it grows with nesting
        // depth and not with the number of events.
        List<Component> snapshot = pool.Count > 0 ? pool.Pop() : new List<Component>();
        ListView<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            snapshot.Add(components[i]);
        }
        return snapshot;
    }

    private void Return(List<Component> snapshot)
    {
        // Take expects an empty list, and clearing also stops the pool from keeping components
        // alive.
        snapshot.Clear();
        pool.Push(snapshot);
    }
}
