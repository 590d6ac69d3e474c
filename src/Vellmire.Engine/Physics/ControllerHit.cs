using System.Numerics;

namespace Vellmire.Engine.Physics;

/// <summary>A collider touched by a moving character capsule.</summary>
public readonly record struct ControllerHit(Collider Collider, Vector3 Point, Vector3 Normal, Vector3 MoveDirection, float MoveLength);
