/*
 * Resolves values made of other values: arrays and lists, structs built from an array of numbers,
 * and objects set field by field. Once the outer shape is accepted, one bad part rejects the whole
 * value, yet the remaining parts are still checked so their problems are reported in the same
 * pass. Lists and plain objects return closures that create a new instance on each call, while a
 * number struct is constructed once and handed out as a constant.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;

namespace Vellmire.Engine.Scenes;

internal sealed partial class ValueResolver
{
    private ValueMaker? List(JsonAt at, Type type, Type element)
    {
        if (at.Kind != JsonValueKind.Array)
        {
            return Mismatch(at, type);
        }
        // ToArray resolves every element before the null test, so [1, "a", "b"] for an int[]
        // reports both strings and not just the first.
        ValueMaker?[] items = at.Items().Select(item => Resolve(item, element)).ToArray();
        if (items.Any(m => m is null))
        {
            return null;
        }
        ValueMaker[] makers = items!;
        if (type.IsArray)
        {
            return scope =>
            {
                Array array = Array.CreateInstance(element, makers.Length);
                for (int i = 0; i < makers.Length; i++)
                {
                    array.SetValue(makers[i](scope), i);
                }
                return array;
            };
        }
        return scope =>
        {
            // The number passed to the List constructor is a capacity: the list starts empty and
            // Add fills it in file order.
            var list = (IList)Activator.CreateInstance(type, makers.Length)!;
            foreach (ValueMaker maker in makers)
            {
                list.Add(maker(scope));
            }
            return list;
        };
    }

    /// <summary>A struct built by its constructor of numbers: [x, y, z] for a vector, [r, g, b, a] for a colour.</summary>
    private ValueMaker? NumberStruct(JsonAt at, Type type)
    {
        int count = at.Value.GetArrayLength();
        // For a Vector3, [1, 2, 3] finds the constructor of x, y and z, while [1, 2] finds none,
        // as the two-parameter constructor takes a Vector2 first.
        ConstructorInfo? constructor = ValueKinds.NumberConstructor(type, count);
        if (constructor is null)
        {
            file.Report(at.Path, $"expected {TypeWording.Expected(type)}, got an array of {count}");
            return null;
        }
        ParameterInfo[] parameters = constructor.GetParameters();
        object?[] arguments = new object?[count];
        bool ok = true;
        for (int i = 0; i < count; i++)
        {
            JsonAt item = at.Item(i);
            Type parameterType = parameters[i].ParameterType;
            // Converted to the parameter's own type, because Invoke does not narrow a double to a
            // float.
            arguments[i] = item.Kind == JsonValueKind.Number ? ConvertNumber(item.Value, parameterType) : null;
            if (arguments[i] is null)
            {
                file.Report(item.Path, item.Kind == JsonValueKind.Number
                    ? OutOfRange(item.Value, parameterType)
                    : $"expected {TypeWording.Expected(parameterType)}, got {item.Value.GetRawText()}");
                ok = false;
            }
        }
        return ok ? Constant(constructor.Invoke(arguments)) : null;
    }

    /// <summary>A plain class or struct (an entry of a list, say) given as an object of its fields.</summary>
    private ValueMaker? PlainObject(JsonAt at, Type type)
    {
        if (at.Kind != JsonValueKind.Object)
        {
            return Mismatch(at, type);
        }
        IReadOnlyDictionary<string, FieldInfo> fields = SettableFields.Of(type);
        var setters = new List<(FieldInfo Field, ValueMaker Maker)>();
        bool ok = true;
        foreach ((string key, JsonAt value) in at.Properties())
        {
            if (!fields.TryGetValue(key, out FieldInfo? field))
            {
                file.Report(value.Path, SettableFields.Missing(type, key));
                ok = false;
                continue;
            }
            ValueMaker? maker = Resolve(value, field.FieldType);
            if (maker is null)
            {
                ok = false;
                continue;
            }
            setters.Add((field, maker));
        }
        if (!ok)
        {
            return null;
        }
        (FieldInfo Field, ValueMaker Maker)[] all = setters.ToArray();
        return scope =>
        {
            // Kept as object so that a struct stays in one box: SetValue writes into that box, and
            // the fields set earlier are not lost. Fields the JSON does not name keep what the
            // constructor gave them.
            object made = Activator.CreateInstance(type)!;
            foreach ((FieldInfo field, ValueMaker maker) in all)
            {
                field.SetValue(made, maker(scope));
            }
            return made;
        };
    }
}
