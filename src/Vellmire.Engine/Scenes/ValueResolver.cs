/*
 * Turns JSON values into field values in two phases. Resolve runs first: it picks a handler by the
 * field's type, which checks the JSON and returns a maker. The maker runs later, for a build, and
 * receives that build's scope, because references to scene objects can only be looked up there.
 * Simple values are converted in the first phase and merely handed out by Constant. Problems go to
 * the FileContext the resolver was created with.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Vellmire.Engine.Scenes;

/// <summary>
/// Checks a JSON field value against the field's C# type and turns it into a <see cref="ValueMaker"/>.
/// Every mismatch is reported with its place in the file; null means the value was rejected.
/// </summary>
internal sealed partial class ValueResolver
{
    private readonly FileContext file;

    public ValueResolver(FileContext file)
    {
        this.file = file;
    }

    /// <summary>
    /// A null result and a maker that returns null are different things: the first rejects the
    /// value, the second sets the field to null.
    /// </summary>
    public ValueMaker? Resolve(JsonAt at, Type type)
    {
        // Comes before the null test because a JSON null gives an event field an empty EventHook
        // instead of null.
        if (type == typeof(EventHook))
        {
            return Hook(at);
        }
        Type? underlying = Nullable.GetUnderlyingType(type);
        if (at.Kind == JsonValueKind.Null)
        {
            // An int field rejects null, while int? and reference types accept it.
            if (type.IsValueType && underlying is null)
            {
                return Mismatch(at, type);
            }
            return static _ => null;
        }
        type = underlying ?? type;
        if (ValueKinds.IsReference(type))
        {
            return Reference(at, type);
        }
        if (type.IsSubclassOf(typeof(Assets.Asset)))
        {
            return AssetValue(at, type);
        }
        if (type == typeof(Prefab))
        {
            return PrefabValue(at);
        }
        if (type == typeof(bool))
        {
            return at.Kind is JsonValueKind.True or JsonValueKind.False ? Constant(at.Value.GetBoolean()) : Mismatch(at, type);
        }
        if (type == typeof(string))
        {
            return at.Kind == JsonValueKind.String ? Constant(at.Value.GetString()) : Mismatch(at, type);
        }
        if (ValueKinds.IsNumber(type))
        {
            return Number(at, type);
        }
        if (type.IsEnum)
        {
            return EnumValue(at, type);
        }
        // Has to come before the number struct test, which would otherwise pick the four-number
        // constructor and read raw components instead of angles.
        if (type == typeof(Quaternion))
        {
            return Rotation(at);
        }
        if (ValueKinds.ElementTypeOf(type) is { } element)
        {
            return List(at, type, element);
        }
        // Only the array form goes to a constructor; the same struct written as a JSON object
        // falls through to PlainObject and is set field by field.
        if (at.Kind == JsonValueKind.Array && ValueKinds.NumberArrayLengths(type).Length > 0)
        {
            return NumberStruct(at, type);
        }
        if (ValueKinds.IsPlainObject(type))
        {
            return PlainObject(at, type);
        }
        file.Report(at.Path, $"fields of type {DisplayName(type)} cannot be set from scene data");
        return null;
    }

    /// <summary>A JSON number as <paramref name="type"/>, or null when it is not whole or does not fit.</summary>
    public static object? ConvertNumber(JsonElement value, Type type)
    {
        try
        {
            // The value must be a JSON number, since the getters below throw on other kinds;
            // callers test the kind first.
            if (ValueKinds.IsWholeNumber(type))
            {
                // Decimal holds every long and ulong exactly, which double does not above 2^53.
                // 3.0 passes as 3, 2.5 fails the Truncate test, and 300 for a byte overflows in
                // ChangeType and becomes null in the catch.
                return value.TryGetDecimal(out decimal d) && d == decimal.Truncate(d)
                    ? Convert.ChangeType(d, type, CultureInfo.InvariantCulture)
                    : null;
            }
            double number = value.GetDouble();
            // Converting 1e39 to float would give infinity without an exception, so the float
            // range is tested here. A decimal field relies on the OverflowException instead.
            bool fits = double.IsFinite(number) && (type != typeof(float) || Math.Abs(number) <= float.MaxValue);
            return fits ? Convert.ChangeType(number, type, CultureInfo.InvariantCulture) : null;
        }
        catch (OverflowException)
        {
            return null;
        }
    }

    /// <summary>
    /// Each build gets the same boxed object, so this suits values that can be shared; a list
    /// passed here would be common to all builds.
    /// </summary>
    private static ValueMaker Constant(object? value) => _ => value;

    /// <summary>
    /// An enum State nested in Door is shown as "Door.State".
    /// </summary>
    private static string DisplayName(Type type) =>
        type.IsNested && type.DeclaringType is { } outer ? $"{outer.Name}.{type.Name}" : type.Name;

    private ValueMaker? Mismatch(JsonAt at, Type type)
    {
        file.Report(at.Path, $"expected {TypeWording.Expected(type)}, got {SceneJson.Describe(at.Value)}");
        return null;
    }

    private ValueMaker? Number(JsonAt at, Type type)
    {
        if (at.Kind != JsonValueKind.Number)
        {
            return Mismatch(at, type);
        }
        object? value = ConvertNumber(at.Value, type);
        if (value is null)
        {
            file.Report(at.Path, OutOfRange(at.Value, type));
            return null;
        }
        return Constant(value);
    }

    /// <summary>What a number that does not fit its field is told: whole numbers fit their type, others are finite too.</summary>
    private static string OutOfRange(JsonElement value, Type type)
    {
        string fits = ValueKinds.IsWholeNumber(type) ? "that fits in" : "finite and within the range of";
        return $"expected {TypeWording.Expected(type)} {fits} {type.Name}, got {value.GetRawText()}";
    }

    private ValueMaker? EnumValue(JsonAt at, Type type)
    {
        if (at.Kind != JsonValueKind.String)
        {
            return Mismatch(at, type);
        }
        string name = at.Value.GetString()!;
        string[] names = ValueKinds.EnumNames(type);
        // Case must match exactly. Testing the names first also keeps out text that Enum.Parse
        // would accept, such as "3" or "A, B".
        if (!names.Contains(name, StringComparer.Ordinal))
        {
            file.Report(at.Path, $"'{name}' is not a {DisplayName(type)}{NameHints.DidYouMean(name, names)}; names are: {NameHints.List(names)}");
            return null;
        }
        return Constant(Enum.Parse(type, name));
    }

    private ValueMaker? Rotation(JsonAt at)
    {
        if (at.AsVector3() is { } degrees)
        {
            return Constant(EulerAngles.ToQuaternion(degrees));
        }
        // A number such as 1e39 is valid JSON but infinite as a float. It gets a message at its
        // own place, because the general mismatch would only state the array's length.
        if (at.Kind == JsonValueKind.Array && at.Items().FirstOrDefault(i => i.Kind == JsonValueKind.Number && !float.IsFinite(i.Value.GetSingle())) is { Kind: JsonValueKind.Number } huge)
        {
            file.Report(huge.Path, $"expected a rotation of finite degrees, got {huge.Value.GetRawText()}");
            return null;
        }
        return Mismatch(at, typeof(Quaternion));
    }
}
