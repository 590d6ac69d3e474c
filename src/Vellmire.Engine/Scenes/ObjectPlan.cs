using System.Numerics;

namespace Vellmire.Engine.Scenes;

/// <summary>One object of a checked scene or prefab: what the builder makes, with every value resolved.</summary>
internal sealed class ObjectPlan
{
    public ObjectPlan(int index, string name)
    {
        Index = index;
        Name = name;
    }

    /// <summary>The object's slot in its tree's <see cref="ObjectTreePlan.Nodes"/>.</summary>
    public int Index { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = SceneObject.Untagged;

    public int Layer { get; set; }

    public bool Active { get; set; } = true;

    public Vector3 Position { get; set; }

    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    public Vector3 Scale { get; set; } = Vector3.One;

    public ObjectPlan? Parent { get; set; }

    public List<ObjectPlan> Children { get; } = new();

    public List<ComponentPlan> Components { get; } = new();

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public ObjectPlan? Child(string name) => Children.Find(c => c.Name == name);

    /// <summary>A copy in slot <paramref name="index"/> with its components, without parent or children.</summary>
    public ObjectPlan CopyAt(int index, int scopeShift)
    {
        var copy = new ObjectPlan(index, Name)
        {
            Tag = Tag,
            Layer = Layer,
            Active = Active,
            Position = Position,
            Rotation = Rotation,
            Scale = Scale,
        };
        foreach (ComponentPlan component in Components)
        {
            copy.Components.Add(component.Copy(scopeShift));
        }
        return copy;
    }
}
