using System.Numerics;

namespace Vellmire.Engine.Physics;

/// <summary>
/// A collider touched by a moving character capsule: where, the surface normal there, the direction of
/// the move when it touched and how far that part of the move had gone.
/// </summary>
public readonly record struct ControllerHit(CharacterController Controller, Collider Collider, Vector3 Point, Vector3 Normal,
    Vector3 MoveDirection, float MoveLength)
{
    public SceneObject SceneObject => Collider.SceneObject;

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
