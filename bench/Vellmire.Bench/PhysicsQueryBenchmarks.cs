/*
 * Times ray and sphere casts against a crowded level of static colliders. Setup fills the world
 * from a seeded generator, prepares the cast origins and directions in advance and steps the world
 * once. Both benchmarks then run through the same arrays, so their figures compare the same 64
 * lines.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vellmire.Engine;
using Vellmire.Engine.Physics;

namespace Vellmire.Bench;

/// <summary>A ray and a sphere cast through 2,000 boxes, spheres and capsules spread over a 100 m by 100 m level.</summary>
[MemoryDiagnoser]
public class PhysicsQueryBenchmarks
{
    private const int Casts = 64;

    private readonly Vector3[] origins = new Vector3[Casts];
    private readonly Vector3[] directions = new Vector3[Casts];
    private World world = null!;
    private PhysicsWorld physics = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = new World();
        physics = world.Physics;
        // The fixed seed gives the same level and casts in each run. Adding or reordering Next
        // calls changes everything drawn after them, and with it the figures.
        var random = new Random(2024);
        for (int i = 0; i < 2000; i++)
        {
            SceneObject o = world.CreateObject($"c{i}");
            o.Transform.Position = new Vector3(Next(random, -50f, 50f), Next(random, 0f, 4f), Next(random, -50f, 50f));
            o.Transform.EulerAngles = new Vector3(0f, Next(random, 0f, 360f), 0f);
            // Out of every four objects two are boxes, one a sphere and one a capsule: 1,000, 500
            // and 500 in all.
            Collider collider = (i % 4) switch
            {
                0 or 1 => new BoxCollider { size = new Vector3(Next(random, 0.3f, 3f), Next(random, 0.3f, 2f), Next(random, 0.1f, 1f)) },
                2 => new SphereCollider { radius = Next(random, 0.1f, 0.8f) },
                _ => new CapsuleCollider { radius = Next(random, 0.1f, 0.5f), height = Next(random, 0.5f, 2f) },
            };
            o.AddComponent(collider);
        }
        for (int i = 0; i < Casts; i++)
        {
            origins[i] = new Vector3(Next(random, -50f, 50f), 1.6f, Next(random, -50f, 50f));
            directions[i] = Vector3.Normalize(new Vector3(Next(random, -1f, 1f), Next(random, -0.1f, 0.1f), Next(random, -1f, 1f)));
        }
        world.Step(Time.FixedStep);
    }

    /// <summary>
    /// The reported time is divided by 64, so it stands for one cast.
    /// </summary>
    [Benchmark(OperationsPerInvoke = Casts)]
    public int Raycast()
    {
        int hits = 0;
        for (int i = 0; i < Casts; i++)
        {
            if (physics.Raycast(origins[i], directions[i], out _, 30f))
            {
                hits++;
            }
        }
        // Returning the count keeps the casts from being optimized away as unused work.
        return hits;
    }

    [Benchmark(OperationsPerInvoke = Casts)]
    public int SphereCast()
    {
        int hits = 0;
        for (int i = 0; i < Casts; i++)
        {
            if (physics.SphereCast(origins[i], 0.3f, directions[i], out _, 30f))
            {
                hits++;
            }
        }
        return hits;
    }

    private static float Next(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);
}
