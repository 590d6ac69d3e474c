/*
 * Ties a transform, a list of components and an activation state into one node of the scene tree.
 * The links between nodes are held by Transform; this type keeps what hangs on a node and tells
 * the world's lifecycle when that changes. SetActive and reparenting both end in
 * UpdateHierarchyActivation, which combines the object's own flag with its parent's state and
 * carries a change down the branch. Searches and messages skip destroyed components, which may
 * still be in the list until RemoveComponent takes them out.
 */
using System.Buffers;

namespace Vellmire.Engine;

/// <summary>A node of a scene: name, tag, layer, active flag, transform and components.</summary>
public sealed class SceneObject : EngineObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private int layer;

    internal bool PendingDestroy;

    internal SceneObject(Scene scene, string name, Transform? parent)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
        // Taken from the parent before linking, so the OnParentChanged call inside SetParent finds
        // no change and starts no activation pass during construction. Scene must be set by then
        // too, because SetParent reaches World through it.
        ActiveInHierarchy = parent?.SceneObject.ActiveInHierarchy ?? true;
        scene.Register(this);
        if (parent is not null)
        {
            Transform.SetParent(parent, keepWorld: false);
        }
    }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>Collision and interaction layer, 0 to 31.</summary>
    public int Layer
    {
        get => layer;
        set => layer = Math.Clamp(value, 0, 31);
    }

    public Transform Transform { get; }

    public Scene Scene { get; internal set; }

    public World World => Scene.World;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    public ListView<Component> Components => new(components);

    /// <summary>Names from the root down, joined by '/'.</summary>
    public string Path => Transform.Parent is null ? Name : $"{Transform.Parent.SceneObject.Path}/{Name}";

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>
    /// Under an inactive parent the flag is stored but has no effect yet: ActiveInHierarchy stays
    /// false until the parent becomes active and the update reads the flag again.
    /// </summary>
    public void SetActive(bool value)
    {
        if (IsDestroyed || activeSelf == value)
        {
            return;
        }
        activeSelf = value;
        UpdateHierarchyActivation();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(System.Type type) =>
        AddComponent((Component)(Activator.CreateInstance(type)
            ?? throw new InvalidOperationException($"cannot create {type.Name}")));

    /// <summary>Attaches a component built elsewhere (the scene loader fills its fields first).</summary>
    public Component AddComponent(Component component)
    {
        component.Attach(this);
        components.Add(component);
        // Comes last, so code that the refresh sets off already finds the component attached and
        // in the list.
        World.Lifecycle.Refresh(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (Component c in components)
        {
            // A type pattern bypasses EngineObject's == operator, so destroyed components need
            // their own test. The match added first wins.
            if (c is T match && !c.IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    public Component? GetComponent(System.Type type)
    {
        foreach (Component c in components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
            {
                return c;
            }
        }
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (Component c in components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                found.Add(match);
            }
        }
        return found;
    }

    /// <summary>This object first, then its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            T? found = t.SceneObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>This object first, then its descendants depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Everything below an inactive object is inactive too, so stopping here misses no active
        // descendant.
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        T? own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        foreach (Transform child in Transform.Children)
        {
            T? found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Fills <paramref name="into"/> (emptied first) like <see cref="GetComponentsInChildren{T}(bool)"/>, without a new list.</summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        into.Clear();
        CollectInChildren(into, includeInactive);
    }

    /// <summary>Calls the method of that name on every component of this object that has one.</summary>
    public void SendMessage(string methodName, object? argument = null, bool required = false)
    {
        // Deliver also returns false for an inactive or destroyed object, so a required message to
        // one is logged even if a component has the method.
        if (!Messages.Deliver(this, methodName, argument) && required)
        {
            World.Log.Error($"SendMessage {methodName} has no receiver on '{Path}'");
        }
    }

    /// <summary>Like <see cref="SendMessage"/> on this object and then on each ancestor.</summary>
    public void SendMessageUpwards(string methodName, object? argument = null, bool required = false)
    {
        bool received = false;
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            // The walk goes on after a receiver is found, and one receiver anywhere on the way
            // satisfies required.
            received |= Messages.Deliver(t.SceneObject, methodName, argument);
        }
        if (!received && required)
        {
            World.Log.Error($"SendMessageUpwards {methodName} has no receiver on '{Path}'");
        }
    }

    public override string ToString() => Path;

    internal void MarkDestroyed() => IsDestroyed = true;

    internal void RemoveComponent(Component component) => components.Remove(component);

    internal void OnParentChanged() => UpdateHierarchyActivation();

    private void UpdateHierarchyActivation()
    {
        bool parentActive = Transform.Parent?.SceneObject.ActiveInHierarchy ?? true;
        bool nowActive = activeSelf && parentActive;
        // Descendants depend on this object only through ActiveInHierarchy, so when it is
        // unchanged theirs still holds and the whole branch can be skipped.
        if (nowActive == ActiveInHierarchy)
        {
            return;
        }
        // Set before routines stop and components refresh, so whatever runs there reads the new
        // state.
        ActiveInHierarchy = nowActive;
        if (!nowActive)
        {
            World.Routines.StopAllOn(this);
        }
        // Walks by index and reads Count each time, because a hook may add components to this
        // list; a foreach would throw.
        for (int i = 0; i < components.Count; i++)
        {
            World.Lifecycle.Refresh(components[i]);
        }
        ListView<Transform> live = Transform.Children;
        if (live.Count == 0)
        {
            return;
        }
        // The hooks above may move children about: walk a copy, lent from the shared pool.
        Transform[] children = ArrayPool<Transform>.Shared.Rent(live.Count);
        // Rent may return a longer array, so its Length cannot serve as the count.
        int count = live.Count;
        for (int i = 0; i < count; i++)
        {
            children[i] = live[i];
        }
        for (int i = 0; i < count; i++)
        {
            // Each child works out its state from the parent it has at this moment, so one that a
            // hook moved elsewhere gets the state of its new place.
            children[i].SceneObject.UpdateHierarchyActivation();
        }
        // Clearing keeps the shared pool from holding on to transforms that are no longer used.
        ArrayPool<Transform>.Shared.Return(children, clearArray: true);
    }

    private void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        foreach (Component c in components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                found.Add(match);
            }
        }
        foreach (Transform child in Transform.Children)
        {
            child.SceneObject.CollectInChildren(found, includeInactive);
        }
    }
}
