/*
 * Maps a type to the public instance fields that scene data may write, keyed by exact name, and
 * words the error for a name outside that map. Callers look a key up through Of and turn to
 * Missing when the lookup fails. Find does the reflection, and its result is cached and shared by
 * later callers.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Vellmire.Engine.Scenes;

/// <summary>The fields scene data may set on a type: public, per instance, not read-only; found once per type.</summary>
internal static class SettableFields
{
    private const BindingFlags PublicInstance = BindingFlags.Public | BindingFlags.Instance;
    private static readonly ConcurrentDictionary<Type, IReadOnlyDictionary<string, FieldInfo>> Known = new();

    public static IReadOnlyDictionary<string, FieldInfo> Of(Type type) => Known.GetOrAdd(type, Find);

    /// <summary>Why <paramref name="name"/> cannot be set on <paramref name="type"/>.</summary>
    public static string Missing(Type type, string name)
    {
        // Expects that a lookup in Of has already failed: Of leaves out read-only fields, so a
        // name still found here is taken to be one.
        FieldInfo? field = type.GetField(name, PublicInstance);
        if (field is not null)
        {
            return $"field '{name}' on {type.Name} is read-only";
        }
        IReadOnlyDictionary<string, FieldInfo> fields = Of(type);
        string hint = NameHints.DidYouMean(name, fields.Keys);
        return fields.Count == 0
            ? $"field '{name}' does not exist on {type.Name}, which has no fields scene data can set"
            : $"field '{name}' does not exist on {type.Name}{hint}; fields are: {NameHints.List(fields.Keys)}";
    }

    private static IReadOnlyDictionary<string, FieldInfo> Find(Type type)
    {
        var fields = new Dictionary<string, FieldInfo>(StringComparer.Ordinal);
        foreach (FieldInfo field in type.GetFields(PublicInstance))
        {
            if (!field.IsInitOnly && !field.IsLiteral)
            {
                // A field hidden with "new" in a derived class can bring the same name twice;
                // TryAdd keeps the first where Add would throw.
                fields.TryAdd(field.Name, field);
            }
        }
        return fields;
    }
}
