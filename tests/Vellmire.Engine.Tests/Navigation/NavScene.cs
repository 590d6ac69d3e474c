using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Navigation;
using Vellmire.Engine.Physics;

namespace Vellmire.Engine.Tests.Navigation;

/// <summary>Builds small walkable scenes of boxes in a fresh world and steps them at 60 frames a second.</summary>
public sealed class NavScene
{
    public World World { get; } = new();

    public NavigationSystem Navigation => World.GetSystem<NavigationSystem>();

    public BoxCollider Box(string name, Vector3 center, Vector3 size)
    {
        SceneObject o = World.CreateObject(name);
        o.Transform.Position = center;
        return o.AddComponent(new BoxCollider { size = size }) as BoxCollider ?? throw new InvalidOperationException();
    }

    /// <summary>A floor slab whose top is at <paramref name="top"/>.</summary>
    public BoxCollider Floor(float size = 20f, float top = 0f, float x = 0f, float z = 0f) =>
        Box("Floor", new Vector3(x, top - 0.5f, z), new Vector3(size, 1f, size));

    /// <summary>A wall along x from <paramref name="fromX"/> to <paramref name="toX"/> at <paramref name="z"/>, 2.5 high and 0.3 thick.</summary>
    public BoxCollider WallAlongX(float fromX, float toX, float z) =>
        Box("Wall", new Vector3((fromX + toX) * 0.5f, 1.25f, z), new Vector3(toX - fromX, 2.5f, 0.3f));

    public NavAgent Agent(Vector3 feet)
    {
        SceneObject o = World.CreateObject("Agent");
        o.Transform.Position = feet;
        return o.AddComponent<NavAgent>();
    }

    public void Run(float seconds, Action? eachFrame = null)
    {
        int frames = (int)MathF.Round(seconds * 60f);
        for (int i = 0; i < frames; i++)
        {
            World.Step(1f / 60f);
            eachFrame?.Invoke();
        }
    }
}
