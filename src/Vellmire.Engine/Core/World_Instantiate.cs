using System.Numerics;
using Vellmire.Engine.Scenes;

namespace Vellmire.Engine;

public sealed partial class World
{
    /// <summary>
    /// Builds a copy of <paramref name="prefab"/> into the active scene at a world position and rotation,
    /// under <paramref name="parent"/> if given, and wakes it as a scene load does. Returns its root.
    /// </summary>
    public SceneObject Instantiate(Prefab prefab, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        ObjectTreePlan plan = prefab.Plan
            ?? throw new InvalidOperationException($"{prefab} did not load, so it cannot be instantiated");
        var staging = new Scene(this, ActiveScene.Name, ActiveScene.BuildIndex);
        var builder = new PlanBuilder(plan, staging, ActiveScene);
        builder.BuildAll();
        SceneObject root = builder.Objects[plan.Roots[0].Index];
        if (parent is not null)
        {
            root.Transform.SetParent(parent, keepWorld: false);
        }
        root.Transform.Position = position;
        root.Transform.Rotation = rotation;
        foreach (SceneObject o in staging.Objects)
        {
            o.Scene = ActiveScene;
            ActiveScene.Register(o);
        }
        SceneManager.Wake(root);
        return root;
    }
}
