namespace Vellmire.Engine.Scenes;

/// <summary>A checked scene or prefab, ready to build any number of times.</summary>
internal sealed class ObjectTreePlan
{
    public ObjectTreePlan(string file, ObjectPlan[] nodes, ObjectPlan[] roots, PrefabField[] prefabFields, SceneReference[] sceneReferences, string[] assetNames)
    {
        File = file;
        AssetNames = assetNames;
        PrefabFields = prefabFields;
        SceneReferences = sceneReferences;
        Nodes = nodes;
        Roots = roots;
        var order = new List<ObjectPlan>(nodes.Length);
        foreach (ObjectPlan root in roots)
        {
            AddInOrder(root, order);
        }
        BuildOrder = order.ToArray();
    }

    public string File { get; }

    /// <summary>Every object by slot.</summary>
    public ObjectPlan[] Nodes { get; }

    public ObjectPlan[] Roots { get; }

    /// <summary>Prefabs named by field values in this tree, its nested prefabs included.</summary>
    public PrefabField[] PrefabFields { get; }

    /// <summary>Scene-rooted paths written in this prefab and the prefabs it nests, for the scenes that place it.</summary>
    public SceneReference[] SceneReferences { get; }

    /// <summary>The assets named by field values in this tree and the prefabs it nests, each once.</summary>
    public string[] AssetNames { get; }

    /// <summary>Parents before children, siblings in file order.</summary>
    public ObjectPlan[] BuildOrder { get; }

    private static void AddInOrder(ObjectPlan node, List<ObjectPlan> order)
    {
        order.Add(node);
        foreach (ObjectPlan child in node.Children)
        {
            AddInOrder(child, order);
        }
    }
}
