/*
 * Resolves event fields, written as arrays of target, component, method and optional argument.
 * HookEntry checks one entry and turns it into a HookEntryPlan, which holds the chosen method and
 * an unresolved object reference. Hook collects the plans and returns a maker that creates a new
 * EventHook for each build, where AddTo looks up the target in the scope and binds the method to
 * it. One rejected entry rejects the whole hook, after all entries have been checked.
 */
using System.Text.Json;

namespace Vellmire.Engine.Scenes;

internal sealed partial class ValueResolver
{
    /// <summary>The component name that makes an event entry call the target object itself ("SetActive").</summary>
    public const string ObjectReceiver = "SceneObject";

    private static readonly string[] EntryKeys = ["target", "component", "method", "arg"];

    /// <summary>An EventHook: a list of entries, each a method on a component of a target object.</summary>
    private ValueMaker? Hook(JsonAt at)
    {
        if (at.Kind == JsonValueKind.Null)
        {
            return static _ => new EventHook();
        }
        if (at.Kind != JsonValueKind.Array)
        {
            return Mismatch(at, typeof(EventHook));
        }
        HookEntryPlan?[] entries = at.Items().Select(HookEntry).ToArray();
        if (entries.Any(e => e is null))
        {
            return null;
        }
        HookEntryPlan[] all = entries!;
        return scope =>
        {
            var hook = new EventHook();
            foreach (HookEntryPlan entry in all)
            {
                entry.AddTo(hook, scope);
            }
            return hook;
        };
    }

    private HookEntryPlan? HookEntry(JsonAt at)
    {
        if (!file.CheckObject(at, EntryKeys, "an event entry"))
        {
            return null;
        }
        // All three keys are read before the null test, so an entry lacking two of them has both
        // checked.
        string? target = file.RequiredString(at, "target");
        string? component = file.RequiredString(at, "component");
        string? methodName = file.RequiredString(at, "method");
        if (target is null || component is null || methodName is null)
        {
            return null;
        }
        at.TryGet("component", out JsonAt componentAt);
        at.TryGet("method", out JsonAt methodAt);
        at.TryGet("target", out JsonAt targetAt);
        Type? componentType = null;
        // ObjectReceiver is not looked up as a component type. componentType then stays null,
        // which from here through AddTo means that the scene object itself receives the call.
        if (component != ObjectReceiver && !file.Types.TryResolve(component, out componentType, out string? typeProblem))
        {
            file.Report(componentAt.Path, typeProblem);
            return null;
        }
        bool hasArgument = at.TryGet("arg", out JsonAt argAt);
        Type receiverType = componentType ?? typeof(SceneObject);
        // A missing "arg" is passed as null, whereas an explicit JSON null is passed as an element
        // of kind Null, so the two stay distinct.
        HookMethod? method = HookMethods.Find(receiverType, methodName, hasArgument ? argAt.Value : null, out string? methodProblem);
        if (method is null)
        {
            file.Report(methodAt.Path, methodProblem!);
            return null;
        }
        ValueMaker? argument = null;
        if (method.ParameterType is not null)
        {
            // The argument follows the same rules as a field of the parameter's type, including
            // its error reports.
            argument = Resolve(argAt, method.ParameterType);
            if (argument is null)
            {
                return null;
            }
        }
        ObjectReference reference = file.Refer(target, targetAt.Place, componentType);
        return new HookEntryPlan(reference, componentType, method, argument);
    }

    private sealed record HookEntryPlan(ObjectReference Target, Type? Component, HookMethod Method, ValueMaker? Argument)
    {
        public void AddTo(EventHook hook, BuildScope scope)
        {
            SceneObject? target = scope.Find(Target);
            object? receiver = Component is null ? target : target?.GetComponent(Component);
            // An entry whose target or component is not found in this build is left out, and the
            // other entries are still added.
            if (target is null || receiver is null)
            {
                return;
            }
            // The argument's maker runs here with the build's scope, so a list argument is new for
            // each build.
            hook.AddEntry(target, receiver, Method.Name, Method.Caller(Argument?.Invoke(scope)));
        }
    }
}
