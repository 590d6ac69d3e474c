using System.Diagnostics;
using System.Reflection;

namespace Vellmire.Engine.Scenes;

/// <summary>
/// Makes the objects of a plan in a scene that is not live yet, in batches: first objects with their
/// components, then field values (references may point to any object, so they come once all exist).
/// Field values make the assets they name on first use, which can take long, so their steps end by time.
/// </summary>
internal sealed class PlanBuilder
{
    public const int ObjectsPerStep = 250;

    /// <summary>A step of field values ends once it has taken this long (and at the latest after <see cref="ObjectsPerStep"/> objects).</summary>
    public const double FieldMillisecondsPerStep = 12;

    private readonly ObjectTreePlan plan;
    private readonly Scene scene;
    private readonly Scene rootsOf;
    private readonly Component[][] components;

    /// <summary>Builds into <paramref name="scene"/>; scene-rooted paths start from <paramref name="rootsOf"/> (by default that scene).</summary>
    public PlanBuilder(ObjectTreePlan plan, Scene scene, Scene? rootsOf = null)
    {
        this.plan = plan;
        this.scene = scene;
        this.rootsOf = rootsOf ?? scene;
        Objects = new SceneObject[plan.Nodes.Length];
        components = new Component[plan.BuildOrder.Length][];
    }

    /// <summary>The made objects, by slot.</summary>
    public SceneObject[] Objects { get; }

    /// <summary>Yields the fraction done after each batch. Throws <see cref="SceneLoadException"/> if making fails.</summary>
    public IEnumerable<float> Steps()
    {
        int total = plan.BuildOrder.Length;
        int batches = Math.Max(1, (total + ObjectsPerStep - 1) / ObjectsPerStep);
        for (int batch = 0; batch < batches; batch++)
        {
            MakeObjects(batch * ObjectsPerStep, Math.Min(total, (batch + 1) * ObjectsPerStep));
            yield return (batch + 1) / (2f * batches);
        }
        var scope = new BuildScope(scene.World, Objects, rootsOf);
        long stepStart = Stopwatch.GetTimestamp();
        int inStep = 0;
        for (int i = 0; i < total; i++)
        {
            SetFields(scope, i, i + 1);
            inStep++;
            bool last = i == total - 1;
            if (last || inStep == ObjectsPerStep || Stopwatch.GetElapsedTime(stepStart).TotalMilliseconds >= FieldMillisecondsPerStep)
            {
                yield return 0.5f + (0.5f * (i + 1) / total);
                stepStart = Stopwatch.GetTimestamp();
                inStep = 0;
            }
        }
        if (total == 0)
        {
            yield return 1f;
        }
    }

    public void BuildAll()
    {
        foreach (float _ in Steps())
        {
        }
    }

    private void MakeObjects(int from, int to)
    {
        for (int i = from; i < to; i++)
        {
            ObjectPlan node = plan.BuildOrder[i];
            try
            {
                SceneObject? parent = node.Parent is null ? null : Objects[node.Parent.Index];
                SceneObject made = scene.CreateObject(node.Name, parent?.Transform);
                made.Tag = node.Tag;
                made.Layer = node.Layer;
                made.Transform.LocalPosition = node.Position;
                made.Transform.LocalRotation = node.Rotation;
                made.Transform.LocalScale = node.Scale;
                if (!node.Active)
                {
                    made.SetActive(false);
                }
                Objects[node.Index] = made;
                var list = new Component[node.Components.Count];
                for (int j = 0; j < list.Length; j++)
                {
                    var component = (Component)Activator.CreateInstance(node.Components[j].Type)!;
                    component.Enabled = node.Components[j].Enabled;
                    list[j] = made.AddComponent(component);
                }
                components[i] = list;
            }
            catch (Exception e)
            {
                throw Failure(node, "making it", e);
            }
        }
    }

    private void SetFields(BuildScope scope, int from, int to)
    {
        for (int i = from; i < to; i++)
        {
            ObjectPlan node = plan.BuildOrder[i];
            for (int j = 0; j < node.Components.Count; j++)
            {
                ComponentPlan component = node.Components[j];
                foreach (FieldAssignment field in component.Fields)
                {
                    try
                    {
                        scope.Offset = field.ScopeOffset;
                        field.Apply(components[i][j], scope);
                    }
                    catch (Exception e)
                    {
                        throw Failure(node, $"setting {component.Type.Name}.{field.Field}", e);
                    }
                }
            }
        }
    }

    private SceneLoadException Failure(ObjectPlan node, string doing, Exception e)
    {
        Exception cause = e is TargetInvocationException { InnerException: { } inner } ? inner : e;
        return new SceneLoadException($"{plan.File}: '{node.Path}': {doing} failed: {cause.GetType().Name}: {cause.Message}", cause);
    }
}
