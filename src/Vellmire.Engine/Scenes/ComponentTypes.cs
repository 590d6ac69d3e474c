using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Vellmire.Engine.Scenes;

/// <summary>
/// Every concrete component class of the engine and the given assemblies, found by short class name
/// ("GM", "Camera"), as scene data names them. A name two classes share is an error where it is used.
/// </summary>
public sealed class ComponentTypes
{
    private readonly Dictionary<string, List<Type>> byName = new(StringComparer.Ordinal);
    private readonly HashSet<Type> withoutConstructor = new();

    public ComponentTypes(params Assembly[] assemblies)
    {
        foreach (Assembly assembly in assemblies.Prepend(typeof(Component).Assembly).Distinct())
        {
            foreach (Type type in LoadableTypes(assembly))
            {
                if (type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && !type.ContainsGenericParameters)
                {
                    Add(type);
                }
            }
        }
    }

    /// <summary>Every registered component class.</summary>
    public IEnumerable<Type> All => byName.Values.SelectMany(list => list);

    public IEnumerable<string> Names => byName.Keys;

    /// <summary>The component class named <paramref name="name"/>; otherwise a sentence saying why not.</summary>
    public bool TryResolve(string name, [NotNullWhen(true)] out Type? type, [NotNullWhen(false)] out string? problem)
    {
        type = null;
        problem = null;
        if (!byName.TryGetValue(name, out List<Type>? found))
        {
            problem = $"unknown component type '{name}'{NameHints.DidYouMean(name, byName.Keys)}";
            return false;
        }
        if (found.Count > 1)
        {
            problem = $"component type '{name}' is ambiguous: {string.Join(", ", found.Select(t => t.FullName).Order(StringComparer.Ordinal))}";
            return false;
        }
        if (withoutConstructor.Contains(found[0]))
        {
            problem = $"component type '{name}' has no public constructor without parameters";
            return false;
        }
        type = found[0];
        return true;
    }

    private void Add(Type type)
    {
        if (!byName.TryGetValue(type.Name, out List<Type>? list))
        {
            list = new List<Type>();
            byName[type.Name] = list;
        }
        if (!list.Contains(type))
        {
            list.Add(type);
        }
        if (type.GetConstructor(Type.EmptyTypes) is null)
        {
            withoutConstructor.Add(type);
        }
    }

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>();
        }
    }
}
