/*
 * Uses reflection over the game's assembly to find static state that could leak from one test or
 * scene into the next. One test records the assignable static fields after a reset, changes them
 * with Other, resets again and compares. The second looks for read-only static fields whose
 * collection type can grow, since the first test passes over read-only fields.
 */
using System.Collections;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using Vellmire.Game.Flow;

namespace Vellmire.Game.Tests;

[Collection(GameStaticsCollection.Name)]
public sealed class GameStaticsTests
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void The_reset_puts_back_every_mutable_static_the_game_declares()
    {
        FieldInfo[] fields = MutableStatics().ToArray();
        // This guards against a search that finds nothing, which would let the rest pass without
        // testing a field.
        Assert.Contains(fields, f => f.DeclaringType == typeof(GM) && f.Name == nameof(GM.gm));
        GameStatics.Reset();
        // The values are taken straight after a reset, so they are the state that the second reset
        // has to restore.
        object?[] start = fields.Select(f => f.GetValue(null)).ToArray();
        try
        {
            foreach (FieldInfo field in fields)
            {
                field.SetValue(null, Other(field.FieldType, field.GetValue(null)));
            }
            GameStatics.Reset();
            // Equals decides here, so a type without its own equality must get the same instance
            // back, not a fresh one.
            string[] kept = fields.Where((f, i) => !Equals(f.GetValue(null), start[i])).Select(Name).ToArray();
            Assert.True(kept.Length == 0, $"{nameof(GameStatics)}.{nameof(GameStatics.Reset)} leaves these as they were set: {string.Join(", ", kept)}");
        }
        finally
        {
            // Without this, a failure midway would leave the invented values in place for later
            // tests.
            GameStatics.Reset();
        }
    }

    [Fact]
    public void Read_only_statics_hold_no_growable_collections()
    {
        string[] growable = typeof(GameStatics).Assembly.GetTypes().Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(t => t.GetFields(Statics))
            .Where(f => f.IsInitOnly && !f.FieldType.IsArray && typeof(IEnumerable).IsAssignableFrom(f.FieldType) && HasAdd(f.FieldType))
            .Select(Name).ToArray();
        Assert.True(growable.Length == 0, $"shared collections outlive scenes and tests: {string.Join(", ", growable)}");
    }

    /// <summary>Static fields that can be assigned, including those behind static events and auto-properties.</summary>
    private static IEnumerable<FieldInfo> MutableStatics() =>
        typeof(GameStatics).Assembly.GetTypes()
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)) && !t.ContainsGenericParameters)
            .SelectMany(t => t.GetFields(Statics))
            .Where(f => !f.IsLiteral && !f.IsInitOnly);

    private static bool HasAdd(Type type) => type.GetMethod("Add") is not null && !type.Name.StartsWith("IReadOnly", StringComparison.Ordinal);

    private static string Name(FieldInfo field) => $"{field.DeclaringType!.Name}.{field.Name}";

    /// <summary>A value of <paramref name="type"/> that differs from <paramref name="current"/>.</summary>
    private static object? Other(Type type, object? current)
    {
        if (type == typeof(bool))
        {
            return !(bool)current!;
        }
        if (type.IsEnum)
        {
            // The result need not be a named member; it only has to differ, as 4 does from 3.
            return Enum.ToObject(type, Convert.ToInt64(current) + 1);
        }
        if (type.IsPrimitive)
        {
            return Convert.ChangeType(Convert.ToDouble(current) + 1, type);
        }
        if (type == typeof(string))
        {
            // A null string works as well, because null + "x" gives "x".
            return current + "x";
        }
        // Other types that hold a value are changed to null; the code below handles fields that
        // are null already.
        if (current is not null)
        {
            return null;
        }
        if (typeof(Delegate).IsAssignableFrom(type))
        {
            // A delegate is built as a compiled lambda with the signature of Invoke, which ignores
            // its arguments and returns the default value.
            MethodInfo invoke = type.GetMethod("Invoke")!;
            ParameterExpression[] parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
            return Expression.Lambda(type, Expression.Default(invoke.ReturnType), parameters).Compile();
        }
        // No constructor is run, so the type needs no parameterless one; the object only has to be
        // non-null.
        return RuntimeHelpers.GetUninitializedObject(type);
    }
}
