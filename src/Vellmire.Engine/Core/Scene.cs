namespace Vellmire.Engine;

/// <summary>A loaded (or loading) scene: its objects and its name and build number.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> objects = new();

    internal Scene(World world, string name, int buildIndex)
    {
        World = world;
        Name = name;
        BuildIndex = buildIndex;
    }

    public World World { get; }

    public string Name { get; }

    public int BuildIndex { get; }

    /// <summary>False while a scene is being built in the background; its components wake when it goes live.</summary>
    public bool IsLive { get; internal set; }

    public IReadOnlyList<SceneObject> Objects => objects;

    public IEnumerable<SceneObject> RootObjects => objects.Where(o => o.Transform.Parent is null);

    public SceneObject CreateObject(string name, Transform? parent = null) => new(this, name, parent);

    internal void Register(SceneObject o) => objects.Add(o);

    internal void Unregister(SceneObject o) => objects.Remove(o);

    internal void Clear() => objects.Clear();
}
