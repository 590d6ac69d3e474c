/*
 * Times a physics step in which moving bodies keep entering and leaving trigger volumes. Setup
 * lays out the volumes and bodies and runs Step 100 times, so overlaps already exist when
 * measurement starts. Step places each body on its own curve from a running counter and then
 * advances the world, and the Listener components take the resulting callbacks.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vellmire.Engine;
using Vellmire.Engine.Physics;

namespace Vellmire.Bench;

/// <summary>
/// One physics step of a level with 200 trigger volumes and 20 bodies walking through them, every volume
/// and body listening for enters, stays and exits.
/// </summary>
[MemoryDiagnoser]
public class PhysicsTriggerBenchmarks
{
    private readonly Transform[] bodies = new Transform[20];
    private World world = null!;
    private int step;

    [GlobalSetup]
    public void Setup()
    {
        world = new World();
        var random = new Random(7);
        for (int i = 0; i < 200; i++)
        {
            SceneObject volume = world.CreateObject($"volume{i}");
            // A grid of 20 columns and 10 rows, 4 m apart: volume 25 is in column 5, row 1, at x =
            // -20, z = -16.
            volume.Transform.Position = new Vector3((i % 20) * 4f - 40f, 1f, (i / 20) * 4f - 20f);
            volume.AddComponent(new BoxCollider { size = new Vector3(Next(random, 1f, 3.5f), 2f, Next(random, 1f, 3.5f)), isTrigger = true });
            volume.AddComponent(new Listener());
        }
        for (int i = 0; i < bodies.Length; i++)
        {
            SceneObject body = world.CreateObject($"body{i}");
            body.AddComponent(new CapsuleCollider { radius = 0.4f, height = 1.8f });
            body.AddComponent(new Rigidbody { isKinematic = true });
            body.AddComponent(new Listener());
            bodies[i] = body.Transform;
        }
        for (int i = 0; i < 100; i++)
        {
            Step();
        }
    }

    [Benchmark]
    public void Step()
    {
        step++;
        for (int i = 0; i < bodies.Length; i++)
        {
            // The offset of 37 steps per body, with i in the angles below, spreads the bodies out
            // instead of moving them as one group.
            float t = (step + i * 37) * 0.01f;
            bodies[i].Position = new Vector3(MathF.Sin(t * 0.7f + i) * 38f, 1f, MathF.Cos(t * 0.5f + i) * 18f);
        }
        world.Step(Time.FixedStep);
    }

    private static float Next(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);

    private sealed class Listener : Component
    {
        public int Events;

        protected override void OnTriggerEnter(Collider other) => Events++;

        protected override void OnTriggerStay(Collider other) => Events++;

        protected override void OnTriggerExit(Collider other) => Events++;
    }
}
