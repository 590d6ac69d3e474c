using System.Collections.Concurrent;
using System.Reflection;

namespace Vellmire.Engine.Scenes;

/// <summary>Which field types scene data can hold and how: numbers, lists, vector-like structs, plain objects.</summary>
internal static class ValueKinds
{
    private static readonly ConcurrentDictionary<(Type, int), ConstructorInfo?> NumberConstructors = new();
    private static readonly ConcurrentDictionary<Type, int[]> NumberLengths = new();
    private static readonly ConcurrentDictionary<Type, string[]> EnumNamesByType = new();

    public static string[] EnumNames(Type t) => EnumNamesByType.GetOrAdd(t, Enum.GetNames);

    public static bool IsWholeNumber(Type t) =>
        t == typeof(int) || t == typeof(long) || t == typeof(short) || t == typeof(byte)
        || t == typeof(uint) || t == typeof(ushort) || t == typeof(sbyte) || t == typeof(ulong);

    public static bool IsNumber(Type t) =>
        IsWholeNumber(t) || t == typeof(float) || t == typeof(double) || t == typeof(decimal);

    public static bool IsReference(Type t) =>
        t == typeof(SceneObject) || t == typeof(Transform) || t.IsSubclassOf(typeof(Component));

    /// <summary>The element type of T[] or List&lt;T&gt;, else null.</summary>
    public static Type? ElementTypeOf(Type t)
    {
        if (t.IsArray && t.GetArrayRank() == 1)
        {
            return t.GetElementType();
        }
        return t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) ? t.GetGenericArguments()[0] : null;
    }

    /// <summary>For a struct with public constructors taking only numbers: the array lengths it accepts.</summary>
    public static int[] NumberArrayLengths(Type t) => NumberLengths.GetOrAdd(t, FindNumberArrayLengths);

    public static ConstructorInfo? NumberConstructor(Type t, int count) =>
        NumberConstructors.GetOrAdd((t, count), key => key.Item1.GetConstructors().FirstOrDefault(c =>
            c.GetParameters() is { } ps && ps.Length == key.Item2 && ps.All(p => IsNumber(p.ParameterType))));

    /// <summary>A class with a public constructor without parameters, or any struct: filled field by field.</summary>
    public static bool IsPlainObject(Type t) =>
        !t.IsPrimitive && !t.IsEnum && !t.IsAbstract && !t.IsInterface && !t.ContainsGenericParameters
        && t != typeof(string) && !typeof(Delegate).IsAssignableFrom(t) && !typeof(EngineObject).IsAssignableFrom(t)
        && (t.IsValueType || t.GetConstructor(Type.EmptyTypes) is not null);

    private static int[] FindNumberArrayLengths(Type t) =>
        !t.IsValueType || t.IsPrimitive || t.IsEnum
            ? []
            : t.GetConstructors()
                .Where(c => c.GetParameters() is { Length: > 0 } ps && ps.All(p => IsNumber(p.ParameterType)))
                .Select(c => c.GetParameters().Length)
                .Distinct()
                .Order()
                .ToArray();
}
