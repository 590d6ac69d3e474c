/*
 * Keeps delayed calls in a queue ordered by due time, then by scheduling order, and runs them when
 * RunDue is called. A named call is tied to its owner's InvokeGeneration at scheduling; a later
 * change of that number makes the queued entry stale, and RunDue drops it on reaching it. Plain
 * actions have no owner and skip that check.
 */
namespace Vellmire.Engine.Scheduling;

/// <summary>Calls of components' own methods by name, due on the scaled clock.</summary>
internal sealed class DelayedCallScheduler
{
    private readonly World world;
    private readonly PriorityQueue<DelayedCall, (double Due, long Sequence)> queue = new();
    private long nextSequence;

    public DelayedCallScheduler(World world)
    {
        this.world = world;
    }

    public int PendingCount => queue.Count;

    public void Schedule(Component owner, string methodName, float seconds, float repeatEvery)
    {
        // Only an overload without parameters matches; others of the same name are passed over.
        MethodTarget? method = Array.Find(owner.Type.Methods(methodName), m => m.ParameterType is null);
        if (method is null)
        {
            world.Log.Error($"Invoke: {owner.GetType().Name} has no method {methodName}() to call on '{owner.SceneObject.Path}'");
            return;
        }
        owner.PendingInvokes++;
        var call = new DelayedCall(owner, method, null, repeatEvery, owner.InvokeGeneration);
        Enqueue(call, world.Time.GameTime + Math.Max(0f, seconds));
    }

    /// <summary>An engine action after a delay, owned by nobody (delayed destruction).</summary>
    public void Schedule(Action action, float seconds)
    {
        Enqueue(new DelayedCall(null, null, action, -1f, 0), world.Time.GameTime + Math.Max(0f, seconds));
    }

    /// <summary>Runs every call due by now that was scheduled before this run began.</summary>
    public void RunDue()
    {
        double now = world.Time.GameTime;
        // Calls enqueued during this run get numbers from this limit up, so a zero-delay call that
        // reschedules itself cannot loop here forever.
        long sequenceLimit = nextSequence;
        while (queue.TryPeek(out DelayedCall call, out (double Due, long Sequence) key)
               && key.Due <= now && key.Sequence < sequenceLimit)
        {
            queue.Dequeue();
            if (call.Action is not null)
            {
                call.Action();
                continue;
            }
            Component owner = call.Owner!;
            if (owner.IsDestroyed || call.Generation != owner.InvokeGeneration)
            {
                continue;
            }
            if (call.RepeatEvery > 0f)
            {
                // Counted from the due time, not from now, so late frames add no drift: due 1.0,
                // every 0.5, run at 1.2 gives 1.5, not 1.7. Queued before the method runs, so a
                // generation change made inside it also voids this repeat.
                Enqueue(call, key.Due + call.RepeatEvery);
            }
            else
            {
                // Lowered before the call, so the method no longer sees itself as pending.
                owner.PendingInvokes--;
            }
            world.Lifecycle.Guard(owner, call.Method!.Method.Name, call.Method, null);
        }
    }

    private void Enqueue(DelayedCall call, double due) => queue.Enqueue(call, (due, nextSequence++));

    private readonly record struct DelayedCall(
        Component? Owner, MethodTarget? Method, Action? Action, float RepeatEvery, int Generation);
}
