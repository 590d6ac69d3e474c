using System.Reflection;

namespace Vellmire.Engine.Animation;

/// <summary>
/// A chain of public fields or properties from a component ("material.color"), read and written by
/// reflection. Structs met on the way are written back, so "position.x"-style paths work too.
/// </summary>
internal sealed class MemberPath
{
    private const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;

    private readonly MemberInfo[] chain;
    private readonly object?[] owners;

    private MemberPath(MemberInfo[] chain)
    {
        this.chain = chain;
        owners = new object?[chain.Length];
        ValueType = TypeOf(chain[^1]);
    }

    public System.Type ValueType { get; }

    public static bool IsIdentifier(string name) =>
        name.Length > 0 && (char.IsLetter(name[0]) || name[0] == '_') && name.All(c => char.IsLetterOrDigit(c) || c == '_');

    public static bool IsWellFormed(string path) => path.Split('.').All(IsIdentifier);

    /// <summary>The path on <paramref name="root"/>, or null with what is wrong in <paramref name="problem"/>.</summary>
    public static MemberPath? Resolve(System.Type root, string path, out string problem)
    {
        string[] parts = path.Split('.');
        var chain = new MemberInfo[parts.Length];
        System.Type owner = root;
        for (int i = 0; i < parts.Length; i++)
        {
            MemberInfo? member = Find(owner, parts[i]);
            if (member is null)
            {
                problem = $"{owner.Name} has no public field or property '{parts[i]}'";
                return null;
            }
            bool last = i == parts.Length - 1;
            System.Type type = TypeOf(member);
            if ((last || type.IsValueType) && !Writable(member))
            {
                problem = $"{owner.Name}.{member.Name} cannot be written";
                return null;
            }
            chain[i] = member;
            owner = type;
        }
        problem = string.Empty;
        return new MemberPath(chain);
    }

    /// <summary>Writes <paramref name="value"/> at the end of the path; does nothing while a link on the way is null.</summary>
    public void Set(object root, object value)
    {
        owners[0] = root;
        for (int i = 0; i < chain.Length - 1; i++)
        {
            owners[i + 1] = Get(chain[i], owners[i]!);
            if (owners[i + 1] is null)
            {
                return;
            }
        }
        SetOn(chain[^1], owners[^1]!, value);
        for (int i = chain.Length - 2; i >= 0 && TypeOf(chain[i]).IsValueType; i--)
        {
            SetOn(chain[i], owners[i]!, owners[i + 1]!);
        }
    }

    private static MemberInfo? Find(System.Type type, string name)
    {
        MemberInfo? exact = Candidates(type).FirstOrDefault(m => m.Name == name);
        if (exact is not null)
        {
            return exact;
        }
        MemberInfo[] loose = Candidates(type).Where(m => string.Equals(m.Name, name, StringComparison.OrdinalIgnoreCase)).ToArray();
        return loose.Length == 1 ? loose[0] : null;
    }

    private static IEnumerable<MemberInfo> Candidates(System.Type type) =>
        type.GetFields(Public).Cast<MemberInfo>()
            .Concat(type.GetProperties(Public).Where(p => p.CanRead && p.GetIndexParameters().Length == 0));

    private static bool Writable(MemberInfo member) => member switch
    {
        FieldInfo f => !f.IsInitOnly && !f.IsLiteral,
        PropertyInfo p => p.SetMethod is { IsPublic: true },
        _ => false,
    };

    private static System.Type TypeOf(MemberInfo member) =>
        member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;

    private static object? Get(MemberInfo member, object owner) =>
        member is FieldInfo f ? f.GetValue(owner) : ((PropertyInfo)member).GetValue(owner);

    private static void SetOn(MemberInfo member, object owner, object value)
    {
        if (member is FieldInfo f)
        {
            f.SetValue(owner, value);
        }
        else
        {
            ((PropertyInfo)member).SetValue(owner, value);
        }
    }
}
