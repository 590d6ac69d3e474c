using System.Collections.Concurrent;
using System.Reflection;

namespace Vellmire.Engine;

/// <summary>What the engine knows about a component type: which hooks it overrides and its methods by name.</summary>
internal sealed class ComponentType
{
    private const BindingFlags InstanceMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<System.Type, ComponentType> Known = new();

    private readonly ConcurrentDictionary<string, MethodTarget[]> methodsByName = new();
    private readonly Func<string, MethodTarget[]> findMethods;

    private ComponentType(System.Type type)
    {
        ClrType = type;
        findMethods = FindMethods;
        HasStart = Overrides(type, "Start", System.Type.EmptyTypes);
        HasUpdate = Overrides(type, "Update", System.Type.EmptyTypes);
        HasLateUpdate = Overrides(type, "LateUpdate", System.Type.EmptyTypes);
        HasFixedUpdate = Overrides(type, "FixedUpdate", System.Type.EmptyTypes);
        HasOnGui = Overrides(type, "OnGui", [typeof(UI.ImmediateGui)]);
        HookFields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(f => f.FieldType == typeof(EventHook) || typeof(IEnumerable<EventHook>).IsAssignableFrom(f.FieldType)).ToArray();
    }

    public System.Type ClrType { get; }

    public bool HasStart { get; }

    public bool HasUpdate { get; }

    public bool HasLateUpdate { get; }

    public bool HasFixedUpdate { get; }

    public bool HasOnGui { get; }

    /// <summary>The type's <see cref="EventHook"/> fields (and lists of them), whose failures go to the log of the component's world.</summary>
    public FieldInfo[] HookFields { get; }

    public static ComponentType Of(System.Type type) => Known.GetOrAdd(type, t => new ComponentType(t));

    /// <summary>Methods named <paramref name="name"/> that take no argument or one, most derived first.</summary>
    public MethodTarget[] Methods(string name) => methodsByName.GetOrAdd(name, findMethods);

    private MethodTarget[] FindMethods(string name)
    {
        var found = new List<MethodTarget>();
        for (System.Type? t = ClrType; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (MethodInfo method in t.GetMethods(InstanceMethods | BindingFlags.DeclaredOnly))
            {
                if (method.Name != name || method.IsGenericMethodDefinition || method.GetParameters().Length > 1)
                {
                    continue;
                }
                if (found.Exists(f => f.Method.GetBaseDefinition() == method.GetBaseDefinition()))
                {
                    continue;
                }
                found.Add(new MethodTarget(method));
            }
        }
        return found.ToArray();
    }

    /// <summary>True when the type overrides the hook; other methods of the same name do not count.</summary>
    private static bool Overrides(System.Type type, string hook, System.Type[] parameters)
    {
        MethodInfo? method = type.GetMethod(hook, InstanceMethods, parameters);
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
