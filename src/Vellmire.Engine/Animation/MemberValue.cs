using System.Numerics;
using System.Reflection;

namespace Vellmire.Engine.Animation;

/// <summary>
/// Turns a track's numbers into a member's own type: numbers, bools, vectors, rotations and colours, and
/// writes them through the member's compiled setter (without boxing, except for colour structs).
/// </summary>
internal abstract class MemberValue
{
    private MemberValue(int minWidth, int maxWidth, bool stepped, bool rounded)
    {
        MinWidth = minWidth;
        MaxWidth = maxWidth;
        Stepped = stepped;
        Rounded = rounded;
    }

    public int MinWidth { get; }

    public int MaxWidth { get; }

    /// <summary>Values jump rather than blend (bools).</summary>
    public bool Stepped { get; }

    /// <summary>Blended values round to whole numbers (ints).</summary>
    public bool Rounded { get; }

    public string Expected => MinWidth == MaxWidth
        ? MinWidth == 1 ? Stepped ? "true or false" : "a number" : $"{MinWidth} numbers"
        : $"{MinWidth} or {MaxWidth} numbers";

    public bool Accepts(int width) => width >= MinWidth && width <= MaxWidth;

    /// <summary>
    /// Writes the values it is given, padded with 1 beyond the track's width (a colour's alpha), at the end
    /// of <paramref name="path"/> on <paramref name="root"/>.
    /// </summary>
    public abstract Action<float[]> Writer(MemberPath path, object root);

    /// <summary>How to fill a member of <paramref name="type"/>, or null when it is not animatable.</summary>
    public static MemberValue? For(System.Type type)
    {
        if (type == typeof(float))
        {
            return new Of<float>(1, 1, false, false, v => v[0]);
        }
        if (type == typeof(double))
        {
            return new Of<double>(1, 1, false, false, v => (double)v[0]);
        }
        if (type == typeof(int))
        {
            return new Of<int>(1, 1, false, true, v => (int)MathF.Round(v[0]));
        }
        if (type == typeof(bool))
        {
            return new Of<bool>(1, 1, true, false, v => v[0] >= 0.5f);
        }
        if (type == typeof(Vector2))
        {
            return new Of<Vector2>(2, 2, false, false, v => new Vector2(v[0], v[1]));
        }
        if (type == typeof(Vector3))
        {
            return new Of<Vector3>(3, 3, false, false, v => new Vector3(v[0], v[1], v[2]));
        }
        if (type == typeof(Vector4))
        {
            return new Of<Vector4>(4, 4, false, false, v => new Vector4(v[0], v[1], v[2], v[3]));
        }
        if (type == typeof(Quaternion))
        {
            return new Of<Quaternion>(3, 3, false, false, v => EulerAngles.ToQuaternion(new Vector3(v[0], v[1], v[2])));
        }
        return Colour(type);
    }

    /// <summary>Any struct with writable r, g, b (and a) members of float, double or byte; keys are 0..1.</summary>
    private static MemberValue? Colour(System.Type type)
    {
        if (!type.IsValueType)
        {
            return null;
        }
        Action<object, float>?[] channels = new[] { "r", "g", "b", "a" }.Select(name => Channel(type, name)).ToArray();
        if (channels[0] is null || channels[1] is null || channels[2] is null)
        {
            return null;
        }
        int max = channels[3] is null ? 3 : 4;
        return new Boxed(type, 3, max, v =>
        {
            object colour = Activator.CreateInstance(type)!;
            for (int i = 0; i < max; i++)
            {
                channels[i]!(colour, v[i]);
            }
            return colour;
        });
    }

    private static Action<object, float>? Channel(System.Type type, string name)
    {
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.IgnoreCase;
        FieldInfo? field = type.GetField(name, Flags);
        if (field is not null && !field.IsInitOnly)
        {
            return Setter(field.FieldType, (o, value) => field.SetValue(o, value));
        }
        PropertyInfo? property = type.GetProperty(name, Flags);
        if (property?.SetMethod is { IsPublic: true })
        {
            return Setter(property.PropertyType, (o, value) => property.SetValue(o, value));
        }
        return null;
    }

    private static Action<object, float>? Setter(System.Type channelType, Action<object, object> set)
    {
        if (channelType == typeof(float))
        {
            return (o, v) => set(o, v);
        }
        if (channelType == typeof(double))
        {
            return (o, v) => set(o, (double)v);
        }
        if (channelType == typeof(byte))
        {
            return (o, v) => set(o, (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f));
        }
        return null;
    }

    private sealed class Of<T>(int minWidth, int maxWidth, bool stepped, bool rounded, Func<float[], T> make)
        : MemberValue(minWidth, maxWidth, stepped, rounded)
    {
        public override Action<float[]> Writer(MemberPath path, object root)
        {
            Action<object, T> set = path.Setter<T>();
            return v => set(root, make(v));
        }
    }

    /// <summary>A colour struct of some other library, made by reflection.</summary>
    private sealed class Boxed(System.Type type, int minWidth, int maxWidth, Func<float[], object> make)
        : MemberValue(minWidth, maxWidth, false, false)
    {
        public override Action<float[]> Writer(MemberPath path, object root)
        {
            var setter = (Delegate)typeof(MemberPath).GetMethod(nameof(MemberPath.Setter))!.MakeGenericMethod(type).Invoke(path, null)!;
            return v => setter.DynamicInvoke(root, make(v));
        }
    }
}
