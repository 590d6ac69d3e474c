namespace Vellmire.Engine;

/// <summary>
/// One callback of an <see cref="EventHook"/> set in scene data: a method on a component of a target
/// object (or on the object itself), with at most one constant argument. The scene loader resolves it.
/// </summary>
public sealed class EventHookEntry
{
    internal EventHookEntry(SceneObject target, object receiver, string method, Action<object> call)
    {
        Target = target;
        Receiver = receiver;
        Method = method;
        Call = call;
    }

    public SceneObject Target { get; }

    /// <summary>The component (or the scene object) whose method is called.</summary>
    public object Receiver { get; }

    public string Method { get; }

    internal Action<object> Call { get; }

    internal bool ReceiverAlive => Receiver is EngineObject e ? !e.IsDestroyed : !Target.IsDestroyed;
}
