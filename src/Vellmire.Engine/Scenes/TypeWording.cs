/*
 * Turns a field type into the phrase that error messages put after "expected". Expected tests the
 * type case by case and the first match wins, so special cases stand before general ones that
 * would also match. It calls itself for the element type of a list and falls back to naming the
 * type's fields.
 */
using System.Numerics;

namespace Vellmire.Engine.Scenes;

/// <summary>What a field of a given type expects, in words: "a whole number", "an array of 3 numbers".</summary>
internal static class TypeWording
{
    public static string Expected(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(bool))
        {
            return "true or false";
        }
        if (type == typeof(string))
        {
            return "a string";
        }
        if (ValueKinds.IsWholeNumber(type))
        {
            return "a whole number";
        }
        // Whole number types pass IsNumber too, so they have to be caught above.
        if (ValueKinds.IsNumber(type))
        {
            return "a number";
        }
        if (type.IsEnum)
        {
            return $"one of the names {NameHints.List(ValueKinds.EnumNames(type))}";
        }
        // Quaternion has a constructor of four numbers, so without this case the length lookup
        // below would ask for 4 numbers, not the 3 angles that Rotation reads.
        if (type == typeof(Quaternion))
        {
            return "an array of 3 angles in degrees [x, y, z]";
        }
        if (type == typeof(EventHook))
        {
            return "an array of entries {\"target\", \"component\", \"method\", \"arg\"}";
        }
        if (type == typeof(SceneObject) || type == typeof(Transform))
        {
            return "an object reference {\"ref\": \"path\"}";
        }
        if (type.IsSubclassOf(typeof(Component)))
        {
            return $"a reference {{\"ref\": \"path\"}} to an object with a {type.Name}";
        }
        if (type.IsSubclassOf(typeof(Assets.Asset)))
        {
            return $"an asset reference {{\"asset\": \"name\"}} to a {type.Name}";
        }
        if (type == typeof(Prefab))
        {
            return "a prefab reference {\"prefab\": \"name\"}";
        }
        // For int[][] this gives "an array of values, each an array of values, each a whole
        // number".
        if (ValueKinds.ElementTypeOf(type) is { } element)
        {
            return $"an array of values, each {Expected(element)}";
        }
        // Vector3 has constructors of one and of three numbers, so it reads "an array of 1 or 3
        // numbers".
        int[] counts = ValueKinds.NumberArrayLengths(type);
        if (counts.Length > 0)
        {
            return $"an array of {string.Join(" or ", counts)} numbers";
        }
        return $"an object with the fields of {type.Name}";
    }
}
