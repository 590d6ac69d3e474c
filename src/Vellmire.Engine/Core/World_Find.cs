/*
 * Lookups walk the active scene's objects in their stored order, so where several match, the
 * single-result methods return the earliest. Name and tag searches take only objects active in the
 * hierarchy and not destroyed. Type searches can include inactive objects on request.
 */
namespace Vellmire.Engine;

public sealed partial class World
{
    /// <summary>The first active object with this name, or at this path ("Canvas/Pause"), in the active scene.</summary>
    public SceneObject? Find(string nameOrPath)
    {
        // "Canvas/Pause/Title" splits into "Canvas", matched here against object names, and
        // "Pause/Title", which that object's transform resolves.
        int slash = nameOrPath.IndexOf('/');
        string first = slash < 0 ? nameOrPath : nameOrPath[..slash];
        foreach (SceneObject o in ActiveScene.Objects)
        {
            if (o.Name != first || !o.ActiveInHierarchy || o.IsDestroyed)
            {
                continue;
            }
            if (slash < 0)
            {
                return o;
            }
            Transform? found = o.Transform.Find(nameOrPath[(slash + 1)..]);
            // A missing or inactive target does not end the search: another object with the same
            // first name may hold the path.
            if (found is not null && found.SceneObject.ActiveInHierarchy)
            {
                return found.SceneObject;
            }
        }
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (SceneObject o in ActiveScene.Objects)
        {
            if (o.Tag == tag && o.ActiveInHierarchy && !o.IsDestroyed)
            {
                return o;
            }
        }
        return null;
    }

    public List<SceneObject> FindAllWithTag(string tag) =>
        ActiveScene.Objects.Where(o => o.Tag == tag && o.ActiveInHierarchy && !o.IsDestroyed).ToList();

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (SceneObject o in ActiveScene.Objects)
        {
            if (includeInactive || o.ActiveInHierarchy)
            {
                T? found = o.GetComponent<T>();
                if (found is not null)
                {
                    return found;
                }
            }
        }
        return null;
    }

    /// <summary>
    /// Adds every match on each object, so one object can contribute several entries; no match
    /// gives an empty list, not null.
    /// </summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (SceneObject o in ActiveScene.Objects)
        {
            if (includeInactive || o.ActiveInHierarchy)
            {
                found.AddRange(o.GetComponents<T>());
            }
        }
        return found;
    }
}
