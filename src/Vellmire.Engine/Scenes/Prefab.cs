namespace Vellmire.Engine.Scenes;

/// <summary>
/// A reusable object tree from content/prefabs, held by component fields ({"prefab": "door"} in scene
/// data) and made into live objects by <see cref="World.Instantiate"/>.
/// </summary>
public sealed class Prefab
{
    internal Prefab(string name)
    {
        Name = name;
    }

    public string Name { get; }

    internal ObjectTreePlan? Plan { get; set; }

    public override string ToString() => $"prefab '{Name}'";
}
