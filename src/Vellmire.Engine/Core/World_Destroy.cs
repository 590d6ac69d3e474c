/*
 * Destruction runs in two stages: Destroy flags and queues a target, and ApplyDestruction empties
 * the queue. Inside a frame the queue waits for EndFrame, so later code in that frame still meets
 * the object; outside a frame it is emptied at once. An object goes with its whole subtree, a
 * component alone, and both paths end in FinishComponent. DestroyAll skips the queue when a whole
 * scene goes.
 */
namespace Vellmire.Engine;

public sealed partial class World
{
    private readonly List<EngineObject> pendingDestruction = new();

    /// <summary>Destroys an object (with its children) or a component at the end of the frame, or after a delay.</summary>
    public void Destroy(EngineObject? target, float delaySeconds = 0f)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }
        if (delaySeconds > 0f)
        {
            // The delayed call comes back through Destroy without a delay, so a target destroyed
            // in the meantime is ignored.
            DelayedCalls.Schedule(() => Destroy(target), delaySeconds);
            return;
        }
        switch (target)
        {
            case SceneObject o when !o.PendingDestroy:
                o.PendingDestroy = true;
                pendingDestruction.Add(o);
                break;
            case Component c when !c.PendingDestroy:
                c.PendingDestroy = true;
                pendingDestruction.Add(c);
                break;
        }
        if (!InFrame)
        {
            ApplyDestruction();
        }
    }

    /// <summary>Destroys now, outside the frame order (tests and scene teardown).</summary>
    internal void ApplyDestruction()
    {
        // An OnDestroy callback may queue further targets, so each batch is copied out and the
        // loop repeats until nothing is left.
        while (pendingDestruction.Count > 0)
        {
            EngineObject[] batch = [.. pendingDestruction];
            pendingDestruction.Clear();
            foreach (EngineObject target in batch)
            {
                if (target is SceneObject o)
                {
                    DestroyTree(o);
                }
                else if (target is Component c)
                {
                    DestroyComponent(c);
                }
            }
        }
    }

    internal void DestroyAll(Scene scene)
    {
        foreach (SceneObject root in scene.RootObjects.ToArray())
        {
            root.PendingDestroy = true;
            DestroyTree(root);
        }
        scene.Clear();
    }

    private void DestroyTree(SceneObject root)
    {
        // When a parent and its child are both queued, the parent's turn destroys the child too,
        // and the child's own turn stops here.
        if (root.IsDestroyed)
        {
            return;
        }
        var tree = new List<SceneObject>();
        Collect(root, tree);
        // The whole tree is flagged and refreshed before the first OnDestroy runs, so no callback
        // sees a sibling or child not yet marked as going.
        foreach (SceneObject o in tree)
        {
            o.PendingDestroy = true;
            foreach (Component c in o.Components)
            {
                c.PendingDestroy = true;
                Lifecycle.Refresh(c);
            }
        }
        foreach (SceneObject o in tree)
        {
            Routines.StopAllOn(o);
            foreach (Component c in o.Components.ToArray())
            {
                FinishComponent(c);
            }
        }
        // Only the root is detached, since its parent may survive; the descendants' parents go
        // with them.
        root.Transform.SetParent(null, keepWorld: true);
        foreach (SceneObject o in tree)
        {
            o.Scene.Unregister(o);
            o.MarkDestroyed();
        }
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }
        Lifecycle.Refresh(c);
        Routines.StopAll(c);
        FinishComponent(c);
        c.SceneObject.RemoveComponent(c);
    }

    private void FinishComponent(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }
        // A component that never awoke gets no OnDestroy, but is still marked destroyed.
        if (c.Awoken)
        {
            Lifecycle.Guard(c, "OnDestroy", static x => x.CallOnDestroy());
        }
        c.MarkDestroyed();
    }

    private static void Collect(SceneObject o, List<SceneObject> into)
    {
        into.Add(o);
        foreach (Transform child in o.Transform.Children)
        {
            Collect(child.SceneObject, into);
        }
    }
}
