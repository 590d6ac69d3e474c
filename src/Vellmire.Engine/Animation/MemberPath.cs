/*
 * Resolves a dotted path to a chain of reflected members once, then compiles that chain into a
 * delegate so that repeated writes need no reflection. Resolve checks each link and reports the
 * first failure as text; only a fully checked chain becomes an instance. Setter then builds an
 * expression tree that reads down the chain into local variables, assigns the last member and
 * copies changed structs back up. The two name checks are independent of this and look only at the
 * text.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Vellmire.Engine.Animation;

/// <summary>
/// A chain of public fields or properties from a component ("material.color"), written through a setter
/// compiled once. Structs met on the way are written back, so "position.x"-style paths work too.
/// </summary>
internal sealed class MemberPath
{
    private const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;

    private readonly MemberInfo[] chain;

    private MemberPath(MemberInfo[] chain)
    {
        this.chain = chain;
        ValueType = TypeOf(chain[^1]);
    }

    public System.Type ValueType { get; }

    /// <summary>
    /// The length test comes first because name[0] would throw on an empty string.
    /// </summary>
    public static bool IsIdentifier(string name) =>
        name.Length > 0 && (char.IsLetter(name[0]) || name[0] == '_') && name.All(c => char.IsLetterOrDigit(c) || c == '_');

    /// <summary>
    /// Split yields an empty part for "a..b" or a trailing dot, and IsIdentifier rejects it.
    /// </summary>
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
            // A reference type in the middle may be read-only, since only the object it points to
            // changes. A struct in the middle must be writable because Setter works on a copy and
            // has to store it back.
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

    /// <summary>
    /// A setter that writes a value of the path's own type at its end on a root object, without boxing;
    /// it does nothing while a link on the way is null.
    /// </summary>
    public Action<object, T> Setter<T>()
    {
        // The tree assigns a T directly to the last member with no conversion, so the types must
        // match exactly; an int setter for a float member is refused.
        if (typeof(T) != ValueType)
        {
            throw new ArgumentException($"the path ends in a {ValueType.Name}, not a {typeof(T).Name}");
        }
        ParameterExpression root = Expression.Parameter(typeof(object), "root");
        ParameterExpression value = Expression.Parameter(typeof(T), "value");
        LabelTarget done = Expression.Label("done");
        var links = new ParameterExpression[chain.Length];
        var body = new List<Expression>();
        links[0] = Expression.Variable(chain[0].DeclaringType!, "link0");
        body.Add(Expression.Assign(links[0], Expression.Convert(root, links[0].Type)));
        for (int i = 0; i < chain.Length - 1; i++)
        {
            links[i + 1] = Expression.Variable(TypeOf(chain[i]), $"link{i + 1}");
            body.Add(Expression.Assign(links[i + 1], Expression.MakeMemberAccess(links[i], chain[i])));
            // A struct cannot be null, so only reference links are tested. The jump to the end
            // label skips the assignment and the write-back alike.
            if (!links[i + 1].Type.IsValueType)
            {
                body.Add(Expression.IfThen(Expression.ReferenceEqual(links[i + 1], Expression.Constant(null)), Expression.Return(done)));
            }
        }
        body.Add(Expression.Assign(Expression.MakeMemberAccess(links[^1], chain[^1]), value));
        // Each struct link is a local copy, so it is stored into its parent from the innermost
        // outwards. For "a.b.x" with class a and struct b, x is set on the copy of b, b is stored
        // into a, and the loop stops at a because the object itself was changed.
        for (int i = chain.Length - 2; i >= 0 && TypeOf(chain[i]).IsValueType; i--)
        {
            body.Add(Expression.Assign(Expression.MakeMemberAccess(links[i], chain[i]), links[i + 1]));
        }
        body.Add(Expression.Label(done));
        return Expression.Lambda<Action<object, T>>(Expression.Block(links, body), root, value).Compile();
    }

    private static MemberInfo? Find(System.Type type, string name)
    {
        MemberInfo? exact = Candidates(type).FirstOrDefault(m => m.Name == name);
        if (exact is not null)
        {
            return exact;
        }
        MemberInfo[] loose = Candidates(type).Where(m => string.Equals(m.Name, name, StringComparison.OrdinalIgnoreCase)).ToArray();
        // An exact name wins; otherwise case is ignored, but only for a single match. With both
        // "Size" and "SIZE" present, "size" finds nothing rather than picking one arbitrarily.
        return loose.Length == 1 ? loose[0] : null;
    }

    /// <summary>
    /// Indexers are left out because a path has no way to supply their arguments.
    /// </summary>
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
}
