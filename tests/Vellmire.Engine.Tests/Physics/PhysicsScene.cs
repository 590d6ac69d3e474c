/*
 * Builds colliders, rigid bodies and a player character in one world and advances its time, so
 * that tests need not assemble objects by hand. The shape builders share a private helper that
 * creates and poses the object; they then attach the collider and return it. A rigid body is added
 * afterwards, to the object of a collider made earlier. Tests then step the world or query its
 * physics directly.
 */
using System.Numerics;
using Vellmire.Engine.Physics;

namespace Vellmire.Engine.Tests.Physics;

/// <summary>Builds small physics scenes in a fresh world.</summary>
public sealed class PhysicsScene
{
    public World World { get; } = new();

    public PhysicsWorld Physics => World.Physics;

    public BoxCollider Box(string name, Vector3 position, Vector3 size, Vector3 eulerDegrees = default, int layer = 0, bool trigger = false)
    {
        SceneObject o = Place(name, position, eulerDegrees, layer);
        var box = new BoxCollider { size = size, isTrigger = trigger };
        o.AddComponent(box);
        return box;
    }

    public SphereCollider Sphere(string name, Vector3 position, float radius, int layer = 0, bool trigger = false)
    {
        SceneObject o = Place(name, position, default, layer);
        var sphere = new SphereCollider { radius = radius, isTrigger = trigger };
        o.AddComponent(sphere);
        return sphere;
    }

    public CapsuleCollider Capsule(string name, Vector3 position, float radius, float height, CapsuleDirection direction,
        Vector3 eulerDegrees = default, int layer = 0, bool trigger = false)
    {
        SceneObject o = Place(name, position, eulerDegrees, layer);
        var capsule = new CapsuleCollider { radius = radius, height = height, direction = direction, isTrigger = trigger };
        o.AddComponent(capsule);
        return capsule;
    }

    /// <summary>A floor whose top is at height <paramref name="top"/>.</summary>
    public BoxCollider Floor(float top = 0f, float size = 40f) => Box("Floor", new Vector3(0f, top - 0.5f, 0f), new Vector3(size, 1f, size));

    /// <summary>A character capsule of radius 0.5 and height 2 standing with its feet at <paramref name="feet"/>.</summary>
    public CharacterController Player(Vector3 feet, float stepOffset = 0.3f, float slopeLimitDegrees = 45f)
    {
        // The object's origin is the capsule's middle, so half the height of 2 is added, plus a
        // gap of 0.02 under the feet: feet at y = 0 put the object at y = 1.02.
        SceneObject o = Place("Player", feet + new Vector3(0f, 1f + 0.02f, 0f), default, 0);
        o.Tag = "Player";
        var controller = new CharacterController { stepOffset = stepOffset, slopeLimitDegrees = slopeLimitDegrees };
        o.AddComponent(controller);
        return controller;
    }

    public Rigidbody Body(Collider collider, float mass = 1f)
    {
        var body = new Rigidbody { mass = mass };
        collider.SceneObject.AddComponent(body);
        return body;
    }

    /// <summary>Runs frames of <paramref name="frameSeconds"/> for about <paramref name="seconds"/> of game time.</summary>
    public void Run(float seconds, float frameSeconds = 1f / 60f)
    {
        // Rounding keeps a quotient just under a whole number from losing a frame: 0.2 s at 1/60 s
        // gives 12 frames. Less than half a frame gives none.
        int frames = (int)MathF.Round(seconds / frameSeconds);
        for (int i = 0; i < frames; i++)
        {
            World.Step(frameSeconds);
        }
    }

    private SceneObject Place(string name, Vector3 position, Vector3 eulerDegrees, int layer)
    {
        // Layer and pose are set here, before the caller attaches the collider, so the collider
        // joins an object already in place.
        SceneObject o = World.CreateObject(name);
        o.Layer = layer;
        o.Transform.Position = position;
        o.Transform.EulerAngles = eulerDegrees;
        return o;
    }
}
