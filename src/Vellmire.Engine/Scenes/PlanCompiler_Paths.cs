namespace Vellmire.Engine.Scenes;

internal sealed partial class PlanCompiler
{
    /// <summary>
    /// Finds every path the file named, now that its whole tree is known. A prefab keeps its scene-rooted
    /// paths for the scenes that place it; a scene checks those of every prefab it places.
    /// </summary>
    private void ResolveReferences(IReadOnlyList<ObjectPlan> roots, ObjectPlan? prefabRoot)
    {
        foreach (ObjectReference reference in file.References)
        {
            if (reference.SceneRooted && prefabRoot is not null)
            {
                sceneReferences.Add(new SceneReference(file.File, reference));
                continue;
            }
            string detail;
            ObjectPlan? target = prefabRoot is null
                ? FindFromRoots(roots, reference.RootedPath, out detail)
                : FindRelative(prefabRoot, reference.Path, out detail);
            if (Check(target, reference, detail, file.File, string.Empty))
            {
                reference.Slot = target!.Index;
            }
        }
        if (prefabRoot is null)
        {
            foreach ((string prefabFile, ObjectReference reference) in sceneReferences)
            {
                ObjectPlan? target = FindFromRoots(roots, reference.RootedPath, out string detail);
                Check(target, reference, detail, prefabFile, $" in {file.File}, which places it");
            }
        }
    }

    /// <summary>True when <paramref name="target"/> was found and carries what the reference needs; otherwise reports why.</summary>
    private bool Check(ObjectPlan? target, ObjectReference reference, string detail, string inFile, string placed)
    {
        if (target is null)
        {
            file.Problems.Add(inFile, reference.Where.ToString(), $"no object at path '{reference.Path}'{placed}{detail}");
            return false;
        }
        if (reference.Needs is { } needed && !target.Components.Exists(c => needed.IsAssignableFrom(c.Type)))
        {
            string present = NameHints.List(target.Components.Select(c => c.Type.Name));
            file.Problems.Add(inFile, reference.Where.ToString(), $"'{reference.Path}' has no {needed.Name}{placed} (it has: {present})");
            return false;
        }
        return true;
    }

    /// <summary>"A/B/C" from the scene's root objects; the first object of each name is taken.</summary>
    private static ObjectPlan? FindFromRoots(IReadOnlyList<ObjectPlan> roots, string path, out string detail)
    {
        string[] parts = path.Split('/');
        ObjectPlan? current = null;
        foreach (ObjectPlan root in roots)
        {
            if (root.Name == parts[0])
            {
                current = root;
                break;
            }
        }
        if (current is null)
        {
            detail = $" (no root object '{parts[0]}'{NameHints.DidYouMean(parts[0], roots.Select(r => r.Name))})";
            return null;
        }
        return Descend(current, parts.AsSpan(1), out detail);
    }

    /// <summary>A path below <paramref name="root"/> ("Camera/Lens"); "." is the root itself.</summary>
    private static ObjectPlan? FindRelative(ObjectPlan root, string path, out string detail)
    {
        if (path == ".")
        {
            detail = string.Empty;
            return root;
        }
        return Descend(root, path.Split('/'), out detail);
    }

    private static ObjectPlan? Descend(ObjectPlan from, ReadOnlySpan<string> parts, out string detail)
    {
        ObjectPlan current = from;
        foreach (string part in parts)
        {
            ObjectPlan? next = current.Child(part);
            if (next is null)
            {
                string children = NameHints.List(current.Children.Select(c => c.Name));
                detail = $" ('{current.Name}' has no child '{part}'; its children are: {children})";
                return null;
            }
            current = next;
        }
        detail = string.Empty;
        return current;
    }
}
