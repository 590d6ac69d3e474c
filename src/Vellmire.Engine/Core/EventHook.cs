using System.Reflection;

namespace Vellmire.Engine;

/// <summary>
/// An ordered list of callbacks: entries from scene data, then listeners added by code. Invoking walks a
/// snapshot, so listeners added or removed during a call take effect from the next call. A failing
/// callback is written to the log of the world the hook's component lives in.
/// </summary>
public sealed class EventHook
{
    private EventHookEntry[] entries = [];
    private Action[] listeners = [];

    public IReadOnlyList<EventHookEntry> Entries => entries;

    public int ListenerCount => listeners.Length;

    /// <summary>The component whose field this hook is, set when the component is attached.</summary>
    internal Component? Owner { get; set; }

    public void AddListener(Action listener) => listeners = [.. listeners, listener];

    public void RemoveListener(Action listener)
    {
        int at = Array.LastIndexOf(listeners, listener);
        if (at >= 0)
        {
            listeners = [.. listeners[..at], .. listeners[(at + 1)..]];
        }
    }

    public void RemoveAllListeners() => listeners = [];

    /// <summary>
    /// Calls every entry and listener in order; a failing callback is logged and the rest still run. With no
    /// world to log to (a hook on no component, failing outside any scene object) the failure is thrown.
    /// </summary>
    public void Invoke()
    {
        EventHookEntry[] entrySnapshot = entries;
        Action[] listenerSnapshot = listeners;
        foreach (EventHookEntry entry in entrySnapshot)
        {
            if (!entry.ReceiverAlive)
            {
                continue;
            }
            try
            {
                entry.Call(entry.Receiver);
            }
            catch (Exception e)
            {
                Report(entry.Target, entry.Method, e is TargetInvocationException { InnerException: { } inner } ? inner : e);
            }
        }
        foreach (Action listener in listenerSnapshot)
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Report(listener.Target is Component c ? c.SceneObject : null, listener.Method.Name, e);
            }
        }
    }

    /// <summary>Adds a scene-data entry calling <paramref name="method"/> on <paramref name="receiver"/> (a component or the object).</summary>
    public EventHookEntry AddEntry(SceneObject target, object receiver, string method, Action<object> call)
    {
        var entry = new EventHookEntry(target, receiver, method, call);
        entries = [.. entries, entry];
        return entry;
    }

    private void Report(SceneObject? where, string method, Exception e)
    {
        World? world = where?.World ?? (Owner is { } owner && owner.IsAttached ? owner.World : null);
        if (world is null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e);
        }
        world.Log.Error($"event callback {method} failed: {e.GetType().Name}: {e.Message}{Environment.NewLine}{e.StackTrace}");
    }
}
