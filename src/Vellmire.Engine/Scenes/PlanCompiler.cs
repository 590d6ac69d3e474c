/*
 * Turns the JSON of one scene or prefab into a flat list of nodes linked as a tree. Each static
 * entry point makes one compiler, walks the JSON through ReadObject, which recurses by way of
 * ReadContents, then calls ResolveReferences and lastly Finish. Paths wait until the walk is over
 * because a reference may name an object that stands later in the file. A problem does not stop
 * the walk: it is reported, the bad piece is skipped, and the plan is withheld at the end if the
 * problem count has grown.
 */
using System.Reflection;
using System.Text.Json;

namespace Vellmire.Engine.Scenes;

/// <summary>
/// Reads one scene or prefab file into an <see cref="ObjectTreePlan"/>, checking everything on the way:
/// first the tree (expanding prefab instances and their overrides), then the paths it references.
/// </summary>
internal sealed partial class PlanCompiler
{
    private static readonly string[] SceneKeys = ["objects"];
    private static readonly string[] ObjectKeys = ["name", "tag", "layer", "active", "position", "rotation", "scale", "components", "children"];
    private static readonly string[] ComponentKeys = ["type", "enabled", "fields"];

    private readonly FileContext file;
    private readonly ValueResolver values;
    private readonly IReadOnlyList<string> prefabChain;
    /// <summary>
    /// A node's Index is its position in this list. NewNode and Expand only append, so an index
    /// once given stays valid.
    /// </summary>
    private readonly List<ObjectPlan> nodes = new();
    private readonly List<PrefabField> nestedPrefabFields = new();
    /// <summary>
    /// Scene-rooted paths still to be checked. Expand brings in those of nested prefabs,
    /// ResolveReferences adds a prefab's own, and only a scene compile looks them up.
    /// </summary>
    private readonly List<SceneReference> sceneReferences = new();
    /// <summary>
    /// Holds names from nested prefabs during the walk; Finish merges in the file's own, so the
    /// plan lists a name once however many places use it.
    /// </summary>
    private readonly HashSet<string> nestedAssetNames = new(StringComparer.Ordinal);

    private PlanCompiler(FileContext file, IReadOnlyList<string> prefabChain)
    {
        this.file = file;
        this.prefabChain = prefabChain;
        values = new ValueResolver(file);
    }

    /// <summary>A scene file: {"objects": [...]}; null when it has problems (all of them reported).</summary>
    public static ObjectTreePlan? CompileScene(JsonAt root, FileContext file)
    {
        // The list may already hold the caller's problems, so success means that the count has not
        // grown, not that it is zero.
        int before = file.Problems.Count;
        var compiler = new PlanCompiler(file, []);
        var roots = new List<ObjectPlan>();
        if (file.CheckObject(root, SceneKeys, "a scene"))
        {
            if (!root.TryGet("objects", out JsonAt objects))
            {
                file.Report(root.Path, "missing \"objects\"");
            }
            else if (compiler.ExpectArray(objects))
            {
                // AddRange runs the lazy query here, so the whole tree is read before references
                // are resolved. OfType drops the nulls left by objects that could not be read.
                roots.AddRange(objects.Items().Select(o => compiler.ReadObject(o, null)).OfType<ObjectPlan>());
            }
        }
        // Runs even after reading problems, so that bad paths are reported in the same pass.
        compiler.ResolveReferences(roots, prefabRoot: null);
        return file.Problems.Count == before ? compiler.Finish([.. roots]) : null;
    }

    /// <summary>A prefab file: one root object (or an instance of another prefab, with overrides).</summary>
    public static ObjectTreePlan? CompilePrefab(JsonAt root, FileContext file, IReadOnlyList<string> prefabChain)
    {
        int before = file.Problems.Count;
        var compiler = new PlanCompiler(file, prefabChain);
        // The root gets no parent and becomes Roots[0] of the plan, which Expand later hangs under
        // the object that places the prefab.
        ObjectPlan? top = compiler.ReadObject(root, null);
        if (top is not null)
        {
            compiler.ResolveReferences([top], prefabRoot: top);
        }
        return file.Problems.Count == before && top is not null ? compiler.Finish([top]) : null;
    }

    private ObjectTreePlan Finish(ObjectPlan[] roots)
    {
        // Must come after ResolveReferences, which can still add to sceneReferences. The plan
        // receives array copies, the file's own prefab fields ahead of the nested ones.
        nestedAssetNames.UnionWith(file.AssetNames);
        return new(file.File, [.. nodes], roots, [.. file.PrefabFields, .. nestedPrefabFields], [.. sceneReferences], [.. nestedAssetNames]);
    }

