/*
 * Times CharacterController.Move in a closed room with furniture, a lamp, a vase and a trigger
 * volume that surrounds the player. Setup builds the room, steps the world once and then makes 200
 * moves, so measurement starts with the player already under way. The benchmark is the same Move
 * method, and the move counter carries on from setup, so successive calls follow one continuous
 * path.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vellmire.Engine;
using Vellmire.Engine.Physics;

namespace Vellmire.Bench;

/// <summary>One character move (a walking step with the downward push) through a furnished room.</summary>
[MemoryDiagnoser]
public class PhysicsCharacterBenchmarks
{
    private World world = null!;
    private CharacterController player = null!;
    private int move;

    [GlobalSetup]
    public void Setup()
    {
        world = new World();
        // Boxes are placed by their centre: this one is 1 m thick at -0.5, so its top lies at y =
        // 0, and the ceiling's underside lies at y = 3.
        Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(12f, 1f, 12f));
        Box("ceiling", new Vector3(0f, 3.5f, 0f), new Vector3(12f, 1f, 12f));
        Box("north", new Vector3(0f, 1.5f, 6f), new Vector3(12f, 3f, 0.2f));
        Box("south", new Vector3(0f, 1.5f, -6f), new Vector3(12f, 3f, 0.2f));
        Box("east", new Vector3(6f, 1.5f, 0f), new Vector3(0.2f, 3f, 12f));
        Box("west", new Vector3(-6f, 1.5f, 0f), new Vector3(0.2f, 3f, 12f));
        Box("table", new Vector3(2f, 0.4f, 2f), new Vector3(1.6f, 0.8f, 0.9f), 20f);
        Box("bed", new Vector3(-3.5f, 0.3f, 3.5f), new Vector3(2f, 0.6f, 1.6f), 0f);
        Box("wardrobe", new Vector3(4.8f, 1f, -3f), new Vector3(0.8f, 2f, 1.6f), 0f);
        Box("rug", new Vector3(0f, 0.01f, 0f), new Vector3(3f, 0.02f, 2f), 10f);
        Box("step", new Vector3(-2f, 0.1f, -2f), new Vector3(1.5f, 0.2f, 1.5f), 0f);
        for (int i = 0; i < 4; i++)
        {
            // Places the chairs around the table's centre at (2, 2): chair 0 stands at (0.9, 1.3)
            // unturned, chair 3 at (3.1, 2.7) turned by 45 degrees.
            Box($"chair{i}", new Vector3(2f + (i % 2 == 0 ? -1.1f : 1.1f), 0.25f, 2f + (i < 2 ? -0.7f : 0.7f)), new Vector3(0.45f, 0.5f, 0.45f), i * 15f);
        }
        SceneObject lamp = world.CreateObject("lamp");
        lamp.Transform.Position = new Vector3(-4f, 0.8f, -4f);
        lamp.AddComponent(new CapsuleCollider { radius = 0.15f, height = 1.6f });
        SceneObject vase = world.CreateObject("vase");
        vase.Transform.Position = new Vector3(2f, 1f, 2f);
        vase.AddComponent(new SphereCollider { radius = 0.2f });
        SceneObject volume = world.CreateObject("room volume");
        volume.AddComponent(new BoxCollider { size = new Vector3(12f, 3f, 12f), isTrigger = true });

        SceneObject body = world.CreateObject("Player");
        body.Transform.Position = new Vector3(0f, 1.02f, -3f);
        player = new CharacterController();
        body.AddComponent(player);
        world.Step(Time.FixedStep);
        for (int i = 0; i < 200; i++)
        {
            Move();
        }
    }

    /// <summary>Walks a figure of eight at 5 m/s in physics steps, into furniture and walls on the way.</summary>
    [Benchmark]
    public CollisionFlags Move()
    {
        move++;
        float t = move * 0.01f;
        // The heading is never zero, which Normalize could not handle: where sin t is 0, cos 2t is
        // 1. The path repeats after 2π / 0.01, about 628 moves.
        var heading = new Vector3(MathF.Sin(t), 0f, MathF.Cos(t * 2f));
        Vector3 walk = Vector3.Normalize(heading) * 5f;
        // The downward push is added after normalizing, so the horizontal speed stays at 5 m/s.
        return player.Move(new Vector3(walk.X, -10f, walk.Z) * Time.FixedStep);
    }

    private void Box(string name, Vector3 position, Vector3 size, float yawDegrees = 0f)
    {
        SceneObject o = world.CreateObject(name);
        o.Transform.Position = position;
        o.Transform.EulerAngles = new Vector3(0f, yawDegrees, 0f);
        o.AddComponent(new BoxCollider { size = size });
    }
}
