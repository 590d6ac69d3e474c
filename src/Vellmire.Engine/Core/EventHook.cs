using System.Reflection;

namespace Vellmire.Engine;

/// <summary>
/// An ordered list of callbacks: entries from scene data, then listeners added by code. Invoking walks a
/// snapshot, so listeners added or removed during a call take effect from the next call.
/// </summary>
public sealed class EventHook
{
    private EventHookEntry[] entries = [];
    private Action[] listeners = [];

    public IReadOnlyList<EventHookEntry> Entries => entries;

    public int ListenerCount => listeners.Length;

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

    /// <summary>Calls every entry and listener in order; a failing callback is logged and the rest still run.</summary>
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

    private static void Report(SceneObject? where, string method, Exception e)
    {
        string text = $"event callback {method} failed: {e.GetType().Name}: {e.Message}{Environment.NewLine}{e.StackTrace}";
        if (where is not null && !where.IsDestroyed)
        {
            where.World.Log.Error(text);
        }
        else
        {
            Console.Error.WriteLine($"[error] {text}");
        }
    }
}
