/*
 * Expands prefab instances into the tree being compiled and applies their changes. ReadInstance
 * gets the compiled plan from the prefab library, Expand copies its nodes, and then the instance's
 * own keys are read, followed by its overrides. That order lets an override path reach children
 * that the instance itself adds. The library hands the same plan to every instance, so changes
 * must go to the copies and not to the plan's nodes.
 */
using System.Text.Json;

namespace Vellmire.Engine.Scenes;

internal sealed partial class PlanCompiler
{
    private static readonly string[] InstanceKeys = ["prefab", "name", "tag", "layer", "active", "position", "rotation", "scale", "components", "children", "overrides"];
    private static readonly string[] OverrideKeys = ["name", "tag", "layer", "active", "position", "rotation", "scale", "components", "addComponents", "addChildren"];
    private static readonly string[] ComponentOverrideKeys = ["enabled", "fields"];

    /// <summary>A copy of a prefab's tree; the instance's own keys and overrides change the copy only.</summary>
    private ObjectPlan? ReadInstance(JsonAt at, JsonAt prefabAt, ObjectPlan? parent)
    {
        // The result is not used: reading goes on after a wrong key, so the rest of the instance
        // is checked as well.
        file.CheckObject(at, InstanceKeys, "a prefab instance");
        string? name = file.String(prefabAt);
        if (name is null)
        {
            return null;
        }
        // The chain holds the names of the prefabs now being compiled, outermost first, and is
        // empty for a scene. The library needs it to detect a prefab that nests itself.
        ObjectTreePlan? prefab = file.Content.Prefabs.Nested(name, prefabChain, file, prefabAt.Path);
        if (prefab is null)
        {
            return null;
        }
        ObjectPlan root = Expand(prefab, parent);
        // Runs on the copied root, so a key left out keeps the prefab's value.
        ReadProperties(at, root);
        ReadContents(at, root, "components", "children");
        if (at.TryGet("overrides", out JsonAt overrides))
        {
            ReadOverrides(overrides, root);
        }
        return root;
    }

    /// <summary>Copies every object of the prefab into this tree, in one block of slots.</summary>
    private ObjectPlan Expand(ObjectTreePlan prefab, ObjectPlan? parent)
    {
        // Slots move by the number of nodes already present. With 5 nodes in the tree, a prefab of
        // 3 takes slots 5 to 7, and its node 2 lands in slot 7.
        int shift = nodes.Count;
        // What the prefab gathered, including from prefabs nested in it, passes on to this plan,
        // so it travels upward through any depth of nesting.
        nestedPrefabFields.AddRange(prefab.PrefabFields);
        sceneReferences.AddRange(prefab.SceneReferences);
        nestedAssetNames.UnionWith(prefab.AssetNames);
        foreach (ObjectPlan original in prefab.Nodes)
        {
            nodes.Add(original.CopyAt(shift + original.Index, shift));
        }
        // Links are made in a second pass, when the copies of both parent and child are sure to be
        // in the list.
        foreach (ObjectPlan original in prefab.Nodes)
        {
            ObjectPlan copy = nodes[shift + original.Index];
            foreach (ObjectPlan child in original.Children)
            {
                Attach(nodes[shift + child.Index], copy);
            }
        }
        ObjectPlan root = nodes[shift + prefab.Roots[0].Index];
        Attach(root, parent);
        return root;
    }

    /// <summary>{"path inside the instance": {changes}}; "." is the instance's root.</summary>
    private void ReadOverrides(JsonAt at, ObjectPlan root)
    {
        if (at.Kind != JsonValueKind.Object)
        {
            file.Report(at.Path, $"expected an object of overrides by path, got {SceneJson.Describe(at.Value)}");
            return;
        }
        foreach ((string path, JsonAt entry) in at.Properties())
        {
            // Entries work in turn on the same tree, so a path is matched against the names and
            // children that earlier entries left. After an override that renames "Door" to "Gate",
            // a later path has to say "Gate".
            ObjectPlan? target = FindRelative(root, path, out string detail);
            if (target is null)
            {
                file.Report(entry.Path, $"no object at path '{path}' in the instance of '{root.Name}'{detail}");
                continue;
            }
            ReadOverride(entry, target);
        }
    }

    private void ReadOverride(JsonAt at, ObjectPlan target)
    {
        if (!file.CheckObject(at, OverrideKeys, "an override"))
        {
            return;
        }
        ReadProperties(at, target);
        if (at.TryGet("components", out JsonAt components))
        {
            ReadComponentOverrides(components, target);
        }
        // In an override "components" means changes by type, as an object, so new components and
        // children are listed under keys of their own.
        ReadContents(at, target, "addComponents", "addChildren");
    }

    /// <summary>{"Camera": {"enabled": false, "fields": {...}}}: changes to the first component of that type.</summary>
    private void ReadComponentOverrides(JsonAt at, ObjectPlan target)
    {
        if (at.Kind != JsonValueKind.Object)
        {
            file.Report(at.Path, $"expected an object of component changes by type, got {SceneJson.Describe(at.Value)}");
            return;
        }
        foreach ((string typeName, JsonAt entry) in at.Properties())
        {
            if (!file.Types.TryResolve(typeName, out Type? type, out string? problem))
            {
                file.Report(entry.Path, problem);
                continue;
            }
            // An exact type wins over a derived one, even if the derived one is listed first. The
            // second search lets a base class or interface name reach a component that derives
            // from it.
            ComponentPlan? component = target.Components.Find(c => c.Type == type)
                ?? target.Components.Find(c => type.IsAssignableFrom(c.Type));
            if (component is null)
            {
                string present = NameHints.List(target.Components.Select(c => c.Type.Name));
                file.Report(entry.Path, $"'{target.Name}' has no {typeName} to override (it has: {present}); add one with \"addComponents\"");
                continue;
            }
            // "type" is not among the allowed keys: an override changes a component's settings,
            // never its class.
            if (file.CheckObject(entry, ComponentOverrideKeys, "a component override"))
            {
                ReadComponentSettings(entry, component);
            }
        }
    }
}
