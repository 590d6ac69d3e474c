/*
 * Resolves the method name of an event entry to a HookMethod by reflection, or words the reason it
 * cannot. Find gathers the candidates with at most one parameter, then chooses by whether the
 * entry has an argument: without one it needs a parameterless method, with one it prefers the
 * first overload whose parameter Fits the JSON value. Callable only supplies names for the message
 * when no candidate exists.
 */
using System.Reflection;
using System.Text.Json;

namespace Vellmire.Engine.Scenes;

/// <summary>Finds the public method or property setter an event entry names, matching its argument if any.</summary>
internal static class HookMethods
{
    private const BindingFlags PublicInstance = BindingFlags.Public | BindingFlags.Instance;

    /// <summary>The method to call; null with <paramref name="problem"/> saying what is wrong.</summary>
    public static HookMethod? Find(Type receiver, string name, JsonElement? argument, out string? problem)
    {
        problem = null;
        List<MethodInfo> candidates = Candidates(receiver, name);
        if (candidates.Count == 0)
        {
            List<string> known = Callable(receiver);
            problem = $"method '{name}' not found on {receiver.Name}{NameHints.DidYouMean(name, known)}; "
                + $"methods are: {NameHints.List(known)}";
            return null;
        }
        // Only a C# null means no argument; a JsonElement of kind Null counts as one and goes on
        // to the overload choice.
        if (argument is null)
        {
            MethodInfo? plain = candidates.Find(m => m.GetParameters().Length == 0);
            if (plain is null)
            {
                // Candidates have at most one parameter and none here has zero, so the first has
                // exactly one to describe.
                Type parameter = candidates[0].GetParameters()[0].ParameterType;
                problem = $"method '{name}' on {receiver.Name} takes an argument ({TypeWording.Expected(parameter)}); add \"arg\"";
                return null;
            }
            return new HookMethod(name, plain);
        }
        List<MethodInfo> withOne = candidates.FindAll(m => m.GetParameters().Length == 1);
        if (withOne.Count == 0)
        {
            problem = $"method '{name}' on {receiver.Name} takes no argument; remove \"arg\"";
            return null;
        }
        // Given overloads taking int and string, in that order, "3" in quotes picks string. A JSON
        // true fits neither and falls back to int, with no problem reported here.
        MethodInfo chosen = withOne.Find(m => Fits(argument.Value, m.GetParameters()[0].ParameterType)) ?? withOne[0];
        return new HookMethod(name, chosen);
    }

    private static List<MethodInfo> Candidates(Type receiver, string name)
    {
        // Special names are left out so that accessors such as set_Volume cannot be named
        // directly; the property's own name reaches the setter below.
        var found = receiver.GetMethods(PublicInstance)
            .Where(m => m.Name == name && !m.IsSpecialName && !m.IsGenericMethodDefinition && m.GetParameters().Length <= 1)
            .ToList();
        PropertyInfo? property = receiver.GetProperty(name, PublicInstance);
        // An indexer's setter takes the index as well as the value, which breaks the limit of one
        // parameter.
        if (property?.SetMethod is { IsPublic: true } setter && property.GetIndexParameters().Length == 0)
        {
            found.Add(setter);
        }
        return found;
    }

    /// <summary>The names worth listing: methods and settable properties of the type's own classes.</summary>
    private static List<string> Callable(Type receiver)
    {
        // Narrows the listing only: Candidates does not apply it, so inherited engine members can
        // still be called though they go unlisted.
        static bool Own(MemberInfo m) =>
            m.DeclaringType != typeof(object) && m.DeclaringType != typeof(EngineObject) && m.DeclaringType != typeof(Component);
        IEnumerable<string> methods = receiver.GetMethods(PublicInstance)
            .Where(m => Own(m) && !m.IsSpecialName && !m.IsGenericMethodDefinition && m.GetParameters().Length <= 1)
            .Select(m => m.Name);
        IEnumerable<string> setters = receiver.GetProperties(PublicInstance)
            .Where(p => p.SetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0 && (Own(p) || p.Name == nameof(Component.Enabled)))
            .Select(p => p.Name);
        return methods.Concat(setters).Distinct().Order(StringComparer.Ordinal).ToList();
    }

    /// <summary>
    /// A string fits an enum without its member name being checked, while a number must also
    /// convert to the type. An object holding both "ref" and "asset" is judged by "ref" alone. Null
    /// does not fit int?, which is a value type, and arrays fit nothing.
    /// </summary>
    private static bool Fits(JsonElement value, Type parameter) => value.ValueKind switch
    {
        JsonValueKind.True or JsonValueKind.False => parameter == typeof(bool),
        JsonValueKind.Number => ValueKinds.IsNumber(parameter) && ValueResolver.ConvertNumber(value, parameter) is not null,
        JsonValueKind.String => parameter == typeof(string) || parameter.IsEnum,
        JsonValueKind.Object when value.TryGetProperty("ref", out _) => ValueKinds.IsReference(parameter),
        JsonValueKind.Object when value.TryGetProperty("asset", out _) => parameter.IsSubclassOf(typeof(Assets.Asset)),
        JsonValueKind.Null => !parameter.IsValueType,
        _ => false,
    };
}