    /// <summary>
    /// A "prefab" key alone decides between an instance and a plain object. A null result means
    /// that no node was added.
    /// </summary>
    private ObjectPlan? ReadObject(JsonAt at, ObjectPlan? parent)
    {
        if (at.TryGet("prefab", out JsonAt prefab))
        {
            return ReadInstance(at, prefab, parent);
        }
        if (!file.CheckObject(at, ObjectKeys, "an object"))
        {
            return null;
        }
        // The placeholder lets reading go on into the components and children, so their problems
        // show up too.
        string name = file.RequiredString(at, "name") ?? "?";
        ObjectPlan node = NewNode(name, parent);
        ReadProperties(at, node);
        ReadContents(at, node, "components", "children");
        return node;
    }

    private ObjectPlan NewNode(string name, ObjectPlan? parent)
    {
        // The count before adding is the new node's slot: with two nodes in the list, the next
        // gets index 2, where Add then puts it.
        var node = new ObjectPlan(nodes.Count, name);
        nodes.Add(node);
        Attach(node, parent);
        return node;
    }

    /// <summary>
    /// Sets both directions of the link, which must agree. A null parent leaves the node a root.
    /// </summary>
    private static void Attach(ObjectPlan node, ObjectPlan? parent)
    {
        node.Parent = parent;
        parent?.Children.Add(node);
    }

    /// <summary>Components and children listed under the given keys, added to <paramref name="node"/>.</summary>
    private void ReadContents(JsonAt at, ObjectPlan node, string componentsKey, string childrenKey)
    {
        if (at.TryGet(componentsKey, out JsonAt components) && ExpectArray(components))
        {
            foreach (JsonAt item in components.Items())
            {
                // A component that cannot be read is left out, and the ones after it are still
                // checked.
                if (ReadComponent(item) is { } component)
                {
                    node.Components.Add(component);
                }
            }
        }
        if (at.TryGet(childrenKey, out JsonAt children) && ExpectArray(children))
        {
            foreach (JsonAt child in children.Items())
            {
                // The result can be ignored because ReadObject has already attached the child to
                // this node through NewNode or Expand.
                ReadObject(child, node);
            }
        }
    }

    private ComponentPlan? ReadComponent(JsonAt at)
    {
        if (!file.CheckObject(at, ComponentKeys, "a component"))
        {
            return null;
        }
        string? typeName = file.RequiredString(at, "type");
        if (typeName is null)
        {
            return null;
        }
        if (!file.Types.TryResolve(typeName, out Type? type, out string? problem))
        {
            // Fetches the value again only for its path, so the problem points at "type" and not
            // at the whole component.
            at.TryGet("type", out JsonAt typeAt);
            file.Report(typeAt.Path, problem);
            return null;
        }
        var component = new ComponentPlan(type, enabled: true);
        ReadComponentSettings(at, component);
        return component;
    }

    /// <summary>"enabled" and "fields" of a component, or of a prefab's component being overridden.</summary>
    private void ReadComponentSettings(JsonAt at, ComponentPlan component)
    {
        if (at.TryGet("enabled", out JsonAt enabled) && ReadBool(enabled) is { } on)
        {
            // Without the key the flag keeps its value: true for a new component, or whatever a
            // prefab's component already had when this is an override.
            component.Enabled = on;
        }
        if (!at.TryGet("fields", out JsonAt fields))
        {
            return;
        }
        if (fields.Kind != JsonValueKind.Object)
        {
            file.Report(fields.Path, $"expected an object of field values, got {SceneJson.Describe(fields.Value)}");
            return;
        }
        IReadOnlyDictionary<string, FieldInfo> settable = SettableFields.Of(component.Type);
        foreach ((string key, JsonAt value) in fields.Properties())
        {
            if (!settable.TryGetValue(key, out FieldInfo? field))
            {
                file.Report(value.Path, SettableFields.Missing(component.Type, key));
                continue;
            }
            ValueMaker? maker = values.Resolve(value, field.FieldType);
            if (maker is not null)
            {
                // Nothing is set yet, as no component exists during compiling. The value has been
                // checked against the field's type, and the delegate sets it when given a live
                // component and a scope. An override appends here too, without removing an earlier
                // assignment to the same key.
                component.Fields.Add(new FieldAssignment(key, (c, scope) => field.SetValue(c, maker(scope)), 0));
            }
        }
    }

    private bool ExpectArray(JsonAt at)
    {
        if (at.Kind == JsonValueKind.Array)
        {
            return true;
        }
        file.Report(at.Path, $"expected an array, got {SceneJson.Describe(at.Value)}");
        return false;
    }
}
