using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vellmire.Engine;
using Vellmire.Engine.Navigation;
using Vellmire.Engine.Physics;

namespace Vellmire.Bench;

/// <summary>
/// A* paths, with smoothing, across a 200 by 200 cell grid (50 m square, 0.25 m cells): corner to
/// corner over open floor, and through a maze of five walls that sends the path back and forth.
/// </summary>
[MemoryDiagnoser]
public class NavigationBenchmarks
{
    private static readonly Vector3 From = new(-24f, 0f, -24f);
    private static readonly Vector3 To = new(24f, 0f, 24f);

    private readonly List<Vector3> corners = new();
    private NavGrid open = null!;
    private NavGrid maze = null!;

    [GlobalSetup]
    public void Setup()
    {
        open = Bake(maze: false);
        maze = Bake(maze: true);
        if (open.Width != 200 || open.Depth != 200 || maze.FindPath(From, To, corners) != NavPathStatus.Complete)
        {
            throw new InvalidOperationException("the benchmark grids are not as intended");
        }
    }

    [Benchmark]
    public int PathAcrossOpenGrid()
    {
        open.FindPath(From, To, corners);
        return corners.Count;
    }

    [Benchmark]
    public int PathThroughMaze()
    {
        maze.FindPath(From, To, corners);
        return corners.Count;
    }

    /// <summary>A 50 m floor; with the maze, walls across it every 8 m leaving a 3 m gap at alternate ends.</summary>
    private static NavGrid Bake(bool maze)
    {
        var world = new World();
        Box(world, new Vector3(0f, -0.5f, 0f), new Vector3(50f, 1f, 50f));
        if (maze)
        {
            for (int i = 0; i < 5; i++)
            {
                float z = -16f + (i * 8f);
                float gapSide = i % 2 == 0 ? 1f : -1f;
                Box(world, new Vector3(-1.5f * gapSide, 1.25f, z), new Vector3(47f, 2.5f, 0.3f));
            }
        }
        return NavGrid.Bake(world, new NavBakeSettings());
    }

    private static void Box(World world, Vector3 center, Vector3 size)
    {
        SceneObject o = world.CreateObject("box");
        o.Transform.Position = center;
        o.AddComponent(new BoxCollider { size = size });
    }
}
